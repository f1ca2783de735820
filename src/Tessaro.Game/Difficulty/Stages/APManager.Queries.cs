using Tessaro.Levels;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

// Stage queries kept beside the ones the per-move control uses; the level flow itself does not call them.
public partial class APManager
{
    private const int GoFastMargin = 3;
    private const int WideMoveRange = 3;
    private const int NarrowMoveRange = 2;
    private const float IgnoreStageShare = 0.7f;

    /// <summary>The stage whose band of difficult points holds the work, searched from the last.</summary>
    public StageConfig? GetNextStageConfig(float currentTotalDP) =>
        progressConfig?.configs.LastOrDefault(c => c.minDP <= currentTotalDP && currentTotalDP <= c.maxDP);

    /// <summary>From the last stage back, the first whose target move is at least the given one.</summary>
    public StageConfig? GetNextStageConfigByTargetMove(int targetMove) =>
        progressConfig?.configs.LastOrDefault(c => c.targetMove >= targetMove);

    /// <summary>Moves the stage in force to the band of the work, unless it is a combo stage not yet done.</summary>
    public void UpdateStageConfig()
    {
        if (currStageConfig is null)
        {
            currStageConfig = GetNextStageConfig(currentTotalDP);
            return;
        }
        if (currStageConfig.luckyType == LuckyType.Combo && !currStageConfig.IsComboSuccess)
            return;
        if (GetNextStageConfig(currentTotalDP) is { } found && !ReferenceEquals(found, currStageConfig))
            currStageConfig = found;
    }

    /// <summary>A wider window of moves for combos that start with a bomb or a disco ball.</summary>
    public static int GetMoveRange(List<(int first, int second, int count)> combos) =>
        combos.Any(c => (BoosterKind)c.first is BoosterKind.Cross or BoosterKind.Horizontalx5 or BoosterKind.Verticalx5)
            ? WideMoveRange
            : NarrowMoveRange;

    /// <summary>A stage chosen by its target move among the stages the work has reached.</summary>
    public StageConfig? GetDifferentValidStageConfig2(StageConfig? cur, float currentTotalDP, ref int progressState)
    {
        var stages = progressConfig?.configs;
        if (stages is null || stages.Count == 0)
            return null;
        var seen = false;
        for (var i = stages.Count - 1; i >= 0; i--)
        {
            var stage = stages[i];
            if (stage.DP < currentTotalDP || (cur is not null && stage.DP >= cur.DP))
                continue;
            seen = true;
            if (stage.targetMove >= remainMove)
                return ReferenceEquals(stage, cur) || cur is not null && cur.DP <= stage.DP ? null : Marked(stages, i);
            if (Math.Abs(remainMove - stage.targetMove) <= GetMoveRange(stage.combos))
                return Marked(stages, i);
        }
        if (seen)
            return null;
        for (var i = stages.Count - 1; i >= 0; i--)
        {
            if (Math.Abs(remainMove - stages[i].targetMove) > GetMoveRange(stages[i].combos) - 1)
                continue;
            return ReferenceEquals(stages[i], cur) ? null : Marked(stages, i);
        }
        return null;
    }

    private static StageConfig Marked(List<StageConfig> stages, int i)
    {
        Mark(stages, i);
        return stages[i];
    }

    public bool IsDPPassed(StageConfig? next, StageConfig config) =>
        next is not null && currentTotalDP < (config.DP + next.DP) / 2f;

    /// <summary>For type S: a task whose work already fell well into the next stage counts as done.</summary>
    public bool CheckIgnoreThisStage(ref StageTask stageTask, float currentTotalDP)
    {
        if (ProgressType != PType.S || GetNextStageConfig(stageTask.index) is not { } next)
            return false;
        if (currentTotalDP >= next.DP - IgnoreStageShare * (stageTask.DP - next.DP))
            return false;
        stageTask.success = true;
        StopComboPlanner();
        return true;
    }

    public bool IsAutoControlProgress() => autoControlProgress;

    public bool IsTestUserSkillLevel() => Level < LevelPhanLoaiFinal();

    public bool IsStandardProgress() => ProgressType == PType.S;

    public bool IsRealMode() => true;

    public bool IsGoFast(int remainMove, StageConfig config) => remainMove >= config.targetMove + GoFastMargin;

    public bool UseExtraBooster(bool isCombo, int stage, bool forceAddBooster) => false;

    /// <summary>False: the level rule uses its newer skill-ignore rule.</summary>
    public static bool IsManNgang => false;

    public int GetBonusMoveForUsingBooster() => TotalPowerup > 1 ? 1 : 0;

    /// <summary>Any start booster or a power-up box; the two in-level use flags are never set.</summary>
    public bool IsUsingBooster() =>
        levelDesign is { } design
        && (design.startRocket || design.startBomb || design.startDicso || design.powerupBoxLevel > 0);

    public bool IsFullBooster(
        bool startBoosterRocket,
        bool startBoosterBomb,
        bool startBoosterDisco,
        int bufflerLevel
    ) => startBoosterRocket && startBoosterBomb && startBoosterDisco && bufflerLevel == 3;

    public static string FileName(int level, PType type) => $"{level}_{type}";

    public void OnMoveCountChangedTemp() => OnMoveCountChanged(17);

    public void OnCheckBoardStateDone(int discoCount, int preDiscoCount, int bombCount, int preBombCount, int count) { }
}
