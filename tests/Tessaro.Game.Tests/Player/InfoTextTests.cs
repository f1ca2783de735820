/*
 * Checks the underscore-separated texts of UserAssistant.GetBasicInfo for a fresh player: types 1
 * and 3 field by field, type 2 by its seven fields, and an unknown type as an empty text.
 */
namespace Tessaro.Game.Tests.Player;

public class InfoTextTests
{
    [Fact]
    public void AFreshPlayerGivesTheProfileTextAndAnUnknownTypeTheEmptyText()
    {
        using var game = new PlayerFixture();
        var player = PlayerStatus.Instance;
        var expected = $"{player.level}_{player.coinNum}_{player.Lives.Number}_A_0_0_0";

        Assert.Equal(expected, UserAssistant.GetBasicInfo(1));
        Assert.Equal("", UserAssistant.GetBasicInfo(4));
        Assert.Equal(7, UserAssistant.GetBasicInfo(2).Split('_').Length);
        var car = Tessaro.Cars.CarDataManager.Instance.CurrentCarIndex;
        Assert.Equal($"0_0_{car}_0_{player.starNum}_0", UserAssistant.GetBasicInfo(3));
    }
}
