namespace Tessaro.Difficulty;

/// <summary>Hooks a listener to the board's slot taps once, however often a level sets it up.</summary>
public static class SlotClickHook
{
    public static void Rehook(Action<Slot> listener)
    {
        if (ControlAssistant.Instance is not { } control)
            return;
        var others = (Action<Slot>?)Delegate.Remove(control.onClick, listener);
        control.onClick = (others ?? (static _ => { })) + listener;
    }
}
