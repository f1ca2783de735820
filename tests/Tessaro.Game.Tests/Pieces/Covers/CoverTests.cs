using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Covers;

namespace Tessaro.Game.Tests.Pieces.Covers;

/// <summary>Three lids in a row read as one sheet, and the sheet's outline closes round what is left of it.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class CoverTests
{
    // The cover's level lays three lids over (2..4, 3).
    [Fact]
    public void BreakingALidRedrawsTheOutlineOfTheLidBesideIt()
    {
        using var player = PieceLevelPlayer.Entered("cover");
        player.Step(2);
        var middle = LidAt(3)!;
        Assert.Equal(0, OuterCorners(middle));
        Assert.Equal([Side.Right], ((BaseContentLinked)LidAt(2)!.baseContent!).sides);
        Assert.Equal(2, OuterCorners(LidAt(2)!));

        LidAt(2)!.DoHit(null, true);
        player.Step(30);

        Assert.Null(LidAt(2));
        Assert.Equal(2, OuterCorners(middle));
    }

    private static CheMap? LidAt(int x) => Slot.allActive[int2.Get(x, 3)]!.GetModifier(ItemID.CheMap) as CheMap;

    // The rounded corners a lid shows: one where neither of a corner's sides is covered.
    private static int OuterCorners(CheMap lid) =>
        lid
            .Owner.GetComponentsInChildren<CheMapCorner>(includeInactive: true)
            .Count(c => c.close is { ActiveSelf: true });
}
