/*
 * Drives the title screen's play button through the test driver and counts presses on the
 * TitleScreen component. Each test boots a game of its own, so the counts start at zero. Taps and
 * drags go through screen positions, which lets the tests cover misses, view sizes and covering
 * objects. The last test checks the driver itself, since the others depend on it failing loudly.
 */
using System.Numerics;
using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Engine.Ui;

namespace Tessaro.Game.Tests.Hosting;

public class TitleScreenTests
{
    /// <summary>
    /// Single throws unless exactly one title screen exists, so a duplicate would fail the test
    /// instead of hiding a press.
    /// </summary>
    private static TitleScreen Screen(GameDriver driver) => driver.World.Scenes.FindAll<TitleScreen>().Single();

    [Fact]
    public void TappingPlayPressesItOnceAndATapBesideItDoesNot()
    {
        using var driver = BootFixture.Start();
        driver.TapAt(new Vector2(20, 20));
        Assert.Equal(0, Screen(driver).Presses);
        driver.Tap("PlayButton");
        Assert.Equal(1, Screen(driver).Presses);
        Assert.NotEqual(Tessaro.Engine.Graphics.Color.White, driver.Find("PlayButton").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void APressDraggedOffTheButtonIsNotAPress()
    {
        using var driver = BootFixture.Start();
        driver.Drag("PlayButton", new Vector2(0, 600));
        Assert.Equal(0, Screen(driver).Presses);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(393, 700)]
    public void TheButtonIsHitAtEveryViewSize(float width, float height)
    {
        using var driver = BootFixture.Start();
        ViewSize.Apply(driver.World, new Vector2(width, height));
        var rect = driver.ScreenRectOf(driver.Find("PlayButton"));
        // The button is 560 units wide on a canvas 1080 wide and scales with the view: at 540 it
        // measures 280 pixels. The final argument compares to one decimal place.
        Assert.Equal(560 * width / 1080, rect.Width, 1);
        driver.Tap("PlayButton");
        Assert.Equal(1, Screen(driver).Presses);
    }

    [Fact]
    public void ACoveredButtonCannotBeTappedThroughItsCover()
    {
        using var driver = BootFixture.Start();
        var canvas = driver.Find("TitleCanvas");
        // The cover is added to the canvas after the button and stretched over all of it. Its
        // image is fully transparent, which shows that being invisible doesn't let taps through.
        var cover = new SceneObject("Cover", canvas);
        cover.AddComponent(new UiRect()).Stretch();
        cover.AddComponent(new Image { Color = Tessaro.Engine.Graphics.Color.Clear });
        var error = Assert.Throws<GameDriverException>(() => driver.Tap("PlayButton"));
        Assert.Contains("covered by", error.Message);
        Assert.Equal(0, Screen(driver).Presses);
    }

    [Fact]
    public void AnUnknownObjectOrAnUnexpectedReportFailsTheDriver()
    {
        using var driver = BootFixture.Start();
        Assert.Throws<GameDriverException>(() => driver.Tap("NoSuchButton"));
        driver.World.Errors.Report("Something broke");
        // A report doesn't throw when it is made; it surfaces at the next step. That step also
        // uses it up, as the later one passes.
        Assert.Throws<GameDriverException>(() => driver.Step());
        // The expected text is only part of the report that follows, so matching is by fragment.
        driver.Expect("Expected breakage");
        driver.World.Errors.Report("Expected breakage here");
        driver.Step();
        Assert.Single(driver.ExpectedReports);
    }
}
