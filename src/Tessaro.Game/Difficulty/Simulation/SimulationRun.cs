using Tessaro.Generator;

namespace Tessaro.Difficulty;

/// <summary>
/// One run's own copy of its task list and the board each task searches from, baked on the main thread, so that the
/// worker never reads the live board.
/// </summary>
/// <remarks>
/// Each attempt's generator task is converted through the progress manager's request path. That path looks the
/// manager up; with a live manager the lookup only reads what the main thread found, so the worker converts as it
/// goes. Without one the lookup would search the scene, so every attempt is converted here beforehand instead.
/// </remarks>
internal sealed class SimulationRun(List<PredictTask> tasks)
{
    public readonly List<PredictTask> tasks = tasks;

    private readonly Dictionary<PredictTask, Prepared> prepared = new(ReferenceEqualityComparer.Instance);
    private bool convertedAhead;

    private sealed class Prepared(MatrixColor board, int openCells)
    {
        public readonly MatrixColor board = board;
        public readonly int openCells = openCells;
        public readonly Dictionary<SimulationOrder, Queue<SmartGeneratorTask?>> attempts = new(
            ReferenceEqualityComparer.Instance
        );
    }

    private static bool ManagerLive => SingletonSlot<APManager>.Current.Live is not null;

    /// <summary>Bakes each unfinished task's board after its predicted moves; main thread only.</summary>
    public void Prepare(int passes)
    {
        convertedAhead = APManager.Instance is null;
        foreach (var task in tasks)
        {
            if (task.simSucess || task.CurrentOrder() is null)
                continue;
            var (board, open) = MatchThreeSwapSmartGenerator.BakePredictionBoard(task.predictMove);
            var entry = prepared[task] = new Prepared(board, open);
            if (convertedAhead)
                ConvertAhead(task, entry, passes);
        }
    }

    /// <summary>One generator task for every attempt the run may give the task: each order's remaining tries, top first.</summary>
    private static void ConvertAhead(PredictTask task, Prepared entry, int passes)
    {
        var budget = passes;
        foreach (var order in task.simOrders.Skip(task.simOrderIdx))
        {
            var tries = Math.Clamp(order.maxTryCount - order.tryCount, 0, budget);
            var queue = entry.attempts[order] = new Queue<SmartGeneratorTask?>();
            for (var i = 0; i < tries && TryConvert(task, order, out var converted); i++)
                queue.Enqueue(converted);
            budget -= tries;
            if (budget == 0)
                return;
        }
    }

    public (MatrixColor board, int openCells) BoardOf(PredictTask task) =>
        (prepared[task].board, prepared[task].openCells);

    /// <summary>
    /// The generator task of the task's next attempt under the order. False while the generator's queue holds a task
    /// of the main thread, or once the progress manager is gone: the task then sits the pass out.
    /// </summary>
    public bool TryTakeAttempt(PredictTask task, SimulationOrder order, out SmartGeneratorTask? generatorTask)
    {
        generatorTask = null;
        if (MatchThreeSwapSmartGenerator.HasTask() || !prepared.TryGetValue(task, out var entry))
            return false;
        if (!convertedAhead)
            return ManagerLive && TryConvert(task, order, out generatorTask);
        return entry.attempts.TryGetValue(order, out var queue) && queue.TryDequeue(out generatorTask);
    }

    /// <summary>
    /// Queues the order's stage task through the progress manager's request path and takes the generator task
    /// straight back, holding the queue's lock from the emptiness test on, so that exactly the task queued here
    /// comes back. False while the queue holds a task; a request that converts to nothing gives a null task.
    /// </summary>
    private static bool TryConvert(PredictTask task, SimulationOrder order, out SmartGeneratorTask? converted)
    {
        var (queued, generatorTask) = MatchThreeSwapSmartGenerator.UnderQueueLock(() =>
        {
            if (MatchThreeSwapSmartGenerator.HasTask())
                return (false, null);
            var stageTask = StageTask.Create(order.taskType, [task.booster, task.existBooster], task.predictMove);
            APManager.AddQueueTask(stageTask, false, order.forceMix, false, 1);
            return (true, MatchThreeSwapSmartGenerator.GetTask());
        });
        converted = generatorTask;
        return queued;
    }
}
