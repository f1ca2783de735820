using Tessaro.Engine.Scenes;
using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Difficulty;

// The decision: after a move it plants at once; at an idle moment it prepares prediction tasks for the next move.
public sealed partial class CPManager
{
    /// <summary>Fewer failed prediction tasks than this after a run count as a pre-booster that nearly came.</summary>
    public const int AlmostFailedLimit = 3;

    public void DoTask(
        List<Move> currentMoves,
        BoosterKind booster1,
        BoosterKind booster2,
        bool canDoQueueTaskRightNow = true,
        bool startTask = false,
        bool fromActiveBooster = false,
        bool fromSwapContainBooster = false
    )
    {
        this.currentMoves = currentMoves;
        if (startTask)
        {
            ResetTask();
            taskStarted = true;
        }
        if (!IsCanDoTask())
            return;
        Init();
        if (!canDoQueueTaskRightNow)
            predictTasks.Clear();
        if (startTask)
            comboState = SimComboState.CreateInstance(booster1, booster2);
        if (comboState.b1.type == BoosterKind.Match3 && comboState.b2.type == BoosterKind.Match3)
            return;
        if (success)
        {
            SendAPEvent(true);
            return;
        }
        if (needToRecalculateBoosterState && ReadBoardFoundCombo(startTask))
            return;
        if (canDoQueueTaskRightNow)
            DecideAfterMove(fromActiveBooster, fromSwapContainBooster);
        else
            PrepareForNextMove();
    }

    /// <summary>Reads the board into the combo state; true when the combo already stands, which ends the task.</summary>
    private bool ReadBoardFoundCombo(bool startTask)
    {
        needToRecalculateBoosterState = false;
        var found = ReadComboState(checkLuckyCombos: true);
        if (startTask)
            AssignSuccessCountState();
        if (!found)
            return false;
        success = true;
        SendAPEvent(true);
        return true;
    }

    /// <summary>Reads boosters and pre-boosters of the pair from the live board into the combo state.</summary>
    private bool ReadComboState(bool checkLuckyCombos)
    {
        var (b1, b2) = (comboState.b1, comboState.b2);
        return IsComboExist(
            b1.type,
            b2.type,
            currentMoves,
            b1.bDict,
            b2.bDict,
            b1.bPos,
            b2.bPos,
            b1.preList,
            b2.preList,
            b1.preBPos,
            b2.preBPos,
            comboState.allBooster,
            checkLuckyCombos
        );
    }

    /// <summary>A booster on the board counts as found; a pre-booster on offer counts as found at these moves left.</summary>
    private void AssignSuccessCountState()
    {
        foreach (var booster in new[] { comboState.b1, comboState.b2 })
        {
            if (booster.bDict.Count > 0)
                booster.norSuccessCount = 1;
            if (booster.preList.Count == 0)
                continue;
            booster.preSuccessCount = 1;
            booster.preSuccessAtMove = remainMove;
        }
    }

    private void DecideAfterMove(bool fromActiveBooster, bool fromSwapContainBooster)
    {
        if (forceFasterProcess && CheckCreateTryBoosterFaster())
            return;
        if (fromSwapContainBooster)
        {
            if (Simulation.IsRunning)
                Simulation.ForceStop();
            else
                CheckCreatePreOrBoosterAfterExplosion(false);
            return;
        }
        if (!fromActiveBooster)
        {
            DecideAfterSwap();
            return;
        }
        if (!Simulation.IsRunning)
        {
            CheckCreatePreOrBoosterAfterExplosion(false);
            return;
        }
        StopSimulationForNormalMove();
    }

    private void DecideAfterSwap()
    {
        var (big, small) = (comboState.GetBigBooster, comboState.GetSmallBooster);
        var added = big.preList.Count > 0 && CheckAddPredictMixableForPrebooster(big, small);
        if (!added && !comboState.IsSamePair && !big.IsExistOnBoard)
            CheckAddPredictMixableForPrebooster(small, big);
        if (predictTasks.Count > 0 && GetSwappedPredictTask() is { } swapped)
        {
            AddQueuePredictTask(swapped);
            return;
        }
        if (Simulation.IsRunning)
        {
            StopSimulationForNormalMove();
            return;
        }
        CheckCreatePreOrBoosterAfterExplosion(predictTasks.Count == 0 && BoosterFirst());
    }

    /// <summary>Whether the planting after a plain swap should try the booster before its pre-booster.</summary>
    private bool BoosterFirst()
    {
        if (comboState.IsAlmostOutOfTry)
            return true;
        return preboosterFailedJustNow && preBoosterAlmostFailed;
    }

    /// <summary>A run is still going: it is stopped and this move gets an ordinary refill instead.</summary>
    private void StopSimulationForNormalMove()
    {
        Simulation.ForceStop();
        AddNoBooster();
    }

    /// <summary>An ordinary refill for this move, except under a progress type that steers without one.</summary>
    private void AddNoBooster()
    {
        if (mAPManager.IsAlive() && mAPManager!.ProgressType != PType.E)
            mAPManager.CheckAddNormalMove(1, false);
    }
}
