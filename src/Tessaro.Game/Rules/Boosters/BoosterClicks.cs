namespace Tessaro.Rules;

/// <summary>Slot taps handed to the booster that waits for its aim.</summary>
public static class BoosterClicks
{
    // TODO(feature): the board control hands slot taps here in the rule's booster mode
    private static readonly Engine.WorldLocal<Event<Slot>> clicks = new(() => new Event<Slot>());

    public static void Listen(Action<Slot> handler)
    {
        clicks.Value.RemoveListener(handler);
        clicks.Value.AddListener(handler);
    }

    public static void Forget(Action<Slot> handler) => clicks.Value.RemoveListener(handler);

    public static void Click(Slot slot) => SafeInvokeUtil.SafeInvoke(clicks.Value, slot);
}
