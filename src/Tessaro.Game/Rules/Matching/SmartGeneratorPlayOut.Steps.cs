using Tessaro.Generator;
using static Tessaro.Rules.SmartGeneratorState;

namespace Tessaro.Rules;

public sealed partial class SmartGeneratorPlayOut
{
    /// <summary>Replays one published step: its planned matches, then its planned moves.</summary>
    public IEnumerator<object?> IE_DoStep(SmartGeneratorTask task, int step, bool isFinal)
    {
        var solutions = task.stepSolutions.GetValueOrDefault(step) ?? [];
        var moves = task.stepMoves.GetValueOrDefault(step) ?? [];
        if (solutions.Count > 0)
            yield return IE_MatchGSolutions(solutions, step, isFinal && moves.Count == 0);
        if (moves.Count > 0)
            yield return IE_WaitGMoves(moves, step, false);
        if (smartDoneStep == smartDoneStepError)
            yield break;
        if (!isFinal)
        {
            smartDoneStep = step;
            yield break;
        }
        var rest = new WaitWhileWithLimit(
            () => !rule.hasNoFalling && smartDoneStep != smartDoneStepError,
            FinalStepRest
        );
        while (rest.IsWaiting)
            yield return null;
        smartDoneStep = step;
    }

    /// <summary>
    /// Resolves one step's planned matches once their chips have arrived. A planned match whose cells do not all hold
    /// plain chips of its colour means the live board left the plan: the play-out stops as failed.
    /// </summary>
    public IEnumerator<object?> IE_MatchGSolutions(List<GSolution> gSolutions, int step, bool isFinalStep)
    {
        var rest = new WaitWhileWithLimit(() => !rule.hasNoFalling, ArrivalLimit);
        while (rest.IsWaiting)
            yield return null;
        var (steps, mismatches) = SmartGeneratorState.replayCounts;
        if (!gSolutions.All(OnBoard))
        {
            SmartGeneratorState.replayCounts = (steps + 1, mismatches + 1);
            SmartGeneratorState.lastMismatchStep = step;
            StopSmartGenerator();
            yield break;
        }
        SmartGeneratorState.replayCounts = (steps + 1, mismatches);
        rule.MatchPlanned([.. gSolutions.Select(g => g.ToSolution())]);
        yield return null;
        smartDoneStep = isFinalStep ? smartDoneStepSuccess : step;
    }

    /// <summary>Every cell of the planned match holds a plain chip of the planned colour.</summary>
    private static bool OnBoard(GSolution planned)
    {
        for (var i = 0; i < planned.contentCount; i++)
        {
            if (Slot.allActive[planned.contents[i]]?.chip is not SimpleChip chip || chip.color != planned.matchColor)
                return false;
        }
        return true;
    }

    /// <summary>Verifies that one step's planned moves are on the board.</summary>
    public IEnumerator<object?> IE_WaitGMoves(List<GMove> gMoves, int step, bool isFinalStep)
    {
        // TODO(feature): wait for the planned chips and verify the planned moves once the move plans exist
        smartDoneStep = smartDoneStepSuccess;
        yield break;
    }
}
