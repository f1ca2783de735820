namespace Tessaro.Engine.Ui;

/// <summary>
/// A control that clicks: a press on it, released over it without dragging. It squashes while held and springs back
/// with a little overshoot when let go.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button() => Squashes = true;

    /// <summary>Raised when a press on the button begins.</summary>
    public event Action? Pressed;

    /// <summary>Raised when that press ends, over the button or not.</summary>
    public event Action? Released;

    /// <summary>Raised when the button is clicked.</summary>
    public event Action? Clicked;

    /// <summary>Clicks the button as a tap would, if it takes input.</summary>
    public void Click()
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }

    public void OnPointerClick(UiPointer pointer) => Click();

    protected override void OnPress(UiPointer pointer) => Pressed?.Invoke();

    protected override void OnRelease(UiPointer? pointer) => Released?.Invoke();
}
