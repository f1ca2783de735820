/*
 * Fills the drill of the "drill" level by calling Collect directly, then steps frames while the
 * chips land and the drill winds up, runs its line and leaves. Two counters follow the filling:
 * one drops as soon as a chip is collected, the other as its flight lands. The remaining tests
 * check the pace of a collection flight and the cells that a line covers.
 */
using Tessaro.BoardView;
using Tessaro.Engine.Tweens;
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces;
using Tessaro.Pieces.Drills;

namespace Tessaro.Game.Tests.Pieces.Drills;

/// <summary>A filled drill waits for its last chip to land, winds up, drills its line to the edge and leaves.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class DrillTests
{
    [Fact]
    public void AFilledDrillClearsItsColumnToTheEdgeAndReleasesEveryLock()
    {
        using var player = PieceLevelPlayer.Entered("drill");
        var drill = (Drill)Slot.allActive[int2.Get(3, 1)]!.block!;
        var destroyed = new List<ItemID>();
        Project.onSlotContentPrepareToDestroy.AddListener(c => destroyed.Add(c.itemID));
        var reports = ErrorReport.Count;
        var chip = Slot.allActive[int2.Get(0, 0)]!.chip!;

        for (var i = 0; i < 8; i++)
            drill.Collect(chip, 0);
        // All eight chips are claimed at once, before any has landed; the landed count needs the
        // next 60 frames to reach zero, and only then does the drill start.
        Assert.Equal(0, drill.targetCount);
        player.Step(60);
        Assert.Equal(0, drill.flyedTargetCount);
        Assert.True(drill.animController!.IsInState(Drill.startHash));
        player.Step(300);

        Assert.Equal(3, destroyed.Count(id => id == ItemID.WoodBox));
        Assert.Contains(ItemID.Drill, destroyed);
        // A slot left with its gravity lock on would hold up falling after the drill has gone.
        Assert.All(Slot.allActive.Values, s => Assert.False(s.gravityLock));
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void ACollectedChipFliesAtTheDrillsOwnPaceWhateverFlewBeforeIt()
    {
        using var player = PieceLevelPlayer.Entered("drill");
        var drill = (Drill)Slot.allActive[int2.Get(3, 1)]!.block!;
        var chip = Slot.allActive[int2.Get(0, 0)]!.chip!;
        // Another piece's flight of the same kind goes back to the pool with its own pace and ease.
        PieceFlights.Launch(
            drill.collectionEffect,
            chip.Owner.Position,
            null,
            (1, 1),
            Ease.OutSine,
            f => f.SetTarget(drill.Owner),
            () => { }
        );
        // Gives the first flight time to end, so that the drill's own flight can reuse it and any
        // leftover speed or ease would show.
        player.Step(120);

        drill.Collect(chip, 0);

        // Finished flights may still be listed while inactive, so only the one active in the
        // hierarchy is taken.
        var flight = Assert.Single(ILiveContent.all.OfType<CollectionEffect>(), f => f.Owner.ActiveInHierarchy);
        Assert.Equal(6, flight.speedMove);
        Assert.Equal(Ease.OutQuad, flight.EaseType);
    }

    [Fact]
    public void TheLineRunsFromTheDrillToTheEdgeOfTheBoard()
    {
        using var player = PieceLevelPlayer.Entered("drill");

        // The line includes the drill's own cell and stops at the board's last row or column, here
        // 6.
        Assert.Equal([1, 2, 3, 4, 5, 6], Drill.Line(int2.Get(3, 1), int2.Get(0, 1)).Select(s => s.y));
        Assert.Equal([5, 6], Drill.Line(int2.Get(5, 1), int2.Get(1, 0)).Select(s => s.x));
    }
}
