/*
 * Runs the car download popup to each of its three ends and checks what is left behind. The asset
 * reference of Car_2 is swapped before Show to pick the outcome: untouched it loads, an unknown
 * key fails, and a pack that never answers stays pending until the skip button is tapped. All
 * three then share the same checks on the callback, the saved download flag, the popup and the
 * warning.
 */
using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Local.Content;
using Tessaro.Services.Assets;
using Tessaro.Ui;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The next car's download: success hands over once, failure warns, skip gives up without a trace.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class DownloadCarPopupTests
{
    private const string SlowPack = "cars/slow";

    public enum Outcome
    {
        Loads,
        MissingModel,
        Skipped,
    }

    [Theory]
    [InlineData(Outcome.Loads)]
    [InlineData(Outcome.MissingModel)]
    [InlineData(Outcome.Skipped)]
    public void TheDownloadEndsAsItsLoadDoes(Outcome outcome)
    {
        using var driver = Start(BootFixture.FreshFolder());
        var successes = 0;
        var popup = In(
            driver,
            () =>
            {
                var car = CarConfigManager.Item(ItemID.Car_2);
                // The reference must be replaced before Show, which leaves the popup already in
                // Downloading when it returns.
                if (outcome == Outcome.MissingModel)
                    car.assetReference = new KeyedAssetReference("no-such-car");
                if (outcome == Outcome.Skipped)
                {
                    // A pack that never arrives, so that the skip comes while the load still runs.
                    var packs = (LocalContentLoader)driver.World.Services.Get<IContentPackLoader>();
                    packs.Register(SlowPack, () => new Tessaro.Engine.Scenes.SceneObject("SlowCar"));
                    packs.NeverAnswer.Add(SlowPack);
                    car.assetReference = new KeyedAssetReference(SlowPack);
                }
                var made = PopupManager.CreateNewInstance<DownloadCarPopup>(PopupID.DownloadCarPopup)!;
                // Counts calls instead of setting a flag, so a second hand-over would fail the
                // test as well.
                made.Show(ItemID.Car_2, () => successes++);
                return made;
            }
        );
        Assert.Equal(DownloadCarPopup.DownloadState.Downloading, In(driver, () => popup.state));
        if (outcome == Outcome.Skipped)
        {
            // After 20 frames the text still reads 0%, which shows that the load is pending when
            // the skip is tapped.
            driver.Step(20);
            Assert.Equal("0%", In(driver, () => popup.txtPercent!.Text));
            driver.TapAt(driver.AimAt(In(driver, () => popup.btnSkip!.Owner)));
        }
        driver.Step(30);

        Assert.Equal(outcome == Outcome.Loads ? 1 : 0, successes);
        // The flag must stay unset after a failure or a skip, so that the car is not taken for
        // downloaded later.
        Assert.Equal(outcome == Outcome.Loads, In(driver, () => CarDataManager.Instance.Item(ItemID.Car_2).Downloaded));
        Assert.False(In(driver, () => popup.isShowed));
        // Only the missing model may warn; a skip is the player's own choice and closes without a
        // message.
        var warned = In(driver, () => InfoPopup.IsShowing() && InfoPopup.Instance is { isShowed: true });
        Assert.Equal(outcome == Outcome.MissingModel, warned);
        if (outcome == Outcome.Loads)
            Assert.Equal("100%", In(driver, () => popup.txtPercent!.Text));
        // Even the failed load must end in the warning alone, with nothing in the world's error
        // list.
        Assert.Empty(driver.World.Errors.Recent);
    }
}
