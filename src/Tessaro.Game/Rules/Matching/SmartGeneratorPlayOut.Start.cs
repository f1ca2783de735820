/*
 * Sets up a play-out before Run starts replaying. Begin resets the shared progress and takes a
 * task, then either applies its stored plan, which sets sgResult so that Run skips its wait loop,
 * or snapshots the board on the calling thread and starts a worker. The worker answers through
 * sgResult and smInThread, and while that flag is set a new Run reports failure at once.
 */
using Tessaro.Generator;
using Tessaro.Services.Analytics;
using static Tessaro.Rules.SmartGeneratorState;

namespace Tessaro.Rules;

public sealed partial class SmartGeneratorPlayOut
{
    /// <summary>
    /// Takes the next task and applies it or starts its search. A missing task or a failing snapshot clears the
    /// running flag and reports a failure; otherwise no search could ever start again.
    /// </summary>
    private bool Begin()
    {
        smInThread = true;
        searched = false;
        smartDoneStep = smartDoneStepStart;
        nextTask = MatchThreeSwapSmartGenerator.GetTask();
        sgResult = SmartGeneratorTaskResult.None;
        smartCheckingStep = -1;
        lastCheckedStep = -1;
        if (nextTask is null)
            return Abandon(null);
        if (nextTask.result == SmartGeneratorTaskResult.Succes)
            ApplySolved(nextTask);
        if (sgResult != SmartGeneratorTaskResult.None)
            return true;
        try
        {
            PrepareSearch(nextTask);
        }
        catch (Exception e)
        {
            return Abandon(e);
        }
        StartWorker(nextTask);
        return true;
    }

    private bool Abandon(Exception? error)
    {
        if (error is not null)
            QvAnalytic.Error(DoTaskTag, error);
        smInThread = false;
        sgResult = SmartGeneratorTaskResult.Fail;
        Done(SmartGeneratorTaskResult.Fail);
        return false;
    }

    private void ApplySolved(SmartGeneratorTask task)
    {
        if (rule.destroyedItemsThisMove)
        {
            // With sgResult still None, Begin goes on to a new search instead of using the stored
            // plan.
            task.result = SmartGeneratorTaskResult.None;
            return;
        }
        task.Execute();
        sgResult = SmartGeneratorTaskResult.Succes;
        MatchThreeSwapSmartGenerator.ApplyQueueToSlotGenerator(task);
        smInThread = false;
    }

    private void PrepareSearch(SmartGeneratorTask task)
    {
        if (task.isPredicting)
            task.ClearPredict();
        // Waits for any earlier worker to end, so it cannot publish into this search; this also
        // clears smInThread, hence the set below.
        CancelSearch();
        smInThread = true;
        MatchThreeSwapSmartGenerator.Init();
        MatchThreeSwapSmartGenerator.TakeSnapshot(task);
    }

    private void StartWorker(SmartGeneratorTask task)
    {
        cancel = new CancellationTokenSource();
        // Taken now because the lambda would otherwise read the cancel field only when the job
        // runs.
        var token = cancel.Token;
        searched = true;
        worker = Engine.World.Current.Background.Run(_ => IDoTask(task, token), "smart generator search");
    }

    /// <summary>The search on the worker; publishes its result, then clears the running flag.</summary>
    private static void IDoTask(SmartGeneratorTask task, CancellationToken token)
    {
        var result = SmartGeneratorTaskResult.Fail;
        try
        {
            result = MatchThreeSwapSmartGenerator.DoTask(task, token);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            QvAnalytic.Error(DoTaskTag, e);
        }
        catch (OperationCanceledException) { }
        // A cancelled search publishes nothing; otherwise the result is stored before the flag
        // drops, so whoever sees the flag clear also sees the result.
        if (!token.IsCancellationRequested)
            sgResult = result;
        smInThread = false;
    }
}
