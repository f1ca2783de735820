/*
 * Opens and closes the join request panel of the team page and hands it replies directly through
 * OnRequestsRead, because no connection exists to deliver them. OnRequestButtonClick works as a
 * toggle, so the three clicks open, close and open again.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Services;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The join requests of the team page: read each time the panel opens, never shown stale.</summary>
public sealed class JoinRequestsTests
{
    /// <summary>
    /// Builds a reply whose ids derive from the names, "Mara" becoming "rMara"; calling it without
    /// names gives an empty array, not a missing one.
    /// </summary>
    static FetchAskJoinClanRes Reply(params string[] names) =>
        new()
        {
            d = new AskJoinClanDataRes
            {
                arr = [.. names.Select(n => new AskJoinClanItemDataRes { n = n, rId = "r" + n })],
            },
        };

    [Fact]
    public void Each_opening_reads_the_requests_again_and_an_empty_answer_shows_the_note()
    {
        using var game = ServiceWorld.WithPopups();
        var page = TeamPopup.Instance!.myTeam!;
        var list = page.joinRequestItemManager!;

        page.OnRequestButtonClick();
        Assert.True(page.requestPopup!.ActiveSelf);
        // No connection here: the refused read stops the spinner and leaves the list unread.
        Assert.False(list.loadingIcon!.ActiveSelf);
        Assert.False(page.joinRequestLoaded);
        page.OnRequestsRead(Reply("Mara", "<i>Zed</i>"));
        // The list gets two steps to lay out its rows before RowOf reads one.
        game.Step(2);
        Assert.Equal(["Mara", "<i>Zed</i>"], list.datas.Cast<PlayerJoinRequestItemData>().Select(static d => d.name));
        Assert.Equal("<i>Zed</i>", list.scroller!.RowOf(1)!.GetComponent<PlayerJoinRequestItem>()!.nameTxt!.Text);
        Assert.False(list.emptyRequestInfo!.ActiveSelf);

        page.OnRequestButtonClick();
        Assert.False(page.requestPopup.ActiveSelf);
        page.OnRequestButtonClick();
        // The earlier answer no longer counts after reopening, so its two names cannot pass for
        // current ones.
        Assert.False(page.joinRequestLoaded);
        page.OnRequestsRead(Reply());
        Assert.Empty(list.datas);
        Assert.True(list.emptyRequestInfo.ActiveSelf);
    }
}
