/*
 * Plays the magnet level and checks how a chain shortens under hits, locks its cells while its two
 * ends meet, and then leaves the board. Each test starts a game of its own through
 * PieceLevelPlayer, finds the magnets by cell and hits the pieces directly instead of making
 * moves. A pull takes frames to play out, so the tests that follow one step the game before they
 * look at the cells again.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Groups;

namespace Tessaro.Game.Tests.Pieces.Groups;

/// <summary>The magnet level lays one chain along row 3: magnets at x 1 and 5, three path pieces between.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class MagnetTests
{
    private const int SlideFrames = 24;
    private static readonly int2 leftCell = int2.Get(1, 3);
    private static readonly int2 rightCell = int2.Get(5, 3);

    [Fact]
    public void ThreePullsBringTheMagnetsTogetherAndTheyLeaveAMomentLater()
    {
        using var player = PieceLevelPlayer.Entered("magnet");
        var left = MagnetAt(leftCell)!;
        var right = MagnetAt(rightCell)!;
        Assert.Equal((5, Side.Right, Side.Left), (left.group.Count, left.curSide, right.curSide));

        Assert.True(left.Hit(Blast(), false));
        // A magnet that is still sliding refuses the hit, so one blast cannot pull it two cells.
        Assert.False(left.Hit(Blast(), false));
        player.Step(SlideFrames);
        Assert.Same(left, MagnetAt(int2.Get(2, 3)));
        Assert.Null(Slot.allActive[leftCell]!.block);
        // Each magnet's list starts with itself, so the two lists run in opposite directions: the
        // last but one on the left is the second on the right.
        Assert.Same(right.group[1], left.group[^2]);

        Assert.True(right.Hit(Blast(), false));
        player.Step(SlideFrames);
        Assert.True(left.Hit(Blast(), false));
        player.Step(SlideFrames);
        // Each pull takes one path piece away, so 5 - 3 leaves just the magnets, side by side at
        // (3, 3) and (4, 3), and a further hit is refused.
        Assert.Equal((2, 2), (left.group.Count, right.group.Count));
        Assert.False(right.Hit(Blast(), false));
        Assert.Same(right, MagnetAt(int2.Get(4, 3)));

        // Their cells stay locked while they snap together, so the move is not judged before they are counted.
        player.Step(50);
        Assert.True(Slot.allActive[int2.Get(3, 3)]!.gravityLock);
        player.Step(40);
        Assert.Null(MagnetAt(int2.Get(3, 3)));
        Assert.Null(MagnetAt(int2.Get(4, 3)));
    }

    [Fact]
    public void AMagnetTakenOffTheBoardWhileTheyMeetStillFreesItsCell()
    {
        using var player = PieceLevelPlayer.Entered("magnet");
        var left = MagnetAt(leftCell)!;
        var right = MagnetAt(rightCell)!;
        foreach (var magnet in new[] { left, right, left })
        {
            Assert.True(magnet.Hit(Blast(), false));
            player.Step(SlideFrames);
        }
        var meeting = int2.Get(3, 3);
        Assert.True(Slot.allActive[meeting]!.gravityLock);

        // Cut short, the meeting's wait never ends: the lock must go with the magnet, or the board never rests.
        left.Hide(null);
        right.Hide(null);

        Assert.False(Slot.allActive[meeting]!.gravityLock);
        Assert.False(Slot.allActive[int2.Get(4, 3)]!.gravityLock);
    }

    [Fact]
    public void OnlyAMatchInAStraightNeighbourCellPullsAMagnet()
    {
        using var player = PieceLevelPlayer.Entered("magnet");
        var left = MagnetAt(leftCell)!;

        // (0, 4) touches the magnet's cell (1, 3) only at a corner, while (1, 4) lies directly
        // above it.
        left.OnHitSolution(int2.Get(0, 4), Match());
        Assert.False(left.isMoving);
        left.OnHitSolution(int2.Get(1, 4), Match());
        Assert.True(left.isMoving);
    }

    [Fact]
    public void UnderTheRailOnlyTheCellsBesideItsEndsRefill()
    {
        // The rail stops every fall from above; chips slide in diagonally only past its ends.
        using var player = PieceLevelPlayer.Entered("magnet");
        var underRoot = Slot.allActive[int2.Get(1, 2)]!;
        var underMiddle = Slot.allActive[int2.Get(3, 2)]!;
        Assert.True(underRoot.chip!.Hit(Blast(), false));
        Assert.True(underMiddle.chip!.Hit(Blast(), false));
        player.Step(240);

        Assert.NotNull(underRoot.chip);
        Assert.Null(underMiddle.chip);
        Assert.NotNull(MagnetAt(leftCell));
    }

    /// <summary>
    /// Gives null both for an empty cell and for another block, so a test can ask whether the
    /// magnet has left.
    /// </summary>
    private static Magnet? MagnetAt(int2 cell) => Slot.allActive[cell]!.block as Magnet;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);

    private static HitContext Match() =>
        HitContext.Spawn(HitReason.Matching, ItemID.SimpleChip, ItemColor.Red, ItemID.None, false);
}
