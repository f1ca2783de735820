/*
 * Narrows the valued moves to one and delivers it, working on the shared `movePointDic`, which is
 * filtered and rescored in place. Its first entry is read as the best move, so the table must be
 * sorted again after a rescoring that can change the leader. The special plans then get their turn
 * in order, and `delivered` ends the sequence once one of them has acted. Random choice is the
 * fallback.
 */
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private const float StepTwoFactor = 1.5f;
    private const float StepThreeFactor = 2f;
    private const float AlmostWinFloor = 0.82f;
    private const float NearBestShare = 0.8f;
    private const int LoneDiscoMoveFloor = 9;
    private const int FewMovesLeft = 2;

    /// <summary>Filters the valued moves by the preferences in turn and plays the winner.</summary>
    private Move? Choose(List<Move> legal)
    {
        delivered = false;
        Sort();
        FilterBySteps();
        SubtractDiscoBonus();
        Sort();
        var discoMoves = LoneDiscoMoves();
        // The count check keeps at least one move: if only lone disco moves remain, they stay.
        if (curMoveCount > LoneDiscoMoveFloor && discoMoves.Count > 0 && discoMoves.Count < movePointDic.Count)
            RemoveMoves(discoMoves);
        KeepDiscosForMixes(discoMoves);
        if (movePointDic.Count == 0)
            return RandomMove([.. legal]);
        // Taken before almost-winning moves are raised, so later thresholds still refer to this
        // value.
        var (best, bestValue) = (movePointDic.GetAt(0).Key, movePointDic.GetAt(0).Value);
        RaiseAlmostWinningMoves(bestValue);
        // With nothing worth a point, the draw is over all legal moves, including those filtered
        // out above.
        if (bestValue < 1)
            return RandomMove([.. legal]);
        var planned = PlanTwoMixes(best, bestValue, legal);
        if (delivered)
            return planned;
        var placed = PlaceFlyerDiscoMix(best);
        if (delivered)
            return placed;
        if (movePointDic.Keys.Any(IsAlmostWinMove))
            return PlayAlmostWin(bestValue);
        var hoarded = Hoard(best, bestValue);
        return delivered ? hoarded : RandomMove(MovesValued(bestValue));
    }

    /// <summary>
    /// The sort is stable, so equal values keep their earlier order.
    /// </summary>
    private void Sort() =>
        movePointDic = new OrderedDictionary<Move, int>(movePointDic.OrderByDescending(e => e.Value));

    private void RemoveMoves(IEnumerable<Move> moves)
    {
        // The copy is needed because callers may pass a lazy query over the same table being
        // changed.
        foreach (var move in moves.ToList())
            movePointDic.Remove(move);
    }

    private void FilterBySteps()
    {
        // Slower moves must earn their delay: if the best one-step move is worth 100, two-step
        // moves under 150 and three-step moves under 200 go.
        var stepOne = movePointDic.Where(e => moveStepDic[e.Key] == 1).ToList();
        if (stepOne.Count < 2)
            return;
        var best1 = stepOne.Max(e => e.Value);
        RemoveMoves(
            movePointDic
                .Where(e =>
                    (moveStepDic[e.Key] == 2 && e.Value < StepTwoFactor * best1)
                    || (moveStepDic[e.Key] == 3 && e.Value < StepThreeFactor * best1)
                )
                .Select(e => e.Key)
        );
    }

    private void SubtractDiscoBonus()
    {
        if (discoMixs.Count == 0)
            return;
        foreach (var move in movePointDic.Keys.ToList())
            movePointDic[move] -= addDiscoPoints.GetValueOrDefault(move);
    }

    private List<Move> LoneDiscoMoves() =>
        movePointDic.Keys.Where(m => m.booster is { } b && IsKind(b, ItemID.DiscoBall) && !IsAlmostWinMove(m)).ToList();

    private void RaiseAlmostWinningMoves(int bestValue)
    {
        foreach (var move in movePointDic.Keys.ToList())
        {
            // With a best of 1000, such a move rises to at least 820, above the 800 cut in
            // `PlayAlmostWin`.
            if (IsAlmostWinMove(move))
                movePointDic[move] = (int)Math.Max(AlmostWinFloor * bestValue, movePointDic[move]);
        }
    }

    private Move? PlayAlmostWin(int bestValue)
    {
        var w = movePointDic
            .Where(e => IsAlmostWinMove(e.Key) && e.Value >= NearBestShare * bestValue)
            .OrderByDescending(e => moveTargetCount[e.Key])
            .ToList();
        var lead = w[0].Value;
        // The lead is the move with most targets, not most value. Ordering by steps first makes
        // fewer steps break ties in the stable target sort below; in the last two moves, a
        // one-step move wins by value if there is one.
        var r = w.Where(e => e.Value >= NearBestShare * lead).OrderBy(e => moveStepDic[e.Key]).ToList();
        if (curMoveCount > FewMovesLeft)
            r = r.OrderByDescending(e => moveTargetCount[e.Key]).ToList();
        else if (r.Any(e => moveStepDic[e.Key] == 1))
            r = r.Where(e => moveStepDic[e.Key] == 1).OrderByDescending(e => e.Value).ToList();
        return Deliver(r[0].Key);
    }

    private List<Move> MovesValued(int value) => movePointDic.Where(e => e.Value == value).Select(e => e.Key).ToList();

    private Move? Deliver(Move move) => Swap(move.from, move.to);

    // Whether the choice has delivered its move. A played or highlighted move returns nothing, so a step's result
    // cannot tell the next step that the choice is made: without this, a step that played would be followed by a
    // second move from the next one.
    private bool delivered;
}
