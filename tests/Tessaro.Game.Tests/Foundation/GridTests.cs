/*
 * Fixes the rules of the board geometry: the int2 coordinates, the Side tables in MyUtils, the
 * match patterns, and the area and Pair types. Coordinates come from a table that reaches from -20
 * to 20 on both axes, and equal coordinates are the same object. Many checks therefore use
 * Assert.Same, which compares references and would fail if an operation built a new instance.
 * Arithmetic, parsing and rotation look their results up in the same table, so a result outside it
 * throws.
 */
using Tessaro.GameCore;

namespace Tessaro.Game.Tests.Foundation;

public class GridTests
{
    [Fact]
    public void Coordinates_are_shared_instances_and_arithmetic_stays_in_the_table()
    {
        Assert.Same(int2.Get(3, -2), int2.Get(3, -2));
        Assert.Same(int2.TopRight, int2.Right + int2.Top);
        Assert.Same(int2.One, int2.TopRight);
        Assert.Same(int2.Get(1, 0), int2.Zero + Side.Right);
        Assert.Same(int2.Get(-2, 4), 2 * int2.Get(-1, 2));
        // Integer division cuts towards zero: -3 / 2 gives -1 and 1 / 2 gives 0.
        Assert.Same(int2.Get(-1, 0), int2.Get(-3, 1) / 2);
        Assert.Equal("(3, -2)", int2.Get(3, -2).ToString());
        Assert.Equal(20, int2.Get(20, 20).x);
    }

    [Fact]
    public void Coordinates_outside_the_table_fail()
    {
        Assert.Throws<IndexOutOfRangeException>(() => int2.Get(21, 0));
        Assert.Throws<IndexOutOfRangeException>(() => int2.Get(-21, 0));
        // Both operands are valid here; it is the sum, x = 21, that falls outside the table.
        Assert.Throws<IndexOutOfRangeException>(() => int2.Get(20, 0) + int2.Right);
    }

    /// <summary>
    /// Text around the brackets and white space between the numbers are tolerated.
    /// </summary>
    [Theory]
    [InlineData("(3, -2)", 3, -2)]
    [InlineData("cell at (3,-2) here", 3, -2)]
    [InlineData("(0,\t5)", 0, 5)]
    public void Parse_reads_the_first_bracketed_pair(string raw, int x, int y) =>
        Assert.Same(int2.Get(x, y), int2.Parse(raw));

    [Fact]
    public void Parse_reports_the_text_it_could_not_read()
    {
        var error = Assert.Throws<FormatException>(() => int2.Parse("3,-2"));
        Assert.Equal("Can't to parse \"3,-2\" to int2 format. It must have next format: (int,int)", error.Message);
        // Well-formed text with a coordinate beyond the table fails in the lookup, hence a
        // different exception from the one for unreadable text.
        Assert.Throws<IndexOutOfRangeException>(() => int2.Parse("(25, 0)"));
    }

    /// <summary>
    /// Right maps (x, y) to (y, -x), Left to (-y, x), and Bottom negates both. Top leaves the
    /// offset alone, and so does the diagonal TopRight.
    /// </summary>
    [Theory]
    [InlineData(Side.Right, 2, -1)]
    [InlineData(Side.Left, -2, 1)]
    [InlineData(Side.Bottom, -1, -2)]
    [InlineData(Side.Top, 1, 2)]
    [InlineData(Side.TopRight, 1, 2)]
    public void Rotate_turns_offsets_by_straight_sides(Side side, int x, int y) =>
        Assert.Same(int2.Get(x, y), int2.Rotate(int2.Get(1, 2), side));

    [Fact]
    public void Side_tables_rotate_mirror_and_convert()
    {
        // One step is an eighth of a turn anticlockwise: BottomRight, Right, TopRight, Top. Center
        // has no direction to turn and throws.
        Assert.Equal(Side.Right, MyUtils.RotateSide(Side.BottomRight, 1));
        Assert.Equal(Side.BottomRight, MyUtils.RotateSide(Side.Right, -1));
        Assert.Equal(Side.Top, MyUtils.RotateSide(Side.Right, 2));
        Assert.Throws<IndexOutOfRangeException>(() => MyUtils.RotateSide(Side.Center, 1));
        Assert.Equal(Side.Top, MyUtils.MirrorSide(Side.Error));
        Assert.Equal(Side.Center, MyUtils.MirrorSide(Side.Center));
        Assert.Equal(Side.BottomLeft, MyUtils.MirrorSide(Side.TopRight));
        Assert.Equal(Side.Center, MyUtils.Vertical(Side.Right));
        Assert.Equal(Side.Center, MyUtils.Vertical(Side.Left));
        Assert.Equal(Side.Center, MyUtils.Horizontal(Side.Top));
        Assert.Equal(Side.TopRight, MyUtils.ToSide(int2.Get(1, 1)));
        Assert.Equal(Side.Center, MyUtils.ToSide(int2.Zero));
        // Only unit offsets name a side, so (2, 0) gives Error although it points right.
        Assert.Equal(Side.Error, MyUtils.ToSide(int2.Get(2, 0)));
        Assert.Equal(Side.Error, MyUtils.ToSide(int2.Get(-2, 0)));
        // ToFourSide answers Right here although y is the larger part.
        Assert.Equal(Side.Right, MyUtils.ToFourSide(int2.Get(1, 5)));
        Assert.Equal(-90f, MyUtils.ToDegrees(Side.Error));
        Assert.Throws<IndexOutOfRangeException>(() => MyUtils.ToInt2(Side.Error));
        // The X and Y tables must agree with ToInt2 for the sides listed, or a step computed one
        // way would differ from the other.
        foreach (var side in MyUtils.allSides)
            Assert.Same(int2.Get(MyUtils.X(side), MyUtils.Y(side)), MyUtils.ToInt2(side));
        Assert.True(int2.isInit);
    }

    [Fact]
    public void Move_patterns_name_the_two_other_cells_of_a_group()
    {
        Assert.Equal(18, int2.Match3MovePattern.Count);
        // The last two patterns are the straight runs to the right and upwards, as offsets from
        // the cell that completes the group.
        Assert.Equal([int2.Right, int2.RightRight], int2.Match3MovePattern[16]);
        Assert.Equal([int2.Top, int2.TopTop], int2.Match3MovePattern[17]);
    }

    [Fact]
    public void Each_game_reorders_its_own_move_patterns()
    {
        // Reversing brings the last pattern, Top and TopTop, to index 0. The next world must start
        // from the initial order again, or one game's shuffling would alter another's moves.
        using (new FoundationWorld())
            int2.Match3MovePattern.Reverse();
        using (new FoundationWorld())
            Assert.Equal([int2.Top, int2.TopTopLeft], int2.Match3MovePattern[0]);
    }

    [Fact]
    public void Area_bounds_are_inclusive_and_points_run_column_by_column()
    {
        var box = new area(int2.Get(2, 3), int2.Get(3, 2));
        // The far edges are position + size - 1: 2 + 3 - 1 = 4 and 3 + 2 - 1 = 4.
        Assert.Equal((4, 4), (box.right, box.up));
        Assert.True(box.IsItInclude(int2.Get(4, 4)));
        Assert.False(box.IsItInclude(int2.Get(5, 4)));
        Assert.Equal(
            [int2.Get(2, 3), int2.Get(2, 4), int2.Get(3, 3), int2.Get(3, 4), int2.Get(4, 3), int2.Get(4, 4)],
            box.GetPoints()
        );
        // Sharing the single corner cell (4, 4) already counts as an intersection; one column
        // further does not.
        Assert.True(box.IsItIntersect(new area(int2.Get(4, 4))));
        Assert.False(box.IsItIntersect(new area(int2.Get(5, 4))));
        Assert.Equal("position:(0, 0) size:(1, 1)", new area().ToString());
    }

    [Fact]
    public void Area_and_pair_equality_handle_missing_sides()
    {
        area? none = null;
        Assert.True(new area(int2.One, int2.One) == new area(int2.One, int2.One));
        Assert.False(new area() == none);
        Assert.True(none == (area?)null);
        var pair = new Pair<int2>(int2.Zero, int2.One);
        var swapped = new Pair<int2>(int2.One, int2.Zero);
        Assert.True(pair == swapped);
        // Pairs are equal in either order, so their hash codes must ignore order too, or hashed
        // collections would miss the swapped pair.
        Assert.Equal(pair.GetHashCode(), swapped.GetHashCode());
        Assert.False(pair == null);
    }
}
