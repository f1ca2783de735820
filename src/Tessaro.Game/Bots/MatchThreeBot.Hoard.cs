using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private const int HoardMinMoves = 4;
    private const float HoardMinTargetsLeft = 0.2f;

    /// <summary>
    /// While the level is young, prefers a move that makes a new special chip over firing one or breaking up a
    /// board that is building towards one. Whether it delivered a move is told by <see cref="delivered"/>.
    /// </summary>
    private Move? Hoard(Move best, int bestValue)
    {
        var boosters = ILiveContent.GetAll<ISlotContent>(QueryID.IBomb).Count(b => b is not null);
        if (curMoveCount < HoardMinMoves || startDP <= 0 || (float)curDP / startDP <= HoardMinTargetsLeft)
            return null;
        if (boosters > maxTichBoosterCount)
            return null;
        // Each way of hoarding is tried in turn until one delivers a move.
        if (best.boosterMix is { } mix && !HoldsDisco(mix))
        {
            var keptMix = KeepMix(best);
            if (delivered)
                return keptMix;
        }
        if (boosters < maxTichBoosterCount - 1 && best.booster is not null)
        {
            var keptBooster = KeepBooster(best, bestValue);
            if (delivered)
                return keptBooster;
        }
        if (boosters < maxTichBoosterCount - 1 && best.solution is { } s && !BotSolutions.CreatesDisco(s))
            return KeepSpecialChip(best, bestValue);
        return null;
    }

    /// <summary>A move that makes a new special without disturbing the cells the best mix would fall through.</summary>
    private Move? KeepMix(Move best)
    {
        var below = new[] { best.from, best.to! }
            .SelectMany(p => Slot.allActive[p]!.fallingSequenceAfterThis)
            .Select(s => s.position)
            .ToList();
        var makers = movePointDic
            .Where(e => e.Value != 0 && BotSolutions.CreatesSpecial(e.Key.solution))
            .Where(e => !MatchedCells(e.Key).Any(c => c != e.Key.solution!.bombSlot?.position && below.Contains(c)))
            .ToList();
        return makers.Count > 0 ? Deliver(FirstWithMostPoints(makers)) : null;
    }

    private Move? KeepBooster(Move best, int bestValue)
    {
        var boosterSlot = best.booster!.slot;
        var makers = movePointDic
            .Where(e => e.Value != 0 && BotSolutions.CreatesSpecial(e.Key.solution))
            .Where(e => e.Key.booster is null || !OwnChain(e.Key).Contains(boosterSlot!))
            .ToList();
        if (makers.Count > 0)
            return Deliver(FirstWithMostPoints(makers));
        var ties = movePointDic
            .Where(e => e.Value == bestValue && e.Key.solution is not null)
            .Select(e => e.Key)
            .ToList();
        return ties.Count > 0 ? RandomMove(ties) : null;
    }

    private List<Slot> OwnChain(Move move)
    {
        var byFlyer = new List<Slot>();
        var chain = BombDestroyChainSlots(move.booster!, ActiveBoosterSlot(move), [], byFlyer);
        chain.RemoveAll(byFlyer.Contains);
        return chain;
    }

    private Move? KeepSpecialChip(Move best, int bestValue)
    {
        var area = BestArea(best);
        var makers = movePointDic
            .Where(e => !ReferenceEquals(e.Key, best) && e.Value >= NearBestShare * bestValue)
            .Where(e => BotSolutions.CreatesSpecial(e.Key.solution))
            .Where(e => !MatchedCells(e.Key).Any(c => area.Any(a => c.EightSideDistanceTo(a) < 2)))
            .ToList();
        return makers.Count > 0 ? Deliver(FirstWithMostPoints(makers)) : null;
    }

    /// <summary>
    /// The first move of the highest points among <paramref name="makers"/>, which holds at least one. A plain loop:
    /// the framework's query for it is compiled at its first call, in the frame the bot first keeps a special.
    /// </summary>
    private static Move FirstWithMostPoints(List<KeyValuePair<Move, int>> makers)
    {
        var most = makers[0];
        for (var i = 1; i < makers.Count; i++)
        {
            if (makers[i].Value > most.Value)
                most = makers[i];
        }
        return most.Key;
    }

    /// <summary>The best move's cells and the slots below them that its fall would disturb.</summary>
    private static List<int2> BestArea(Move best)
    {
        var cells = MatchedCells(best).Append(best.from);
        if (best.to is { } to)
            cells = cells.Append(to);
        var area = new List<int2>();
        foreach (var cell in cells.Distinct())
        {
            area.Add(cell);
            if (Slot.allActive[cell] is { } slot)
                area.AddRange(slot.fallingSequenceAfterThis.Select(s => s.position));
        }
        return area;
    }
}
