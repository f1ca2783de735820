using Tessaro.Generator;

namespace Tessaro.Difficulty;

/// <summary>
/// One run's own copy of its task list and everything its attempts need, prepared on the main thread: the board each
/// task searches from and the generator task of each attempt. The worker then reads only what is here, never the
/// live board or the scene.
/// </summary>
internal sealed class SimulationRun(List<PredictTask> tasks)
{
    public readonly List<PredictTask> tasks = tasks;

    private readonly Dictionary<PredictTask, Prepared> prepared = new(ReferenceEqualityComparer.Instance);

    private sealed class Prepared(MatrixColor board, int openCells)
    {
        public readonly MatrixColor board = board;
        public readonly int openCells = openCells;
        public readonly Dictionary<SimulationOrder, Queue<SmartGeneratorTask?>> attempts = new(
            ReferenceEqualityComparer.Instance
        );
    }

    /// <summary>
    /// Bakes each unfinished task's board after its predicted moves and converts, through the ordinary request path,
    /// one generator task for every attempt the run may give it: each order's remaining tries, top order first, at
    /// most one attempt per pass. Nothing is converted while a task of the main thread waits in the queue.
    /// </summary>
    public void Prepare(int passes)
    {
        foreach (var task in tasks)
        {
            if (task.simSucess || task.CurrentOrder() is null)
                continue;
            var (board, open) = MatchThreeSwapSmartGenerator.BakePredictionBoard(task.predictMove);
            var entry = prepared[task] = new Prepared(board, open);
            var budget = passes;
            foreach (var order in task.simOrders.Skip(task.simOrderIdx))
            {
                var tries = Math.Min(order.maxTryCount - order.tryCount, budget);
                var queue = entry.attempts[order] = new Queue<SmartGeneratorTask?>();
                for (var i = 0; i < tries && TryConvert(task, order, out var converted); i++)
                    queue.Enqueue(converted);
                budget -= Math.Max(tries, 0);
                if (budget <= 0)
                    break;
            }
        }
    }

    /// <summary>The board the task's attempts start from.</summary>
    public (MatrixColor board, int openCells) BoardOf(PredictTask task) =>
        (prepared[task].board, prepared[task].openCells);

    /// <summary>The next prepared attempt under the order; false when none was prepared.</summary>
    public bool TryTakeAttempt(PredictTask task, SimulationOrder order, out SmartGeneratorTask? generatorTask)
    {
        generatorTask = null;
        return prepared.TryGetValue(task, out var entry)
            && entry.attempts.TryGetValue(order, out var queue)
            && queue.TryDequeue(out generatorTask);
    }

    /// <summary>
    /// Queues the order's stage task through the progress manager's request path and takes the generator task
    /// straight back, holding the queue's lock, so that exactly the task queued here comes back. False while the
    /// queue holds a task of its own; a request that converts to nothing gives a null task.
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
