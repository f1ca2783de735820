/*
 * Drives a booted game through key presses and taps to check the testers' panel, then checks the
 * layout sums of the inspector windows without any game. Each panel test gets its driver from
 * Home, which returns only once the home is quiet, and disposes it at the end. Game state is read
 * through In and changed through Do, while input goes through the driver itself. Frames are
 * stepped between an input and its assertion, because the effect is looked for only after the game
 * has run on.
 */
using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Testers;
using static Tessaro.Game.Tests.Testers.GameBotTests;

namespace Tessaro.Game.Tests.Testers;

/// <summary>The testers' panel is there only with the testers' option, and its buttons work through real taps.</summary>
[Collection(LevelSessions.Other)]
public sealed class TestersPanelTests
{
    /// <summary>
    /// Boots with or without the testers' option and waits until the home shows and no sequence is
    /// playing, so that a running sequence cannot mix with the test's own input. The caller owns
    /// the returned driver and must dispose it.
    /// </summary>
    private static GameDriver Home(bool testers)
    {
        var driver = Boot(testers);
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () => HomeManager.Instance is { IsShowing: true } && !SequenceManager.Instance.IsPlayingSequence
                ),
            "the home at rest",
            1800
        );
        return driver;
    }

    [Fact]
    public void WithoutTheTestersOptionF1ReachesNothing()
    {
        using var driver = Home(testers: false);
        driver.Press(Key.F1);
        driver.Step(5);

        Assert.Null(In(driver, () => TestersPanel.Instance));
        // An empty registry shows that no options were registered at all, which a missing panel
        // alone would not prove.
        Assert.Empty(In(driver, () => OptionRegistry.Containers));
    }

    [Fact]
    public void F1OpensThePanelAndATappedOptionDoesWhatItSays()
    {
        using var driver = Home(testers: true);
        driver.Press(Key.F1);
        driver.Step(5);
        var panel = In(driver, () => TestersPanel.Instance!);
        Assert.True(panel.IsOpen);

        // ShowPage takes an index, so the page is looked up by name and the test does not depend
        // on page order.
        Do(driver, () => panel.ShowPage(TestersPanel.Pages.ToList().IndexOf("Coin")));
        driver.Step(2);
        // Read before the tap, so the check is on the gain: a balance of 500 must become 10500.
        var coins = In(driver, () => PlayerStatus.Instance.Coin);
        driver.Tap("Add Coin");
        driver.Step(5);
        Assert.Equal(coins + 10000, In(driver, () => PlayerStatus.Instance.Coin));

        driver.Press(Key.F1);
        driver.Step(2);
        Assert.False(panel.IsOpen);

        // The harness's level follows the player's after every profile change, so an edit lasts until the next one.
        var harness = In(driver, () => GameTest.Instance!);
        harness.testLevel = 7;
        Do(driver, harness.TestLevel);
        Assert.Equal(7, In(driver, () => PlayerStatus.Instance.level));
        Do(
            driver,
            () =>
            {
                PlayerStatus.Instance.Level = 3;
                PlayerStatus.Instance.EarnCoin("", 1);
            }
        );
        Assert.Equal(3, harness.testLevel);
    }

    [Fact]
    public void TheOpenButtonStaysUnderTheLoadingCover()
    {
        using var driver = Home(testers: true);
        var button = driver.Find(Tessaro.Content.Testers.TestersPanelContent.OpenButtonName);
        Do(driver, () => SceneLoader.Instance!.ShowBackground(true));
        driver.Step(60);

        var hit = In(
            driver,
            () => Engine.Ui.EventSystem.Of(driver.World).HitTestNow(driver.ScreenRectOf(button).Center)
        );
        var cover = In(driver, () => SceneLoader.Instance!.overlayGroup!.Owner);
        // A hit on nothing gives null, which is not true, so an open gap in the cover fails as
        // well.
        Assert.True(hit?.IsDescendantOf(cover) == true, $"a tap on the covered button reaches {hit}");
    }

    // The bots open popups, block input for their animations and change scenes as they start; the panel stays on
    // top of all of it, so its close is always there to tap.
    [Theory]
    [InlineData("Game", "Test Game")]
    [InlineData("Car", "Test Car")]
    public void ItsCloseIsAlwaysOnTopWhileABotStarts(string page, string option)
    {
        using var driver = Home(testers: true);
        driver.Tap(Tessaro.Content.Testers.TestersPanelContent.OpenButtonName);
        driver.Step(5);
        var panel = In(driver, () => TestersPanel.Instance!);
        Do(driver, () => panel.ShowPage(TestersPanel.Pages.ToList().IndexOf(page)));
        driver.Step(2);
        driver.Tap(option);
        // Looks 60 times, every 15 frames over 900. The aimed point is dropped, so only a failure
        // inside AimAt can end the loop early.
        for (var frame = 0; frame < 900; frame += 15)
        {
            driver.Step(15);
            In(driver, () => driver.AimAt(panel.close!.Owner));
        }

        driver.TapAt(In(driver, () => driver.AimAt(panel.close!.Owner)));
        driver.Step(2);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void TheToolsPageOpensTheRacingLobbyFromTheHomeByTapsAlone()
    {
        using var driver = Home(testers: true);
        driver.Tap(Tessaro.Content.Testers.TestersPanelContent.OpenButtonName);
        driver.Step(5);
        var panel = In(driver, () => TestersPanel.Instance!);
        Assert.True(panel.IsOpen);
        Do(driver, () => panel.ShowPage(TestersPanel.Pages.ToList().IndexOf(TestersPanel.ToolsPage)));
        driver.Step(2);

        driver.Tap(Tessaro.Content.Testers.ToolRows.RacingButton);
        // The scene's name alone does not end the wait; loading must have finished too.
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () =>
                        SceneLoader.Instance is { } loader
                        && loader.curScene == SceneName.CarRacingScene
                        && !loader.IsLoading
                ),
            "the racing lobby",
            1800
        );
        Assert.False(panel.IsOpen);
    }
}

public sealed class InspectorWindowsTests
{
    /// <summary>
    /// At scale 1 the 1080 wide screen splits into 324 for the tree and 756 for the details. Scale
    /// 2 halves each measure: 162 + 378 = 540, and 1920 / 2 = 960.
    /// </summary>
    [Theory]
    [InlineData(1f, 324f, 756f, 1080f, 1920f)]
    [InlineData(2f, 162f, 378f, 540f, 960f)]
    [InlineData(0f, 324f, 756f, 1080f, 1920f)] // no scale lays out as 1, never dividing by zero
    public void AlignPutsTheTreeBesideItsDetailsAndTheConsoleOverTheScreenDividedByTheScale(
        float scale,
        float treeWidth,
        float detailWidth,
        float consoleWidth,
        float height
    )
    {
        // Only the tree is set visible here; the details are left to Align, which must leave them
        // shown with it.
        var windows = new InspectorWindows
        {
            inspector = new InspectorWindow { Visible = true },
            details = new InspectorWindow(),
            console = new InspectorWindow(),
            scale = scale,
        };
        windows.Align();

        Assert.Equal(new System.Numerics.Vector2(treeWidth, height), windows.inspector.Size);
        Assert.Equal(new System.Numerics.Vector2(treeWidth, 0), windows.details.Position);
        Assert.Equal(new System.Numerics.Vector2(detailWidth, height), windows.details.Size);
        Assert.True(windows.details.Visible);
        Assert.Equal(new System.Numerics.Vector2(consoleWidth, height), windows.console.Size);
    }
}
