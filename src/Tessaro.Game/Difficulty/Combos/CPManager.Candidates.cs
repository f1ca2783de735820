using Tessaro.Services.Analytics;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Difficulty;

// Which moves a single pre-booster is tried on, and which booster's pre-booster is worth planting.
public sealed partial class CPManager
{
    public const string SuitableTestMoveTag = "CPManager GetSuitableTestMove";

    /// <summary>
    /// The moves a single pre-booster is tried on: the one booster-making move unless it only makes a square, all
    /// of them when there are several, else the first plain move. Only swaps of two plain contents count.
    /// </summary>
    public List<Move> GetSuitableTestMove(List<Move> curMoves)
    {
        Move? firstSuitable = null;
        try
        {
            var suitable = curMoves.Where(IsPlainSwap).ToList();
            firstSuitable = suitable.FirstOrDefault();
            var boosterMoves = suitable.Where(m => Creates(m) is not null).ToList();
            if (boosterMoves.Count == 1 && boosterMoves[0].solution!.bombType != BoosterKind.Square)
                return boosterMoves;
            if (boosterMoves.Count > 1)
                return boosterMoves;
        }
        catch (Exception e)
        {
            QvAnalytic.Error(SuitableTestMoveTag, e);
        }
        return firstSuitable is null ? [] : [firstSuitable];
    }

    private static bool IsPlainSwap(Move move)
    {
        if (move.to is null || move.solution is null)
            return false;
        var from = Slot.allActive[move.from];
        var to = Slot.allActive[move.to];
        if (from?.GetCurrentContent() is null || to?.GetCurrentContent() is null)
            return false;
        return from.chip is not IBomb && to.chip is not IBomb;
    }

    /// <summary>
    /// The booster whose pre-booster is planted when nothing else applies: the big one while it may be tried, then
    /// the second big one, then, unless both are big, the small one; none when no try is left.
    /// </summary>
    public static BoosterKind SelectPreboosterToMake(SimComboState comboState)
    {
        var (big, small, second) = (
            comboState.GetBigBooster,
            comboState.GetSmallBooster,
            comboState.GetSecondBigBooster
        );
        if (big.IsPreboosterTryAvailable)
            return big.type;
        if (comboState.IsSameBigBooster && !comboState.IsSamePair && second.IsPreboosterTryAvailable)
            return second.type;
        if (comboState.IsSamePair && second.IsPreboosterTryAvailable)
            return second.type;
        if (comboState.IsSameBigBooster)
            return BoosterKind.Match3;
        return small.IsTryAvailable ? small.type : BoosterKind.Match3;
    }
}
