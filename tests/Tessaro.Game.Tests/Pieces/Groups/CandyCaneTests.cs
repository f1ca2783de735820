using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Groups;

namespace Tessaro.Game.Tests.Pieces.Groups;

/// <summary>The cane level's centre stands at (3, 3): arms of one to the right, left and bottom, two upwards.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class CandyCaneTests
{
    private static readonly int2 centre = int2.Get(3, 3);

    [Fact]
    public void OneHitOverCentreAndTwoArmsSnapsThreeTipsAndAHitOnTheCentreTakesTheLongestArm()
    {
        using var player = PieceLevelPlayer.Entered("candy_cane");
        var root = CaneAt(centre)!;
        Assert.Equal(5, root.layer);

        // One blast over the upper arm's middle, the centre and the right arm: the upper arm loses its tip (not the
        // piece hit), the right arm its only piece, and the centre's share goes to the longest arm left, the upper one.
        var blast = Blast();
        foreach (var cell in new[] { int2.Get(3, 4), centre, int2.Get(4, 3), int2.Get(3, 4) })
            CaneAt(cell)?.Hit(blast, false);
        Assert.Equal(2, root.layer);
        Assert.All(new[] { int2.Get(3, 5), int2.Get(3, 4), int2.Get(4, 3) }, c => Assert.Null(CaneAt(c)));

        // The two arms left are equally long: the lower one goes before the left one.
        root.Hit(Blast(), false);
        Assert.Null(CaneAt(int2.Get(3, 2)));
        Assert.NotNull(CaneAt(int2.Get(2, 3)));
        Assert.Equal(1, root.layer);
    }

    [Fact]
    public void TheArmsForgetTheirHitsWhenHitsAreNumberedAfresh()
    {
        using var player = PieceLevelPlayer.Entered("candy_cane");
        var root = CaneAt(centre)!;
        var blast = Blast();
        CaneAt(int2.Get(2, 3))!.Hit(blast, false);
        Assert.Contains(blast, root.sideHitContexts[Side.Left]);

        root.ResetHitContext();

        Assert.Empty(root.sideHitContexts[Side.Left]);
    }

    [Fact]
    public void TheLastHitDropsJellyAndTheCentreGoes()
    {
        using var player = PieceLevelPlayer.Entered("candy_cane");
        var root = CaneAt(centre)!;
        for (var hit = 0; hit < 5; hit++)
            root.Hit(Blast(), false);
        player.Step(120);

        Assert.Null(CaneAt(centre));
        Assert.Equal(CandyCane.JellyCount, ILiveContent.GetAll(ItemID.Jelly).Count);
    }

    private static CandyCane? CaneAt(int2 cell) => Slot.allActive[cell]!.block as CandyCane;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
