using Tessaro.Content.Boot;
using Tessaro.Foundation;
using Tessaro.Game.Tests.Home;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Performance;

/// <summary>The templates and documents every player meets by the 50th level are made ready while the home idles.</summary>
[Collection(LevelSessions.Other)]
public sealed class ContentWarmUpTests
{
    // A template's build and its rehearsal a frame each, every other frame, once the home takes taps.
    private const int Frames = 600;

    private static int Total => ContentWarmUp.Keys.Count + ContentWarmUp.Documents.Count;

    [Fact]
    public void TheHomeMakesEveryListedTemplateAndDocumentSoonAfterItTakesTaps()
    {
        using var driver = HomeFlowTests.Boot();
        HomeFlowTests.WaitHome(driver);
        using var scope = driver.World.Enter();

        // A key the catalogue no longer knows would be skipped without a word.
        Assert.All(ContentWarmUp.Keys, key => Assert.NotNull(ContentWarmUp.TemplateOf(key)));
        driver.WaitUntil(() => ContentWarmUp.Warmed == Total, "the templates and documents made", Frames);
        Assert.Equal(
            [.. ContentWarmUp.Keys, .. ContentWarmUp.Documents.Select(static d => d.Name)],
            ContentWarmUp.Times.Select(static t => t.Key)
        );
        Assert.All(
            ContentWarmUp.Documents,
            document => Assert.True(FieldContract.Compact.TryGetTypeInfo(document, out _))
        );
        Assert.Empty(driver.World.Errors.Recent);
    }

    [Fact]
    public void APlayerWhoPlaysALevelAtOnceFindsTheRestMadeWhenBackAtTheHome()
    {
        using var driver = HomeFlowTests.Boot();
        HomeFlowTests.WaitHome(driver);
        using var scope = driver.World.Enter();

        driver.Tap("PlayButton");
        driver.WaitUntil(() => PopupManager.Instance!.IsPopupShowed(PopupID.StartLevelPopup), "the level start popup");
        driver.Step(30);
        var start = (StartLevelPopup)PopupManager.Instance!.popupStacks[^1];
        driver.TapAt(driver.AimAt(start.playButton.Owner));
        driver.WaitUntil(() => SceneLoader.IsGameScene, "the level shown", 1800);
        var madeBeforeTheLevel = ContentWarmUp.Warmed;
        Assert.InRange(madeBeforeTheLevel, 0, Total - 1);

        // The level left stays the current one, concluded: the home must not take it for one still running.
        SceneLoader.LoadTitle();
        HomeFlowTests.WaitHome(driver);
        driver.WaitUntil(() => ContentWarmUp.Warmed == Total, "the rest made at the home", Frames);
        Assert.Empty(driver.World.Errors.Recent);
    }
}
