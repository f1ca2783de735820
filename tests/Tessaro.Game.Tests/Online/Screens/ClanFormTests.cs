/*
 * Drives the ClanCreate and ClanEdit panels in a ServiceWorld without a server and reads the last
 * toast to see how far a click got. A toast naming a rule means the form stopped there, while
 * CreateFailed or EditFailed means that the checks were passed and the request was refused. The
 * coins are compared after each click, since neither outcome may charge the player.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Services;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The checks of the clan creation and edit panels, before anything is sent or paid.</summary>
public sealed class ClanFormTests
{
    static TextInput Input(string text) => new SceneObject("Input").AddComponent(new TextInput { Text = text });

    static ClanCreate Create(string name, string slogan, string level) =>
        new SceneObject("Create").AddComponent(
            new ClanCreate
            {
                clanNameInput = Input(name),
                clanSloganInput = Input(slogan),
                requireLevelInput = Input(level),
            }
        );

    static ServiceWorld Game(int coins, int level)
    {
        var game = new ServiceWorld();
        PlayerStatus.Instance.Coin = coins;
        PlayerStatus.Instance.Level = level;
        return game;
    }

    /// <summary>
    /// The rows climb through the checks: 899 coins stops at the price although the fields are
    /// empty too, then come the empty slogan, the level that is no number, and 21 against a player
    /// of level 20. A required level of 20 equals the player's own and passes.
    /// </summary>
    [Theory]
    [InlineData(899, "", "", "", ClanForm.NotEnoughCoin)]
    [InlineData(900, "Pit Stop", "", "5", ClanForm.FillAll)]
    [InlineData(900, "Pit Stop", "fast", "five", ClanForm.WrongFormat)]
    [InlineData(900, "Pit Stop", "fast", "21", ClanForm.LevelTooHigh)]
    [InlineData(900, "Pi", "fast", "20", ClanCreate.CreateFailed)]
    [InlineData(900, "Pit Stop", "fast", "-4", ClanCreate.CreateFailed)]
    public void Creation_is_checked_in_order_and_charges_nothing_until_the_server_accepts(
        int coins,
        string name,
        string slogan,
        string level,
        string toast
    )
    {
        using var game = Game(coins, 20);
        var panel = Create(name, slogan, level);
        panel.OnCreateClanClick();
        // Without a server every request that passes the checks is refused, which shows that it was sent.
        Assert.Equal(toast, Toasts.Shown[^1]);
        Assert.Equal(coins, PlayerStatus.Instance.Coin);
        Assert.False(panel.creatingClan);
    }

    /// <summary>
    /// The stored clan is "Pit Stop", "fast", open, level 5. Repeating those values gives NoChange,
    /// while "05" counts as a change because it differs as text, and so does the toggle alone.
    /// </summary>
    [Theory]
    [InlineData("Pi", "fast", "5", true, ClanEdit.NameTooShort)]
    [InlineData("Pit Stop", "fast", "5", true, ClanEdit.NoChange)]
    [InlineData("Pit Stop", "fast", "05", true, ClanEdit.EditFailed)]
    [InlineData("Pit Stop", "fast", "5", false, ClanEdit.EditFailed)]
    public void An_edit_must_keep_a_three_letter_name_and_change_something(
        string name,
        string slogan,
        string level,
        bool open,
        string toast
    )
    {
        using var game = Game(5000, 20);
        ClanStatus.Instance.EditClan("Pit Stop", 2, "fast", true, 5);
        var panel = new SceneObject("Edit").AddComponent(
            new ClanEdit
            {
                clanNameInput = Input(""),
                clanSloganInput = Input(""),
                requireLevelInput = Input(""),
                isPublicToggle = new SceneObject("Open").AddComponent(new Toggle()),
            }
        );
        // The inputs were built empty, yet the panel counts as unchanged once added, so the edits
        // judged below are the row's own.
        Assert.True(panel.CheckUnchange());
        panel.clanNameInput!.Text = name;
        panel.clanSloganInput!.Text = slogan;
        panel.requireLevelInput!.Text = level;
        panel.isPublicToggle!.IsOn = open;
        panel.OnEditClanClick();
        Assert.Equal(toast, Toasts.Shown[^1]);
        Assert.Equal(5000, PlayerStatus.Instance.Coin);
    }
}
