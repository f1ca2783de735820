/*
 * Hits the cups of one shelf in an entered level and checks that a broken cup stays in its slot
 * until the whole shelf is broken. CupAt reads the live board, so it shows when a cup has really
 * gone, while the list made at the start keeps the cup objects.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Groups;

namespace Tessaro.Game.Tests.Pieces.Groups;

/// <summary>The cup level's first shelf holds three cups of two layers along row 4, x 1 to 3.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class CupShelfTests
{
    [Fact]
    public void ABrokenCupWaitsForItsShelfAndTheShelfFallsTogether()
    {
        using var player = PieceLevelPlayer.Entered("cup_shelf");
        var cups = Enumerable.Range(1, 3).Select(x => CupAt(int2.Get(x, 4))!).ToList();

        Assert.True(cups[0].Hit(Blast(), false));
        Assert.True(cups[0].Hit(Blast(), false));
        Assert.Equal(0, cups[0].layer);
        // With no layers left the cup refuses the hit, though it still stands.
        Assert.False(cups[0].Hit(Blast(), false));
        player.Step(30);
        // The other two cups are whole, so waiting 30 frames must not remove this one.
        Assert.Same(cups[0], CupAt(int2.Get(1, 4)));

        foreach (var cup in cups.Skip(1))
        {
            // Two hits for two layers; each Blast call spawns a separate context.
            cup.Hit(Blast(), false);
            cup.Hit(Blast(), false);
        }
        player.Step(60);

        Assert.All(Enumerable.Range(1, 3), x => Assert.Null(CupAt(int2.Get(x, 4))));
    }

    private static CupShelfItem? CupAt(int2 cell) => Slot.allActive[cell]!.block as CupShelfItem;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
