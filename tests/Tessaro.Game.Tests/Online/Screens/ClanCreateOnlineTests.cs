/*
 * Founds a clan through a ClanCreate panel in a game client logged in to a started server, and
 * compares the coins, the callback count and the change events afterwards. Work on scene objects
 * goes through InWorld, while the test itself waits outside it. The login has to finish before the
 * panel is built and pressed.
 */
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
    public async Task With_900_coins_a_double_press_founds_one_clan_leaves_no_coins_and_tells_the_team_listeners()
    {
        await using var server = await OnlineFixture.StartServer();
        using var game = OnlineFixture.StartGame(server.Address);
        game.WaitFor(game.LoggedIn, "the login");
        var created = 0;
        var changes = new List<ClanChangeType>();
        var panel = game.InWorld(() =>
        {
            ClanStatus.Instance.OnClanChange += changes.Add;
            // The purse holds the exact price, so one payment leaves 0.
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
            // The second press follows before the test waits for any reply, while creatingClan
            // should still be holding it back.
            made.OnCreateClanClick();
            return made;
        });
        game.WaitFor(() => !panel.creatingClan, "the reply");
        // A duplicate reply gets 30 more steps to arrive; without them a second founding could go
        // unnoticed.
        game.Step(30);
        Assert.Equal((1, 0), (created, game.InWorld(() => PlayerStatus.Instance.Coin)));
        game.WaitFor(() => changes.Count > 0, "the team change");
        Assert.Equal([ClanChangeType.MemberJoin], changes);
        Assert.True(game.InWorld(() => ClanStatus.Instance.ClanJoined));
        Assert.Equal("Pit Stop", game.InWorld(() => ClanStatus.Instance.ClanName));
    }
}
