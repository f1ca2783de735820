using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The leaderboards: players worldwide, of the player's country and of the week, and clans worldwide and of the
/// country. Each list is read once per opening when its tab is first selected; the player's own row stays pinned.
/// </summary>
public sealed partial class LeaderBoardPopup : InstantiateSingletonPopup<LeaderBoardPopup>
{
    public const string InternetLost = "Internet lost!";
    public const int ToastSize = 60;
    const float HomeDelay = 0.05f;

    /// <summary>Keys the two sets of loaded tabs; it does not number the pages.</summary>
    public enum MenuTab
    {
        Clan = 0,
        Player = 1,
    }

    public TabGroupObject? tabs;
    public TabGroupObject? playerTabs;
    public TabGroupObject? clanTabs;
    public UIPlayerRankManager? playerGlobalRankManager;
    public UIPlayerRankManager? playerCountryRankManager;
    public UIPlayerRankManager? playerWeeklyRankManager;
    public UIPlayerRankManager? playerFriendRankManager;
    public UIClanRankManager? clanGlobalRankManager;
    public UIClanRankManager? clanCountryRankManager;
    public TopWeeklyTab? weeklyTab;
    public List<int> checkedPlayerTab = [];
    public List<int> checkedClanTab = [];

    public void Show()
    {
        checkedPlayerTab = [];
        checkedClanTab = [];
        Subscribe();
        if (weeklyTab is not null)
            weeklyTab.popup = this;
        Show(true, null, null);
        // Selecting the page selects its first tab, whose listener reads that list.
        tabs?.ActiveDefaultTab(0);
    }

    public override void Hide()
    {
        base.Hide();
        Unsubscribe();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeDelay);
    }

    /// <summary>
    /// Closing every popup hides this one without its own hide, so a popup destroyed after that (its scene closing)
    /// drops its team listener here rather than answer the next team change with cleared fields.
    /// </summary>
    public override void ClearFields()
    {
        ClanStatus.Instance.OnClanChange -= OnClanChangeCallback;
        base.ClearFields();
    }

    /// <summary>Hides the popup alone, without giving the home back.</summary>
    public void HidePopup() => base.Hide();

    public void ShowTeam() { }

    void Subscribe()
    {
        var clan = ClanStatus.Instance;
        clan.OnClanChange -= OnClanChangeCallback;
        clan.OnClanChange += OnClanChangeCallback;
        if (tabs is not null)
            tabs.onTabSelect = OnTabSelectCallback;
        if (playerTabs is not null)
            playerTabs.onTabSelect = OnPlayerTabCallback;
        if (clanTabs is not null)
            clanTabs.onTabSelect = OnClanTabCallback;
    }

    void Unsubscribe()
    {
        ClanStatus.Instance.OnClanChange -= OnClanChangeCallback;
        if (tabs is not null)
            tabs.onTabSelect = null;
        if (playerTabs is not null)
            playerTabs.onTabSelect = null;
        if (clanTabs is not null)
            clanTabs.onTabSelect = null;
    }

    public void OnTabSelectCallback(int index)
    {
        var group = index == 0 ? playerTabs : clanTabs;
        group?.ActiveDefaultTab(0);
    }

    public void OnPlayerTabCallback(int index) => LoadPlayerLeaderBoard(index, false);

    public void OnClanTabCallback(int index) => LoadClanLeaderBoard(index, false);

    public void OnClanChangeCallback(ClanChangeType type) => LoadClanLeaderBoard(clanTabs?.SelectingIndex ?? 0, false);

    public bool IsTabLoaded(MenuTab tab, int index) =>
        (tab == MenuTab.Player ? checkedPlayerTab : checkedClanTab).Contains(index);

    /// <summary>Marks a tab as read for this opening.</summary>
    public void CheckTabLoad(MenuTab tab, int index)
    {
        var loaded = tab == MenuTab.Player ? checkedPlayerTab : checkedClanTab;
        if (!loaded.Contains(index))
            loaded.Add(index);
    }
}
