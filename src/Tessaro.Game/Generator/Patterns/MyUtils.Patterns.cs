namespace Tessaro.GameCore;

// The colour configurations around one anchor cell that the smart generator's bakes steer away from. The order of the
// offsets inside a pattern matters to the readers (the last offset decides), so the rows are kept exactly as tuned,
// duplicates and lopsided rows included: they set how hard a board plays.
public static partial class MyUtils
{
    // The tables live in their own class so they are built on first use: the side tables of this class are part of
    // the grid offsets' own set-up, and the patterns need those offsets ready.
    public static List<List<int2>> noBoosterStraightMatchs => PatternTables.noBoosterStraightMatchs;

    public static List<List<int2>> noBoosterStraightMatchsNew => PatternTables.noBoosterStraightMatchsNew;

    public static List<List<int2>> noBoosterStraightMatchsEasy => PatternTables.noBoosterStraightMatchsEasy;

    public static List<List<int2>> straightMatchs => PatternTables.straightMatchs;

    public static List<Pair<List<int2>>> freematchable => PatternTables.freematchable;

    public static List<int2> nearMatchs => PatternTables.nearMatchs;

    public static List<int2> nearMatchs2 => PatternTables.nearMatchs2;

    public static int2[][] squareParterns => PatternTables.squareParterns;

    public static List<List<int2>> noBoosterStraightMatchsPull => PatternTables.noBoosterStraightMatchsPull;

    public static List<List<int2>> noBoosterStraightMatchsNoDisco => PatternTables.noBoosterStraightMatchsNoDisco;

    public static List<List<int2>> noBoosterDiscoBomb => PatternTables.noBoosterDiscoBomb;

    public static List<List<int2>> noBoosterDisco => PatternTables.noBoosterDisco;

    public static List<List<int2>> noBoosterBomb => PatternTables.noBoosterBomb;

    public static List<List<int2>> noBoosterRocket => PatternTables.noBoosterRocket;

    public static List<List<int2>> noBoosterFlyer => PatternTables.noBoosterFlyer;

    public static List<List<int2>> noBoosterFlyerDisco => PatternTables.noBoosterFlyerDisco;

    public static List<List<int2>> noBoosterNothing => PatternTables.noBoosterNothing;

    public static List<int2> nearMatchs3 => PatternTables.nearMatchs3;

    public static List<int2> nearMatchs4 => PatternTables.nearMatchs4;

    private static class PatternTables
    {
        /// <summary>Lines, squares and one-move lines of four around the anchor: every shape that makes a special chip.</summary>
        internal static readonly List<List<int2>> noBoosterStraightMatchs = Patterns(
            [(0, 1), (0, 2)],
            [(1, 0), (2, 0)],
            [(0, -1), (0, -2)],
            [(-1, 0), (-2, 0)],
            [(-1, 0), (1, 0)],
            [(0, 1), (0, -1)],
            [(1, 0), (0, 1), (1, 1)],
            [(-1, 0), (0, 1), (-1, 1)],
            [(1, 0), (0, -1), (1, -1)],
            [(-1, 0), (0, -1), (-1, -1)],
            [(2, 0), (1, 1), (1, -1)],
            [(-2, 0), (-1, 1), (-1, -1)],
            [(0, -2), (-1, -1), (1, -1)],
            [(1, -1), (2, 0), (3, 0)],
            [(-1, 1), (1, 1), (2, 1)],
            [(-2, 0), (-1, -1), (1, 0)],
            [(-3, 0), (-2, -1), (-1, 0)],
            [(1, 1), (2, 0), (3, 0)],
            [(-1, -1), (1, -1), (2, -1)],
            [(-2, 0), (-1, 1), (1, 0)],
            [(-3, 0), (-2, 1), (-1, 0)],
            [(1, 0), (2, -1), (3, 0)],
            [(-1, 0), (1, -1), (2, 0)],
            [(-2, 1), (-1, 1), (1, 1)],
            [(-3, 0), (-2, 0), (-1, -1)],
            [(1, 0), (2, 1), (3, 0)],
            [(-1, 0), (1, 1), (2, 0)],
            [(-2, -1), (-1, -1), (1, -1)],
            [(-3, 0), (-2, 0), (-1, 1)],
            [(-1, -1), (0, -2), (0, -3)],
            [(1, 1), (1, -1), (1, -2)],
            [(0, 2), (-1, 1), (0, -1)],
            [(0, 3), (-1, 2), (0, 1)],
            [(1, -1), (0, -2), (0, -3)],
            [(-1, 1), (-1, -1), (-1, -2)],
            [(0, 2), (1, 1), (0, -1)],
            [(0, 3), (1, 2), (0, 1)],
            [(0, -1), (-1, -2), (0, -3)],
            [(0, 1), (-1, -1), (0, -2)],
            [(1, 2), (1, 1), (1, -1)],
            [(0, 3), (0, 2), (-1, 1)],
            [(0, -1), (1, -2), (0, -3)],
            [(0, 1), (1, -1), (0, -2)],
            [(-1, 2), (-1, 1), (-1, -1)],
            [(0, 3), (0, 2), (1, 1)]
        );

        /// <summary>Shapes of five and six that one chip completes; the lighter list of most experience types.</summary>
        internal static readonly List<List<int2>> noBoosterStraightMatchsNew = Patterns(
            [(1, 2), (1, 1), (2, 0)],
            [(-1, -2), (0, -1), (1, -2)],
            [(-2, 0), (-1, 2), (-1, 1)],
            [(1, -1), (1, -2), (2, 0)],
            [(-1, 1), (0, -1), (1, 1)],
            [(-2, 0), (-1, -1), (-1, -2)],
            [(0, -2), (1, -1), (2, -1)],
            [(-1, 1), (-1, -1), (1, 0)],
            [(-2, 1), (-2, -1), (-1, 0)],
            [(1, 0), (2, 1), (2, -1)],
            [(-1, 0), (1, 1), (1, -1)],
            [(-2, -1), (-1, -1), (0, -2)],
            [(1, 0), (2, 2), (2, 1), (3, 0)],
            [(-3, 0), (-2, 2), (-2, 1), (-1, 0)],
            [(1, 0), (2, -1), (2, -2), (3, 0)],
            [(-1, -1), (0, -2), (0, -3), (1, -1)],
            [(-3, 0), (-2, -1), (-2, -2), (-1, 0)],
            [(-1, 0), (0, -1), (0, -2), (1, 0)],
            [(1, 1), (1, -1), (2, 0), (3, 0)],
            [(0, -1), (0, -3), (1, -2), (2, -2)],
            [(-2, -2), (-1, -2), (0, -1), (0, -3)],
            [(-3, 0), (-2, 0), (-1, 1), (-1, -1)],
            [(1, 2), (1, 1), (1, -1), (1, -2)],
            [(-1, 2), (-1, 1), (-1, -1), (-1, -2)],
            [(0, -1), (0, -3), (0, -4)],
            [(-2, -1), (-1, -1), (1, -1), (2, -1)],
            [(-1, 0), (2, 0), (3, 0)],
            [(-3, 0), (-2, 0), (1, 0)],
            [(-4, 0), (-3, 0), (-1, 0)],
            [(-2, 1), (-1, 1), (1, 1), (2, 1)],
            [(1, 0), (3, 0), (4, 0)],
            [(-2, 0), (-1, 0), (1, 0), (2, 0)],
            [(0, -1), (0, -3)],
            [(-1, 0), (1, 0)]
        );

        /// <summary>The plain special-chip shapes plus a few easy one-move lines; the gentlest list.</summary>
        internal static readonly List<List<int2>> noBoosterStraightMatchsEasy = Patterns(
            [(0, 1), (0, 2)],
            [(1, 0), (2, 0)],
            [(0, -1), (0, -2)],
            [(-1, 0), (-2, 0)],
            [(-1, 0), (1, 0)],
            [(0, 1), (0, -1)],
            [(1, 0), (0, 1), (1, 1)],
            [(-1, 0), (0, 1), (-1, 1)],
            [(1, 0), (0, -1), (1, -1)],
            [(-1, 0), (0, -1), (-1, -1)],
            [(2, 0), (1, 1), (1, -1)],
            [(-2, 0), (-1, 1), (-1, -1)],
            [(0, -2), (-1, -1), (1, -1)],
            [(0, -3), (0, -2), (-1, -1)],
            [(0, -3), (0, -2), (1, -1)],
            [(0, -1), (0, -3), (0, -4)],
            [(-2, -1), (-1, -1)],
            [(2, -1), (1, -1)],
            [(-2, 0), (-3, 0)],
            [(2, 0), (3, 0)],
            [(1, 0), (3, 0), (4, 0)],
            [(-1, 0), (-3, 0), (-4, 0)],
            [(0, -4), (0, -3), (-1, -2), (0, -1)],
            [(0, -4), (0, -3), (1, -2), (0, -1)]
        );

        /// <summary>The lines of three and the squares through the anchor.</summary>
        internal static readonly List<List<int2>> straightMatchs = noBoosterStraightMatchs.GetRange(
            0,
            StraightMatchCount
        );

        /// <summary>Cells that must share one colour for the anchor to make a free match; the second list is unused.</summary>
        internal static readonly List<Pair<List<int2>>> freematchable =
        [
            new(Offsets((-1, 0), (1, 0)), []),
            new(Offsets((-1, 0), (-2, 0)), []),
            new(Offsets((1, 0), (2, 0)), []),
            new(Offsets((0, -1), (0, -2)), []),
        ];

        internal static readonly List<int2> nearMatchs = Offsets((1, 0), (0, -1));

        internal static readonly List<int2> nearMatchs2 = Offsets((-1, 0), (0, -1));

        /// <summary>The other three cells of the squares above-right, below-right, below-left and above-left.</summary>
        internal static readonly int2[][] squareParterns =
        [
            [int2.Top, int2.TopRight, int2.Right],
            [int2.Right, int2.BottomRight, int2.Bottom],
            [int2.Bottom, int2.BottomLeft, int2.Left],
            [int2.Left, int2.TopLeft, int2.Top],
        ];

        // Further lists of the same family that no bake reads; kept empty under their names.
        internal static readonly List<List<int2>> noBoosterStraightMatchsPull = [];
        internal static readonly List<List<int2>> noBoosterStraightMatchsNoDisco = [];
        internal static readonly List<List<int2>> noBoosterDiscoBomb = [];
        internal static readonly List<List<int2>> noBoosterDisco = [];
        internal static readonly List<List<int2>> noBoosterBomb = [];
        internal static readonly List<List<int2>> noBoosterRocket = [];
        internal static readonly List<List<int2>> noBoosterFlyer = [];
        internal static readonly List<List<int2>> noBoosterFlyerDisco = [];
        internal static readonly List<List<int2>> noBoosterNothing = [];
        internal static readonly List<int2> nearMatchs3 = [];
        internal static readonly List<int2> nearMatchs4 = [];

        internal const int StraightMatchCount = 10;

        static List<List<int2>> Patterns(params (int dx, int dy)[][] rows) => rows.Select(Offsets).ToList();

        static List<int2> Offsets(params (int dx, int dy)[] cells) => cells.Select(c => int2.Get(c.dx, c.dy)).ToList();
    }
}
