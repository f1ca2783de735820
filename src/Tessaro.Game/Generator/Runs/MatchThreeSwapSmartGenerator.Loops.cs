namespace Tessaro.Generator;

/// <summary>What a step loop's search decided for one step.</summary>
internal enum StepOutcome
{
    /// <summary>The step was published; go on with the next.</summary>
    Next,

    /// <summary>Nothing to do yet while the board still moves: simulate the same step again.</summary>
    Repeat,

    /// <summary>The loop ends with the routine's result so far.</summary>
    End,

    Succes,
    Fail,
}

// The step loop shared by most task types: the matrix falls and refills, the routine searches the step, and each
// step it matched is published to the live generators, until the goal appears or the steps run out.
public static partial class MatchThreeSwapSmartGenerator
{
    private const int PassesBeforeLanding = 2;
    private const int PassesAfterLanding = 4;

    /// <summary>Runs the loop; the search gets the step and whether its gravity moved anything.</summary>
    private static SmartGeneratorTaskResult StepLoop(
        SmartGeneratorTask task,
        Func<int, bool, StepOutcome> search,
        SmartGeneratorTaskResult ended,
        Func<SmartGeneratorTaskResult>? ranOut = null
    )
    {
        var matrix = task.matrixColor!;
        var landed = false;
        var s = 0;
        var guard = 0;
        while (s < task.stepPerTry && guard++ < MaxPassesPerRun)
        {
            stopRequest.ThrowIfCancellationRequested();
            task.recordStep = s;
            var passes = landed ? PassesAfterLanding : PassesBeforeLanding;
            var (moved, newLanded) = matrix.Gravity(task.slotGeneratorColorQueue, passes, true);
            landed |= newLanded;
            if (!newLanded && moved)
                continue;
            if (!newLanded && !moved)
                return ended;
            switch (search(s, moved))
            {
                case StepOutcome.Repeat:
                    continue;
                case StepOutcome.End:
                    return ended;
                case StepOutcome.Succes:
                    return SmartGeneratorTaskResult.Succes;
                case StepOutcome.Fail:
                    return SmartGeneratorTaskResult.Fail;
            }
            s++;
        }
        return s >= task.stepPerTry && ranOut is not null ? ranOut() : ended;
    }

    private static StepOutcome NothingFound(bool moved) => moved ? StepOutcome.Repeat : StepOutcome.End;

    private static void Publish(SmartGeneratorTask task) => ApplyQueueToSlotGenerator(task, false, task.isPredicting);

    /// <summary>Matches a step's choice without targets; Next once published, Fail when the bake failed.</summary>
    private static StepOutcome MatchPlain(
        SmartGeneratorTask task,
        int s,
        List<GSolution> solutions,
        int preferColor,
        bool selectColor
    )
    {
        var (matched, ok) = MatchThreeSwapSGHelper.MatchSolutions(
            task.matrixColor!,
            task.stepSolutions,
            s,
            solutions,
            null,
            null,
            preferColor,
            selectColor
        );
        if (matched is null && !ok)
            return StepOutcome.Fail;
        Publish(task);
        return StepOutcome.Next;
    }
}
