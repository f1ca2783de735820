using Tessaro.Game.Tests.Player;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Popups.Level;

/// <summary>Bought boosters are kept at once: a game stopped right after the purchase still has them.</summary>
public sealed class BoosterPurchaseTests
{
    [Theory]
    [InlineData(BoosterSlotID.Rocket)]
    [InlineData(BoosterSlotID.Disco)]
    [InlineData(BoosterSlotID.Hammer)]
    [InlineData(BoosterSlotID.Hand)]
    public void ABoughtPackSurvivesAStoppedGame(BoosterSlotID slot)
    {
        var folder = PlayerFixture.NewFolder();
        int before;
        var game = new PlayerFixture(folder);
        before = Count(slot);
        BoosterSlots.Add(slot, BoosterBuyPopup.PackSize);
        // Stopped without the closing writes, as a killed process is.
        game.World.Dispose();

        using var again = new PlayerFixture(folder);
        Assert.Equal(before + BoosterBuyPopup.PackSize, Count(slot));
    }

    private static int Count(BoosterSlotID slot) =>
        BoosterSlots.IsStartBooster(slot)
            ? SelectBoosterData.StockOf((int)slot).number
            : PowerUpStatus.Instance[BoosterSlots.PowerUpOf(slot)];
}
