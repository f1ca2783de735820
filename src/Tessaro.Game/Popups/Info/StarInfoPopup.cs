namespace Tessaro.Popups;

/// <summary>
/// A plain popup about stars. The home opens it to slide back in once it closes (HomePopups.OpenBackHome).
/// </summary>
public sealed class StarInfoPopup : InstantiateSingletonPopup<StarInfoPopup>
{
    public void Show() => Show(true, null, null);
}
