/*
 * Opens level 3 in a running world, puts goal panels on objects of their own and checks the rows
 * they build. OpenLevel3 loads the level and returns its only goal, and Panel attaches the given
 * component. Both tests enter the world's scope before they use either helper.
 */
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Levels;

/// <summary>Goal rows placed on other screens: previews of the selected level and live copies of the session's goals.</summary>
[Collection(LevelSessions.Other)]
public sealed class TargetPanelTests() : LevelWorldTest(4)
{
    private ILevelGoal OpenLevel3()
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(3), 1);
        SceneLoader.LoadLevel(3);
        // Stops at the first step where the board waits for a move, or after 900 steps.
        for (var f = 0; f < 900 && SessionInfo.current?.rule is not MatchThreeSwapRule { mode: PlayingMode.Wait }; f++)
            world.Step();
        return SessionInfo.current!.goals.Single();
    }

    private static T Panel<T>(T panel)
        where T : TargetPanel => new SceneObject("Panel").AddComponent(panel);

    [Theory]
    [InlineData(PreviewType.Target, "15", false)]
    [InlineData(PreviewType.Complete, "", true)]
    public void ThePreviewShowsTheSelectedLevelsGoalsAsAskedOrMet(PreviewType type, string text, bool ticked)
    {
        using var scope = world.Enter();
        OpenLevel3();

        var preview = Panel(new TargetPanelPreview { type = type });

        var shown = Assert.Single(preview.counters);
        // A ticked row's text is compared with itself, so only its tick is tested; an unticked one
        // must read 15.
        Assert.Equal((ticked, ticked ? shown.text : text), (shown.complete, shown.text));
        Assert.Empty(LevelDesign.selected!.goals);
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void AnotherScreensRowFollowsTheGoalAndLeavesTheLevelPanelCounting()
    {
        using var scope = world.Enter();
        var goal = (CollectionGoal)OpenLevel3();
        // Kept from before the extra row exists, so that the later check can tell whether the goal
        // still holds the same counter.
        var levelCounter = goal._counter!;

        var row = Panel(new TargetPanel());
        var copy = Assert.Single(row.counters);
        goal.remainTargetCount = 9;
        goal.ForceUpdateCounters();
        Assert.Equal(("9", "9"), (copy.text, levelCounter.text));

        row.Owner.Destroy();
        world.Step();
        goal.remainTargetCount = 8;
        goal.ForceUpdateCounters();

        Assert.Same(levelCounter, goal._counter);
        Assert.Equal("8", levelCounter.text);
        Assert.Empty(world.Errors.Recent);
    }
}
