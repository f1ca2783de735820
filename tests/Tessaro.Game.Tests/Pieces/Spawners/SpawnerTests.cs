using Tessaro.Game.Tests.Pieces.Levels;

namespace Tessaro.Game.Tests.Pieces.Spawners;

/// <summary>A broken honey jar pours honey over its own cell and the eight around it.</summary>
[Collection(Playable.LevelSessions.Name)]
public sealed class SpawnerTests
{
    [Fact]
    public void ABrokenHoneyJarPoursHoneyOverItsCellAndTheEightAroundIt()
    {
        using var player = new PieceLevelPlayer();
        using var scope = player.Enter();
        player.Start("honey_jar");
        var reports = ErrorReport.Count;
        var jar = Slot.allActive[int2.Get(3, 3)]!.block!;

        Assert.True(
            jar.Hit(
                HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false),
                false
            )
        );
        player.Step(60);

        var honeyed = Slot.allActive.Values.Where(s => s.modifiers.Any(m => m.itemID == ItemID.Honey)).ToList();
        Assert.Equal(9, honeyed.Count);
        Assert.All(honeyed, s => Assert.True(s.position.EightSideDistanceTo(int2.Get(3, 3)) <= 1));
        Assert.Equal(reports, ErrorReport.Count);
    }
}
