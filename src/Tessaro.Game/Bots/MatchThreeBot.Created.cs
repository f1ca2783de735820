using Tessaro.Pieces.Specials;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>
    /// Worth of the special chip a match creates, on the next move: fired where it lands, fired one step away, or
    /// swapped into a special that comes to lie beside it. Adds the best action's targets to the move's count.
    /// </summary>
    public int CreateBombPoint(Move move, List<Move> existMixs, Dictionary<Slot, int> result)
    {
        var made = new Found();
        foreach (var _ in CreateBombSteps(move, existMixs, result, made)) { }
        return made.best.point;
    }

    /// <summary>
    /// <see cref="CreateBombPoint"/> in steps, one for each place the new special is fired at and one for each
    /// partner it may be swapped into, leaving the best in <paramref name="made"/>.
    /// </summary>
    private IEnumerable<bool> CreateBombSteps(Move move, List<Move> existMixs, Dictionary<Slot, int> result, Found made)
    {
        if (move.solution is not { bomb: IBomb, bombSlot: { } placed } solution || curMoveCount < 2)
            yield break;
        if (PretendsFirst(solution.bomb))
            yield return true;
        var bomb = (IBomb)Pretended(solution.bomb);
        var cleared = MatchedCells(move);
        var known = new List<ISlotContent>();
        if (move.booster is { } fired)
            known = ClearedByFiring(move, fired, cleared);
        var newSlot = LandingSlot(placed, cleared, neverDestroyedRule: false) ?? placed;
        cleared.RemoveAll(c => c == newSlot.position);
        if (bomb is CrossGrayBomb rocket)
            rocket.direction =
                solution.bombType == BoosterKind.Horizontalx4 ? CrossDirection.Doc : CrossDirection.Ngang;
        foreach (var step in BestFiringOfNew(bomb, newSlot, existMixs, known, result, made))
            yield return step;
        foreach (var step in BestComboOfNew((IChip)bomb, newSlot, cleared, existMixs, known, result, made))
            yield return step;
        if (made.best.point >= 1 && curMove is not null)
            AddTargets(curMove, made.best.targets);
    }

    /// <summary>The best worth found so far, with its targets, for valuing in steps.</summary>
    private sealed class Found
    {
        public (int point, int targets) best;
    }

    /// <summary>Adds the cells the move's fired special clears; returns the specials that go with it, itself last.</summary>
    private List<ISlotContent> ClearedByFiring(Move move, ISlotContent fired, List<int2> cleared)
    {
        var byFlyer = new List<Slot>();
        var chain = BombDestroyChainSlots(fired, ActiveBoosterSlot(move), [], byFlyer);
        cleared.AddRange(chain.Where(s => !byFlyer.Contains(s)).Select(s => s.position));
        var reached = chain.Select(s => s.position).ToList();
        return [.. Specials().Where(b => b.slot is { } at && reached.Contains(at.position)), fired];
    }

    private IEnumerable<bool> BestFiringOfNew(
        IBomb bomb,
        Slot newSlot,
        List<Move> existMixs,
        List<ISlotContent> known,
        Dictionary<Slot, int> result,
        Found made
    )
    {
        if (WeighsFlyerTargetsFirst(bomb, newSlot))
            yield return true;
        var first = CalculateSingleBombPoint(
            bomb,
            newSlot,
            existMixs,
            Copy(known),
            result,
            true,
            HasJelly(newSlot),
            false
        );
        made.best = (first.point, first.targets);
        yield return true;
        foreach (var n in FreeNeighbours(newSlot))
        {
            if (n.chip is IBomb && !known.Contains(n.chip))
                continue;
            var jelly = HasJelly(newSlot) || HasJelly(n);
            if (WeighsFlyerTargetsFirst(bomb, n))
                yield return true;
            var c = CalculateSingleBombPoint(bomb, n, existMixs, Copy(known), result, true, jelly, false);
            if (c.point > made.best.point)
                made.best = (c.point, c.targets);
            yield return true;
        }
    }

    private IEnumerable<bool> BestComboOfNew(
        IChip bomb,
        Slot newSlot,
        List<int2> cleared,
        List<Move> existMixs,
        List<ISlotContent> known,
        Dictionary<Slot, int> result,
        Found made
    )
    {
        foreach (var partner in Specials())
        {
            if (known.Contains(partner) || partner.slot is not { isProtectModifier: false } own)
                continue;
            var q = LandingSlot(own, cleared, neverDestroyedRule: false) ?? own;
            if (q.position.FourSideDistanceTo(newSlot.position) != 1 || MixOfPair(bomb, partner) is not { } mix)
                continue;
            if (IsPlayableAlready(mix, newSlot, q, partner, bomb, existMixs))
                continue;
            var jelly = HasJelly(newSlot) || HasJelly(q);
            foreach (var position in new[] { newSlot, q })
            {
                var c = CalculateComboPoint(MixTemplate(mix), bomb, (IChip)partner, position, result, jelly);
                if (c.point <= made.best.point)
                    continue;
                made.best = c;
                if (IsKind(bomb, ItemID.DiscoBall) || IsKind(partner, ItemID.DiscoBall))
                    discoMixs.Add(curMove!);
            }
            yield return true;
        }
    }

    /// <summary>True when a legal move already makes this mix there, or makes a mix of the same two kinds anywhere.</summary>
    private static bool IsPlayableAlready(
        BombMix mix,
        Slot newSlot,
        Slot q,
        ISlotContent partner,
        IChip bomb,
        List<Move> existMixs
    ) =>
        existMixs.Any(m =>
            (m.boosterMix!.IsSamePair(mix) && (TouchesSlot(m, newSlot) || TouchesSlot(m, q)))
            || (m.boosterMix.mix == ItemID.AllExplosionMix && mix.mix == ItemID.AllExplosionMix)
            || m.boosterMix.IsPair(partner.itemID, bomb.itemID)
        );

    private static bool TouchesSlot(Move m, Slot slot) => m.from == slot.position || m.to == slot.position;

    private const int DiscoBonus = 5000;
    private const int LateDiscoBonus = 10000;
    private const int LateDiscoMinMoves = 3;

    /// <summary>
    /// The bands of the creation bonus, first match decides: how much of the board's work must be left, how many
    /// moves, and what a rocket or area bomb earns there. The first test is made in single precision, the others on
    /// the single-precision share widened to double, so a share of exactly three tenths passes the second.
    /// </summary>
    private static readonly (Func<float, bool> workLeft, int minMoves, int lineBonus)[] createBands =
    [
        (static r => r > 0.5f, 15, 200),
        (static r => (double)r > 0.3, 10, 100),
        (static r => (double)r >= 0.15, 5, 50),
    ];

    /// <summary>
    /// Bonus for making a special chip of a kind: a disco ball is always welcome while moves remain, rockets and
    /// area bombs only while much work is left, with plenty of moves and room under the cap of specials.
    /// </summary>
    public int CreateBombAddPoint(ItemID itemID) =>
        CreateBonus(itemID, (float)curDP / startDP, curMoveCount, Specials().Count() >= maxTichBoosterCount);

    /// <summary>The creation bonus for a share of work left, the moves left and whether specials are at their cap.</summary>
    public static int CreateBonus(ItemID itemID, float ratio, int moves, bool atCap)
    {
        foreach (var (workLeft, minMoves, lineBonus) in createBands)
        {
            if (!workLeft(ratio) || moves < minMoves)
                continue;
            if (itemID == ItemID.DiscoBall)
                return DiscoBonus;
            var isLine = itemID is ItemID.CrossGrayBomb or ItemID.GrayBomb;
            return isLine && !atCap ? lineBonus : 0;
        }
        return moves >= LateDiscoMinMoves && itemID == ItemID.DiscoBall ? LateDiscoBonus : 0;
    }
}
