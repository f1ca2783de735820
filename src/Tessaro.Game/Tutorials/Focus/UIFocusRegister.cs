using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Tutorials;

/// <summary>Registers an interface element with the focus layer under an id; tapping it answers a focus on it.</summary>
public sealed class UIFocusRegister : Component
{
    public ItemID id;

    /// <summary>Waits until the focus layer exists, then registers the element.</summary>
    public IEnumerator<object?> Register(ItemID id)
    {
        this.id = id;
        yield return Wait.Until(static () => UIFocus.Instance is not null);
        UIFocus.Instance!.RegisterFocusItem(id, Owner);
    }

    /// <summary>Every booster button calls this when tapped.</summary>
    public void OnClick() => UIFocus.Instance?.NoFocusOnItemWithID(id);
}
