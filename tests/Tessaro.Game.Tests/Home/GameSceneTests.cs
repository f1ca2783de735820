/*
 * Checks a GameScene component on a bare scene object, with a SwapBoard supplying the level
 * session, the rule and the clock it acts on. Each test makes its own board first, adds the scene,
 * then calls the controller directly. The outcome is read back from the scene's fields, the
 * board's session or the world's clock.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Rules;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Home;

/// <summary>The level scene's controller: the boosters it hands the level, its pause and its skip button.</summary>
public sealed class GameSceneTests
{
    private static GameScene Scene() => new SceneObject("Game").AddComponent<GameScene>();

    /// <summary>
    /// Start boosters come out in the order rocket, bomb, disco, whichever are on. Box levels 1 and
    /// 3 give two and four bonus boosters, while 0 and 4 give none.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0, new ItemID[0], new ItemID[0])]
    [InlineData(
        true,
        false,
        true,
        1,
        new[] { ItemID.CrossGrayBomb, ItemID.DiscoBall },
        new[] { ItemID.CrossGrayBomb, ItemID.Flyer }
    )]
    [InlineData(
        true,
        true,
        true,
        3,
        new[] { ItemID.CrossGrayBomb, ItemID.GrayBomb, ItemID.DiscoBall },
        new[] { ItemID.CrossGrayBomb, ItemID.Flyer, ItemID.GrayBomb, ItemID.DiscoBall }
    )]
    [InlineData(false, true, false, 4, new[] { ItemID.GrayBomb }, new ItemID[0])]
    public void TheLevelGetsItsStartAndBoxBoostersInOrder(
        bool rocket,
        bool bomb,
        bool disco,
        int box,
        ItemID[] start,
        ItemID[] bonus
    )
    {
        using var swap = new SwapBoard(10, "RGB");
        var design = swap.Session.design;
        (design.startRocket, design.startBomb, design.startDicso, design.powerupBoxLevel) = (rocket, bomb, disco, box);
        var scene = Scene();
        // Starts above zero so that the last assertion shows the call resetting it.
        scene.useHammerCount = 4;

        scene.OnCreateBoosterStart();

        Assert.Equal(start, swap.Session.StartBoosters);
        Assert.Equal(bonus, swap.Session.BonusBoosters);
        Assert.Equal(
            (rocket ? 1 : 0, bomb ? 1 : 0, disco ? 1 : 0),
            (scene.startRocket, scene.startBomb, scene.startDisco)
        );
        Assert.Equal(0, scene.useHammerCount);
    }

    [Fact]
    public void PauseStopsTimeButNotDuringATutorialNorAfterTheEnd()
    {
        using var swap = new SwapBoard(10, "RGB");
        var scene = Scene();
        var clock = swap.Board.World.Clock;

        scene.OnPause();
        Assert.Equal((true, 0f), (scene.isPause, clock.TimeScale));
        // Setting the flag is enough to lift a running pause: the time scale returns to 1 with no
        // resume call.
        scene.isTutShowing = true;
        Assert.Equal((false, 1f), (scene.isPause, clock.TimeScale));
        scene.OnPause();
        Assert.False(scene.isPause);

        // Cleared first, so that only the ended game can refuse the next pause.
        scene.isTutShowing = false;
        swap.Rule.IsEndGame = true;
        scene.OnPause();
        Assert.False(scene.isPause);
    }

    [Fact]
    public void TheSkipActionRunsOnceAndTheButtonHides()
    {
        using var swap = new SwapBoard(10, "RGB");
        var scene = Scene();
        scene.btnSkipBonus = new SceneObject("Skip").AddComponent(new Button());
        var skips = 0;

        scene.ShowSkipBonus(() => skips++);
        Assert.True(scene.btnSkipBonus.Owner.ActiveSelf);
        scene.btnSkipBonus.Click();
        // The count would reach 2 if the first click left the action attached.
        scene.btnSkipBonus.Click();

        Assert.Equal(1, skips);
        Assert.False(scene.btnSkipBonus.Owner.ActiveSelf);
    }
}
