using Tessaro.Generator;

namespace Tessaro.Difficulty;

/// <summary>One run's own copy of its task list, and the board each task's attempts start from.</summary>
internal sealed class SimulationRun(List<PredictTask> tasks)
{
    public readonly List<PredictTask> tasks = tasks;
    private readonly Dictionary<PredictTask, (MatrixColor board, int openCells)> boards = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>Bakes the board after the predicted moves of each task that can still be tried; main thread only.</summary>
    public void BakeBoards()
    {
        foreach (var task in tasks)
        {
            if (!task.simSucess && task.CurrentOrder() is not null)
                boards.TryAdd(task, MatchThreeSwapSmartGenerator.BakePredictionBoard(task.predictMove));
        }
    }

    public (MatrixColor board, int openCells) BoardOf(PredictTask task) => boards[task];
}
