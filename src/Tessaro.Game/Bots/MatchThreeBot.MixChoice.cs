using Tessaro.Pieces.Specials;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>
    /// While a disco mix can be played, lone disco balls stay, and so does every special whose blast would take a
    /// disco ball with it, unless that wins the level and no disco mix has a flyer to spare.
    /// </summary>
    private void KeepDiscosForMixes(List<Move> discoMoves)
    {
        var discoMixMoves = movePointDic
            .Keys.Where(m => discoMixs.Contains(m) || (m.boosterMix is { } e && HoldsDisco(e)))
            .ToList();
        if (discoMixMoves.Count == 0)
            return;
        RemoveMoves(discoMoves);
        var hasDiscoFlyer = discoMixMoves.Any(m => m.boosterMix is { } e && HoldsKind(e, ItemID.Flyer));
        RemoveMoves(
            movePointDic.Keys.Where(m =>
                m.booster is { } b
                && (IsKind(b, ItemID.DiscoBall) || (BlastTakesDisco(m) && (hasDiscoFlyer || !IsAlmostWinMove(m))))
            )
        );
    }

    private bool BlastTakesDisco(Move move) =>
        OwnBlast((IBomb)move.booster!, ActiveBoosterSlot(move), DirectionOf(move.booster!))
            .Any(s => s.chip is NodeBomb);

    /// <summary>
    /// Two mixes in a row: a mix whose blast leaves another pair standing beside each other after the fall is
    /// played first when the two together beat the best move; null when no such pair exists.
    /// </summary>
    private Move? PlanTwoMixes(Move best, int bestValue, List<Move> legal)
    {
        if (best.boosterMix is null || IsAlmostWinMove(best))
            return null;
        var mixes = movePointDic.Keys.Where(HasMix).ToList();
        for (var i = 0; i < mixes.Count; i++)
        {
            for (var j = i + 1; j < mixes.Count; j++)
            {
                var (a, b) = (mixes[i], mixes[j]);
                var worth = movePointDic[a] + movePointDic[b];
                foreach (var (first, second) in new[] { (a, b), (b, a) })
                {
                    var plan = FirstOfPair(first, second, worth, bestValue);
                    // A chip under a cover has no landing to predict; the choice gives up as a whole.
                    if (plan == Planned.Fails)
                        return RandomMove([.. legal]);
                    if (plan == Planned.First)
                        return Deliver(first);
                }
            }
        }
        return null;
    }

    private enum Planned
    {
        First,
        Fails,
    }

    /// <summary>Whether firing <paramref name="first"/> leaves <paramref name="second"/>'s chips side by side.</summary>
    private Planned? FirstOfPair(Move first, Move second, int worth, int bestValue)
    {
        var destroyed = MixChain(first);
        var (from, to) = (Slot.allActive[second.from]!, Slot.allActive[second.to!]!);
        if (destroyed.Contains(from) || destroyed.Contains(to))
            return null;
        if (from.isProtectModifier || to.isProtectModifier)
            return Planned.Fails;
        var cleared = destroyed.Select(s => s.position).ToList();
        var landFrom = LandingSlot(from, cleared, neverDestroyedRule: true) ?? from;
        var landTo = LandingSlot(to, cleared, neverDestroyedRule: true) ?? to;
        var beside = landFrom.position.FourSideDistanceTo(landTo.position) == 1;
        return beside && worth > bestValue ? Planned.First : null;
    }

    private List<Slot> MixChain(Move move)
    {
        var (from, to) = (Slot.allActive[move.from]!, Slot.allActive[move.to!]!);
        return ComboDestroyChainSlots(MixTemplate(move.boosterMix!), from.chip!, to.chip!, to);
    }

    /// <summary>
    /// A disco mix that would fire where nothing falls afterwards waits, when a flyer can carry another disco ball's
    /// mix elsewhere first; null when there is no such move.
    /// </summary>
    private Move? PlaceFlyerDiscoMix(Move best)
    {
        if (best.boosterMix is not { } mix || !HoldsDisco(mix) || curMoveCount <= 1)
            return null;
        var (from, to) = (Slot.allActive[best.from]!, Slot.allActive[best.to!]!);
        var vertical = best.from.x == best.to!.x;
        if (!vertical && (from.fallingSequenceAfterThis.Count > 0 || to.fallingSequenceAfterThis.Count > 0))
            return null;
        var bestChips = new ISlotContent?[] { from.chip, to.chip };
        var candidate = movePointDic.Keys.FirstOrDefault(m =>
            m.boosterMix is { } e
            && e.IsPair(ItemID.Flyer, ItemID.DiscoBall)
            && !bestChips.Contains(ChipAt(m.from))
            && !bestChips.Contains(ChipAt(m.to!))
        );
        return candidate is null ? null : Deliver(candidate);
    }
}
