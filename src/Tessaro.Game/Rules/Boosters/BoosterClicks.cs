namespace Tessaro.Rules;

/// <summary>Slot taps handed to the booster that waits for its aim.</summary>
public static class BoosterClicks
{
    private static readonly Engine.WorldLocal<Event<Slot>> clicks = new(() => new Event<Slot>());

    /// <summary>Takes the board control's slot taps, which it hands on in the rule's booster mode.</summary>
    public static void Listen(Action<Slot> handler)
    {
        if (ControlAssistant.Instance is { } control)
            control.onClick = Click;
        clicks.Value.RemoveListener(handler);
        clicks.Value.AddListener(handler);
    }

    public static void Forget(Action<Slot> handler) => clicks.Value.RemoveListener(handler);

    public static void Click(Slot slot) => SafeInvokeUtil.SafeInvoke(clicks.Value, slot);
}
