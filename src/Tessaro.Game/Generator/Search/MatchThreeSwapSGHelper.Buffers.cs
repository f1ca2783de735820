using System.Collections.Concurrent;
using Tessaro.Engine;

namespace Tessaro.Generator;

/// <summary>
/// The generator's class-wide search and colour-bake routines over shared scratch buffers. One search runs at a time,
/// on the generator's worker (or on the main thread when no search runs).
/// </summary>
public static partial class MatchThreeSwapSGHelper
{
    public const int CellCapacity = 130;
    public const int ClassCapacity = 200;
    public const int MergeCapacity = 400;
    public const int MoveCapacity = 256;
    public const int BakeCapacity = 160;
    public const int InitColorPoint = 1000000;

    // One scratch per world and thread: a search runs start to end on one thread, and games played side by side
    // each search on their own. The scratch carries state from search to search (its random stream, the order of
    // its shuffled offset lists), so a world never takes over one that another world used, or the same seed would
    // plan other colours depending on what ran on the thread before.
    private static readonly WorldLocal<ConcurrentDictionary<int, SearchScratch>> scratches = new(() => new());

    // The last scratch this thread used, and its world by number, so that a finished world can go. The searches read
    // the scratch in their innermost loops: a number compares without the weak handle a reference would need.
    [ThreadStatic]
    private static SearchScratch? cachedScratch;

    [ThreadStatic]
    private static long cachedWorldId;

    /// <summary>The scratch of the search on this thread in the running world.</summary>
    public static SearchScratch B
    {
        get
        {
            var world = WorldStatics.Current;
            if (cachedScratch is { } cached && cachedWorldId == world.Id)
                return cached;
            cachedWorldId = world.Id;
            return cachedScratch = scratches.Value.GetOrAdd(Environment.CurrentManagedThreadId, _ => new());
        }
    }

    /// <summary>Empties every search scratch of the running world of the records its last search left there.</summary>
    public static void ForgetScratchRecords()
    {
        foreach (var scratch in scratches.Value.Values)
            scratch.ForgetRecords();
    }

    public const int step1ParternCount = 3;
    public static readonly int2[] step1Partern = Offsets((2, -2), (-2, -2), (0, -2));
    public const int step2ParternCount = 3;
    public static readonly int2[] step2Partern = Offsets((0, 1), (-1, 0), (1, 0));
    public const int step1ParternCount2 = 3;
    public static readonly int2[] step1Partern2 = Offsets((0, -2), (2, -1), (-2, 0));
    public const int step2ParternCount2 = 3;
    public static readonly int2[] step2Partern2 = Offsets((1, -2), (-2, -1), (0, -1));

    /// <summary>Sizes the search mask to the level; the matrix's per-level set-up calls it.</summary>
    public static void SetupMask(int column, int row) => B.mask = new bool[Math.Max(column, 0), Math.Max(row, 0)];

    /// <summary>Appends to a buffer, growing it when full.</summary>
    public static void Push<T>(ref T[] buffer, ref int count, T item)
    {
        if (count >= buffer.Length)
            Array.Resize(ref buffer, buffer.Length * 2);
        buffer[count++] = item;
    }

    /// <summary>Makes sure a buffer can hold the given number of entries.</summary>
    public static void Reserve<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length)
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }

    internal static OrderedDictionary<int, int> ColorMap(int value)
    {
        var map = new OrderedDictionary<int, int>();
        foreach (var c in new[] { 1, 2, 4, 8, 16, 32 })
            map[c] = value;
        return map;
    }

    private static int2[] Offsets(params (int x, int y)[] offsets) => [.. offsets.Select(o => int2.Get(o.x, o.y))];

    /// <summary>Whether two kinds are one booster: the disco kinds always, the rocket kinds when direction is ignored.</summary>
    public static bool IsSame(
        MatchThreeSwapRule.Combination.Type origin,
        MatchThreeSwapRule.Combination.Type other,
        bool ignoreDirection
    )
    {
        if (origin == other)
            return true;
        if (IsDisco(origin) && IsDisco(other))
            return true;
        return ignoreDirection && IsRocket(origin) && IsRocket(other);
    }

    public static bool IsRocket(MatchThreeSwapRule.Combination.Type type) =>
        type is MatchThreeSwapRule.Combination.Type.Horizontalx4 or MatchThreeSwapRule.Combination.Type.Verticalx4;

    private static bool IsDisco(MatchThreeSwapRule.Combination.Type type) =>
        type is MatchThreeSwapRule.Combination.Type.Horizontalx5 or MatchThreeSwapRule.Combination.Type.Verticalx5;
}

/// <summary>The search's scratch buffers; each array grows when a board needs more than its starting size.</summary>
public sealed class SearchScratch
{
    private const int CellCapacity = MatchThreeSwapSGHelper.CellCapacity;
    private const int ClassCapacity = MatchThreeSwapSGHelper.ClassCapacity;
    private const int MergeCapacity = MatchThreeSwapSGHelper.MergeCapacity;
    private const int MoveCapacity = MatchThreeSwapSGHelper.MoveCapacity;
    private const int BakeCapacity = MatchThreeSwapSGHelper.BakeCapacity;
    private const int InitColorPoint = MatchThreeSwapSGHelper.InitColorPoint;

    // The buffers start at the sizes the boards were measured at and grow when a board needs more: a whole-board
    // clear of a 9 x 9 board with five colours gives more than 400 records to merge.
    public int2[] FindAllSolutionCheckPos = new int2[CellCapacity];
    public int2[] FindAllSolutionUnknowCheckPos = new int2[CellCapacity];
    public int2[] FindTargetSolutionsCheckPos = new int2[CellCapacity];
    public int2[] FindTargetSolutionsUnknowCheckPos = new int2[CellCapacity];
    public readonly int2[] liveShapeArm = new int2[GSolution.ArmCapacity];

    // The analysed cell, its four arms and the four diagonal cells of its squares.
    public readonly int2[] liveShapeCells = new int2[1 + 4 * GSolution.ArmCapacity + 4];
    public readonly int[] analizColors = new int[6];
    public int analizColorCount;
    public GSolution[] solutions = new GSolution[16];
    public GSolution[] extraBoosters = new GSolution[ClassCapacity];
    public int extraBoosterCount;
    public GSolution[] mustMatchSolutions = new GSolution[ClassCapacity];
    public int mustMatchSolutionCount;
    public GSolution[] breakableSolutions = new GSolution[ClassCapacity];
    public int breakableSolutionCount;
    public GSolution[] noBreakableSolutions = new GSolution[ClassCapacity];
    public int noBreakableSolutionCount;
    public GSolution[] cacheSolutions = new GSolution[ClassCapacity];
    public int cacheSolutionCount;
    public bool[] sameContentSolutions = new bool[MergeCapacity];
    public int sameContentSolutionCount;
    public GSolution[] copySolutions = new GSolution[MergeCapacity];
    public int copySolutionCount;
    public GSolution[] solutionBySwap = new GSolution[16];
    public int solutionBySwapCount;
    public bool[,] mask = new bool[0, 0];
    public GSolution[] cantBakeSolutions = new GSolution[100];
    public int cantBakeSolutionCount;
    public GSolution[] allNears = new GSolution[100];
    public int allNearCount;
    public readonly OrderedDictionary<int, int> colorPoints = MatchThreeSwapSGHelper.ColorMap(InitColorPoint);
    public readonly List<int> colorPointKeys = [1, 2, 4, 8, 16, 32];
    public int2[] unknowSlots = new int2[BakeCapacity];
    public int unknowSlotCount;
    public int2[] final_solutions_contents = new int2[BakeCapacity];
    public int final_solutions_contents_count;
    public GSlotContent[] unknowContents = new GSlotContent[150];
    public int unknowContentCount;
    public GSlotContent[] containColorContent = new GSlotContent[150];
    public int containColorContentCount;
    public readonly OrderedDictionary<int, int> colorCount = MatchThreeSwapSGHelper.ColorMap(0);
    public GMove[] FindMovesAlllMoves = new GMove[MoveCapacity];

    /// <summary>The matches one tried swap makes, before they move into the swap's record.</summary>
    public readonly List<GSolution> swapMatches = [];

    /// <summary>The generator's own move buffer, apart from the helper's that a caller may be iterating.</summary>
    public readonly GMove[] generatorMoves = new GMove[MoveCapacity];
    public readonly Side[] asixes = [Side.Right, Side.Top];
    public int2[] checkPosAll = new int2[CellCapacity];
    public GMove[] flyerMoves = new GMove[MoveCapacity];
    public int[] nearSolutionColor = new int[BakeCapacity];

    public readonly Random rand = LockedRandom.Seeded("SGHelper");
    public readonly int2[] allFalling = new int2[20];
    public int allFallingCount;
    public readonly int2[] newEmpty = new int2[20];
    public int newEmptyCount;
    public readonly int2[] oldEmpty = new int2[20];
    public int oldEmptyCount;
    public int2[] falledSlot = new int2[160];
    public int falledSlotCount;
    public readonly List<Pair<List<int2>>> freematchable = [.. MyUtils.freematchable];
    public readonly List<int2> nearMatchs = [.. MyUtils.nearMatchs];
    public readonly List<int2> nearMatchs2 = [.. MyUtils.nearMatchs2];
    public GSolution[] invalidSolutions = new GSolution[200];
    public int invalidSolutionCount;

    /// <summary>
    /// Lets go of the records the last search left in the buffers. Each search fills the entries it reads, so only
    /// references go; the counts, the random stream and the shuffled offsets stay as they are.
    /// </summary>
    public void ForgetRecords()
    {
        Array[] buffers =
        [
            solutions,
            extraBoosters,
            mustMatchSolutions,
            breakableSolutions,
            noBreakableSolutions,
            cacheSolutions,
            copySolutions,
            solutionBySwap,
            cantBakeSolutions,
            allNears,
            invalidSolutions,
            unknowContents,
            containColorContent,
            FindMovesAlllMoves,
            generatorMoves,
            flyerMoves,
        ];
        foreach (var buffer in buffers)
            Array.Clear(buffer);
        swapMatches.Clear();
    }
}
