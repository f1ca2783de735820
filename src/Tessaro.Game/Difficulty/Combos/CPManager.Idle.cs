/*
 * Gathers the moves worth simulating into predictTasks and starts the background run on them.
 * PrepareForNextMove works from currentMoves and the combo state, both refreshed by OnModeChange
 * beforehand, and tries sources in order: pre-boosters of the big boosters, boosters on the board,
 * then the small booster. ApplyTesterChoice can retune one task or stop the run.
 * OnBoosterSimulationComplete later drops the failed tasks, and OnSwapSuccess reads the rest.
 */
using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

// The idle decision: which candidate moves are worth simulating for the pair, before the background run starts.
public sealed partial class CPManager
{
    private void PrepareForNextMove()
    {
        var (big, small, second) = (
            comboState.GetBigBooster,
            comboState.GetSmallBooster,
            comboState.GetSecondBigBooster
        );
        // False for a pair of one kind, so the same booster is not searched twice.
        var twoBigKinds = comboState.IsSameBigBooster && !comboState.IsSamePair;
        var a = big.preList.Count > 0 && CheckAddPredictMixableForPrebooster(big, small);
        var b =
            twoBigKinds
            && (second.preList.Count > 0 || second.IsExistOnBoard)
            && CheckAddPredictMixableForPrebooster(second, big);
        // The board search is a fallback, made when the pre-booster search was skipped or returned
        // false.
        if (!a && big.IsExistOnBoard)
            CheckAddPredictMixableForExistBooster(big, small);
        if (!b && twoBigKinds && second.IsExistOnBoard)
            CheckAddPredictMixableForExistBooster(second, big);
        GetExistPreBoosterList(
            currentMoves,
            BoosterKind.Cross,
            BoosterKind.Horizontalx5,
            out var preBombs,
            out var preDiscos
        );
        var noPreBombOrDisco = preBombs.Count == 0 && preDiscos.Count == 0;
        // Searches from the small booster's side, with the roles swapped.
        if (
            !a
            && !big.IsExistOnBoard
            && !comboState.IsSamePair
            && !comboState.IsSameBigBooster
            && small.IsSoManyOnBoard
            && noPreBombOrDisco
        )
            CheckAddPredictMixableForExistBooster(small, big);
        if (big.preList.Count == 0 && !big.IsExistOnBoard && !comboState.IsSamePair)
        {
            if (small.preList.Count > 0 && noPreBombOrDisco)
                CheckAddPredictMixableForPrebooster(small, big);
        }
        if (predictTasks.Count == 0 && !big.IsExistOnBoard)
            CheckAddPredictForSinglePrebooster();
        if (predictTasks.Count == 0 || !ApplyTesterChoice())
            return;
        // Comes after the tester's choice, so an insertion cannot shift the index used there.
        InsertNoBoosterPredict();
        Simulation.Simulate(predictTasks);
    }

    /// <summary>A tester's forced move gets the forced search type; false when no type was chosen for it.</summary>
    private bool ApplyTesterChoice()
    {
        if (simulateMove == TestMoveIndex.ShowAllMove)
            return true;
        if (configTaskType == SmartGeneratorTaskType.None)
            return false;
        // With three tasks, index 2 changes the last one; index 3 changes none, yet the run still
        // starts.
        if ((int)simulateMove < predictTasks.Count)
        {
            foreach (var order in predictTasks[(int)simulateMove].simOrders)
                order.taskType = configTaskType;
        }
        return true;
    }
}
