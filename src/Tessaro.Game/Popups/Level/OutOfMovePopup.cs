namespace Tessaro.Popups;

/// <summary>The short "out of moves" notice before the continue offer: it comes in and leaves by itself at once.</summary>
public sealed class OutOfMovePopup : InstantiateSingletonPopup<OutOfMovePopup>
{
    public void Show() => Show(true, () => Hide(null, true), null);
}
