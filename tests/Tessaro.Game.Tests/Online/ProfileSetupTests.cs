using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Online;

/// <summary>The welcome panel of a new account: shown on its first login, it names the player on the server.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class ProfileSetupTests
{
    [Fact]
    public async Task A_new_account_names_itself_on_the_welcome_panel_which_then_closes()
    {
        await using var server = await OnlineFixture.StartServer();
        using var game = OnlineFixture.StartGame(server.Address);
        var panel = game.InWorld(() => (ProfileSetupPopup)SignInManager.Instance!.profileSetupPanel!);
        game.WaitFor(game.LoggedIn, "the login");
        Assert.True(game.InWorld(() => panel.Owner.ActiveSelf));

        game.InWorld(() =>
        {
            panel.nameInput!.Text = "Racer";
            panel.SelectAvatar(3);
            panel.OnConfirm();
        });
        game.WaitFor(() => !panel.Owner.ActiveSelf, "the panel to close");
        Assert.Equal(
            ("Racer", 3),
            game.InWorld(() => (PlayerStatus.Instance.playerName, PlayerStatus.Instance.Avatar))
        );
    }
}
