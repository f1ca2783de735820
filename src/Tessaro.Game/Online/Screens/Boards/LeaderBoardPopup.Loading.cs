/*
 * Loads the popup's lists on demand. A tab selection passes the loaded check and the network
 * check, shows the loading icon and starts a LeaderboardFeed read, whose callback ends in OnRows.
 * OnRows fills the list and marks the tab in the sets that Show empties, which is what stops a
 * second read in the same opening.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

public sealed partial class LeaderBoardPopup
{
    public const int PlayerGlobalTab = 0;
    public const int PlayerWeeklyTab = 2;
    public const int ClanGlobalTab = 0;

    /// <summary>Reads a player tab unless it was read in this opening; the weekly tab reads its own board.</summary>
    public void LoadPlayerLeaderBoard(int tabIndex, bool forceLoad)
    {
        // Checked before the network, so returning to a tab already read shows no offline toast.
        if (IsTabLoaded(MenuTab.Player, tabIndex) && !forceLoad)
            return;
        if (TellOffline())
            return;
        if (tabIndex == PlayerWeeklyTab)
        {
            LoadTopWeeklyScore();
            return;
        }
        var list = PlayerList(tabIndex);
        list?.ShowLoading(true);
        var kind = tabIndex == PlayerGlobalTab ? BoardKind.PlayersGlobal : BoardKind.PlayersCountry;
        // The callback captures the index and list, so a late answer fills the tab it was asked
        // for, even if another is now selected.
        LeaderboardFeed.ReadPlayers(this, kind, 0, rows => OnPlayerRows(tabIndex, list, rows));
    }

    /// <summary>Reads the weekly board of the week the selector shows.</summary>
    public void LoadTopWeeklyScore()
    {
        // Repeated here because this method can also be called directly. It skips the loaded
        // check, so each call reads again, as a change of week needs.
        if (TellOffline())
            return;
        var list = playerWeeklyRankManager;
        list?.ShowLoading(true);
        // Without a weekly tab the week is 0, which ReadTopWeeklyScoreReq takes as the current
        // one.
        var week = weeklyTab?.week ?? 0;
        LeaderboardFeed.ReadPlayers(
            this,
            BoardKind.PlayersWeekly,
            week,
            rows => OnPlayerRows(PlayerWeeklyTab, list, rows)
        );
    }

    public void LoadClanLeaderBoard(int tabIndex, bool forceLoad)
    {
        if (IsTabLoaded(MenuTab.Clan, tabIndex) && !forceLoad)
            return;
        if (TellOffline())
            return;
        var list = ClanList(tabIndex);
        list?.ShowLoading(true);
        var kind = tabIndex == ClanGlobalTab ? BoardKind.ClansGlobal : BoardKind.ClansCountry;
        LeaderboardFeed.ReadClans(this, kind, rows => OnClanRows(tabIndex, list, rows));
    }

    internal void OnPlayerRows(int tabIndex, UIPlayerRankManager? list, List<PlayerRankItemData>? rows) =>
        OnRows(MenuTab.Player, tabIndex, list, rows);

    internal void OnClanRows(int tabIndex, UIClanRankManager? list, List<ClanRankItemData>? rows) =>
        OnRows(MenuTab.Clan, tabIndex, list, rows);

    /// <summary>
    /// Shared end of player and clan reads. Null rows mean the read failed, while an empty list is
    /// a valid answer that fills the tab and counts as read.
    /// </summary>
    void OnRows<TRow>(MenuTab menu, int tabIndex, BubbleListManager? list, List<TRow>? rows)
        where TRow : QvItemDataBase
    {
        // The answer may arrive after the list is gone; the code below also relies on this check
        // to rule out null.
        if (!list.IsAlive())
            return;
        if (rows is null)
        {
            // A refused read stops the loading icon; the tab stays unread for its next selection.
            list!.loadingIcon?.SetActive(false);
            ShowInternetLost();
            return;
        }
        list!.SetData([.. rows]);
        list.EnableAllItem(true);
        // Marked only once rows have arrived, so a failed read leaves the tab open to another try.
        CheckTabLoad(menu, tabIndex);
    }

    // A board cannot be read without the network: the player is told so, and the tab stays unread.
    static bool TellOffline()
    {
        // True means offline and already announced, so callers just return.
        if (Connection.IsReachable)
            return false;
        ShowInternetLost();
        return true;
    }

    static void ShowInternetLost() => Tessaro.Services.Toasts.Show(InternetLost, ToastSize);

    UIPlayerRankManager? PlayerList(int tabIndex) =>
        tabIndex switch
        {
            0 => playerGlobalRankManager,
            1 => playerCountryRankManager,
            2 => playerWeeklyRankManager,
            3 => playerFriendRankManager,
            _ => null,
        };

    /// <summary>
    /// Other indexes have no clan list and give null, which the callers' "?." tolerates.
    /// </summary>
    UIClanRankManager? ClanList(int tabIndex) =>
        tabIndex switch
        {
            0 => clanGlobalRankManager,
            1 => clanCountryRankManager,
            _ => null,
        };
}
