/*
 * Starts the "teleport" and "wall" levels and reads the links between slots that decide where
 * chips may fall. A teleport adds its target to the falling sequence of its entry slot, while a
 * wall removes the neighbour link from both sides. No falls are played out: the checks read the
 * slots as the level start left them.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Falling;

namespace Tessaro.Game.Tests.Pieces.Falling;

/// <summary>Chips fall through a teleport to its target, and never across a wall.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class TeleportAndWallTests
{
    [Fact]
    public void ATeleportCarriesItsColumnOnToTheTargetSlot()
    {
        using var player = PieceLevelPlayer.Entered();
        // The upper block's bottom row (0..3, 3) leads to the lower block's top row (3..6, 2).
        player.Start("teleport");
        // The lower block sits three columns to the right, so the entry at (1, 3) leads to (4, 2).
        var entry = Slot.allActive[int2.Get(1, 3)]!;
        var teleport = (Teleport)entry.teleport!;

        Assert.Same(Slot.allActive[int2.Get(4, 2)], teleport.target);
        Assert.Contains(Slot.allActive[int2.Get(4, 2)], entry.fallingSequence);
        Assert.True(teleport.exit.ActiveSelf);
        Assert.Equal(Slot.allActive[int2.Get(4, 2)]!.Owner, teleport.exit.Parent);
    }

    [Fact]
    public void AWallCutsTheLinkBothWaysAndChipsDoNotFallAcrossIt()
    {
        using var player = PieceLevelPlayer.Entered();
        // The wall level stands walls under (1..5, 3) and left of (3, 4..6).
        player.Start("wall");
        var above = Slot.allActive[int2.Get(2, 3)]!;
        var below = Slot.allActive[int2.Get(2, 2)]!;

        Assert.Null(above[Side.Bottom]);
        Assert.Null(below[Side.Top]);
        // Only the first fallingSlotsCount entries of the array are in use, so the rest are left
        // out of the check.
        Assert.DoesNotContain(below, above.fallingSlots.Take(above.fallingSlotsCount));
        Assert.Null(Slot.allActive[int2.Get(3, 5)]![Side.Left]);
        // Column 0 has no wall under it, which shows that the link is cut only where a wall
        // stands.
        Assert.NotNull(Slot.allActive[int2.Get(0, 3)]![Side.Bottom]);
    }

    /// <summary>
    /// The first two cases look at one wall from both its sides, between (2, 5) and (3, 5). Top of
    /// (2, 2) is the wall under (2, 3); column 0 has none in either direction.
    /// </summary>
    [Theory]
    [InlineData(Side.Left, 3, 5, true)]
    [InlineData(Side.Right, 2, 5, true)]
    [InlineData(Side.Left, 0, 5, false)]
    [InlineData(Side.Top, 2, 2, true)]
    [InlineData(Side.Top, 0, 2, false)]
    public void IsWallReadsTheWallFromTheCellThatHoldsIt(Side side, int x, int y, bool wall)
    {
        using var player = PieceLevelPlayer.Entered("wall");
        var record = SessionInfo.current!.design.extensions.Single();

        Assert.Equal(wall, Wall.IsWall(int2.Get(x, y), side, Wall.CellRecords(), record));
    }
}
