/*
 * Checks which child objects two kinds of corner piece switch on for the cells around them.
 * CheMapCorner reads the covered state of the slots on a real board, while LinkedCorner is handed
 * a list of the sides that belong to its group. Both get the same two SideObjects from Sides, are
 * validated and then set up, and Shown turns the active children into a string to compare.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Covers;

namespace Tessaro.Game.Tests.Board;

public class CornerTests
{
    // The top-right corner of the middle cell: its first side is the top, its second the right.
    private static (SideObjects top, SideObjects right) Sides(SceneObject node) =>
        (
            new SideObjects
            {
                side = Side.Top,
                objs = [new("TopOpen", node), new("TopEnd", node), new("TopTurn", node)],
            },
            new SideObjects
            {
                side = Side.Right,
                objs = [new("RightOpen", node), new("RightEnd", node), new("RightTurn", node)],
            }
        );

    /// <summary>
    /// Names come in child order, which is the order of creation, so the expected strings list a
    /// side's parts as Sides makes them: open, end, turn.
    /// </summary>
    private static string Shown(SceneObject corner) =>
        string.Join(",", corner.Children.Where(o => o.ActiveSelf).Select(o => o.Name));

    // Each cell is 'c' covered, 'u' uncovered or '-' no slot; the middle cell is always covered.
    [Theory]
    [InlineData('u', 'u', 'c', "Close")]
    [InlineData('u', 'c', 'c', "TopTurn")]
    [InlineData('u', 'c', 'u', "TopOpen")]
    [InlineData('u', 'c', '-', "TopEnd")]
    [InlineData('u', '-', 'u', "TopEnd")]
    [InlineData('u', '-', 'c', "TopTurn")]
    [InlineData('c', 'u', 'c', "RightTurn")]
    [InlineData('c', 'u', 'u', "RightOpen")]
    [InlineData('c', 'u', '-', "RightEnd")]
    [InlineData('-', 'u', '-', "RightEnd")]
    [InlineData('-', 'u', 'c', "RightTurn")]
    [InlineData('c', 'c', 'u', "Cheo")]
    [InlineData('c', 'c', 'c', "")]
    [InlineData('-', '-', '-', "")]
    [InlineData('c', '-', 'u', "")]
    public void TheCoverCornerFollowsTheCellsAroundIt(char top, char right, char diagonal, string shown)
    {
        // The first string is the top row, y = 2. The top neighbour is therefore (1, 2), the
        // diagonal (2, 2) and the right (2, 1), all seen from the middle cell (1, 1).
        using var board = new BoardFixture(Row('#', top, diagonal), Row('#', '#', right), "###");
        Cover(board, 1, 2, top);
        Cover(board, 2, 1, right);
        Cover(board, 2, 2, diagonal);
        board[1, 1].isCheMap = true;
        var node = new SceneObject("Corner");
        var (first, second) = Sides(node);
        var corner = node.AddComponent(
            new CheMapCorner
            {
                sideObjects = [first, second],
                cheo = new SceneObject("Cheo", node),
                close = new SceneObject("Close", node),
            }
        );
        // OnValidate works out the diagonal from the two sides, Top and Right giving TopRight, and
        // is called by hand here before Setup.
        corner.OnValidate();
        Assert.Equal(Side.TopRight, corner.cheoSide);
        // With the top bare and the right covered, the diagonal picks the part: bare gives
        // TopOpen, covered TopTurn and missing TopEnd. If the right is missing instead, a bare
        // diagonal gives TopEnd.
        corner.Setup(null, board[1, 1], false);
        Assert.Equal(shown, Shown(node));
        // Passing true as the last argument hides every part, whatever the cells around would
        // show.
        corner.Setup(null, board[1, 1], true);
        Assert.Equal("", Shown(node));
    }

    // Which of the cell's neighbours belong to the same group: the top, the right and the diagonal between them.
    [Theory]
    [InlineData(false, false, false, "Close")]
    [InlineData(false, false, true, "Cheo")]
    [InlineData(true, true, false, "Both")]
    [InlineData(true, true, true, "Open")]
    [InlineData(true, false, false, "TopOpen,TopEnd,TopTurn")]
    [InlineData(false, true, true, "RightOpen,RightEnd,RightTurn")]
    public void TheGroupCornerShowsTheJoinsOfItsSides(bool top, bool right, bool diagonal, string shown)
    {
        // The neighbours come from the list and the slot passed to Setup is null, so a one-cell
        // board is enough.
        using var board = new BoardFixture("#");
        var node = new SceneObject("Corner");
        var (first, second) = Sides(node);
        var corner = node.AddComponent(
            new LinkedCorner
            {
                sideObjects = [first, second],
                both = new SceneObject("Both", node),
                cheo = new SceneObject("Cheo", node),
                close = new SceneObject("Close", node),
                open = new SceneObject("Open", node),
            }
        );
        corner.OnValidate();
        // Only joined neighbours go into the list. One joined side switches on all three of its
        // parts, with or without the diagonal; the diagonal matters when both sides are joined or
        // neither is.
        var sides = new List<Side>();
        if (top)
            sides.Add(Side.Top);
        if (right)
            sides.Add(Side.Right);
        if (diagonal)
            sides.Add(Side.TopRight);
        corner.Setup(sides, null, false);
        Assert.Equal(shown, Shown(node));
    }

    /// <summary>
    /// Only '-' makes a gap. 'c' and 'u' both become plain cells, because Cover sets the covered
    /// state afterwards.
    /// </summary>
    private static string Row(params char[] cells) => new([.. cells.Select(c => c == '-' ? '.' : '#')]);

    /// <summary>
    /// Only 'c' touches the board, so a '-' cell is never looked up as a slot.
    /// </summary>
    private static void Cover(BoardFixture board, int x, int y, char state)
    {
        if (state == 'c')
            board[x, y].isCheMap = true;
    }
}
