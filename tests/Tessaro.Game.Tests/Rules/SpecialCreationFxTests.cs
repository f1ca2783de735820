/*
 * Checks two effects around a new special: the side towards which a consumed chip points, and the
 * popup that shows a count and then removes itself. The first is plain cell arithmetic, while the
 * second needs a board whose frames can be stepped.
 */
using Tessaro.Content.Rules;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules;

public sealed class SpecialCreationFxTests
{
    /// <summary>
    /// Distance does not matter, only direction: (1, 0) lies two cells below (1, 2) and still gives
    /// Top.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, Side.Right)]
    [InlineData(2, 1, 1, 1, Side.Left)]
    [InlineData(1, 0, 1, 2, Side.Top)]
    [InlineData(1, 3, 1, 1, Side.Bottom)]
    // A square's diagonal cell points along its column: up when below the special, down when above it.
    [InlineData(0, 0, 1, 1, Side.Top)]
    [InlineData(2, 2, 1, 1, Side.Bottom)]
    public void AChipPointsTowardsTheNewSpecial(int x, int y, int tx, int ty, Side side) =>
        Assert.Equal(side, SpecialCreationFx.SideTowards(int2.Get(x, y), int2.Get(tx, ty)));

    [Fact]
    public void TheCountPopupShowsThePrefixedValueAndGoesAfterItsLife()
    {
        using var board = new BoardFixture("#");
        var popup = MatchEffectTemplates.CountPopup.Instantiate();
        ILiveContent.Add(popup);

        popup.SetItem(ItemID.Red_SimpleChip, 3, 0.7f, "+");

        Assert.Equal("+3", popup.txtCount!.Text);
        Assert.True(popup.txtCount.Owner.ActiveInHierarchy && popup.icon!.Owner.ActiveInHierarchy);
        // The two checks bracket the popup's life: it is still listed after 60 steps and gone
        // after 80.
        board.Step(60);
        Assert.Contains(popup, ILiveContent.all);
        board.Step(20);
        Assert.DoesNotContain(popup, ILiveContent.all);
        Assert.Empty(board.World.Errors.Recent);
    }
}
