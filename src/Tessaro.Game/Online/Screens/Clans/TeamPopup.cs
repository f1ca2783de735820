/*
 * Runs the clan popup: which tab buttons are visible, which tab is open and which events it hears.
 * Show subscribes, draws the tabs from the clan state already held, then asks ClanStatus for a
 * fresh reading and corrects the tabs if membership turned out different. Later joins, departures
 * and clan creation come in through handlers that go through EnableClan.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The clan screen: its tabs hold the chat (0), founding a clan (1), the player's clan (2), editing it (3) and the
/// search for a clan to join (4). The found and my-clan tab buttons follow whether the player is in a clan.
/// </summary>
public sealed class TeamPopup : InstantiateSingletonPopup<TeamPopup>
{
    public const int ChatTab = 0;
    public const int CreateTab = 1;
    public const int MyTeamTab = 2;
    public const int EditTab = 3;
    public const int SearchTab = 4;
    const float HomeDelay = 0.05f;

    public TabGroupObject? tabCtrl;
    public TabButtonObject? createClanBtn;
    public TabButtonObject? myTeamBtn;
    public TabButtonObject? editClanBtn;
    public Button? joinClanBtn;
    public ClanCreate? clanCreate;
    public MyTeam? myTeam;
    public ClanSearch? clanSearch;
    public ChatTab? chatTab;
    public ClanStatus? clanStatus;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A chatTab already set is kept. With no tabCtrl the count comparison is false, so the
        // result is null and nothing is indexed.
        chatTab ??= tabCtrl?.tabContents.Count > ChatTab ? tabCtrl.tabContents[ChatTab].GetComponent<ChatTab>() : null;
    }

    public void Show()
    {
        // Subscribing precedes ActiveTab so that a tab selection it raises can reach
        // OnTabSelected.
        Subscribe();
        var status = clanStatus = ClanStatus.Instance;
        var joined = status.ClanJoined;
        EnableClan(joined, false);
        status.ReadClanInfo(_ =>
        {
            // The reading may return after the popup is destroyed. If membership equals the value
            // drawn at the start, the tabs stay untouched, so a needless redraw can't hide an edit
            // tab opened meanwhile.
            if (!this.IsAlive() || status.ClanJoined == joined)
                return;
            EnableClan(status.ClanJoined, false);
            chatTab?.EnableClanChat(status.ClanJoined);
        });
        ActiveTab(ChatTab);
        Show(true, null, null);
    }

    public void Show(int defaultTabIndex)
    {
        // Show() opens the chat tab first; the requested tab then replaces it.
        Show();
        ActiveTab(defaultTabIndex);
    }

    public override void Hide()
    {
        // Clan changes are not heard while the popup is hidden; the next Show reads ClanJoined
        // again and catches up.
        Unsubscribe();
        base.Hide();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeDelay);
    }

    public void ActiveTab(int tabIndex) => tabCtrl?.ActiveDefaultTab(tabIndex);

    public void EnableClan(bool hasClan, bool activeTab)
    {
        createClanBtn?.Owner.SetActive(!hasClan);
        myTeamBtn?.Owner.SetActive(hasClan);
        // The edit button is hidden with or without a clan; SwitchToEditClan brings it back.
        editClanBtn?.Owner.SetActive(false);
        if (activeTab)
            ActiveTab(hasClan ? MyTeamTab : CreateTab);
    }

    public void SwitchToEditClan()
    {
        myTeamBtn?.Owner.SetActive(false);
        editClanBtn?.Owner.SetActive(true);
        ActiveTab(EditTab);
    }

    public void SwitchToMyTeam()
    {
        editClanBtn?.Owner.SetActive(false);
        myTeamBtn?.Owner.SetActive(true);
        ActiveTab(MyTeamTab);
    }

    public void OnJoinClick() => ActiveTab(SearchTab);

    public void OnTabSelected(int index)
    {
        if (index == ChatTab)
            chatTab?.Show();
        else if (index == MyTeamTab)
            myTeam?.LoadData();
    }

    public void OnClanChange(ClanChangeType type)
    {
        // Joining or leaving also moves the player to a tab: 2 when in a clan, 1 when not. Other
        // change types are ignored here.
        if (type is ClanChangeType.MemberJoin or ClanChangeType.MemberLeave)
            EnableClan(ClanStatus.Instance.ClanJoined, true);
    }

    public void OnClanCreated()
    {
        EnableClan(true, true);
        myTeam?.LoadData();
    }

    public void OnClanLeave() => EnableClan(false, true);

    void Subscribe()
    {
        // This handler is plainly assigned, so it can't pile up. The events below remove their
        // handler before adding it, so that a second Show without a Hide doesn't make it run
        // twice.
        if (tabCtrl is not null)
            tabCtrl.onTabSelect = OnTabSelected;
        if (clanCreate is not null)
        {
            clanCreate.onClanCreate -= OnClanCreated;
            clanCreate.onClanCreate += OnClanCreated;
        }
        if (myTeam is not null)
        {
            myTeam.onLeaveTeam -= OnClanLeave;
            myTeam.onLeaveTeam += OnClanLeave;
        }
        if (joinClanBtn is not null)
        {
            joinClanBtn.Clicked -= OnJoinClick;
            joinClanBtn.Clicked += OnJoinClick;
        }
        var status = ClanStatus.Instance;
        status.OnClanChange -= OnClanChange;
        status.OnClanChange += OnClanChange;
    }

    void Unsubscribe()
    {
        if (tabCtrl is not null)
            tabCtrl.onTabSelect = null;
        if (clanCreate is not null)
            clanCreate.onClanCreate -= OnClanCreated;
        if (myTeam is not null)
            myTeam.onLeaveTeam -= OnClanLeave;
        if (joinClanBtn is not null)
            joinClanBtn.Clicked -= OnJoinClick;
        ClanStatus.Instance.OnClanChange -= OnClanChange;
    }
}
