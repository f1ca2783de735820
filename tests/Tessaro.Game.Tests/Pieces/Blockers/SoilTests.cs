using Tessaro.Game.Tests.Pieces.Levels;

namespace Tessaro.Game.Tests.Pieces.Blockers;

/// <summary>A group of soil goes whole once any one of its cells has lost its last layer.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class SoilTests
{
    [Fact]
    public void OneCellBrokenThroughTakesTheWholeGroup()
    {
        using var player = PieceLevelPlayer.Entered();
        // The soil level lays one group over (2..4, 3), two layers each.
        player.Start("soil");
        var cells = Enumerable.Range(2, 3).Select(x => Slot.allActive[int2.Get(x, 3)]!).ToList();
        var first = cells[0].block!;

        first.Hit(Blast(), false);
        Assert.All(cells, c => Assert.NotNull(c.block));
        first.Hit(Blast(), false);
        player.Step(60);

        Assert.All(cells, c => Assert.Null(c.block));
    }

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
