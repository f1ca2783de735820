using System.Xml.Linq;
using Tessaro.Services.Analytics;

namespace Tessaro.Tutorials;

/// <summary>Waits for one swap: only its two slots take touches, the solution slots are lifted and a hand shows it.</summary>
public sealed class ActionWaitSwapSlots : FocusAction
{
    public const string RulesTag = "Dialogue ActionWaitSwapSlots CanPlayerClick";
    public const string HandTag = "Dialogue ActionWaitSwapSlots HandTut";

    public List<int2> swapSlots = [];
    public List<int2> solutionSlots = [];
    public bool isSwap;
    HandTut? hand;

    protected override string FocusErrorTag => HandTag;

    public override void Serialize(XElement element)
    {
        ScriptValues.WritePositions(element, "solutionSlots", solutionSlots);
        ScriptValues.WritePositions(element, "swapSlots", swapSlots);
        WriteSayAndFlags(element);
    }

    public override void Deserialize(XElement element)
    {
        base.Deserialize(element);
        solutionSlots = ScriptValues.Positions(element, "solutionSlots");
        swapSlots = ScriptValues.Positions(element, "swapSlots");
    }

    protected override void SetRules()
    {
        try
        {
            var rule = SessionInfo.current!.rule!;
            rule.CanPlayerSwap = true;
            rule.CanPlayerClick = false;
        }
        catch (Exception error)
        {
            QvAnalytic.Error(RulesTag, error);
            failed = true;
        }
        isSwap = false;
        Project.onSwapByPlayer.RemoveListener(OnSwap);
        Project.onSwapByPlayer.AddListener(OnSwap);
        Slot.interactive = [.. swapSlots];
    }

    protected override void Focus()
    {
        UIFocus.Instance?.FocusOnSlots(Lookup(solutionSlots), true, false, hidden);
        if (hidden)
        {
            // TODO(feature): MatchThreeSwapRule.ShowHighLight over the swap slots and the first chip's flashing clip
            return;
        }
        if (swapSlots.Count != 2 || (hand = EmitHand()) is null)
            return;
        hand.SetSlots(Lookup(swapSlots));
    }

    protected override bool Waiting => !isSwap;

    protected override void CleanUp()
    {
        if (SessionInfo.current?.rule is { } rule)
            rule.CanPlayerClick = true;
        KillHand(ref hand);
        HideBubble();
        UIFocus.Instance?.NoFocusOnSlots();
        Slot.interactive = null;
        Project.onSwapByPlayer.RemoveListener(OnSwap);
    }

    /// <summary>Either direction of the two given slots counts; without exactly two, any swap does.</summary>
    public void OnSwap(Slot a, Slot b)
    {
        if (swapSlots.Count != 2 || (swapSlots.Contains(a.position) && swapSlots.Contains(b.position)))
            isSwap = true;
    }

    public override string CheckAction(List<int2> allSlots) =>
        SlotCheck.Lines(nameof(ActionWaitSwapSlots), "swap slot", swapSlots, allSlots)
        + SlotCheck.Lines(nameof(ActionWaitSwapSlots), "solution slot", solutionSlots, allSlots);
}
