/*
 * Picks the help for one move, trying three cases in order. Decide sends a reached stop threshold
 * or a running combo planner to NearTheEnd, a running task with tries left to RetryStageTask, and
 * the rest to NoTaskToRetry. They act by queueing a stage task, calling MidgameImpact or slowing
 * the endgame down. They share currTask and the counters for slow-down and free moves, which carry
 * over from move to move.
 */
using Tessaro.Generator;

namespace Tessaro.Difficulty;

public partial class APManager
{
    private const int InterruptSlowDownMoves = 4;
    private const int FewPowerupsSlowDownMoves = 4;
    private const int SlowDownMovesWithPowerups = 3;
    private const int EndgameNoBoosterMovesTyped = 3;
    private const int EndgameNoBoosterMoves = 2;

    /// <summary>The move's decision once the stage is judged; true when the closing mid-game help follows.</summary>
    private bool Decide(int stage, bool fast, bool slow, int realRemainMove)
    {
        // Tested before the retry, so near the end a running task is not queued again even with
        // tries left.
        if (IsReachStopThreshold() || IsComboPlannerRunning())
            return NearTheEnd(stage, fast, slow, realRemainMove);
        if (IsRunning(currTask) && currTask!.retryAfterFailedCount <= 1 && currTask.tryCount < currTask.maxTryCount)
        {
            RetryStageTask(currTask, stage, fast, slow);
            return true;
        }
        NoTaskToRetry(stage, fast);
        return true;
    }

    /// <summary>The stop threshold is reached or a combo is being planted: slow the help down, or keep it light.</summary>
    private bool NearTheEnd(int stage, bool fast, bool slow, int realRemainMove)
    {
        if (ProgressType is PType.W or PType.SE)
        {
            // More than one power-up starts the slow-down one move earlier. With a target of 5,
            // two power-ups slow down from 5 real moves left (4 < 5), while one or none needs 6. A
            // target of 0 turns this off.
            var allowance = TotalPowerup > 1 ? 1 : 0;
            if (IsReachStopThreshold() && targetRemainMove != 0 && targetRemainMove - allowance < realRemainMove)
            {
                StopComboPlanner();
                SlowDownEndgame(EndgameNoBoosterMovesTyped);
            }
            else
                MidgameImpact(5, false, false, false, null, stage);
            return true;
        }
        // The one path on which Decide returns false: nothing is done here.
        if (buyFiveMoves)
            return false;
        if (IsReachStopThreshold() && remainMove <= SlowDownLimit())
        {
            // The count starts at 3 only from zero, so later moves in the same slow-down do not
            // restart it.
            if (slowDownCount == 0)
            {
                slowDownCount = SlowDownMovesWithPowerups;
                forceSlowDownCountMonitor = 0;
            }
            // The planner may be running when this point is reached, and it has to stop before the
            // endgame is slowed down.
            StopComboPlanner();
            SlowDownEndgame(EndgameNoBoosterMoves);
            return true;
        }
        if (GrantsFreeMoveAfterFailedCombo())
            freeMoveAfterFailedCount++;
        ImpactFastAndSlowProgress(stage, winable, fast, slow);
        return true;
    }

    /// <summary>
    /// An interrupted power-up box sets the limit to 4 whatever the number of power-ups; otherwise
    /// two or more lower it to 3.
    /// </summary>
    private int SlowDownLimit() =>
        interupPowerupbox ? InterruptSlowDownMoves
        : TotalPowerup <= 1 ? FewPowerupsSlowDownMoves
        : SlowDownMovesWithPowerups;

    /// <summary>
    /// A null currTask fails the pattern and gives false. The test does not change the counter;
    /// callers raise it after a true answer.
    /// </summary>
    private bool GrantsFreeMoveAfterFailedCombo() =>
        currTask is { isFinalStage: false, failed: true, taskType: SmartGeneratorTaskType.MultiBoosters }
        && freeMoveAfterFailedCount <= MaxFreeMovesAfterFailedCombo
        && existBooosterCount <= MaxBoostersForFreeMoves;

    /// <summary>The running stage task is tried again, plainly, with an existing booster allowed as its partner.</summary>
    private void RetryStageTask(StageTask task, int stage, bool fast, bool slow)
    {
        task.ComboMix = task.comboForceMix = task.enableExtraBooster = false;
        task.useExitBooster = true;
        // Counted before the branches below, so the fast path uses up a try as well, and Decide
        // stops retrying at maxTryCount.
        task.tryCount++;
        task.isAfterBigExplosion = isDestroyBigArea;
        exType = ExperienceType.ManDoc;
        if (!autoControlProgress)
            AddQueueTask(task, false, false, true, stage);
        else if (!fast)
            AddQueueTask(task, slow, false, true, stage);
        else
        {
            // When progress is already fast, the task is marked as done instead of queued, and
            // mid-game help takes its place.
            task.success = true;
            MidgameImpact(WinDisco, false, true, false, null, stage);
        }
    }

    private void NoTaskToRetry(int stage, bool fast)
    {
        // Types other than S get the slow-progress check and then mid-game help, with 1 passed
        // instead of the current stage. S under automatic control gets the check alone.
        if (ProgressType != PType.S)
        {
            CheckImpactSlowProgress(stage);
            MidgameImpact(0, false, false, false, null, 1);
            return;
        }
        if (autoControlProgress)
        {
            CheckImpactSlowProgress(stage);
            return;
        }
        if (IsComboPlannerRunning())
            return;
        // After a failed multi-booster task the free move replaces the usual help for this move,
        // so fast is not passed on.
        if (GrantsFreeMoveAfterFailedCombo())
        {
            freeMoveAfterFailedCount++;
            MidgameImpact(WinDisco, false, false, true, null, stage);
            return;
        }
        MidgameImpact(WinDisco, false, fast, false, null, stage);
    }
}
