using Tessaro.Game.Tests.Pieces.Levels;

namespace Tessaro.Game.Tests.Pieces.Blockers;

/// <summary>A whole rock crystal ignores matches and cracks only under a blast; cracked, a match breaks it.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class RockCrystalTests
{
    [Fact]
    public void OnlyABlastCracksAWholeCrystal()
    {
        using var player = PieceLevelPlayer.Entered("rock_crystal");
        var crystal = Slot.allActive[int2.Get(1, 3)]!.block!;

        Assert.False(crystal.Hit(Context(HitReason.Matching), false));
        Assert.True(crystal.Hit(Context(HitReason.BombExplosion), false));
        Assert.Equal(1, crystal.layer);
        Assert.True(crystal.Hit(Context(HitReason.Matching), false));

        Assert.True(crystal.destroying);
    }

    private static HitContext Context(HitReason reason) =>
        HitContext.Spawn(reason, ItemID.None, ItemColor.Unknown, ItemID.None, false);
}
