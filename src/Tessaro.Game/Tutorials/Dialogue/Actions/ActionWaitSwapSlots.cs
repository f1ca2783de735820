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
            ShowSwapHint();
            return;
        }
        if (swapSlots.Count != 2 || (hand = EmitHand()) is null)
            return;
        hand.SetSlots(Lookup(swapSlots));
    }

    protected override bool Waiting => !isSwap;

    // A hidden lesson shows no hand: the swap rule's own outline marks the two slots and the first chip leans
    // towards the second. Only the swap rule has that outline, so on another rule the cast fails the focus step.
    void ShowSwapHint()
    {
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        rule.ShowHighLight(swapSlots);
        if (swapSlots.Count == 2 && FirstChip() is { } first)
            first.Flashing(MyUtils.ToFourSide(swapSlots[1] - swapSlots[0]));
    }

    IChip? FirstChip() => swapSlots.Count > 0 ? Slot.allActive[swapSlots[0]]?.chip : null;

    void HideSwapHint()
    {
        (SessionInfo.current?.rule as MatchThreeSwapRule)?.HideHighLight();
        FirstChip()?.StopFlashing();
    }

    protected override void CleanUp()
    {
        if (SessionInfo.current?.rule is { } rule)
            rule.CanPlayerClick = true;
        KillHand(ref hand);
        HideBubble();
        UIFocus.Instance?.NoFocusOnSlots();
        if (hidden)
            HideSwapHint();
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
