using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;

namespace Tessaro.Tutorials;

/// <summary>
/// Registers an interface element with the focus layer under an id; tapping it answers a focus on it. On a booster
/// button it takes the button's booster as its id once the bar has set it, and a booster the bar accepts answers.
/// </summary>
public sealed class UIFocusRegister : Component
{
    public ItemID id;

    protected override void OnEnable()
    {
        Project.BoosterButtonUsed.RemoveListener(OnBoosterUsed);
        Project.BoosterButtonUsed.AddListener(OnBoosterUsed);
        Project.BoosterButtonRefresh.RemoveListener(RegisterBooster);
        Project.BoosterButtonRefresh.AddListener(RegisterBooster);
        if (Owner.GetComponent<BoosterButton>() is { } button)
            StartRoutine(RegisterWhenSet(button));
    }

    protected override void OnDisable()
    {
        Project.BoosterButtonUsed.RemoveListener(OnBoosterUsed);
        Project.BoosterButtonRefresh.RemoveListener(RegisterBooster);
    }

    // A new level forgets every registration; a lesson redraws the bar before it focuses, so the button signs up again.
    void RegisterBooster()
    {
        if (Owner.GetComponent<BoosterButton>()?.template is not { } booster || UIFocus.Instance is not { } focus)
            return;
        id = booster.itemID;
        focus.RegisterFocusItem(id, Owner);
    }

    IEnumerator<object?> RegisterWhenSet(BoosterButton button)
    {
        yield return Wait.Until(() => button.template is not null);
        yield return Register(button.template!.itemID);
    }

    /// <summary>Waits until the focus layer exists, then registers the element.</summary>
    public IEnumerator<object?> Register(ItemID id)
    {
        this.id = id;
        yield return Wait.Until(static () => UIFocus.Instance is not null);
        UIFocus.Instance!.RegisterFocusItem(id, Owner);
    }

    void OnBoosterUsed(IBooster used)
    {
        if (used.itemID == id && Owner.GetComponent<BoosterButton>() is not null)
            OnClick();
    }

    /// <summary>Every booster button calls this when tapped.</summary>
    public void OnClick() => UIFocus.Instance?.NoFocusOnItemWithID(id);
}
