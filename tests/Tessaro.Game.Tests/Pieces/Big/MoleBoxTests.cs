/*
 * Matches beside the box at (2, 2) knock moles down through OnHitSolution, and Run plays the
 * reaction that follows a move. The box's layer follows the number of moles up, so the tests read
 * it beside the goal's remaining count.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Big;

namespace Tessaro.Game.Tests.Pieces.Big;

/// <summary>Moles go down into goal items and come back after quiet moves; the box goes with its last mole.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class MoleBoxTests
{
    [Fact]
    public void AKnockedDownMoleFeedsTheGoalAndAQuietMoveBringsItBackVisible()
    {
        using var player = PieceLevelPlayer.Entered("mole_box");
        var box = (MoleBox)Slot.allActive[int2.Get(2, 2)]!.block!;
        var goal = (CollectionGoal)SessionInfo.current!.goals[0];
        var need = goal.remainTargetCount;

        box.OnHitSolution(int2.Get(1, 2), Match());
        player.Step(30);

        Assert.Equal(3, box.layer);
        Assert.Equal(need - 1, goal.remainTargetCount);
        // Single also proves that one match put down exactly one mole; it is kept so that its
        // return can be checked.
        var down = box.Moles.Single(m => m.state == MoleContent.State.Down);

        Run(); // the move that knocked it down
        Assert.Equal(3, box.layer);
        Run(); // a quiet move
        Assert.Equal(4, box.layer);
        Assert.True(down.Owner.ActiveSelf);
        // A returning mole gives back what it fed the goal, so the count rises from need - 1 to
        // need.
        Assert.Equal(need, goal.remainTargetCount);
    }

    [Fact]
    public void TheBoxGoesWhenAHitLeavesNoMoleUp()
    {
        using var player = PieceLevelPlayer.Entered("mole_box");
        var box = (MoleBox)Slot.allActive[int2.Get(2, 2)]!.block!;

        // Four moles, one down for each match, with no reaction run in between that could bring
        // one back.
        for (var i = 0; i < 4; i++)
            box.OnHitSolution(int2.Get(1, 2), Match());

        Assert.True(box.destroying);
        player.Step(90);
        Assert.Null(Slot.allActive[int2.Get(2, 2)]!.block);
    }

    /// <summary>
    /// Each call makes a new reaction, so the memory of a recent knock cannot live in the reaction
    /// object.
    /// </summary>
    private static void Run()
    {
        var steps = new MoleBox.MoleReaction().React();
        while (steps.MoveNext()) { }
    }

    private static HitContext Match() =>
        HitContext.Spawn(HitReason.Matching, ItemID.None, ItemColor.Red, ItemID.None, false);
}
