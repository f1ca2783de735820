using System.Collections;
using Tessaro.Generator;

namespace Tessaro.Rules;

// The swap rule's side of the planned refills: it picks up a waiting generator task when the board is at rest,
// replays the plan, and stops a running search when the level is left.
public partial class MatchThreeSwapRule : IPlayOutRule
{
    private SmartGeneratorPlayOut? smartPlayOut;

    /// <summary>The difficulty's booster simulation runs; a generator search never starts beside it.</summary>
    public bool boosterSimulating => BSManager.IsSimulatingNow;

    bool IPlayOutRule.destroyedItemsThisMove => destroyedItemsThisMove;

    private SmartGeneratorPlayOut PlayOut => smartPlayOut ??= new SmartGeneratorPlayOut(this);

    /// <summary>A task waits and neither a search nor a booster simulation runs.</summary>
    public bool CanPickUpSmartTask() =>
        MatchThreeSwapSmartGenerator.HasTask() && !SmartGeneratorState.smInThread && !boosterSimulating;

    /// <summary>Stops the live generators and detaches the previous plan before a new search bakes the board.</summary>
    public void ClearSmartPlan()
    {
        SlotGenerator.stopGenerate = true;
        MatchThreeSwapSmartGenerator.ReleaseLivePlan();
    }

    public List<Solution> FindLiveMatches() => MaskSolutions(FindSolutions());

    public void MatchPlanned(List<Solution> solutions) => MatchSolutions(solutions, true, null, false);

    private IEnumerator SmartGeneratorStage() => PlayOut.Run();

    /// <summary>Forgets the last level's tasks.</summary>
    private static void ResetSmartGenerator() => MatchThreeSwapSmartGenerator.ClearTasks();

    /// <summary>
    /// Fixes the generator's per-level tables once the board and its falling sequences exist, and knows exactly the
    /// chip generators of this board; the hints are readied too.
    /// </summary>
    protected override void OnPlayStarting()
    {
        PrepareHints();
        MatchThreeSwapSmartGenerator.ClearSlotGenerators();
        foreach (var slot in Slot.allActive.Values)
        {
            foreach (var generator in slot.modifiers.OfType<SlotGenerator>())
                MatchThreeSwapSmartGenerator.AddSlotGeneratorPos(generator, slot.position);
        }
        MatchThreeSwapSmartGenerator.Trim();
        MatrixColor.Setup();
    }

    /// <summary>A level left mid-search stops the search and the booster simulation, waits for both and drops what they made.</summary>
    protected override void OnSessionEnded() => StopBackgroundWork();

    protected override void OnDisable()
    {
        base.OnDisable();
        StopBackgroundWork();
    }

    public override void StopBackgroundWork()
    {
        smartPlayOut?.CancelSearch();
        BSManager.StopAndDiscard();
    }

    /// <summary>
    /// The generator's pools shrink back to their first size and the match records forget the board, so the home does
    /// not keep the last level's largest search and, through the records, its slots until the next level starts.
    /// </summary>
    public override void ReleaseLevelRecords()
    {
        MatchThreeSwapSmartGenerator.Trim();
        Solution.Init();
    }
}
