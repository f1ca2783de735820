/*
 * Runs two games against one server: the leader founds a team through the popup's form, the other
 * game joins and leaves it, and the leader tries to delete it at each stage. Singletons such as
 * ClanStatus.Instance belong to a game, so they are reached inside InWorld of the game meant.
 * Server answers arrive over later frames, so each request is followed by a WaitFor on its visible
 * result before the next step relies on it.
 */
using Tessaro.Content.Popups.Framework;
using Tessaro.Engine.Testing;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Services;
using Tessaro.Ui;
using Tessaro.Ui.Framework;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The team popup against a real server: founding a team, its page, and who may delete it.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class TeamPopupTests
{
    static TeamPopup Open(GameDriver game) =>
        game.InWorld(() =>
        {
            // A popup layer is made only when this game has no PopupManager yet; an existing one
            // is kept.
            if (PopupManager.Instance is null)
                PopupLayer.Create();
            var popup = TeamPopup.Instance!;
            popup.Show();
            return popup;
        });

    static bool Shows(TabButtonObject? tab) => tab!.Owner.ActiveSelf;

    [Fact]
    public async Task A_team_founded_from_the_popup_opens_its_page_and_is_deleted_only_once_alone()
    {
        await using var server = await OnlineFixture.StartServer();
        using var leader = OnlineFixture.StartGame(server.Address);
        using var other = OnlineFixture.StartGame(server.Address);
        OnlineFixture.WaitAll([leader, other], () => leader.LoggedIn() && other.LoggedIn(), "both logins");
        var popup = Open(leader);
        Assert.True(Shows(popup.createClanBtn));
        Assert.False(Shows(popup.myTeamBtn));

        leader.InWorld(() =>
        {
            // The purse holds exactly the price, so the zero checked below shows that the whole
            // fee was taken.
            PlayerStatus.Instance.Coin = ClanForm.Cost;
            popup.ActiveTab(TeamPopup.CreateTab);
            var form = popup.clanCreate!;
            form.clanNameInput!.Text = "Pit Stop";
            form.clanSloganInput!.Text = "fast friends";
            form.requireLevelInput!.Text = "0";
            form.createButton!.Click();
        });
        leader.WaitFor(() => popup.myTeam!.clanNameTxt!.Text == "Pit Stop", "the team page");
        Assert.Equal("1/50", popup.myTeam!.memberNumTxt!.Text);
        Assert.True(Shows(popup.myTeamBtn));
        Assert.False(Shows(popup.createClanBtn));
        Assert.Equal(0, leader.InWorld(() => PlayerStatus.Instance.Coin));

        var clanId = leader.InWorld(() => ClanStatus.Instance.Id);
        other.InWorld(() => ClanStatus.Instance.JoinClan(clanId, null));
        other.WaitFor(() => ClanStatus.Instance.ClanJoined, "joining");
        // The join happened in the other game, so the leader's page is loaded again before its
        // count is read: 1/50 becomes 2/50.
        leader.InWorld(() => popup.myTeam.LoadData());
        leader.WaitFor(() => popup.myTeam.memberNumTxt.Text == "2/50", "two members");
        leader.InWorld(() => Delete(popup));
        leader.WaitFor(() => Toasts.Shown.Contains(MyTeam.KickAllFirst), "the refusal");
        // The refusal must leave the team in place, not merely show the toast.
        Assert.True(leader.InWorld(() => ClanStatus.Instance.ClanJoined));

        other.InWorld(() => ClanStatus.Instance.LeaveClan(null));
        other.WaitFor(() => !ClanStatus.Instance.ClanJoined, "leaving");
        leader.InWorld(() => popup.myTeam.LoadData());
        leader.WaitFor(() => popup.myTeam.memberNumTxt.Text == "1/50", "one member");
        leader.InWorld(() => Delete(popup));
        leader.WaitFor(() => Shows(popup.createClanBtn), "the create tab again");
        Assert.False(leader.InWorld(() => ClanStatus.Instance.ClanJoined));
    }

    static void Delete(TeamPopup popup)
    {
        // The click has to come first, as it raises the question that the next line confirms. Both
        // run in one InWorld call.
        popup.myTeam!.OnDeleteTeamClick();
        Tessaro.Popups.ConfirmPopup.Instance!.OnConfirmClick();
    }
}
