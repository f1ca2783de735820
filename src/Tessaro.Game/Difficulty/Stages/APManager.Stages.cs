using Tessaro.Levels;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public partial class APManager
{
    private const float Stage1Share = 0.15f;
    private const float EarlyP3Stage2Share = 0.8f;
    private const float Stage2Share = 0.4f;
    private const int StopStage = 4;
    private const int SlowDownMoves = 3;
    private const int StageJumpSlowDown = 2;

    /// <summary>The move stage now, 1 to 4.</summary>
    public int CurrentStage => GetStageByMoveRange(0, remainMove);

    /// <summary>
    /// The move stage: 1 for the first 15 % of the moves, 3 for the last stretch (40 % of the rest, or 80 % for an
    /// early P3 player), 2 between, and 4 once the stop threshold was reached.
    /// </summary>
    public int GetStageByMoveRange(int startMoves, int remainMoves)
    {
        var s1 = GetStage1Move(startMove);
        var p = Level < LevelPhanLoaiFinal() && ProgressPipeline == Pipeline.P3 ? EarlyP3Stage2Share : Stage2Share;
        var s2 = GetStage2Move(s1, p);
        if (IsReachStopThreshold())
            return StopStage;
        if (remainMoves > s1)
            return 1;
        return remainMoves <= s2 ? 3 : 2;
    }

    public static int GetStage1Move(int startMoves) => startMoves - (int)MathF.Ceiling(Stage1Share * startMoves);

    public static int GetStage2Move(int stage1, float percent) => (int)MathF.Ceiling(stage1 * percent);

    /// <summary>The stop threshold less the start boosters' allowance: half a point a rocket or bomb, one a disco.</summary>
    public int GetStopTargetSlot()
    {
        var design = levelDesign;
        var allowance =
            0.5f * Flag(design?.startRocket)
            + 0.5f * Flag(design?.startBomb)
            + Flag(design?.startDicso)
            + (design?.powerupBoxLevel ?? 0);
        return stopTargetSlot - (int)MathF.Floor(allowance);
    }

    private static int Flag(bool? set) => set == true ? 1 : 0;

    /// <summary>Whether the work fell to the stop threshold; once reached it stays reached.</summary>
    public bool IsReachStopThreshold()
    {
        if (stopThreadholdReached)
            return true;
        if (currentTotalDP > GetStopTargetSlot())
            return false;
        stopThreadholdReached = true;
        slowDownCount = SlowDownMoves;
        return true;
    }

    /// <summary>Power-up box level and start boosters; kept once it is not 0.</summary>
    public int TotalPowerup
    {
        get
        {
            if (_totalPowerup != 0 || levelDesign is not { } design)
                return _totalPowerup;
            _totalPowerup =
                design.powerupBoxLevel + Flag(design.startBomb) + Flag(design.startDicso) + Flag(design.startRocket);
            return _totalPowerup;
        }
    }

    /// <summary>At every move: moves on to the stage the work now belongs to, unless the running stage must finish.</summary>
    public bool GetNewStageConfig(StageConfig? cur, bool isFastProgress, ref int ps)
    {
        if (IsRunning(currTask) && !isFastProgress && AsksForBigBoosters(currTask!))
            return false;
        var sc = GetDifferentValidStageConfig(cur, (int)MathF.Floor(currentTotalDP), ref ps, true);
        if (currStageConfig is null)
        {
            currStageConfig = sc;
            return sc is not null;
        }
        if (sc is null || currStageConfig.IsSame(sc))
            return false;
        if (currentTotalDP >= (sc.DP + currStageConfig.DP) / 2f)
            return false;
        if (
            !currStageConfig.isFinalStage
            && IsRunning(currTask)
            && currTask!.tryCount < currTask.maxTryCount
            && IsKeepCurrentStage()
        )
            return false;
        currStageConfig = sc;
        return true;
    }

    private static bool AsksForBigBoosters(StageTask task) =>
        IsDisco(task.booster1)
        || IsDisco(task.booster2)
        || (task.booster1 == BoosterKind.Cross && task.booster2 == BoosterKind.Cross);

    private static bool IsDisco(BoosterKind kind) => kind is BoosterKind.Horizontalx5 or BoosterKind.Verticalx5;

    /// <summary>A task exists and has not succeeded.</summary>
    public static bool IsRunning(StageTask? task) => task is { success: false };

    /// <summary>From the last stage back, the first whose points reach the work left; marks its index and finality.</summary>
    public StageConfig? GetDifferentValidStageConfig(
        StageConfig? cur,
        float currentTotalDP,
        ref int progressState,
        bool enableCheckSlowDown
    )
    {
        var stages = progressConfig?.configs;
        if (stages is null || stages.Count == 0)
            return null;
        for (var i = stages.Count - 1; i >= 0; i--)
        {
            if (stages[i].DP < currentTotalDP)
                continue;
            Mark(stages, i);
            if (enableCheckSlowDown && autoControlProgress && JumpsAhead(cur, i))
                slowDownCount = StageJumpSlowDown;
            return stages[i];
        }
        return null;
    }

    private bool JumpsAhead(StageConfig? cur, int i) =>
        (i != 0 && cur is null && TotalPowerup <= 2) || (cur is not null && cur.index + 1 < i && slowDownCount == 0);

    private static void Mark(List<StageConfig> stages, int i)
    {
        stages[i].isFinalStage = i == stages.Count - 1;
        stages[i].index = i;
    }

    /// <summary>Whether a running stage task keeps its stage until its tries are used.</summary>
    public bool IsKeepCurrentStage()
    {
        if (interupPowerupbox)
            return false;
        var boxProgress = PowerUpStatus.Instance.powerBox.progress;
        return ProgressType switch
        {
            PType.W or PType.E => true,
            PType.SE when boxProgress > 1 => true,
            PType.S when targetDiff <= 3 && boxProgress >= 2 => true,
            _ => TotalPowerup > 3,
        };
    }

    /// <summary>The stage after the given index, or none past the last.</summary>
    public StageConfig? GetNextStageConfig(int index)
    {
        var stages = progressConfig?.configs;
        if (index < 0 || stages is null || stages.Count == 0 || index + 1 >= stages.Count)
            return null;
        stages[index + 1].index = index + 1;
        return stages[index + 1];
    }

    /// <summary>The stage task a configuration stage asks for; a stage of an unknown kind asks for none.</summary>
    public StageTask? ParseStageTask(StageConfig sc, int stage = 0)
    {
        var task = new StageTask
        {
            targetMove = sc.targetMove,
            DP = sc.DP,
            index = sc.index,
            isFinalStage = sc.isFinalStage,
            retryAfterFailedCount = 0,
        };
        switch (sc.luckyType)
        {
            case LuckyType.NoBooster:
                return Typed(task, Generator.SmartGeneratorTaskType.NoBooster, 1);
            case LuckyType.Combo:
                return ComboTask(task, sc);
            case LuckyType.Booster:
                task.booster1 = DrawBooster(sc);
                task.enableExtraBooster = false;
                return Typed(task, Generator.SmartGeneratorTaskType.BoosterAtRandomPosition, 2);
            case LuckyType.PreBooster:
                task.booster1 = DrawBooster(sc);
                return Typed(task, Generator.SmartGeneratorTaskType.PreBoosterAtRandomPosition, 2);
            case LuckyType.ColorMatch:
                task.color = sc.color;
                return Typed(task, Generator.SmartGeneratorTaskType.ColorMatch, 1);
            case LuckyType.MutiMatch:
                task.rowIndex = sc.matchRow - 1;
                task.columIndex = sc.matchColum - 1;
                return Typed(task, Generator.SmartGeneratorTaskType.MatchNearPositions, 1);
            default:
                return null;
        }
    }

    private static StageTask Typed(StageTask task, Generator.SmartGeneratorTaskType type, int tries)
    {
        task.taskType = type;
        task.maxTryCount = tries;
        return task;
    }

    /// <summary>The first combo now; with more, one more pair drawn from the rest waits for a big explosion.</summary>
    private StageTask ComboTask(StageTask task, StageConfig sc)
    {
        if (sc.combos.Count > 0)
        {
            task.booster1 = (BoosterKind)sc.combos[0].first;
            task.booster2 = (BoosterKind)sc.combos[0].second;
        }
        task.enableExtraBooster = false;
        if (sc.combos.Count >= 2)
        {
            var (first, second, _) = sc.combos.Skip(1).RandomElementByWeight(c => c.count);
            waitCombos.Add((BoosterKind)first);
            waitCombos.Add((BoosterKind)second);
        }
        return Typed(task, Generator.SmartGeneratorTaskType.MultiBoosters, 1);
    }

    private static BoosterKind DrawBooster(StageConfig sc) =>
        sc.boosters.Count == 0 ? BoosterKind.Match3 : (BoosterKind)sc.boosters.RandomElementByWeight(b => b.count).kind;
}
