/*
 * Picks the matches for one step from the candidates, rewriting the caller's list in place.
 * Candidates are shrunk, merged and sorted by Classify into groups kept in the shared scratch
 * state B; the must-match group is taken whole. A random quota is then topped up from the
 * breakable group, then from the unbreakable one. Prioritised parks matches of an unwanted
 * direction in B.cacheSolutions and returns to them only if the quota is still open.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public static partial class MatchThreeSwapSGHelper
{
    /// <summary>The choice for the some-free-matches routine; rewrites the list and the two carried values.</summary>
    public static void SmallerSolutions2(
        MatrixColor matrix,
        List<GSolution> solutions,
        ref int lastNgangMatch,
        ref bool mustBreakable,
        int maxMatch3,
        bool prioritizeNgang,
        bool prioritizeDoc,
        bool destroyDominateColor
    )
    {
        for (var i = 0; i < solutions.Count; i++)
            solutions[i] = solutions[i].ToSmallestSolution();
        MergeSameContentSolutions(solutions);
        solutions.RemoveAll(s => !s.IsMustMatch() && s.bombType > BoosterKind.Square);
        Classify(solutions, null, cache: false);
        solutions.Clear();
        for (var i = 0; i < B.mustMatchSolutionCount; i++)
            solutions.Add(B.mustMatchSolutions[i]);
        // Must matches count against the quota: a draw of 2 with 3 of them gives -1, so nothing is
        // added and none is dropped.
        var wanted = Utils.RandomInt(1, Math.Max(maxMatch3, 1) + 1) - solutions.Count;
        B.cacheSolutionCount = 0;
        if (wanted > 0 && B.breakableSolutionCount + B.noBreakableSolutionCount > 0)
        {
            if (destroyDominateColor)
                SortBreakableByColor(matrix);
            var order = new Prioritised(prioritizeNgang, prioritizeDoc, lastNgangMatch);
            var done =
                order.Take(B.breakableSolutions, B.breakableSolutionCount, solutions, ref wanted)
                || order.Take(B.noBreakableSolutions, B.noBreakableSolutionCount, solutions, ref wanted);
            if (!done)
                order.TakeDeferred(solutions, ref wanted);
        }
        if (solutions.Count == 0)
            return;
        // A choice with no must-match or breakable member is tolerated once: the first sets
        // mustBreakable, and the next, finding it set, empties the list and leaves lastNgangMatch
        // as it was.
        if (!solutions.Any(s => s.IsMustMatch() || s.IsBreakable()))
        {
            if (mustBreakable)
            {
                solutions.Clear();
                return;
            }
            mustBreakable = true;
        }
        lastNgangMatch = solutions[0].docCount <= 1 ? solutions[0].start.y : -1;
    }

    /// <summary>Adds candidates in order, preferring lines of the wanted direction and deferring the others.</summary>
    private readonly record struct Prioritised(bool ngang, bool doc, int lastNgangMatch)
    {
        public bool Take(GSolution[] from, int count, List<GSolution> solutions, ref int wanted)
        {
            for (var i = 0; i < count && wanted >= 1; i++)
            {
                var s = from[i];
                if (CrossesChosen(solutions, s))
                    continue;
                // With neither flag set everything passes; with both, either direction is enough.
                // With doc alone, a match with docCount 1 is deferred.
                if ((ngang || doc) && !(ngang && s.ngangCount > 1) && !(doc && s.docCount >= 2))
                {
                    Push(ref B.cacheSolutions, ref B.cacheSolutionCount, s);
                    continue;
                }
                if (Add(solutions, s, ref wanted))
                    return true;
            }
            return false;
        }

        public void TakeDeferred(List<GSolution> solutions, ref int wanted)
        {
            for (var i = 0; i < B.cacheSolutionCount && wanted >= 1; i++)
            {
                var s = B.cacheSolutions[i];
                // Crossing is tested again because matches added since the deferral may now share
                // cells with this one.
                if (CrossesChosen(solutions, s) || (doc && s.start.y == lastNgangMatch))
                    continue;
                if (Add(solutions, s, ref wanted))
                    return;
            }
        }

        /// <summary>
        /// Filling the last place returns true and leaves wanted at 1, so callers must stop on the
        /// result, not on the counter.
        /// </summary>
        private static bool Add(List<GSolution> solutions, GSolution s, ref int wanted)
        {
            solutions.Add(s);
            if (wanted == 1)
                return true;
            wanted--;
            return false;
        }
    }
}
