using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>Founding a clan against a real server: paid once, on acceptance.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class ClanCreateOnlineTests
{
    [Fact]
    public async Task With_900_coins_a_double_press_founds_one_clan_and_leaves_no_coins()
    {
        await using var server = await OnlineFixture.StartServer();
        using var game = OnlineFixture.StartGame(server.Address);
        game.WaitFor(game.LoggedIn, "the login");
        var created = 0;
        var panel = game.InWorld(() =>
        {
            PlayerStatus.Instance.Coin = ClanForm.Cost;
            PlayerStatus.Instance.Level = 10;
            TextInput Input(string text) => new SceneObject("Input").AddComponent(new TextInput { Text = text });
            var made = new SceneObject("Create").AddComponent(
                new ClanCreate
                {
                    clanNameInput = Input("Pit Stop"),
                    clanSloganInput = Input("fast friends"),
                    requireLevelInput = Input("0"),
                    onClanCreate = () => created++,
                }
            );
            made.OnCreateClanClick();
            made.OnCreateClanClick();
            return made;
        });
        game.WaitFor(() => !panel.creatingClan, "the reply");
        game.Step(30);
        Assert.Equal((1, 0), (created, game.InWorld(() => PlayerStatus.Instance.Coin)));
        game.InWorld(() => ClanStatus.Instance.ReadClanInfo(null));
        game.WaitFor(() => ClanStatus.Instance.ClanJoined, "the clan read");
        Assert.Equal("Pit Stop", game.InWorld(() => ClanStatus.Instance.ClanName));
    }
}
