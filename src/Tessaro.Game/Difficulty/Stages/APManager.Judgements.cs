/*
 * Compares the moves and work left with the running stage task's targets and books generator
 * results back into that task. For a running task, the per-move judgement asks IsFastProgessByMove
 * and IsSlowProgressTotal; a freshly parsed stage is tested with IsFastProgess and IsSlowProgress
 * instead. OnGBResult closes the loop by setting success, failure and retry marks on currTask,
 * which later judgements read. The slow checks share comboStageConfigIndex with the booking code,
 * so a passed combo stage noted by one can be marked by the other.
 */
using Tessaro.Generator;

namespace Tessaro.Difficulty;

// How far the player is ahead of or behind the running stage task's target.
public partial class APManager
{
    private const int FirstSkillCheckedLevel = 6;
    private const int LastSkillCheckedLevel = 30;
    private const int FastMarginWithPowerups = 4;
    private const int FastMargin = 2;
    private const int FastByDPMoves = 5;
    private const float FastByDPShare = 0.6f;
    private const float SlowByDPShare = 0.5f;
    private const int SlowNoBoosterMoves = 3;
    private const int TargetMoveSlack = 2;

    /// <summary>More moves left than the task's target plus a margin: the help has landed early.</summary>
    public bool IsFastProgessByMove(StageTask? currTask, int remainMove, float currentTotalDP)
    {
        // From level 6 to level 30, both included, a player below C_Kha is not judged fast here,
        // so this check does not hold help back.
        if (Level is >= FirstSkillCheckedLevel and <= LastSkillCheckedLevel && userSkill < UserSkillLevel.C_Kha)
            return false;
        if (currTask is null || !autoControlProgress || currTask.targetMove == 0)
            return false;
        // With three power-ups and an unfinished task the margin is 4 + 1 = 5, so a target of 10
        // needs at least 16 moves left; with fewer power-ups and a finished task it is 2, and 13
        // are enough.
        var margin = (TotalPowerup >= 3 ? FastMarginWithPowerups : FastMargin) + (currTask.success ? 0 : 1);
        if (remainMove - currTask.targetMove <= margin)
            return false;
        // This verdict has a side effect: it allows two calls of SlowDownEndgame, which spends one
        // per call.
        slowDownCount = 2;
        return true;
    }

    /// <summary>For type S: well ahead of the target move, or the work fell most of the way to the next stage.</summary>
    public bool IsFastProgess(StageTask? stageTask, int remainMove, float currentTotalDP)
    {
        if (ProgressType != PType.S || !IsRunning(stageTask) || stageTask!.targetMove == 0)
            return false;
        if (remainMove - stageTask.targetMove > FastByDPMoves)
            return true;
        // For a stage at 100 and the next at 50 the limit is 100 - 0.6 * 50 = 70, so work below 70
        // is fast. Without a next stage the answer is false.
        return GetNextStageConfig(stageTask.index) is { } next
            && currentTotalDP < stageTask.DP - FastByDPShare * (stageTask.DP - next.DP);
    }

    /// <summary>Behind: long without a booster, work stuck above the stage, few moves left, or past the target move.</summary>
    public bool IsSlowProgress(StageTask? curTask, int remainMove, float currentTotalDP)
    {
        if (!autoControlProgress)
            return false;
        // Tested before the task, so four or more moves without a booster count as slow even when
        // no task is running.
        if (consitiveMidgamNoboosterCount > SlowNoBoosterMoves)
            return true;
        if (!IsRunning(curTask))
            return false;
        // For a stage at 100 and the next at 60 the limit is 100 + 0.5 * 40 = 120; work above it
        // is slow.
        if (
            GetNextStageConfig(curTask!.index) is { } next
            && curTask.DP + SlowByDPShare * (curTask.DP - next.DP) < currentTotalDP
        )
            return true;
        if (remainMove < checkStopMoves)
            return true;
        // A target of 20 gives slow from 17 moves left downwards, since 20 - 17 = 3 exceeds the
        // slack.
        return curTask.targetMove != 0 && curTask.targetMove - remainMove > TargetMoveSlack;
    }

    /// <summary>Lists the stages whose target moves have passed; true when the player fell behind any of them.</summary>
    public bool IsSlowProgressByTargetMove(
        StageConfig? cur,
        int remainMove,
        ref List<StageConfig> ignoredListByTargetMoves,
        ref int comboStageConfigIndex
    )
    {
        var stages = progressConfig?.configs ?? [];
        if (cur is null || !stages.Any(s => s.targetMove != 0))
            return false;
        // Answers true without adding a stage, so a caller must be ready for an empty list;
        // CheckImpactSlowProgress then forces ordinary help.
        if (cur.index == 0 && IsRunning(currTask) && remainMove < cur.targetMove - TargetMoveSlack)
            return true;
        foreach (var stage in stages)
        {
            // With a current target of 20 and 12 moves left, a stage with target 15 is listed
            // because 12 < 13. A target of 0 is skipped while the moves left are not negative.
            if (remainMove >= stage.targetMove - TargetMoveSlack || stage.targetMove >= cur.targetMove)
                continue;
            ignoredListByTargetMoves.Add(stage);
            // The last listed stage with combos wins. The index goes to the caller's variable,
            // which decides whether BookBoosterResult will see it.
            if (stage.combos.Count > 0)
                comboStageConfigIndex = stage.index;
        }
        return ignoredListByTargetMoves.Count > 0;
    }

    /// <summary>
    /// Passes a throwaway list and index, so asking the question leaves the comboStageConfigIndex
    /// field as it was.
    /// </summary>
    public bool IsSlowProgressTotal()
    {
        if (IsSlowProgress(currTask, remainMove, currentTotalDP))
            return true;
        var list = new List<StageConfig>();
        var index = 0;
        return IsSlowProgressByTargetMove(currStageConfig, remainMove, ref list, ref index);
    }

    /// <summary>
    /// Stays true through one exhausted round of tries; CheckImpactSlowProgress uses it to avoid
    /// planting a second pair meanwhile.
    /// </summary>
    public bool IsRunningComboTask() =>
        currTask is { success: false, taskType: SmartGeneratorTaskType.MultiBoosters } task
        && task.retryAfterFailedCount <= 1
        && task.tryCount < task.maxTryCount;

    /// <summary>A generator task ended: its result is booked into the running stage task.</summary>
    public virtual void OnGBResult(
        SmartGeneratorTask? task,
        bool success,
        Dictionary<MatchThreeSwapRule.Combination.Type, List<int2>>? allNewBoosters,
        bool luckySuccess,
        bool isShouldRetry
    )
    {
        var type = task?.type ?? SmartGeneratorTaskType.None;
        if (success && type == SmartGeneratorTaskType.PreBoosterAtRandomPosition)
            consecutiveNoBoosterMove = 0;
        else if (type is SmartGeneratorTaskType.MultiBoosters or SmartGeneratorTaskType.BoosterAtRandomPosition)
            BookBoosterResult(type, success, isShouldRetry);
        // A success of whatever type completes the running stage task, even when the generator
        // passed no task.
        if (success && currTask is not null)
        {
            currTask.success = true;
            currTask.targetMoveSaved = true;
        }
        checkStageOnModeChange = true;
    }

    private void BookBoosterResult(SmartGeneratorTaskType type, bool success, bool isShouldRetry)
    {
        if (currTask is null)
            return;
        // A failure is booked only when the tries are used up. Resetting tryCount opens a new
        // round, while retryAfterFailedCount remembers how many rounds were lost.
        if (isShouldRetry && !success && currTask.tryCount >= currTask.maxTryCount)
        {
            currTask.failed = true;
            currTask.tryCount = 0;
            currTask.retryAfterFailedCount++;
        }
        if (success)
            currTask.successJustNow = true;
        if (type != SmartGeneratorTaskType.MultiBoosters)
            return;
        ignoredComboStageSuccess = true;
        var stages = progressConfig?.configs ?? [];
        // Index 0 doubles as "no combo stage noted", so the first stage is not marked here.
        if (comboStageConfigIndex > 0 && comboStageConfigIndex < stages.Count)
            stages[comboStageConfigIndex].IsComboSuccess = true;
    }

    /// <summary>
    /// Once set, running out of moves no longer overwrites remainDPAtBuyMove.
    /// </summary>
    public void OnBuyMoveEvent() => buyFiveMoves = true;

    /// <summary>
    /// From here on the per-move judgement stops after its counters, and no final treat is started.
    /// </summary>
    public virtual void OnLevelBeforeBonus() => isBonusWin = true;

    public virtual void OnLevelCompleted() { }
}
