namespace Tessaro.Popups;

/// <summary>A plain popup about stars; closing it slides the home back in.</summary>
public sealed class StarInfoPopup : InstantiateSingletonPopup<StarInfoPopup>
{
    public const float HomeInDelay = 0.2f;

    public void Show() => Show(true, null, null);

    public override void Hide()
    {
        base.Hide();
        // TODO(feature): HomeManager.PlayHomeInAnimation after HomeInDelay once the home screen exists
    }
}
