/*
 * Exercises two visual helpers on a small stepped board: the outline around target cells and the
 * rising count badge. Both are built by hand as scene components, then driven through Show and
 * Hide while the board steps frames between the checks.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Specials;

public class BoardHelperTests
{
    private static SlotHighlight Highlight()
    {
        var highlight = new SceneObject("SlotHighlight").AddComponent<SlotHighlight>();
        ILiveContent.Add(highlight);
        return highlight;
    }

    [Fact]
    public void AHighlightMovesToNewCellsAndHidesOnTheNextMoveNotOnATimer()
    {
        using var board = SpecialsFixture.Filled(3, 3);
        var highlight = Highlight();
        highlight.Hide();
        Assert.False(highlight.IsShown());

        // The second Show replaces the first outline, so (0, 0) must be gone from the outlined
        // cells afterwards.
        highlight.Show([int2.Get(0, 0)], true);
        board.Step(2);
        highlight.Show([int2.Get(1, 1), int2.Get(2, 1)], true);
        board.Step(2);
        Assert.True(highlight.IsShown());
        Assert.Equal([int2.Get(1, 1), int2.Get(2, 1)], highlight.outlinedCells);

        // Many idle frames leave the outline up. Only the drop in movesCount comes between this
        // check and the one that finds it hidden.
        board.Step(600);
        Assert.True(highlight.IsShown());
        board.Session.design.movesCount--;
        board.Step(2);
        Assert.False(highlight.IsShown());
        Assert.Empty(highlight.outlinedCells);
    }

    /// <summary>
    /// One row lifts the badge by 0.7, zero or fewer rows leave it at 0, and five rows give 1
    /// rather than 3.5, so the lift is limited at both ends.
    /// </summary>
    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(0, 0f)]
    [InlineData(-1, 0f)]
    [InlineData(5, 1f)]
    public void TheBadgeRisesByTheRowsAboveItsBallAndCountsWithAPlus(int rowsAbove, float lift)
    {
        using var board = SpecialsFixture.Filled(1, 1);
        var badge = new SceneObject("EnergyRush").AddComponent<EnergyRushEffect>();
        badge.txtCount = new SceneObject("Count", badge.Owner).AddComponent<Tessaro.Engine.Graphics.TextRenderer>();
        badge.Show(rowsAbove);
        badge.Count += 3;
        board.Step(30);
        Assert.Equal(lift, badge.Owner.LocalPosition.Y, 3);
        Assert.Equal("+3", badge.txtCount.Text);

        badge.Hide();
        board.Step(30);
        Assert.False(badge.Owner.ActiveSelf);
        Assert.Equal(0, badge.Count);
    }
}
