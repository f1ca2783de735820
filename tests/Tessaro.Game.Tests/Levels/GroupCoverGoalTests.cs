/*
 * Plays a real level with a cover that spans several cells and checks that a clear-them-all goal
 * counts the cover as one, both during play and in the preview made from the level's design. The
 * root cell is then hit, which removes some cells but must leave the count at 1.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Covers;

namespace Tessaro.Game.Tests.Levels;

/// <summary>A goal to clear every spring or roll curtain counts each cover once, whatever its cells.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class GroupCoverGoalTests
{
    /// <summary>Opens the number a goal's preview starts from.</summary>
    private sealed class Preview : CollectionGoal
    {
        public int From(LevelDesign design) => TargetValue(design, new LevelGoalInfo(this));
    }

    [Theory]
    [InlineData("spring", ItemID.Spring)]
    [InlineData("roll_curtain", ItemID.RollCurtain)]
    public void ClearingEveryCoverCountsEachOnceWhileItShrinks(string level, ItemID cover)
    {
        using var player = PieceLevelPlayer.Entered(level);
        var goal = PieceLevelPlayer.GoalFor(cover);
        goal.toDestroyAllTargets = true;
        var preview = new Preview { target = goal.target, toDestroyAllTargets = true };
        var cells = ILiveContent.GetAllAlive(cover);
        Assert.True(cells.Count > 1, "the cover lies over several cells");
        Assert.Equal((1, 1), (goal.GetRemainTargetCount(), preview.From(LevelDesign.selected!)));

        // Single also asserts that exactly one of the cover's cells is its root.
        var root = cells.Single(static c => c is IGroupCover { IsGroupRoot: true });
        // The number is stored before the hit because GetAllAlive hands out a live list that
        // shrinks with the cover.
        var before = cells.Count;
        root.Hit(Blast(), false);
        player.Step(60);

        Assert.True(ILiveContent.GetAllAlive(cover).Count < before, "the hit shrank the cover");
        Assert.Equal((1, false), (goal.GetRemainTargetCount(), goal.IsComplete()));
    }

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
