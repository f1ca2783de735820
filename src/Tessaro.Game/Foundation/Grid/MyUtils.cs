using System.Numerics;

namespace Tessaro.GameCore;

/// <summary>Direction tables and conversions between sides and grid offsets.</summary>
/// <remarks>Partial: the smart generator keeps its move-pattern tables in this class as well.</remarks>
public static partial class MyUtils
{
    public const int MinStep = -7;
    public const int MaxStep = 7;

    const int SideCount = 8;
    const float Diagonal = 0.7071f;

    public static readonly Side[] allSides =
    [
        Side.Right,
        Side.TopRight,
        Side.Top,
        Side.TopLeft,
        Side.Left,
        Side.BottomLeft,
        Side.Bottom,
        Side.BottomRight,
    ];

    public static readonly Side[] straightSides = [Side.Right, Side.Top, Side.Left, Side.Bottom];

    public static readonly Side[] crossExplosionMixSides = [Side.Right, Side.Left, Side.Top, Side.Bottom];

    public static readonly Side[] slantedSides = [Side.TopRight, Side.TopLeft, Side.BottomLeft, Side.BottomRight];

    /// <summary>The offset of each side, indexed by side + 1 so that Center comes first.</summary>
    public static readonly int2[] sides =
    [
        int2.Zero,
        int2.Right,
        int2.TopRight,
        int2.Top,
        int2.TopLeft,
        int2.Left,
        int2.BottomLeft,
        int2.Bottom,
        int2.BottomRight,
    ];

    static readonly int[] xSteps = [1, 1, 0, -1, -1, -1, 0, 1];
    static readonly int[] ySteps = [0, 1, 1, 1, 0, -1, -1, -1];
    static readonly float[] cosines = [1, Diagonal, 0, -Diagonal, -1, -Diagonal, 0, Diagonal];
    static readonly float[] sines = [0, Diagonal, 1, Diagonal, 0, -Diagonal, -1, -Diagonal];

    /// <summary>[side][steps - MinStep]: the side turned by that many 45-degree steps.</summary>
    public static readonly Side[][] RotateSideMatrix = BuildRotations();

    /// <summary>The opposite of each side, indexed by side + 2 (Error and Center first).</summary>
    public static readonly Side[] MirrorSideDic = BuildMirrors();

    /// <summary>
    /// True once the side tables exist; reading it forces the class's set-up. While that set-up runs (its offsets
    /// are grid points, whose own set-up asks this) the tables are not there yet: false then, not a failure that
    /// would leave both classes unusable for the rest of the process.
    /// </summary>
    internal static bool SideTablesBuilt =>
        RotateSideMatrix is { Length: SideCount } && MirrorSideDic is { Length: SideCount + 2 };

    static Side[][] BuildRotations()
    {
        var matrix = new Side[SideCount][];
        for (var side = 0; side < SideCount; side++)
        {
            matrix[side] = new Side[MaxStep - MinStep + 1];
            for (var steps = MinStep; steps <= MaxStep; steps++)
                matrix[side][steps - MinStep] = (Side)Wrap(side + steps);
        }
        return matrix;
    }

    static Side[] BuildMirrors()
    {
        var mirrors = new Side[SideCount + 2];
        for (var value = (int)Side.Error; value < SideCount; value++)
            mirrors[value + 2] = value == (int)Side.Center ? Side.Center : (Side)Modulo(value + 4);
        return mirrors;
    }

    static int Wrap(int side) =>
        side < 0 ? side + SideCount
        : side >= SideCount ? side - SideCount
        : side;

    static int Modulo(int value) => (value % SideCount + SideCount) % SideCount;

    static bool IsDirection(Side s) => s >= Side.Right && s <= Side.BottomRight;

    public static Side RotateSide(Side side, int steps) => RotateSideMatrix[(int)side][steps - MinStep];

    /// <summary>The opposite side; Center stays Center and Error gives Top.</summary>
    public static Side MirrorSide(Side side) => MirrorSideDic[(int)side + 2];

    public static bool IsNotNull(Side side) => side != Side.Center;

    public static bool IsStraight(Side side) => side >= 0 && (int)side % 2 == 0;

    public static int X(Side s) => IsDirection(s) ? xSteps[(int)s] : 0;

    public static int Y(Side s) => IsDirection(s) ? ySteps[(int)s] : 0;

    public static float Cos(Side s) => IsDirection(s) ? cosines[(int)s] : 0;

    public static float Sin(Side s) => IsDirection(s) ? sines[(int)s] : 0;

    public static Side Horizontal(Side s) =>
        s switch
        {
            Side.Right or Side.TopRight or Side.BottomRight => Side.Right,
            Side.TopLeft or Side.Left or Side.BottomLeft => Side.Left,
            _ => Side.Center,
        };

    public static Side Vertical(Side s) =>
        s switch
        {
            Side.TopRight or Side.Top or Side.TopLeft => Side.Top,
            Side.BottomLeft or Side.Bottom or Side.BottomRight => Side.Bottom,
            _ => Side.Center,
        };

    public static float ToDegrees(Side s) => s == Side.Center ? 0 : (int)s * 45f;

    public static Vector3 ToVec3(Side s) =>
        s switch
        {
            Side.Right => new Vector3(1, 0, 0),
            Side.Left => new Vector3(-1, 0, 0),
            Side.Bottom => new Vector3(0, -1, 0),
            _ => new Vector3(0, 1, 0),
        };

    /// <summary>The straight side of an offset by sign, x first.</summary>
    public static Side ToFourSide(int2 pos) =>
        pos.x > 0 ? Side.Right
        : pos.x < 0 ? Side.Left
        : pos.y > 0 ? Side.Top
        : pos.y < 0 ? Side.Bottom
        : Side.Center;

    /// <summary>The side whose offset is <paramref name="pos"/>; Error for anything that is not a unit step.</summary>
    public static Side ToSide(int2 pos)
    {
        if (pos.x < -1 || pos.x > 1 || pos.y < -1 || pos.y > 1)
            return Side.Error;
        for (var index = 0; index < sides.Length; index++)
            if (sides[index] == pos)
                return (Side)(index - 1);
        return Side.Error;
    }

    /// <summary>The offset of a side; Center gives Zero and Error fails with an index error.</summary>
    public static int2 ToInt2(Side s) => sides[(int)s + 1];
}
