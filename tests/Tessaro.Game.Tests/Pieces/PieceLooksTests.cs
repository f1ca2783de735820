using Tessaro.Game.Tests.Pieces.Levels;

namespace Tessaro.Game.Tests.Pieces;

/// <summary>The clips a piece picks when it is hit in its own level leave the board's draws as they were.</summary>
[Collection(Playable.LevelSessions.Name)]
public sealed class PieceLooksTests
{
    [Theory]
    [InlineData("cookies_jar", 2, 3)] // the jar's rung
    [InlineData("cup_shelf", 1, 4)] // the rattle of the cups still standing
    public void AHitsLookPicksWithoutMovingTheDrawsThatDecideTheBoard(string level, int x, int y)
    {
        int[] BoardDraws(bool hit)
        {
            using var player = PieceLevelPlayer.Entered(level);
            if (hit)
                Assert.True(Slot.allActive[int2.Get(x, y)]!.block!.Hit(Blast(), false));
            return [Utils.RandomInt(0, 1 << 30), EngineRandom.Range(0, 1 << 30)];
        }
        Assert.Equal(BoardDraws(false), BoardDraws(true));
    }

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
