using Tessaro.Content.Boot;
using Tessaro.Game.Tests.Home;
using Tessaro.Game.Tests.Playable;

namespace Tessaro.Game.Tests.Performance;

/// <summary>The templates every player meets by about the 20th level are made while the home idles.</summary>
[Collection(LevelSessions.Other)]
public sealed class ContentWarmUpTests
{
    // One template every other frame, once the home takes taps.
    private const int Frames = 120;

    [Fact]
    public void TheHomeMakesEveryListedTemplateSoonAfterItTakesTaps()
    {
        using var driver = HomeFlowTests.Boot();
        HomeFlowTests.WaitHome(driver);
        using var scope = driver.World.Enter();

        // A key the catalogue no longer knows would be skipped without a word.
        Assert.All(ContentWarmUp.Keys, key => Assert.NotNull(ContentWarmUp.TemplateOf(key)));
        driver.WaitUntil(() => ContentWarmUp.Warmed == ContentWarmUp.Keys.Count, "the templates made", Frames);
        Assert.Empty(driver.World.Errors.Recent);
    }
}
