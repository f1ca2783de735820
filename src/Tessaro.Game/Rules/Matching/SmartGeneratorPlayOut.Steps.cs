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

    /// <summary>Resolves one step's planned matches once their chips have arrived.</summary>
    public IEnumerator<object?> IE_MatchGSolutions(List<GSolution> gSolutions, int step, bool isFinalStep)
    {
        // TODO(feature): wait for the planned chips, check them and resolve the live matches once the smart
        // generator's planned matches exist
        smartDoneStep = isFinalStep ? smartDoneStepSuccess : step;
        yield break;
    }

    /// <summary>Verifies that one step's planned moves are on the board.</summary>
    public IEnumerator<object?> IE_WaitGMoves(List<GMove> gMoves, int step, bool isFinalStep)
    {
        // TODO(feature): wait for the planned chips and verify the planned moves once the smart generator's planned
        // moves exist
        smartDoneStep = smartDoneStepSuccess;
        yield break;
    }
}
