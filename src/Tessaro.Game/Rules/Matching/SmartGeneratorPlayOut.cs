using Tessaro.Engine.Platform;
using Tessaro.Generator;
using static Tessaro.Rules.SmartGeneratorState;

namespace Tessaro.Rules;

/// <summary>
/// The smart-generator mode's body: starts a task's search on a worker, replays each step it publishes on the live
/// board, reports the outcome and returns to matching.
/// </summary>
public sealed partial class SmartGeneratorPlayOut(IPlayOutRule rule)
{
    public const string DoTaskTag = "MatchThreeSwapRule IDoTask";
    public const float FinalStepRest = 0.27f;

    /// <summary>Seconds the replay waits for a step's planned chips to arrive before it checks them anyway.</summary>
    public const float ArrivalLimit = 10f;

    public SmartGeneratorTask? nextTask;
    private BackgroundJob? worker;

    // Whether the running play-out started a search, rather than applying a stored plan.
    private bool searched;
    private CancellationTokenSource? cancel;

    /// <summary>The mode body; ends by yielding <see cref="PlayingMode.Matching"/>.</summary>
    public IEnumerator<object?> Run()
    {
        if (smInThread || rule.boosterSimulating)
        {
            Done(SmartGeneratorTaskResult.Fail);
            yield return PlayingMode.Matching;
            yield break;
        }
        if (!Begin())
        {
            yield return PlayingMode.Matching;
            yield break;
        }
        var waits = new SearchWait(searched, sgResult == SmartGeneratorTaskResult.None);
        while (sgResult == SmartGeneratorTaskResult.None)
        {
            waits.frames++;
            if (smartDoneStep == smartDoneStepError)
                break;
            if (smartCheckingStep != nextTask!.validStep && smartDoneStep != smartDoneStepSuccess)
            {
                smartCheckingStep++;
                yield return IE_DoStep(nextTask, smartCheckingStep, smartCheckingStep == nextTask.finalStep);
            }
            else
                yield return null;
        }
        waits.Count();
        SlotGenerator.stopGenerate = false;
        smartCheckingStep = smartCheckingStep == -1 ? 0 : smartCheckingStep + 1;
        while (
            smartCheckingStep <= nextTask!.finalStep
            && smartDoneStep is not (smartDoneStepError or smartDoneStepSuccess)
        )
        {
            yield return IE_DoStep(nextTask, smartCheckingStep, smartCheckingStep == nextTask.finalStep);
            smartCheckingStep++;
        }
        Done(smartDoneStep == smartDoneStepError ? SmartGeneratorTaskResult.Fail : sgResult);
        yield return PlayingMode.Matching;
    }

    /// <summary>Stops a running search at the end of the level and waits for it, discarding what it made.</summary>
    public void CancelSearch()
    {
        cancel?.Cancel();
        while (worker is { IsDone: false })
            Thread.Yield();
        worker = null;
        MatchThreeSwapSmartGenerator.ClearQueue();
        smInThread = false;
        sgResult = SmartGeneratorTaskResult.None;
    }

    /// <summary>One search's wait for its answer, added to the world's counts once the answer is in.</summary>
    private sealed class SearchWait(bool searched, bool later)
    {
        public int frames;

        public void Count()
        {
            if (!searched)
                return;
            var (searches, answeredLater, framesWaited) = searchWaits;
            searchWaits = (searches + 1, answeredLater + (later ? 1 : 0), framesWaited + frames);
        }
    }

    private void Done(SmartGeneratorTaskResult result) =>
        SafeInvokeUtil.SafeInvoke(Project.OnGeneratorTaskDone, nextTask, result);
}
