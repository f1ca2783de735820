/*
 * Checks the claim cards a ClaimPrizeSpawner puts under its own object: how many appear, when, and
 * when the callback runs. SpawnerFixture supplies the screen and the clock, ClaimCardTemplate
 * builds the spawner on that screen, and Cards counts what is visible after ui.Seconds has let
 * time pass. The cards of a list come one after another, so the checks depend on the time elapsed.
 */
using Tessaro.Content.Ui.Prizes;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home.Spawners;

public class ClaimCardTests
{
    [Fact]
    public void ThreePrizesGiveThreeCardsApartAndTheCallbackAfterTheLast()
    {
        using var ui = new SpawnerFixture();
        var claims = ClaimCardTemplate.Spawner(ui.Screen, new System.Numerics.Vector2(700, 400));
        // The second round repeats the checks on the same spawner, so cards or callbacks left over
        // from the first would show up as wrong counts.
        for (var round = 0; round < 2; round++)
        {
            var finished = 0;
            claims.SpawnClaimPrize(
                [new(PrizeID.DrillBooster, 2), new(PrizeID._30MinuteLive, 1), new(PrizeID.Coin, 100)],
                () => finished++
            );
            Assert.Single(Cards(claims));
            ui.Seconds(0.25);
            Assert.Equal(2, Cards(claims).Count);
            ui.Seconds(0.4);
            // At 0.65 seconds the third card is out and the callback has already run: it follows
            // the last card's appearance and does not wait for the cards to go away.
            Assert.Equal((3, 1), (Cards(claims).Count, finished));
            ui.Seconds(2);
            Assert.Empty(Cards(claims));
        }
    }

    [Theory]
    [InlineData(PrizeID._30MinuteLive, true)]
    [InlineData(PrizeID._1HourCoinDouble, false)]
    public void TimedPrizesShowTheMarkButCoinDoublingDoesNot(PrizeID id, bool mark)
    {
        using var ui = new SpawnerFixture();
        var claims = ClaimCardTemplate.Spawner(ui.Screen, new System.Numerics.Vector2(700, 400));
        var card = claims.SpawnClaimPrize(id, 1)!;
        Assert.Equal(mark, card.infiniteIcon!.ActiveSelf);
    }

    [Fact]
    public void AChestSlotGivesOneCardPerContent()
    {
        using var ui = new SpawnerFixture();
        var claims = ClaimCardTemplate.Spawner(ui.Screen, new System.Numerics.Vector2(700, 400));
        // The chest itself gets no card; its two contents give one each, both out after a quarter
        // of a second.
        claims.SpawnPrizeClaimPopup(
            new PrizeItemData(PrizeID.SilverChest, 1)
            {
                chestPrizes = new() { [PrizeID.Coin] = 50, [PrizeID.HammerBooster] = 1 },
            }
        );
        ui.Seconds(0.25);
        Assert.Equal(2, Cards(claims).Count);
    }

    [Fact]
    public void APurchasePaidAfterItsScreenClosedShowsNoCardAndStillCallsBack()
    {
        using var ui = new SpawnerFixture();
        var screen = new SceneObject("ClosedShop", ui.Screen);
        var claims = ClaimCardTemplate.Spawner(screen, new System.Numerics.Vector2(700, 400));
        // The spawner sits on the object switched off here, so it is inactive when the prizes
        // arrive. The single call must return null and the list must still report its end once, or
        // a caller waiting for the callback would hang.
        screen.SetActive(false);
        var finished = 0;

        Assert.Null(claims.SpawnClaimPrize(PrizeID.Coin, 100));
        claims.SpawnClaimPrize([new(PrizeID.Coin, 100), new(PrizeID.HammerBooster, 1)], () => finished++);
        ui.Seconds(0.5);

        Assert.Equal((0, 1), (Cards(claims).Count, finished));
    }

    /// <summary>
    /// Children without the card component give null, which OfType drops. Inactive and destroyed
    /// cards are left out as well, so the count covers visible cards only.
    /// </summary>
    static List<ClaimPrizePopup> Cards(ClaimPrizeSpawner claims) =>
        [
            .. claims
                .Owner.Children.Select(static c => c.GetComponent<ClaimPrizePopup>())
                .OfType<ClaimPrizePopup>()
                .Where(static c => c.Owner.ActiveSelf && c.IsAlive()),
        ];
}
