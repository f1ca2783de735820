using System.Numerics;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Home;

/// <summary>The game from an empty data folder: it opens through the scene loader onto the home, and Play leads on.</summary>
public sealed class HomeBootTests
{
    private static GameDriver Home()
    {
        var driver = BootFixture.Start();
        driver.WaitUntil(() => HomeManager.Instance is { IsShowing: true }, "the home shown");
        // A new player's welcome lifts the cover as it begins, well before the car's report 5 s on.
        driver.WaitUntil(() => SceneLoader.Instance is { IsLoading: false }, "the cover gone", 120);
        return driver;
    }

    [Fact]
    public void AFreshStartOpensOnTheHomeWithTheCoverGone()
    {
        using var driver = Home();
        var loader = SceneLoader.Instance!;
        Assert.Equal(SceneName.MenuScene, loader.curScene);
        Assert.True(SceneLoader.IsMenuScene);
        Assert.False(SceneLoader.firstLoad);
        Assert.False(loader.IsLoading);
        Assert.Equal("Level 1", driver.Find("PlayButton").GetComponent<HomePlayButton>()!.levelLabel!.Text);
        foreach (var tab in new[] { "Shop", "ViewCar", "Leaderboard", "Team" })
            Assert.True(driver.Find(tab).ActiveInHierarchy, tab);
    }
}
