using System.Numerics;
using Tessaro.Content.Boot;
using Tessaro.Engine.Testing;

namespace Tessaro.Game.Tests.Hosting;

public class TitleScreenTests
{
    [Fact]
    public void TappingPlayPressesItOnceAndATapBesideItDoesNot()
    {
        using var driver = BootFixture.Start();
        var button = driver.Find("PlayButton").GetComponent<PlayButton>()!;
        driver.TapAt(new Vector2(20, 20));
        Assert.Equal(0, button.Presses);
        driver.Tap("PlayButton");
        Assert.Equal(1, button.Presses);
        Assert.True(button.Squash(driver.World.Clock.Frame) > 0);
        driver.Step(PlayButton.SquashFrames + 1);
        Assert.Equal(0, button.Squash(driver.World.Clock.Frame));
    }

    [Fact]
    public void APressDraggedOffTheButtonIsNotAPress()
    {
        using var driver = BootFixture.Start();
        var button = driver.Find("PlayButton").GetComponent<PlayButton>()!;
        driver.Drag("PlayButton", new Vector2(0, 600));
        Assert.Equal(0, button.Presses);
    }

    [Fact]
    public void TheButtonFollowsTheViewSize()
    {
        using var driver = BootFixture.Start();
        driver.World.GetSystem<Tessaro.Engine.Input.InputState>()!.ScreenSize = new Vector2(540, 960);
        var button = driver.Find("PlayButton").GetComponent<PlayButton>()!;
        Assert.Equal(280, button.ScreenRect.Width);
        driver.Tap("PlayButton");
        Assert.Equal(1, button.Presses);
    }

    [Fact]
    public void AnUnknownObjectOrAnUnexpectedReportFailsTheDriver()
    {
        using var driver = BootFixture.Start();
        Assert.Throws<GameDriverException>(() => driver.Tap("NoSuchButton"));
        driver.World.Errors.Report("Something broke");
        Assert.Throws<GameDriverException>(() => driver.Step());
        driver.Expect("Expected breakage");
        driver.World.Errors.Report("Expected breakage here");
        driver.Step();
        Assert.Single(driver.ExpectedReports);
    }
}
