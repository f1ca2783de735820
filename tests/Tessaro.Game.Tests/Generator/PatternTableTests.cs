/*
 * Checks the static pattern tables in MyUtils, whose rows are lists of cell offsets, for size,
 * mirror symmetry, shared rows and order. The theory compares patterns through Key, which ignores
 * the order of offsets, while the other tests compare rows by index and offsets in sequence.
 */
namespace Tessaro.Game.Tests.Generator;

public sealed class PatternTableTests
{
    public static TheoryData<string, int> Lists =>
        new()
        {
            { "old", 45 },
            { "new", 34 },
            { "easy", 24 },
        };

    [Theory]
    [MemberData(nameof(Lists))]
    public void ListsHaveTheirRowsWithDistinctCellsInMirrorPairs(string name, int count)
    {
        var list = Get(name);
        Assert.Equal(count, list.Count);
        Assert.All(list, p => Assert.Equal(p.Count, p.Distinct().Count()));
        Assert.All(list, p => Assert.DoesNotContain(int2.Zero, p));
        var keys = list.Select(Key).OrderBy(k => k).ToList();
        // Negating x mirrors a pattern, and sorting the keys lets its partner stand anywhere in
        // the list; a symmetric pattern is its own mirror.
        var mirrored = list.Select(p => Key(p.Select(o => int2.Get(-o.x, o.y)).ToList())).OrderBy(k => k).ToList();
        Assert.Equal(keys, mirrored);
    }

    [Fact]
    public void StraightMatchesAreTheFirstTenRowsOfTheOldAndEasyLists()
    {
        Assert.Equal(10, MyUtils.straightMatchs.Count);
        for (var i = 0; i < 10; i++)
        {
            // The straight rows are the old list's own objects, so changing one changes both; the
            // easy list only has to hold equal offsets.
            Assert.Same(MyUtils.noBoosterStraightMatchs[i], MyUtils.straightMatchs[i]);
            Assert.Equal(MyUtils.noBoosterStraightMatchs[i], MyUtils.noBoosterStraightMatchsEasy[i]);
        }
        for (var i = 10; i < 13; i++)
            Assert.Equal(MyUtils.noBoosterStraightMatchs[i], MyUtils.noBoosterStraightMatchsEasy[i]);
    }

    [Fact]
    public void OffsetsAreSharedAndOrderInsideAPatternIsKept()
    {
        Assert.Same(int2.TopTopTop, MyUtils.noBoosterStraightMatchs[44][0]);
        Assert.Equal(
            [int2.Get(0, -4), int2.Get(0, -3), int2.Get(-1, -2), int2.Get(0, -1)],
            MyUtils.noBoosterStraightMatchsEasy[22]
        );
        Assert.Equal([int2.Top, int2.TopRight, int2.Right], MyUtils.squareParterns[0]);
        Assert.Equal(4, MyUtils.freematchable.Count);
        Assert.All(MyUtils.freematchable, p => Assert.Empty(p.b));
        // The sides table is shifted by one: a side of value 0 is found at index 1.
        foreach (var side in MyUtils.allSides)
            Assert.Same(MyUtils.ToInt2(side), MyUtils.sides[(int)side + 1]);
    }

    /// <summary>
    /// A name other than "old" or "new" gets the easy list.
    /// </summary>
    private static List<List<int2>> Get(string name) =>
        name switch
        {
            "old" => MyUtils.noBoosterStraightMatchs,
            "new" => MyUtils.noBoosterStraightMatchsNew,
            _ => MyUtils.noBoosterStraightMatchsEasy,
        };

    /// <summary>
    /// Sorts the offsets as text, so (1, 0), (0, 1) and (0, 1), (1, 0) both give "0,1;1,0".
    /// </summary>
    private static string Key(List<int2> pattern) =>
        string.Join(";", pattern.Select(o => $"{o.x},{o.y}").OrderBy(s => s));
}
