/*
 * Checks whether a match may stand as the shape it was classed as. IsValidate picks an offset
 * table and an anchor by bombType, and CheckMatchValid lays each pattern from that anchor on the
 * colour matrix; one pattern filled with matching fixed chips rejects the shape. The tables expect
 * the leftmost cell of a row, the bottom cell of a column or the lower-left cell of a square, so
 * the lines, contents and bombType must be filled first.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// A shape stands only when no fixed chip of its colour beside it would turn it into a bigger shape. The tables are
// kept exactly as tuned, the repeated column of the row-of-four table included.
public sealed partial class GSolution
{
    /// <summary>
    /// Offsets count from the leftmost of three cells, which lie at x 0 to 2. The single offsets
    /// make a line of four; a pair makes either a square, such as (0, 1) with (1, 1), or a crossing
    /// column of three, such as (0, 1) with (0, 2).
    /// </summary>
    public static readonly int2[][] CheckMatchNgang = Patterns(
        [(-1, 0)],
        [(3, 0)],
        [(0, 1), (0, 2)],
        [(0, 1), (1, 1)],
        [(0, 1), (0, -1)],
        [(0, -1), (0, -2)],
        [(0, -1), (1, -1)],
        [(1, 1), (1, 2)],
        [(1, 1), (1, -1)],
        [(1, 1), (2, 1)],
        [(1, -1), (1, -2)],
        [(1, -1), (2, -1)],
        [(2, 1), (2, 2)],
        [(2, 1), (2, -1)],
        [(2, -1), (2, -2)]
    );

    public static readonly int2[][] CheckMatchDoc = Patterns(
        [(0, -1)],
        [(0, 3)],
        [(-1, 0), (-2, 0)],
        [(-1, 0), (1, 0)],
        [(-1, 0), (-1, 1)],
        [(1, 0), (2, 0)],
        [(1, 0), (1, 1)],
        [(-1, 1), (-2, 1)],
        [(-1, 1), (1, 1)],
        [(-1, 1), (-1, 2)],
        [(1, 1), (2, 1)],
        [(1, 1), (1, 2)],
        [(-1, 2), (-2, 2)],
        [(-1, 2), (1, 2)],
        [(1, 2), (2, 2)]
    );

    /// <summary>
    /// The row itself takes x 0 to 3. Pairs that would only add a square, such as (0, 1) with (1,
    /// 1), have no entry, as a square ranks below a line of four in combinationTypes.
    /// </summary>
    public static readonly int2[][] CheckRocketNgang = Patterns(
        [(-1, 0)],
        [(4, 0)],
        [(0, 1), (0, 2)],
        [(0, 1), (0, -1)],
        [(0, -1), (0, -2)],
        [(1, 1), (1, 2)],
        [(1, 1), (1, -1)],
        [(1, -1), (1, -2)],
        [(2, 1), (2, 2)],
        [(2, 1), (2, -1)],
        [(2, -1), (2, -2)],
        [(2, 1), (2, 2)],
        [(2, 1), (2, -1)],
        [(2, -1), (2, -2)],
        [(3, 1), (3, 2)],
        [(3, 1), (3, -1)],
        [(3, -1), (3, -2)]
    );

    public static readonly int2[][] CheckRocketDoc = Patterns(
        [(0, -1)],
        [(0, 4)],
        [(-1, 0), (-2, 0)],
        [(-1, 0), (1, 0)],
        [(1, 0), (2, 0)],
        [(-1, 1), (-2, 1)],
        [(-1, 1), (1, 1)],
        [(1, 1), (2, 1)],
        [(-1, 2), (-2, 2)],
        [(-1, 2), (1, 2)],
        [(1, 2), (2, 2)],
        [(1, 3), (2, 3)],
        [(1, 3), (-1, 3)],
        [(-1, 3), (-2, 3)]
    );

    /// <summary>
    /// The square takes 0 to 1 on both axes. Each pair stretches one side to a line of four; a
    /// single chip would only make three in line, so there are no single offsets.
    /// </summary>
    public static readonly int2[][] CheckFlyer = Patterns(
        [(-1, 0), (2, 0)],
        [(-1, 1), (2, 1)],
        [(0, -1), (0, 2)],
        [(1, -1), (1, 2)],
        [(0, 2), (0, 3)],
        [(1, 2), (1, 3)],
        [(2, 1), (3, 1)],
        [(2, 0), (3, 0)],
        [(0, -1), (0, -2)],
        [(1, -1), (1, -2)],
        [(-1, 0), (-2, 0)],
        [(-1, 1), (-2, 1)]
    );

    internal static int2[][] Patterns(params (int x, int y)[][] rows) =>
        [.. rows.Select(r => r.Select(o => int2.Get(o.x, o.y)).ToArray())];

    /// <summary>Whether the shape stands as it is, without neighbouring fixed chips making it bigger.</summary>
    public bool IsValidate() =>
        bombType switch
        {
            BoosterKind.Match3 => IsValidMatch3(),
            BoosterKind.Square => CheckMatchValid(matrixColor, slotColor, SquareAnchor(), CheckFlyer, false),
            BoosterKind.Horizontalx4 => CheckMatchValid(matrixColor, slotColor, ngangSlots[0], CheckRocketNgang, false),
            BoosterKind.Verticalx4 => CheckMatchValid(matrixColor, slotColor, docSlots[0], CheckRocketDoc, false),
            _ => true,
        };

    private bool IsValidMatch3()
    {
        // The tables describe exactly three cells in line, so a plain match that covers more is
        // turned down before any lookup.
        if (contentCount > 3)
            return false;
        if (ngangCount == 3)
            return CheckMatchValid(matrixColor, slotColor, ngangSlots[0], CheckMatchNgang, false);
        if (docCount == 3)
            return CheckMatchValid(matrixColor, slotColor, docSlots[0], CheckMatchDoc, false);
        return true;
    }

    /// <summary>The square's lower-left cell: the lowest cell whose right and upper neighbours are in the match.</summary>
    private int2? SquareAnchor()
    {
        int2? best = null;
        for (var i = 0; i < contentCount; i++)
        {
            var c = contents[i];
            if (!HasContent(c + int2.Right) || !HasContent(c + int2.Top))
                continue;
            // The strict comparison keeps the earlier cell of contents when two candidates share a
            // height.
            if (best is null || c.y < best.y)
                best = c;
        }
        return best;
    }

    /// <summary>False as soon as one pattern, laid from the anchor, meets only cells that extend the match.</summary>
    public bool CheckMatchValid(MatrixColor matrix, GSlotContent color, int2? anchor, int2[][] checkPos, bool isMove)
    {
        // Without an anchor there is nothing to lay the patterns from, so the shape passes.
        if (anchor is null)
            return true;
        foreach (var pattern in checkPos)
        {
            if (PatternMatches(matrix, color, anchor, pattern, isMove))
                return false;
        }
        return true;
    }

    private bool PatternMatches(MatrixColor matrix, GSlotContent color, int2 anchor, int2[] pattern, bool isMove)
    {
        foreach (var offset in pattern)
        {
            var cell = anchor + offset;
            var record = matrix[cell];
            if (record is null || !record.IsMatchWith(color))
                return false;
            // An open cell may still take another colour, so it does not enlarge the shape. With
            // isMove, the start cell and the match's own cells count as well. For a row anchored
            // at (2, 3), offset (3, 0) tests (5, 3), and a matching fixed chip there completes
            // that pattern.
            var counts = ColorCode.IsFixedMatchable(record.color) || (isMove && (cell == start || HasContent(cell)));
            if (!counts)
                return false;
        }
        return true;
    }
}
