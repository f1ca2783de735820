/*
 * Covers the power-up stocks and the power box: their starting values, the limits on box progress,
 * the copy taken from the server, and survival across a restart. Tests work on
 * PowerUpStatus.Instance inside a PlayerFixture, and read the data folder or open a second fixture
 * on it when the saved state matters.
 */
namespace Tessaro.Game.Tests.Player;

public class PowerUpTests
{
    [Fact]
    public void AFreshStateHasThreeOfEachPowerUpWithTheirPricesAndUnlockLevels()
    {
        using var game = new PlayerFixture();
        var powerUps = PowerUpStatus.Instance;
        var table = new[] { powerUps.hammer, powerUps.hand, powerUps.drill, powerUps.boxing }.Select(p =>
            (p.id, p.num, p.cost, p.unlockLevel)
        );
        Assert.Equal(
            [
                (ItemID.HammerBooster, 3, 1500, 26),
                (ItemID.HandBooster, 3, 1500, 28),
                (ItemID.DrillBooster, 3, 1000, 35),
                (ItemID.BoxingBooster, 3, 1000, 37),
            ],
            table
        );
        Assert.Equal(31, powerUps.powerBox.unlockLevel);
        Assert.Equal(3, powerUps[ItemID.HandBooster]);
    }

    [Fact]
    public void TheBoxStaysEmptyUntilAnnouncedThenHoldsAtMostThreeAndSavesOnlyOnChange()
    {
        using var game = new PlayerFixture();
        var powerUps = PowerUpStatus.Instance;
        // Without the announcement the assignment is ignored, not kept for later, so progress
        // reads 0.
        powerUps.PowerBoxProgress = 2;
        Assert.Equal(0, powerUps.PowerBoxProgress);

        powerUps.powerBox.UnlockShowed = true;
        powerUps.PowerBoxProgress = 5;
        Assert.Equal(3, powerUps.PowerBoxProgress);
        DataPersistent.FlushAll();
        // The 99 is a marker set straight on the field, without a save. Writing 3 over 3 changes
        // nothing and -1 is refused, so neither may save; if one did, the marker would show up in
        // the file.
        powerUps.hammer.num = 99;
        powerUps.PowerBoxProgress = 3;
        powerUps.PowerBoxProgress = -1;
        DataPersistent.FlushAll();
        Assert.Equal(3, powerUps.PowerBoxProgress);
        Assert.DoesNotContain("99", game.Folder.ReadText(nameof(PowerUpStatus)));
    }

    [Fact]
    public void AServerReadStoresTheProgressAsItComesAndTheNextWriteClampsIt()
    {
        using var game = new PlayerFixture();
        ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerData.BoosterData.UpdatePowerUpData(4, 5, 6, 7, 7);
        var powerUps = PowerUpStatus.Instance;
        powerUps.ReadServer(null);
        Assert.Equal(
            [4, 5, 6, 7],
            new[] { powerUps.hammer, powerUps.hand, powerUps.drill, powerUps.boxing }.Select(p => p.num)
        );
        // The 7 is above the usual limit of 3 and the box is not announced, yet a server read
        // stores it untouched. Only the later assignment of 9 goes through the limit and gives 3.
        Assert.Equal(7, powerUps.PowerBoxProgress);

        powerUps.powerBox.unlockShowed = true;
        powerUps.PowerBoxProgress = 9;
        Assert.Equal(3, powerUps.PowerBoxProgress);
    }

    [Fact]
    public void CountsSurviveARestartAndAWrongIdIsRefused()
    {
        var folder = PlayerFixture.NewFolder();
        using (new PlayerFixture(folder))
        {
            PowerUpStatus.Instance[ItemID.DrillBooster] = 1;
            // Adds to the stocks: the drill goes from 1 to 2 and boxing from its starting 3 to 4.
            // Disposing the fixture writes both before the restart.
            PowerUpStatus.Instance.AddPowerUp(1, 1, 1, 1);
        }
        using var game = new PlayerFixture(folder);
        Assert.Equal(2, PowerUpStatus.Instance[ItemID.DrillBooster]);
        Assert.Equal(4, PowerUpStatus.Instance[ItemID.BoxingBooster]);
        Assert.Throws<ArgumentOutOfRangeException>(() => PowerUpStatus.Instance[ItemID.RocketStartBooster]);
    }
}
