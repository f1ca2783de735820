/*
 * Predicts whether two boosters become neighbours by playing the board forward on a clone.
 * IsMultiBoosterMixable settles the clone, then matches and settles in rounds until nothing
 * matches and the two positions can be compared. If they are apart, MixAfterOneMove goes through
 * the possible moves and uses ClearedCells and Landing to work out where both would end up. A yes
 * changes the matrix passed in through ApplyClone, so callers must expect new colours there.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// Will two booster cells stand side by side, once the board settles by itself or after one move the player could
// make next? The test plays on a copy; when it says yes, the colours it planned are written into the matrix tested,
// so the board that falls in is the board that was tested.
public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>
    /// Upper bound on the match-and-settle rounds. If the fifth round still matched something, the
    /// check goes on to the single-move test with the board as it then stands.
    /// </summary>
    private const int MixCascadePasses = 5;

    /// <summary>The generator's own move buffer, apart from the one a caller may be iterating.</summary>
    public static GMove[] FindMovesAlllMoves => MatchThreeSwapSGHelper.B.generatorMoves;

    /// <summary>
    /// Judges the first two contents of the list; a missing one, or one without a position, gives
    /// false. Boosters more than one column apart are refused before any cloning: columns 3 and 5
    /// fail, 3 and 4 go on.
    /// </summary>
    public static bool IsMultiBoosterMixable(
        SmartGeneratorTask task,
        MatrixColor matrixColor,
        List<GSlotContent> boosterContents
    )
    {
        if (
            boosterContents.Count < 2
            || boosterContents[0].position is not { } pa
            || boosterContents[1].position is not { } pb
        )
            return false;
        if (Math.Abs(pa.x - pb.x) > 1)
            return false;
        var test = matrixColor.Clone();
        // Held as objects, not as cells, because the falls below move them and their position then
        // tells where they ended.
        var a = test[pa]!;
        var b = test[pb]!;
        test.Gravity(null, MaxGravityStep, false);
        for (var pass = 0; pass < MixCascadePasses; pass++)
        {
            var solutions = MatchThreeSwapSGHelper.FindAllSolutions(test, true);
            MatchThreeSwapSGHelper.SmallerSolutions(test, solutions, null, BoosterKind.Match3, 1, -1, false);
            if (solutions.Count == 0)
            {
                if (!Neighbours(a.position, b.position))
                    break;
                matrixColor.ApplyClone();
                return true;
            }
            MatchThreeSwapSGHelper.MatchSolutions(test, null, -1, solutions, null, null, -1, false);
            test.Gravity(null, MaxGravityStep, false);
        }
        return MixAfterOneMove(matrixColor, test, a, b);
    }

    private static bool Neighbours(int2? a, int2? b) => a is not null && b is not null && a.FourSideDistanceTo(b) == 1;

    private static bool MixAfterOneMove(MatrixColor tested, MatrixColor test, GSlotContent a, GSlotContent b)
    {
        var (moves, n) = MatchThreeSwapSGHelper.FindMoves(
            test,
            BoosterKind.Match3,
            FindMovesAlllMoves,
            out _,
            true,
            true,
            false,
            false,
            false,
            null
        );
        var all = moves[..n].ToList();
        var (flyers, f) = MatchThreeSwapSGHelper.FindFlyerMoves(test);
        all.AddRange(flyers[..f]);
        foreach (var move in all)
        {
            var cleared = ClearedCells(move);
            if (cleared is null || a.position is null || b.position is null)
                continue;
            // A Square move that clears one of the two boosters would use up what is to be mixed.
            if (
                move.swapBooster == BoosterKind.Square
                && (cleared.Contains(a.position) || cleared.Contains(b.position))
            )
                continue;
            if (!Neighbours(Landing(a.position, cleared), Landing(b.position, cleared)))
                continue;
            if (move.swapBooster != BoosterKind.Square)
            {
                test.SwapSlotColor(move.from!, move.to!);
                var own = move.solutions[..move.solutionCount].ToList();
                MatchThreeSwapSGHelper.MatchSolutions(test, null, -1, own, [.. own], move, -1, false);
            }
            tested.ApplyClone();
            return true;
        }
        return false;
    }

    private static HashSet<int2>? ClearedCells(GMove move)
    {
        // Membership goes by object identity, so an equal int2 built anew would not be found; look
        // cells up with the board's own instances.
        var cells = new HashSet<int2>(ReferenceEqualityComparer.Instance);
        if (move.swapBooster == BoosterKind.Square)
        {
            if (move.to is null)
                return null;
            cells.Add(move.to);
            foreach (var near in Slot.allActive[move.to]?.nearStraightSlot ?? [])
                cells.Add(near.position);
            return cells;
        }
        for (var i = 0; i < move.solutionCount; i++)
        {
            var s = move.solutions[i];
            for (var k = 0; k < s.contentCount; k++)
            {
                // A match that makes a booster leaves it in bombSlot, so that cell does not empty:
                // of four contents, three are cleared. A plain match clears its whole content.
                if (s.bombType == BoosterKind.Match3 || s.contents[k] != s.bombSlot)
                    cells.Add(s.contents[k]);
            }
        }
        return cells;
    }

    /// <summary>Where a content lands when the cleared cells below it on its falling path empty.</summary>
    private static int2 Landing(int2 at, HashSet<int2> cleared)
    {
        var after = Slot.allActive[at]?.fallingSequenceAfterThis;
        if (after is null)
            return at;
        // Each cleared cell on the path lets the content go one place further. With path A, B, C
        // and A and C cleared, n is 2 and it lands on after[1], which is B.
        var n = after.Count(s => cleared.Contains(s.position));
        return n > 0 && n - 1 < after.Count ? after[n - 1].position : at;
    }
}
