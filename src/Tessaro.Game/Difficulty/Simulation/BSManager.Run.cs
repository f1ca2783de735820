using Tessaro.Generator;
using Tessaro.Services.Analytics;

namespace Tessaro.Difficulty;

public sealed partial class BSManager
{
    /// <summary>
    /// Starts a run over a copy of the list. Nothing starts while a run goes, for an empty list, while the swap rule
    /// searches, or once the level's session has ended (its board is torn down, though the planners still see the
    /// rule come to rest after a loss). What the attempts need is prepared here, on the main thread, from the settled
    /// board.
    /// </summary>
    public void Simulate(List<PredictTask> predictTasks)
    {
        if (isSimulating || predictTasks.Count == 0 || SmartGeneratorState.smInThread || SessionEnded)
            return;
        isSimulating = true;
        interupt = false;
        var run = new SimulationRun([.. predictTasks]);
        // The pools are warmed first: warming frees every record, so it cannot wait for the worker, and the board at
        // rest lets go of what the last plan left on it (refills still queued, paths, arrivals) before they are freed.
        MatchThreeSwapSmartGenerator.ReleaseLivePlan();
        MatchThreeSwapSmartGenerator.Init();
        run.Prepare(maxTryCount);
        stopSource = new CancellationTokenSource();
        var stop = stopSource.Token;
        job = World.Background.Run(token => ISimulatePredictTask(run, stop, token), "booster simulation");
    }

    private static bool SessionEnded => Rules.SessionInfo.current is { isPlaying: false };

    /// <summary>The run on the worker: up to <see cref="maxTryCount"/> passes, one attempt per unfinished task each.</summary>
    private void ISimulatePredictTask(SimulationRun run, CancellationToken stop, CancellationToken shutdown)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stop, shutdown);
        try
        {
            for (var pass = 0; pass < maxTryCount && !interupt; pass++)
                RunPass(run, linked.Token);
        }
        catch (OperationCanceledException) { }
        finally
        {
            Volatile.Write(ref completionPosted, 1);
        }
    }

    private void RunPass(SimulationRun run, CancellationToken cancel)
    {
        foreach (var task in run.tasks)
        {
            if (interupt)
                return;
            Attempt(run, task, cancel);
        }
    }

    /// <summary>One task's turn in a pass; the outcome, as the generator reports it.</summary>
    private SmartGeneratorTaskResult Attempt(SimulationRun run, PredictTask task, CancellationToken cancel)
    {
        if (task.simSucess)
            return SmartGeneratorTaskResult.Succes;
        if (task.CurrentOrder() is not { } order)
            return SmartGeneratorTaskResult.Fail;
        if (interupt)
            return SmartGeneratorTaskResult.None;
        SmartGeneratorTask? generatorTask = null;
        try
        {
            if (!run.TryTakeAttempt(task, order, out generatorTask))
                return SmartGeneratorTaskResult.None;
        }
        catch (Exception e)
        {
            QvAnalytic.Error(DoTaskFailTag, e);
        }
        var result = Search(run, task, generatorTask, cancel);
        Book(task, order, generatorTask, result);
        return result;
    }

    private static SmartGeneratorTaskResult Search(
        SimulationRun run,
        PredictTask task,
        SmartGeneratorTask? generatorTask,
        CancellationToken cancel
    )
    {
        if (generatorTask is null)
            return SmartGeneratorTaskResult.Fail;
        try
        {
            var (board, open) = run.BoardOf(task);
            MatchThreeSwapSmartGenerator.TakeSnapshotFrom(generatorTask, board, open);
            return MatchThreeSwapSmartGenerator.DoTask(generatorTask, cancel);
        }
        catch (OperationCanceledException)
        {
            MatchThreeSwapSmartGenerator.DespawnWithParentID(generatorTask.snapshotParentID);
            MatchThreeSwapSmartGenerator.curTaskParentID = PoolableClass.FreeID;
            throw;
        }
        catch (Exception e)
        {
            QvAnalytic.Error(DoTaskFailTag, e);
            MatchThreeSwapSmartGenerator.curTaskParentID = PoolableClass.FreeID;
            return SmartGeneratorTaskResult.Fail;
        }
    }

    /// <summary>Books one attempt on the task and its order; a success keeps a copy of the planned refill.</summary>
    private static void Book(
        PredictTask task,
        SimulationOrder order,
        SmartGeneratorTask? generatorTask,
        SmartGeneratorTaskResult result
    )
    {
        task.simSucess = result == SmartGeneratorTaskResult.Succes;
        task.simCount += 1;
        order.tryCount += 1;
        if (order.tryCount >= order.maxTryCount)
        {
            task.finalSimOrder = order;
            task.MoveToNextOrder();
        }
        if (!task.simSucess || generatorTask is null)
            return;
        task.SlotGeneratorColorQueue = generatorTask.slotGeneratorColorQueue;
        task.sucessTask = generatorTask;
        task.finalSimOrder = order;
    }
}
