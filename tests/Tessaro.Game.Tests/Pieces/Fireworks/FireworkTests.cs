using Tessaro.Game.Tests.Pieces.Levels;

namespace Tessaro.Game.Tests.Pieces.Fireworks;

/// <summary>A firework set off shoots three flyers, each striking one of the slots that most need a hit.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class FireworkTests
{
    [Fact]
    public void ThreeShotsLeaveTheFireworkAndEachBreaksAWoodBox()
    {
        using var player = PieceLevelPlayer.Entered("firework");
        var destroyed = new List<ItemID>();
        Project.onSlotContentPrepareToDestroy.AddListener(c => destroyed.Add(c.itemID));
        var reports = ErrorReport.Count;

        var firework = Slot.allActive[int2.Get(3, 3)]!.chip!;
        Assert.True(
            firework.Hit(
                HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false),
                false
            )
        );
        player.Step(300);

        // The falls after the shots may break more boxes; the shots alone break three.
        Assert.True(destroyed.Count(id => id == ItemID.WoodBox) >= 3);
        Assert.Equal(reports, ErrorReport.Count);
    }
}
