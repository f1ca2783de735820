/*
 * Checks what the player profile sends to the server and takes back, and what it keeps out of its
 * own document. A push fills the ServerData object held by ServerDataSave, and a read copies that
 * object and the profile data into PlayerStatus. The round trip uses two fixtures with separate
 * folders, so values can reach the second game only through those objects.
 */
namespace Tessaro.Game.Tests.Player;

public class ProfileServerTests
{
    [Fact]
    public void APushedCopyReadsBackIntoAnotherGame()
    {
        var document = new ServerData();
        ProfileServerData profile;
        using (var first = new PlayerFixture())
        {
            var player = PlayerStatus.Instance;
            (player.Coin, player.Star, player.PlayerName) = (4321, 17, "Rita");
            player.SetLevel(9);
            player.Lives.infEndTime = AsynDateTime.GoogleNow.AddMinutes(45);
            player.Lives.LivesList.Add(new LifeSender { name = "Tom", avatarId = 4 });
            ServerDataSave.ServerData = document;
            // The server level matches the local 9, which lets the push through; the blocked case
            // below sets 30 against a fresh player.
            ServerDataSave.ServerLevel = 9;

            player.PushServer(null);
            profile = player.ProfileForServer();
        }
        Assert.Equal((4321, 17), (document.c, document.s));
        Assert.Equal("Tom", Assert.Single(document.LifeData.LiveList).n);

        using var second = new PlayerFixture();
        // Handed over again once the second world is running, and before ReadServer, which reads
        // from these holders.
        ServerDataSave.ServerData = document;
        ServerDataSave.ProfileServerData = profile;
        PlayerStatus.Instance.ReadServer(null);

        var read = PlayerStatus.Instance;
        Assert.Equal((4321, 17, "Rita", true), (read.coinNum, read.starNum, read.playerName, read.hasRename));
        // Both fixtures start their clocks at the same moment, so the 45 minutes carry over; the
        // range leaves room for up to a minute lost on the way.
        Assert.InRange((read.Lives.infEndTime - AsynDateTime.GoogleNow).TotalMinutes, 44, 45);
        Assert.Equal("Tom", Assert.Single(read.Lives.LivesList).name);
    }

    [Fact]
    public void ABlockedLevelRuleSendsNothingAndLeavesTheDocument()
    {
        using var game = new PlayerFixture();
        var document = new ServerData { c = 5 };
        ServerDataSave.ServerData = document;
        ServerDataSave.ServerLevel = 30;
        // The counter is compared with its earlier value, so the test does not depend on where it
        // starts.
        var pushes = ServerDataSave.PushCount;

        PlayerStatus.Instance.PushServer(null);

        Assert.Equal(5, document.c);
        Assert.Equal(pushes, ServerDataSave.PushCount);
    }

    [Fact]
    public void TheSignInTokenStaysOutOfTheProfileDocument()
    {
        using var game = new PlayerFixture();
        PlayerStatus.Instance.Token = "secret-token";
        PlayerStatus.Save();

        var stored = game.Folder.ReadText(nameof(PlayerStatus)) ?? "";
        Assert.DoesNotContain("secret-token", stored);
        Assert.Equal("secret-token", CredentialStore.Read());
    }
}
