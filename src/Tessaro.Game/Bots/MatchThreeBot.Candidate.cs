using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    /// <summary>
    /// Adds one candidate's worth to the tally of the legal move and leaves in it the moves the candidate needs to pay
    /// off, in steps: each special it sets off or makes, fired here or there, and its other parts are a step each, so
    /// that valuing across frames can wait between them.
    /// </summary>
    private IEnumerable<bool> CandidateSteps(Move m, Move u, int baseStep, MoveTally tally)
    {
        tally.steps = baseStep;
        if (u.booster is IBomb bomb)
        {
            if (WeighsFlyerTargetsFirst(bomb, ActiveBoosterSlot(u)))
                yield return true;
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
            tally.value += p1 + CalculateDiscoMatchPoint(u, slotPoints);
            tally.steps = baseStep + extra;
            yield return true;
        }
        if (u.boosterMix is { } mix)
        {
            tally.value += ValueMixPart(m, u, mix);
            yield return true;
        }
        if (u.solution is not null)
        {
            foreach (var step in MatchPartSteps(m, u, tally))
                yield return step;
        }
    }

    /// <summary>What a candidate's value adds up across its steps.</summary>
    private sealed class MoveTally
    {
        public int value;

        /// <summary>The moves the candidate valued last needs to pay off.</summary>
        public int steps;
    }

    private int ValueMixPart(Move m, Move u, BombMix mix)
    {
        var (from, to) = (Slot.allActive[u.from]!, Slot.allActive[u.to!]!);
        var jelly = HasJelly(from) || HasJelly(to);
        var (p2, t2) = CalculateComboPoint(MixTemplate(mix), from.chip!, to.chip!, to, slotPoints, jelly);
        AddTargets(m, t2);
        return p2;
    }

    private IEnumerable<bool> MatchPartSteps(Move m, Move u, MoveTally tally)
    {
        EnsureSegments(u);
        tally.value += CalculateMatchPoint(u, slotPoints) + MatchSpreadJellyPoint(u);
        if (u.solution!.bomb is { } created)
        {
            var made = new Found();
            foreach (var step in CreateBombSteps(u, mixMoves, slotPoints, made))
                yield return step;
            var p3 = made.best.point;
            var a = CreateBombAddPoint(created.itemID);
            if (created.itemID == ItemID.DiscoBall)
                addDiscoPoints.TryAdd(m, a);
            tally.value += p3 + a;
            if (p3 > 0 || a > 0)
                tally.steps++;
        }
        if (u.booster is not null)
            yield break;
        var (p4, t4) = MoveBombToOtherPositionPoint(MatchedCells(u), [], mixMoves, slotPoints);
        if (p4 > 0)
        {
            AddTargets(m, t4);
            tally.value += p4;
            tally.steps++;
        }
        yield return true;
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
