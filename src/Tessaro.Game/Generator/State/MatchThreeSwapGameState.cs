using Tessaro.Engine;

namespace Tessaro.Generator;

/// <summary>
/// The per-level record between the running level, the smart generator and the progress manager: the work on the
/// board in difficult points at the start and at the last settled board, and the outcome of the last task.
/// </summary>
public sealed partial class MatchThreeSwapGameState : Singleton<MatchThreeSwapGameState>
{
    /// <summary>Little enough work left for the closing disco trigger.</summary>
    public const float DiscoTriggerDP = 5;

    private static readonly WorldLocal<TaskRecord> record = new(() => new TaskRecord());

    /// <summary>The figure the hidden difficulty text shows.</summary>
    public string diffText = "";
    public int remainMove;
    public int remainMoveTriger;
    public float startDP;
    public float remainTotalDP;
    public MatchThreeSwapRule.Combination.Type booster1;
    public MatchThreeSwapRule.Combination.Type booster2;
    public SmartGeneratorTask? curTask;
    public bool enableController;
    public bool isBonusWin;
    public bool taskSuccess;
    public bool endEventFire;

    /// <summary>The type of the last queued task; written by the queue, also from the worker, and read by nothing.</summary>
    public static SmartGeneratorTaskType lastTaskType
    {
        get => (SmartGeneratorTaskType)Volatile.Read(ref record.Value.taskType);
        set => Volatile.Write(ref record.Value.taskType, (int)value);
    }

    public SmartGeneratorTaskType taskType => lastTaskType;

    /// <summary>The share of the level's work still on the board; a board that started with no work gives 0 %.</summary>
    public float RemainPercent => startDP <= 0 ? 0 : 100 * remainTotalDP / startDP;

    public void SaveCurrentTask(
        SmartGeneratorTaskType type,
        MatchThreeSwapRule.Combination.Type first,
        MatchThreeSwapRule.Combination.Type second
    )
    {
        lastTaskType = type;
        booster1 = first;
        booster2 = second;
    }

    public static bool IsCreationMode() => SessionInfo.current?.design.actionType == (int)ActionType.Creation;

    /// <summary>The losses recorded for the level over every progress type; 0 when it has no record.</summary>
    public static int GetLoseCount(int level) => User.Instance.GetLevelStatistic(level, false)?.totalLose ?? 0;

    private sealed class TaskRecord
    {
        public int taskType;
    }
}
