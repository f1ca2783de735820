using System.Numerics;
using System.Text.RegularExpressions;

namespace Tessaro.GameCore;

/// <summary>A grid coordinate; every coordinate in -20..20 exists once, so equal cells are the same object.</summary>
/// <remarks>
/// Equality and hashing are left as identity on purpose: arithmetic is a table lookup and comparison a reference test,
/// so board code allocates nothing. A coordinate outside the table fails with an index error.
/// </remarks>
public sealed partial class int2
{
    public const int minX = -20;
    public const int maxX = 20;
    public const int minY = -20;
    public const int maxY = 20;

    const int Width = maxX - minX + 1;
    const int Height = maxY - minY + 1;

    public static readonly int2[][] int2Matrix = BuildMatrix();

    public static readonly int2 Zero = Get(0, 0);
    public static readonly int2 One = Get(1, 1);
    public static readonly int2 Right = Get(1, 0);
    public static readonly int2 RightRight = Get(2, 0);
    public static readonly int2 RightRightRight = Get(3, 0);
    public static readonly int2 RightRightRightRight = Get(4, 0);
    public static readonly int2 RightRightTop = Get(2, 1);
    public static readonly int2 RightRightTopTop = Get(2, 2);
    public static readonly int2 RightRightBottom = Get(2, -1);
    public static readonly int2 RightRightBottomBottom = Get(2, -2);
    public static readonly int2 Left = Get(-1, 0);
    public static readonly int2 LeftLeft = Get(-2, 0);
    public static readonly int2 LeftLeftLeft = Get(-3, 0);
    public static readonly int2 LeftLeftLeftLeft = Get(-4, 0);
    public static readonly int2 LeftLeftTop = Get(-2, 1);
    public static readonly int2 LeftLeftTopTop = Get(-2, 2);
    public static readonly int2 LeftLeftBottom = Get(-2, -1);
    public static readonly int2 LeftLeftBottomBottom = Get(-2, -2);
    public static readonly int2 Top = Get(0, 1);
    public static readonly int2 TopLeft = Get(-1, 1);
    public static readonly int2 TopLeftLeft = Get(-2, 1);
    public static readonly int2 TopRight = Get(1, 1);
    public static readonly int2 TopRightRight = Get(2, 1);
    public static readonly int2 TopTop = Get(0, 2);
    public static readonly int2 TopTopTop = Get(0, 3);
    public static readonly int2 TopTopTopTop = Get(0, 4);
    public static readonly int2 TopTopLeft = Get(-1, 2);
    public static readonly int2 TopTopRight = Get(1, 2);
    public static readonly int2 Bottom = Get(0, -1);
    public static readonly int2 BottomLeft = Get(-1, -1);
    public static readonly int2 BottomLeftLeft = Get(-2, -1);
    public static readonly int2 BottomRight = Get(1, -1);
    public static readonly int2 BottomRightRight = Get(2, -1);
    public static readonly int2 BottomBottom = Get(0, -2);
    public static readonly int2 BottomBottomBottom = Get(0, -3);
    public static readonly int2 BottomBottomBottomBottom = Get(0, -4);
    public static readonly int2 BottomBottomRight = Get(1, -2);
    public static readonly int2 BottomBottomLeft = Get(-1, -2);

    public static readonly Regex parser = Parser();

    public static bool isInit;

    /// <summary>The two other cells of a three-cell group around a cell: sixteen one swap from a line, then two lines.</summary>
    /// <remarks>
    /// Shared within a game and mutable: the board shuffle reorders it in place before use. Each world gets its own
    /// list, so games running side by side never reorder one another's.
    /// </remarks>
    public static List<List<int2>> Match3MovePattern => movePatterns.Value;

    static readonly Tessaro.Engine.WorldLocal<List<List<int2>>> movePatterns = new(BuildMovePatterns);

    public readonly int x;
    public readonly int y;

    static int2() => Init();

    int2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>The shared instance for (x, y).</summary>
    public static int2 Get(int x, int y) => int2Matrix[x - minX][y - minY];

    /// <summary>Makes sure the direction tables are built.</summary>
    public static void Init()
    {
        if (isInit)
            return;
        isInit = MyUtils.SideTablesBuilt;
    }

    static int2[][] BuildMatrix()
    {
        var matrix = new int2[Width][];
        for (var column = 0; column < Width; column++)
        {
            matrix[column] = new int2[Height];
            for (var row = 0; row < Height; row++)
                matrix[column][row] = new int2(column + minX, row + minY);
        }
        return matrix;
    }

    static List<List<int2>> BuildMovePatterns() =>
        [
            [Top, TopTopLeft],
            [Top, TopTopRight],
            [TopLeft, TopTop],
            [TopRight, TopTop],
            [Right, RightRightTop],
            [Right, RightRightBottom],
            [TopRight, RightRight],
            [BottomRight, RightRight],
            [Bottom, BottomBottomLeft],
            [Bottom, BottomBottomRight],
            [BottomLeft, BottomBottom],
            [BottomRight, BottomBottom],
            [Left, LeftLeftTop],
            [Left, LeftLeftBottom],
            [TopLeft, LeftLeft],
            [BottomLeft, LeftLeft],
            [Right, RightRight],
            [Top, TopTop],
        ];

    [GeneratedRegex(@"\((?<x>-?\d+)\,\s*(?<y>-?\d+)\)")]
    private static partial Regex Parser();

    public static implicit operator Vector2(int2 value) => new(value.x, value.y);

    public override string ToString() => $"({x}, {y})";
}
