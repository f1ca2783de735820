using Tessaro.Home;
using Tessaro.Villa;

namespace Tessaro.Cars;

/// <summary>
/// The car list popup: a snapping strip of the player's cars with their state and progress, and a way on foot into
/// the villa. Closing it brings the home back in.
/// </summary>
public sealed class MyCarPopup : InstantiateSingletonPopup<MyCarPopup>
{
    private const float HomeBackDelay = 0.05f;

    public CarItemManager? manager;

    public void Show() => Show(true, null, null);

    // The game gives the list no cars of its own; a caller binds them through the manager.
    public void LoadMyCarData() { }

    public override void Hide()
    {
        base.Hide();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeBackDelay);
    }

    /// <summary>Hides with its animation and calls back once gone; with the home's animation the home comes in at once.</summary>
    public void HidePopup(bool playHomeAnim, Action? onHidden)
    {
        Hide(() => SafeInvokeUtil.SafeInvoke(onHidden), true);
        if (playHomeAnim)
            HomeManager.Instance?.PlayHomeAnimation(null, true, 0f);
    }

    /// <summary>A villa entry: the walk starts once the list has closed.</summary>
    public void OnVisitHomeItemCallback(HomeItemData data) => HidePopup(false, MyHomePopup.Visit(data, start: false));
}
