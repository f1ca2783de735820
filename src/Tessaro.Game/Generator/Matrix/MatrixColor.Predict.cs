/*
 * Rewrites the matrix to show the board as if the task's predicted moves had already played out.
 * BakePrediction swaps the cells of the first move only, then empties the cells of each move's
 * solution, leaving a booster where one forms. The swap takes its colours from the live slots
 * while the clearing changes matrix records, so the swap has to run first or it would write chips
 * back over cleared cells.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public sealed partial class MatrixColor
{
    /// <summary>Assumes the predicted moves happened: the first swap is made and every solution's cells cleared.</summary>
    private void BakePrediction(SmartGeneratorTask task)
    {
        var moves = task.predictMoves!;
        if (moves.Count > 0)
            BakeSwap(moves[0]);
        foreach (var move in moves)
        {
            if (move.solution is { } solution)
                ClearSolution(solution);
        }
        if (!task.onlyRead)
            task.InitPredic();
    }

    private void BakeSwap(MatchThreeSwapRule.Move move)
    {
        if (move.to is null)
            return;
        var fromRecord = SwapRecord(Slot.allActive[move.from]?.chip);
        var toRecord = SwapRecord(Slot.allActive[move.to]?.chip);
        this[move.to] = fromRecord;
        this[move.from] = toRecord;
    }

    private static GSlotContent SwapRecord(IChip? chip)
    {
        if (chip is null)
            return GSlotContent.Spawn(ColorCode.Empty, (int)BoosterKind.Match3);
        if (chip.isSimpleChip)
            return GSlotContent.Spawn(ColorCode.ToCode(chip.color), (int)BoosterKind.Match3);
        // A chip that is not simple is stored without a colour and as Match3, so the record does
        // not carry its kind.
        return GSlotContent.Spawn(ColorCode.Uncolored, (int)BoosterKind.Match3);
    }

    private void ClearSolution(MatchThreeSwapRule.Solution solution)
    {
        // Null for a plain match, which then empties all its cells.
        var boosterCell = solution.bombType != BoosterKind.Match3 ? solution.bombSlot?.position : null;
        for (var i = 0; i < solution.contentCount; i++)
        {
            var cell = solution.contentSlots[i];
            if (cell is null)
                continue;
            if (cell == boosterCell)
            {
                this[cell] = GSlotContent.Spawn(ColorCode.Uncolored, (int)solution.bombType);
                continue;
            }
            this[cell] = GSlotContent.Spawn(ColorCode.Empty, (int)BoosterKind.Match3);
            // Counts emptied cells only: five cells with a booster left on one add 4.
            bakedEmpty++;
        }
    }
}
