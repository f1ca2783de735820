namespace Tessaro.Generator;

public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>Boards with at most this many empty cells are nearly full: most types get one more step.</summary>
    public const int NearlyFullOpenCells = 3;

    /// <summary>Every run lets the next one of the same task simulate this many more steps.</summary>
    public const int StepsAddedPerRun = 5;

    /// <summary>
    /// The first stage of a run, on the main thread while the board is settled: takes the try and bakes the live
    /// board into a fresh matrix, so the worker never reads a board the player may be changing.
    /// </summary>
    public static void TakeSnapshot(SmartGeneratorTask task)
    {
        BeginSnapshot(task);
        task.matrixColor = MatrixColor.Spawn();
        task.snapshotOpenCells = task.matrixColor.Bake(task);
        task.snapshotParentID = curTaskParentID;
    }

    /// <summary>
    /// Bakes, on the main thread, the board as it would stand after the predicted moves, for attempts that run
    /// later on a worker (<see cref="TakeSnapshotFrom"/>). Returns the board and its empty cells.
    /// </summary>
    public static (MatrixColor board, int openCells) BakePredictionBoard(List<MatchThreeSwapRule.Move> predictMoves)
    {
        var previousOwner = curTaskParentID;
        curTaskParentID = PoolableClass.GetParentID();
        var board = MatrixColor.Spawn();
        var probe = new SmartGeneratorTask
        {
            predictMoves = predictMoves,
            isPredicting = true,
            matrixColor = board,
        };
        var open = board.Bake(probe);
        curTaskParentID = previousOwner;
        return (board, open);
    }

    /// <summary>
    /// The snapshot of a predicting task taken from a board baked earlier on the main thread: the task searches a
    /// copy of its own, so one baked board serves every attempt and the worker never reads the live board.
    /// </summary>
    public static void TakeSnapshotFrom(SmartGeneratorTask task, MatrixColor board, int openCells)
    {
        BeginSnapshot(task);
        task.matrixColor = board.Clone();
        task.InitPredic();
        task.snapshotOpenCells = openCells;
        task.snapshotParentID = curTaskParentID;
    }

    private static void BeginSnapshot(SmartGeneratorTask task)
    {
        curTaskParentID = PoolableClass.GetParentID();
        task.tryCount -= 1;
        task.isPredicting = task.predictMoves is not null;
        // A task made before the level's generators were known would plan refills nobody drops.
        foreach (var pos in slotGeneratorPos.Keys)
            task.slotGeneratorColorQueue.TryAdd(pos, new Queue<GSlotContent>());
    }

    // The stop request of the search running on this thread; the step loops look at it between steps.
    [ThreadStatic]
    private static CancellationToken stopRequest;

    /// <summary>A whole run on the calling thread: snapshot, then search.</summary>
    public static SmartGeneratorTaskResult DoTask(SmartGeneratorTask? task) => DoTask(task, CancellationToken.None);

    /// <summary>
    /// Runs the task's routine on its snapshot (taken here when the caller has not), retries a failure while tries
    /// remain, closes the plan and publishes its last step. A cancelled run stops between stages and publishes nothing.
    /// </summary>
    public static SmartGeneratorTaskResult DoTask(SmartGeneratorTask? task, CancellationToken cancel)
    {
        if (task is null)
            return SmartGeneratorTaskResult.Fail;
        if (task.snapshotOpenCells is null)
            TakeSnapshot(task);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        curTaskParentID = task.snapshotParentID;
        var open = task.snapshotOpenCells!.Value;
        task.snapshotOpenCells = null;
        cancel.ThrowIfCancellationRequested();
        stopRequest = cancel;
        SmartGeneratorTaskResult result;
        try
        {
            result = open == 0 ? SmartGeneratorTaskResult.Fail : RunRoutine(task, open);
            cancel.ThrowIfCancellationRequested();
            result = RetryIfFailed(task, result);
            Close(task, result);
        }
        finally
        {
            stopRequest = CancellationToken.None;
        }
        task.searchMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return result;
    }

    private static SmartGeneratorTaskResult RunRoutine(SmartGeneratorTask task, int open)
    {
        if (open <= NearlyFullOpenCells && !KeepsStepsOnFullBoard(task.type))
            task.stepPerTry += 1;
        return Dispatch(task);
    }

    private static bool KeepsStepsOnFullBoard(SmartGeneratorTaskType type) =>
        type
            is SmartGeneratorTaskType.MultiBoosters
                or SmartGeneratorTaskType.FreeMatch
                or SmartGeneratorTaskType.LightFreeMatch
                or SmartGeneratorTaskType.SomeFreeMatches;

    private static bool IsLight(SmartGeneratorTaskType type) =>
        type is SmartGeneratorTaskType.LightNoBooster or SmartGeneratorTaskType.LightFreeMatch;

    private static SmartGeneratorTaskResult RetryIfFailed(SmartGeneratorTask task, SmartGeneratorTaskResult result)
    {
        if (result != SmartGeneratorTaskResult.Fail || task.tryCount < 1 || IsLight(task.type))
            return result;
        AddTask(task);
        return SmartGeneratorTaskResult.Trying;
    }

    private static void Close(SmartGeneratorTask task, SmartGeneratorTaskResult result)
    {
        task.stepPerTry += StepsAddedPerRun;
        if (!IsLight(task.type))
        {
            var newNormal = task.type == SmartGeneratorTaskType.SomeFreeMatches;
            BakeNoBooster(task, MyUtils.noBoosterStraightMatchs, false, false, task.recordStep + 1, null, newNormal);
        }
        ApplyQueueToSlotGenerator(task, true, task.isPredicting);
        task.result = result;
        if (result != SmartGeneratorTaskResult.Succes && task.isPredicting)
            DespawnWithParentID(curTaskParentID);
        curTaskParentID = PoolableClass.FreeID;
    }
}
