using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// Which of a step's matches happen: those certain on the board, the task's targets, and a few plain matches that
// keep the board moving without making boosters nobody asked for.
public static partial class MatchThreeSwapSGHelper
{
    /// <summary>The choice for the booster, mix and colour routines; rewrites the list in place.</summary>
    public static void SmallerSolutions(
        MatrixColor matrix,
        List<GSolution> solutions,
        List<GSolution>? foundSolutions,
        BoosterKind targetType,
        int maxMatch3,
        int lastNgang,
        bool isRepeating
    )
    {
        if (foundSolutions is not null)
            RemoveFound(solutions, foundSolutions);
        Shrink(solutions);
        solutions.RemoveAll(s => !s.IsMustMatch() && s.bombType != BoosterKind.Match3);
        B.cacheSolutionCount = 0;
        Classify(solutions, foundSolutions, cache: true);
        solutions.Clear();
        for (var i = 0; i < B.mustMatchSolutionCount; i++)
            solutions.Add(B.mustMatchSolutions[i]);
        if (foundSolutions is { Count: > 0 })
        {
            solutions.AddRange(foundSolutions);
            return;
        }
        var remaining = maxMatch3 - solutions.Count;
        if (!AddBestPair(solutions, targetType, ref remaining) && remaining >= 1)
            Fill(solutions, ref remaining, isRepeating, lastNgang);
        if (!solutions.Any(s => s.IsMustMatch() || s.IsBreakable()))
            solutions.Clear();
    }

    // Apart from the choice, so that a choice without found records makes no closure: the search chooses in every step.
    private static void RemoveFound(List<GSolution> solutions, List<GSolution> found) =>
        solutions.RemoveAll(found.Contains);

    private static void Shrink(List<GSolution> solutions)
    {
        MergeSameContentSolutions(solutions);
        for (var i = 0; i < solutions.Count; i++)
            solutions[i] = solutions[i].ToSmallestSolution();
        MergeSameContentSolutions(solutions);
    }

    private static void Classify(List<GSolution> solutions, List<GSolution>? found, bool cache)
    {
        B.mustMatchSolutionCount = B.breakableSolutionCount = B.noBreakableSolutionCount = 0;
        foreach (var s in solutions)
        {
            if (cache)
                Push(ref B.cacheSolutions, ref B.cacheSolutionCount, s);
            if (s.IsMustMatch())
            {
                if (found is null || !CrossesAny(found, s))
                    Push(ref B.mustMatchSolutions, ref B.mustMatchSolutionCount, s);
            }
            else if (s.IsBreakable())
                Push(ref B.breakableSolutions, ref B.breakableSolutionCount, s);
            else
                Push(ref B.noBreakableSolutions, ref B.noBreakableSolutionCount, s);
        }
    }

    /// <summary>Adds the pair that empties the board best for the wanted kind; true when the choice is complete.</summary>
    private static bool AddBestPair(List<GSolution> solutions, BoosterKind targetType, ref int remaining)
    {
        var (ngang, doc, chong) = Metrics(targetType);
        var best = GSolution.ERROR_POINT;
        GSolution? first = null;
        GSolution? second = null;
        for (var i = 0; i < B.cacheSolutionCount; i++)
        for (var j = i + 1; j < B.cacheSolutionCount; j++)
        {
            var a = B.cacheSolutions[i];
            var b = B.cacheSolutions[j];
            if (CrossesChosen(solutions, a) || CrossesChosen(solutions, b))
                continue;
            var score = BestScore(a, b, ngang, doc, chong, best);
            if (score <= best)
                continue;
            best = score;
            (first, second) = (a, b);
        }
        if (first is null)
            return remaining < 1;
        if (remaining < 1)
            return true;
        if (!solutions.Contains(first))
        {
            solutions.Add(first);
            if (remaining < 2)
                return true;
            remaining--;
        }
        if (!solutions.Contains(second!))
        {
            solutions.Add(second!);
            remaining--;
        }
        return remaining < 1;
    }

    // The pair's best score by the wanted metrics, and no less than the best so far. The loops over every pair of
    // a step's matches ask for it, so it is worked out in place rather than drawn from a sequence made per pair.
    private static int BestScore(GSolution a, GSolution b, bool ngang, bool doc, bool chong, int floor)
    {
        var score = floor;
        if (ngang)
            score = Math.Max(score, a.IsTangNgang(b));
        if (doc)
            score = Math.Max(score, a.IsTangDoc(b));
        if (chong)
            score = Math.Max(score, a.IsChongNhau(b));
        return score;
    }

    private static (bool ngang, bool doc, bool chong) Metrics(BoosterKind t) =>
        (
            t is BoosterKind.Match3 or BoosterKind.Horizontalx4 or BoosterKind.Horizontalx5 or BoosterKind.Verticalx5,
            t is BoosterKind.Match3 or BoosterKind.Verticalx4 or BoosterKind.Horizontalx5 or BoosterKind.Verticalx5,
            t is BoosterKind.Square or BoosterKind.Cross
        );

    private static bool CrossesChosen(List<GSolution> chosen, GSolution s)
    {
        foreach (var c in chosen)
        {
            if (!ReferenceEquals(c, s) && c.IsCrossContents(s))
                return true;
        }
        return false;
    }

    private static bool CrossesAny(List<GSolution> found, GSolution s)
    {
        foreach (var f in found)
        {
            if (f.IsCrossContents(s))
                return true;
        }
        return false;
    }

    private static void Fill(List<GSolution> solutions, ref int remaining, bool isRepeating, int lastNgang)
    {
        if (FillFrom(B.breakableSolutions, B.breakableSolutionCount, solutions, ref remaining, isRepeating, lastNgang))
            return;
        FillFrom(B.noBreakableSolutions, B.noBreakableSolutionCount, solutions, ref remaining, isRepeating, lastNgang);
    }

    private static bool FillFrom(
        GSolution[] from,
        int count,
        List<GSolution> solutions,
        ref int remaining,
        bool isRepeating,
        int lastNgang
    )
    {
        for (var i = 0; i < count && remaining >= 1; i++)
        {
            var s = from[i];
            // A match of the chosen pair is among the candidates too: taken twice, masking would drop it altogether.
            if (solutions.Contains(s) || CrossesChosen(solutions, s))
                continue;
            if (isRepeating && s.ngangCount >= 2 && s.start.y == lastNgang)
                continue;
            solutions.Add(s);
            if (remaining == 1)
                return true;
            remaining--;
        }
        return false;
    }
}
