using Tessaro.Game.Tests.Services;

namespace Tessaro.Game.Tests.Player;

public sealed class FirstStarTests
{
    [Fact]
    public void TheFirstStarBonusIsWrittenAsGivenWithTheStarsSoARestartDoesNotGiveItAgain()
    {
        var game = new ServiceWorld();
        Starts.Override(game, """{ "add_first_star": 2 }""");
        Starts.Boot(game);
        Assert.Equal(5, PlayerStatus.Instance.starNum);
        game.Step(2);

        // The file as it stands now is what a process that ends here leaves behind.
        var saved = game.Data.ReadText(PlayerStatus.FileName);
        Assert.Contains("\"starNum\":5", saved);
        Assert.Contains("\"addFirstStar\":true", saved);
        game.Dispose();
    }
}
