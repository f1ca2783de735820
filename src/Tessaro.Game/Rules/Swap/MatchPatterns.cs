namespace Tessaro.Rules;

/// <summary>Offset patterns that, with a cell, make a line of three or a 2 by 2 square.</summary>
public static class MatchPatterns
{
    /// <summary>Six straight pairs, then four 2 by 2 squares of three offsets.</summary>
    public static readonly List<List<int2>> straightMatchs =
    [
        [int2.Get(0, 1), int2.Get(0, 2)],
        [int2.Right, int2.RightRight],
        [int2.Get(0, -1), int2.Get(0, -2)],
        [int2.Left, int2.LeftLeft],
        [int2.Left, int2.Right],
        [int2.Get(0, 1), int2.Get(0, -1)],
        [int2.Right, int2.Get(0, 1), int2.Get(1, 1)],
        [int2.Left, int2.Get(0, 1), int2.Get(-1, 1)],
        [int2.Right, int2.Get(0, -1), int2.Get(1, -1)],
        [int2.Left, int2.Get(0, -1), int2.Get(-1, -1)],
    ];
}
