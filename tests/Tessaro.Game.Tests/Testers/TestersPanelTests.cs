using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Testers;
using static Tessaro.Game.Tests.Testers.GameBotTests;

namespace Tessaro.Game.Tests.Testers;

/// <summary>The testers' panel is there only with the testers' option, and its buttons work through real taps.</summary>
[Collection(LevelSessions.Name)]
public sealed class TestersPanelTests
{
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

        Do(driver, () => panel.ShowPage(TestersPanel.Pages.ToList().IndexOf("Coin")));
        driver.Step(2);
        var coins = In(driver, () => PlayerStatus.Instance.Coin);
        driver.Tap("Add Coin");
        driver.Step(5);
        Assert.Equal(coins + 10000, In(driver, () => PlayerStatus.Instance.Coin));

        driver.Press(Key.F1);
        driver.Step(2);
        Assert.False(panel.IsOpen);
    }
}
