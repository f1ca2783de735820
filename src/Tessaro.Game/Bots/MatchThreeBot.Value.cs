using Tessaro.Generator;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private const int CreateBonusBase = 100;
    private const int MaxStep = 3;

    /// <summary>Values one legal move with a look ahead of one fall, and records its value, steps and targets.</summary>
    private void ValueMove(Move m) => ScoreMove(m, LookAhead(m));

    /// <summary>
    /// The first half of valuing a move: what the fall after it makes (the look-ahead moves) and the booster moves it
    /// opens. The prediction's records stay valid until the valuing's end.
    /// </summary>
    private Ahead LookAhead(Move m)
    {
        var ahead = new Ahead([], []);
        foreach (var _ in LookAheadSteps(m, ahead)) { }
        return ahead;
    }

    /// <summary>
    /// The look-ahead of <see cref="LookAhead"/> in steps, each of about half a prediction: it pauses between the
    /// halves of every prediction and after each, in the order the look-ahead makes them, so that its draws and
    /// records come out the same however it is stepped.
    /// </summary>
    private IEnumerable<bool> LookAheadSteps(Move m, Ahead ahead)
    {
        curMove = m;
        if (m.solution is not null && m.booster is null)
        {
            foreach (var step in MatchLookAhead(m, ahead))
                yield return step;
        }
        if (m.booster is { } booster && !IsKind(booster, ItemID.GrayBomb) && !IsKind(booster, ItemID.DiscoBall))
        {
            foreach (var step in BoosterLookAhead(m, ahead.lookAhead))
                yield return step;
        }
        if (m.boosterMix is { } mix && !HoldsDisco(mix) && !HoldsKind(mix, ItemID.GrayBomb))
        {
            foreach (var step in MixLookAhead(m, mix, ahead.lookAhead))
                yield return step;
        }
    }

    /// <summary>What a move's look-ahead found: the moves to value in its place and the follow-up booster moves.</summary>
    private sealed class Ahead(List<Move> lookAhead, List<GMove> followUps)
    {
        public readonly List<Move> lookAhead = lookAhead;
        public List<GMove> followUps = followUps;
    }

    /// <summary>The second half: the move's value, steps and targets from its look-ahead.</summary>
    private void ScoreMove(Move m, Ahead ahead)
    {
        foreach (var _ in ScoreSteps(m, ahead)) { }
    }

    /// <summary>
    /// <see cref="ScoreMove"/> in steps, a candidate's special fired or made at one place each: a move that makes a
    /// flyer, say, fires it where it lands and at each free slot beside it, each firing as dear as a prediction. The
    /// steps come in the order of scoring at once, so the draws and the value are the same however it is stepped.
    /// </summary>
    private IEnumerable<bool> ScoreSteps(Move m, Ahead ahead)
    {
        curMove = m;
        var (lookAhead, followUps) = (ahead.lookAhead, ahead.followUps);
        var (value, baseStep) = FollowUpValue(m, followUps);
        var tally = new MoveTally { value = value };
        var candidates = lookAhead.Count > 0 ? lookAhead : [m];
        var steps = baseStep;
        foreach (var u in candidates)
        {
            foreach (var step in CandidateSteps(m, u, baseStep, tally))
                yield return step;
            steps = Math.Max(steps, Math.Min(Math.Max(tally.steps, baseStep), baseStep + 1));
        }
        movePointDic[m] = tally.value;
        moveStepDic[m] = Math.Min(steps, MaxStep);
    }

    /// <summary>Makes a prediction's first half, pauses, and makes its second; the pause is a step's end.</summary>
    private static IEnumerable<bool> InHalves(MatchThreeSwapSmartGenerator.Prediction prediction)
    {
        prediction.MakeMove();
        yield return true;
        prediction.Fall();
    }

    private IEnumerable<bool> MatchLookAhead(Move m, Ahead ahead)
    {
        var solution = m.solution!;
        matchContentCount[m].Add(solution.contentCount);
        matchColor[m].Add(solution.color);
        var same = MatchThreeSwapRule.curMoves.Where(x => x.from == m.from && x.to == m.to).ToList();
        var prediction = MatchThreeSwapSmartGenerator.Predict(same);
        foreach (var step in InHalves(prediction))
            yield return step;
        var (predicted, followUps) = (prediction.solutions, prediction.moves);
        ahead.followUps = followUps;
        if (predicted.Count == 0)
            yield break;
        var v = new Move
        {
            from = m.from,
            to = m.to,
            solution = BotSolutions.CopyOf(solution),
        };
        matchContentCount[v] = [solution.contentCount];
        matchColor[v] = [solution.color];
        foreach (var x in predicted)
        {
            var s = x.ToSolution();
            if (s.bombType > v.solution.bombType)
            {
                v.solution.bombType = s.bombType;
                v.solution.bomb = s.bomb;
                v.solution.bombSlot = s.bombSlot;
            }
            AppendSegment(v, s, x.matchColor);
        }
        ahead.lookAhead.Add(v);
    }

    private IEnumerable<bool> BoosterLookAhead(Move m, List<Move> lookAhead)
    {
        var f = new Move
        {
            from = m.from,
            to = m.to ?? m.from,
            solution = BotSolutions.Empty(),
        };
        if (!FillBlastCells(f, BoosterChainWithoutFlyers(m), skipIngredients: true))
            yield break;
        var prediction = MatchThreeSwapSmartGenerator.Predict([f]);
        foreach (var step in InHalves(prediction))
            yield return step;
        var predicted = prediction.solutions;
        if (predicted.Count == 0)
            yield break;
        var v = new Move
        {
            from = m.from,
            to = m.to,
            booster = m.booster,
            activeBoosterPos = m.activeBoosterPos,
            solution = m.solution is null ? null : BotSolutions.CopyOf(m.solution),
        };
        matchContentCount[v] = m.solution is null ? [] : [m.solution.contentCount];
        matchColor[v] = m.solution is null ? [] : [m.solution.color];
        foreach (var x in predicted)
            MergePredicted(v, x);
        lookAhead.Add(v);
    }

    /// <summary>What the fall after a mix of rockets and flyers makes by itself, each match a candidate of its own.</summary>
    private IEnumerable<bool> MixLookAhead(Move m, BombMix mix, List<Move> lookAhead)
    {
        var f = new Move
        {
            from = m.from,
            to = m.to ?? m.from,
            solution = BotSolutions.Empty(),
        };
        var at = Slot.allActive[f.to]!;
        var chain = ComboDestroyChainSlots(MixTemplate(mix), ChipAt(m.from)!, at.chip!, at);
        if (!FillBlastCells(f, chain, skipIngredients: false))
            yield break;
        var prediction = MatchThreeSwapSmartGenerator.Predict([f]);
        foreach (var step in InHalves(prediction))
            yield return step;
        foreach (var x in prediction.solutions)
        {
            var s = x.ToSolution();
            var v = new Move
            {
                from = m.from,
                to = m.to,
                booster = m.booster,
                activeBoosterPos = m.activeBoosterPos,
                boosterMix = m.boosterMix,
                solution = BotSolutions.CopyOf(s),
            };
            matchContentCount[v] = [s.contentCount];
            matchColor[v] = [x.matchColor];
            BotSolutions.AppendCells(v.solution, f.solution!);
            lookAhead.Add(v);
        }
    }

    private void MergePredicted(Move v, GSolution x)
    {
        var s = x.ToSolution();
        if (v.solution is null)
        {
            v.solution = BotSolutions.CopyOf(s);
        }
        else
        {
            BotSolutions.AppendCells(v.solution, s);
            if (s.bombType > v.solution.bombType)
            {
                v.solution.bombType = s.bombType;
                v.solution.bomb = s.bomb;
            }
        }
        matchContentCount[v].Add(s.contentCount);
        matchColor[v].Add(x.matchColor);
    }

    private void AppendSegment(Move v, MatchThreeSwapRule.Solution s, ItemColor color)
    {
        BotSolutions.AppendCells(v.solution!, s);
        matchContentCount[v].Add(s.contentCount);
        matchColor[v].Add(color);
    }

    private List<Slot> BoosterChainWithoutFlyers(Move m)
    {
        var byFlyer = new List<Slot>();
        var chain = BombDestroyChainSlots(m.booster!, ActiveBoosterSlot(m), [], byFlyer);
        chain.RemoveAll(byFlyer.Contains);
        return chain;
    }

    /// <summary>Puts the cells that a blast clears into the move; false when the blast reaches a disco ball.</summary>
    private static bool FillBlastCells(Move f, List<Slot> chain, bool skipIngredients)
    {
        foreach (var slot in chain)
        {
            var top = slot.GetTopContent();
            if (top is null or IProtectModifier || top.layer > 1 || top.neverDestroy)
                continue;
            if (skipIngredients && top.ingredient)
                continue;
            if (IsKind(top, ItemID.DiscoBall))
                return false;
            if (!BotSolutions.AppendCell(f.solution!, slot.position, top))
                break;
        }
        return true;
    }

    private (int value, int baseStep) FollowUpValue(Move m, List<GMove> followUps)
    {
        var value = 0;
        var baseStep = 1;
        foreach (var g in followUps)
        {
            for (var i = 0; i < g.solutionCount; i++)
            {
                var kind = MatchThreeSwapRule.CombinationTypeToItemID[g.solutions[i].bombType];
                var bonus = CreateBombAddPoint(kind);
                if (bonus < 1)
                    continue;
                value += bonus - CreateBonusBase;
                baseStep = 2;
                if (kind == ItemID.DiscoBall)
                    addDiscoPoints.TryAdd(m, bonus - CreateBonusBase);
            }
        }
        return (value, baseStep);
    }
}
