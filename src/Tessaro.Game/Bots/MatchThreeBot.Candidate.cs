using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>Adds one candidate's worth to the legal move's value and returns the moves it needs to pay off.</summary>
    private int ValueCandidate(Move m, Move u, int baseStep, ref int value)
    {
        var steps = baseStep;
        if (u.booster is IBomb bomb)
        {
            var from = Slot.allActive[u.from];
            var (p1, t1, extra) = CalculateSingleBombPoint(
                bomb,
                ActiveBoosterSlot(u),
                mixMoves,
                [],
                slotPoints,
                true,
                HasJelly(from),
                true
            );
            AddTargets(m, t1);
            value += p1 + CalculateDiscoMatchPoint(u, slotPoints);
            steps = baseStep + extra;
        }
        if (u.boosterMix is { } mix)
            value += ValueMixPart(m, u, mix);
        if (u.solution is not null)
            steps += ValueMatchPart(m, u, ref value);
        return steps;
    }

    private int ValueMixPart(Move m, Move u, BombMix mix)
    {
        var (from, to) = (Slot.allActive[u.from]!, Slot.allActive[u.to!]!);
        var jelly = HasJelly(from) || HasJelly(to);
        var (p2, t2) = CalculateComboPoint(MixTemplate(mix), from.chip!, to.chip!, to, slotPoints, jelly);
        AddTargets(m, t2);
        return p2;
    }

    private int ValueMatchPart(Move m, Move u, ref int value)
    {
        EnsureSegments(u);
        value += CalculateMatchPoint(u, slotPoints) + MatchSpreadJellyPoint(u);
        var extra = 0;
        if (u.solution!.bomb is { } created)
        {
            var p3 = CreateBombPoint(u, mixMoves, slotPoints);
            var a = CreateBombAddPoint(created.itemID);
            if (created.itemID == ItemID.DiscoBall)
                addDiscoPoints.TryAdd(m, a);
            value += p3 + a;
            if (p3 > 0 || a > 0)
                extra++;
        }
        if (u.booster is not null)
            return extra;
        var (p4, t4) = MoveBombToOtherPositionPoint(MatchedCells(u), [], mixMoves, slotPoints);
        if (p4 <= 0)
            return extra;
        AddTargets(m, t4);
        value += p4;
        return extra + 1;
    }

    private void EnsureSegments(Move u)
    {
        if (matchContentCount.ContainsKey(u))
            return;
        matchContentCount[u] = [u.solution!.contentCount];
        matchColor[u] = [u.solution.color];
    }

    private void AddTargets(Move m, int count) => moveTargetCount[m] = moveTargetCount.GetValueOrDefault(m) + count;

    private static List<int2> MatchedCells(Move u)
    {
        var cells = new List<int2>();
        for (var i = 0; i < u.solution!.contentCount; i++)
        {
            if (u.solution.contentSlots[i] is { } cell)
                cells.Add(cell);
        }
        return cells;
    }
}
