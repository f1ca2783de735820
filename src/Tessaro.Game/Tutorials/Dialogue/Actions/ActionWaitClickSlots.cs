/*
 * Holds the dialogue until the player taps a listed slot. The inherited Logic calls SetRules,
 * which narrows the board's input and subscribes OnClick, then speaks the line, calls Focus and
 * polls Waiting until OnClick sets clicked. CleanUp undoes the rules, the subscription and the
 * focus; it also runs when the wait is interrupted, since Abandon is not overridden here.
 */
using System.Xml.Linq;
using Tessaro.Services.Analytics;

namespace Tessaro.Tutorials;

/// <summary>Waits for a tap on one of the listed slots; swaps are refused meanwhile.</summary>
public sealed class ActionWaitClickSlots : FocusAction
{
    public const string RulesTag = "Dialogue ActionWaitClickSlots CanPlayerSwap";

    public List<int2> slots = [];
    public bool clicked;
    HandTut? hand;

    protected override string FocusErrorTag => "Dialogue ActionWaitClickSlots HandTut";

    public override void Serialize(XElement element)
    {
        ScriptValues.WritePositions(element, "slots", slots);
        WriteSayAndFlags(element);
    }

    public override void Deserialize(XElement element)
    {
        slots = ScriptValues.Positions(element, "slots");
        base.Deserialize(element);
    }

    protected override void SetRules()
    {
        // A missing session or rule throws here; setting failed makes Logic skip the wait yet
        // still reach CleanUp.
        try
        {
            var rule = SessionInfo.current!.rule!;
            rule.CanPlayerSwap = false;
            rule.CanPlayerClick = true;
        }
        catch (Exception error)
        {
            QvAnalytic.Error(RulesTag, error);
            failed = true;
        }
        clicked = false;
        Slot.interactive = [.. slots];
        // Removing the handler before adding it keeps one subscription if the action runs again.
        if (ControlAssistant.Instance is { } control)
            control.onClick =
                (Action<Slot>)Delegate.Combine(Delegate.Remove(control.onClick, OnClick), new Action<Slot>(OnClick))!;
    }

    protected override void Focus()
    {
        var found = Lookup(slots);
        UIFocus.Instance?.FocusOnSlots(found, true, false, hidden);
        if (found.Count == 0 || (hand = EmitHand()) is null)
            return;
        hand.Owner.Position = found[0].Owner.Position;
        hand.PlayAnim(HandTut.HandAnim.Click);
    }

    protected override bool Waiting => !clicked;

    protected override void CleanUp()
    {
        if (SessionInfo.current?.rule is { } rule)
            rule.CanPlayerSwap = true;
        KillHand(ref hand);
        HideBubble();
        Slot.interactive = null;
        UIFocus.Instance?.NoFocusOnSlots();
        // Delegate.Remove returns null once the last handler is gone; NoTap then keeps onClick
        // callable.
        if (ControlAssistant.Instance is { } control)
            control.onClick = (Action<Slot>?)Delegate.Remove(control.onClick, OnClick) ?? NoTap;
    }

    static void NoTap(Slot slot) { }

    public void OnClick(Slot slot)
    {
        if (slots.Contains(slot.position))
            clicked = true;
    }

    public override string CheckAction(List<int2> allSlots) =>
        SlotCheck.Lines(nameof(ActionWaitClickSlots), "slot", slots, allSlots);
}
