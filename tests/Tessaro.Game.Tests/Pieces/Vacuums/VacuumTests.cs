using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Vacuums;

namespace Tessaro.Game.Tests.Pieces.Vacuums;

/// <summary>
/// The vacuum level: the vacuum at (1, 5), its path right to (4, 5), down to (4, 2) and right to the flag at (5, 2),
/// with two-layer crates on the path at (3, 5) and (4, 3).
/// </summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class VacuumTests
{
    private const int StepFrames = 13;
    private static readonly int2 start = int2.Get(1, 5);

    [Fact]
    public void ThePathIsLaidWithItsArrowsAndTheVacuumWaitsWhileThePlayerMayMove()
    {
        using var player = PieceLevelPlayer.Entered("vacuum");
        var vacuum = VacuumAt(start);

        Assert.Equal(
            (8, 7, 8, Side.Right),
            (vacuum.path.Count, vacuum.MaxIndex, vacuum.hutBuiPaths.Count, vacuum.curDirection)
        );
        Assert.Same(vacuum.hutBuiDestination, Slot.allActive[int2.Get(5, 2)]!.block);
        Assert.Equal(-90f, PathAt(4, 5).directionAnim.Owner.LocalAngle, 0.01f);
        Assert.Equal(0f, PathAt(4, 2).directionAnim.Owner.LocalAngle, 0.01f);
        Assert.False(PathAt(5, 2).directionAnim.Owner.ActiveSelf);
        Assert.True(PathAt(5, 2).isDestination);
        player.Step(120);
        // The track joins each path cell to its neighbours on the path: across at (2, 5), round the bend at (4, 5).
        Assert.Equal([true, false, true, false], Track(PathAt(2, 5)));
        Assert.Equal([false, false, true, true], Track(PathAt(4, 5)));
        Assert.Equal(0, vacuum.curIndex);
        // Nothing takes the vacuum or its flag before it has arrived.
        vacuum.Hit(Blast(), true);
        vacuum.hutBuiDestination!.Hit(Blast(), true);
        Assert.False(vacuum.destroying || vacuum.hutBuiDestination.destroying);
    }

    [Fact]
    public void ItPushesTheChipAheadBehindItWaitsAtACrateTurnsAtTheBendAndLeavesWithItsPathOnTheFlag()
    {
        using var player = PieceLevelPlayer.Entered("vacuum");
        var vacuum = VacuumAt(start);
        var ahead = Slot.allActive[int2.Get(2, 5)]!.chip!;
        var path = vacuum.hutBuiPaths.ToList();
        var flag = vacuum.hutBuiDestination!;

        // Without a rule to wait for, it drives at once.
        vacuum.levelRule = null;
        player.Step(StepFrames);
        Assert.Same(vacuum, Slot.allActive[int2.Get(2, 5)]!.block);
        Assert.Same(ahead, Slot.allActive[start]!.chip);
        Assert.Equal(1, vacuum.curIndex);
        player.Step(60);
        Assert.Equal(1, vacuum.curIndex);
        // Each crate has two layers: the first blast leaves it standing, the second breaks it.
        foreach (var crate in new[] { int2.Get(3, 5), int2.Get(4, 3) })
        {
            Slot.allActive[crate]!.block!.Hit(Blast(), false);
            Assert.NotNull(Slot.allActive[crate]!.block);
            Slot.allActive[crate]!.block!.Hit(Blast(), false);
        }

        for (var frame = 0; frame < 120 && vacuum.curIndex < 3; frame++)
            player.Step(1);
        player.Step(2);
        Assert.Equal(Side.Bottom, vacuum.curDirection);

        for (var frame = 0; frame < 300 && !vacuum.killed; frame++)
            player.Step(1);
        player.Step(30);
        Assert.True(vacuum.killed);
        Assert.True(flag.killed);
        Assert.All(path, p => Assert.True(p.killed));
    }

    [Theory]
    [InlineData("HutBuiDestination")]
    [InlineData("IndexInGroup\" value=\"4\"")]
    public void ABrokenPathIsReportedAndTheVacuumStaysWhereItIs(string broken)
    {
        using var player = PieceLevelPlayer.Entered();
        var reports = ErrorReport.Count;
        // Either the flag goes, or the path has a gap where its fifth piece is renumbered.
        player.Start("vacuum", text => Break(text, broken));
        var vacuum = VacuumAt(start);
        Assert.Equal(reports + 1, ErrorReport.Count);

        vacuum.levelRule = null;
        player.Step(60);
        Assert.Same(vacuum, Slot.allActive[start]!.block);
        Assert.Equal(reports + 1, ErrorReport.Count);
    }

    private static string Break(string text, string broken) =>
        broken == "HutBuiDestination"
            ? text.Replace("<c name=\"HutBuiDestination\" type=\"1\" />", "", StringComparison.Ordinal)
            : text.Replace(broken, "IndexInGroup\" value=\"9\"", StringComparison.Ordinal);

    private static bool[] Track(HutBuiPath path)
    {
        var joints = (PathJoints)path.corners[0];
        return [joints.right.ActiveSelf, joints.top.ActiveSelf, joints.left.ActiveSelf, joints.bottom.ActiveSelf];
    }

    private static HutBui VacuumAt(int2 cell) => (HutBui)Slot.allActive[cell]!.block!;

    private static HutBuiPath PathAt(int x, int y) =>
        (HutBuiPath)Slot.allActive[int2.Get(x, y)]!.GetModifier(ItemID.HutBuiPath)!;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
