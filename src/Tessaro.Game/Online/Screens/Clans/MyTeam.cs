/*
 * Shows the player's clan from the shared ClanStatus and keeps the page in step with it. LoadData
 * blanks the page and starts a read, and OnClanRead then fills the header and the member list.
 * Later changes arrive through OnClanChange, which is subscribed in OnCreate and released in
 * OnDestroyed. Leaving and deleting ask through ClanConfirm first and both end in Left, which
 * raises onLeaveTeam on success.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>The page of the player's own clan: name, members of the limit, rank, the member list, leave or delete.</summary>
public sealed partial class MyTeam : Component
{
    public const string CheckInternet = "Please check your internet connection!";
    public const string KickAllFirst = "You have to kick all members before deleting the clan!";
    public const string DeleteFailed = "Error deleting clan!";
    public const string MemberLimitSuffix = "/50";

    public Label? clanNameTxt;
    public Label? memberNumTxt;
    public Label? rankTxt;
    public Image? clanIcon;
    public OnLeaveTeamEvent? onLeaveTeam;
    public TeamMemberItemManager? memberManager;
    public LeaderStateChanger? leaderState;
    public Button? leaveButton;
    public Button? deleteButton;
    public Button? editButton;
    public Button? requestButton;
    public ClanStatus? clanStatus;

    protected override void OnCreate()
    {
        // Kept in the field so that OnDestroyed unsubscribes from the same object.
        clanStatus = ClanStatus.Instance;
        clanStatus.OnClanChange -= OnClanChangeCallback;
        clanStatus.OnClanChange += OnClanChangeCallback;
        if (memberManager is not null)
            memberManager.ViewingMyClan = true;
        if (leaveButton is not null)
            leaveButton.Clicked += OnLeaveTeamClick;
        if (deleteButton is not null)
            deleteButton.Clicked += OnDeleteTeamClick;
        if (editButton is not null)
            editButton.Clicked += OnEditTeamClick;
        if (requestButton is not null)
            requestButton.Clicked += OnRequestButtonClick;
    }

    protected override void OnDestroyed()
    {
        // Without this, ClanStatus would keep a reference to the destroyed page and go on calling
        // it.
        if (clanStatus is not null)
            clanStatus.OnClanChange -= OnClanChangeCallback;
    }

    protected override void OnEnable()
    {
        if (clanIcon is not null)
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(ClanStatus.Instance.Icon);
        // Hides the rows of an earlier visit until member data is set again.
        memberManager?.HideAllItems();
    }

    public void LoadData()
    {
        // Clears the old texts and the leader options, so nothing from an earlier clan shows while
        // the read runs. ChangeState turns the options back on.
        SetText(clanNameTxt, "");
        SetText(memberNumTxt, "");
        SetText(rankTxt, "");
        leaderState?.Owner.SetActive(false);
        ClanStatus.Instance.ReadClanInfo(OnClanRead);
    }

    void OnClanRead(bool ok)
    {
        // The read may finish after the page has been destroyed, and its labels must not be
        // touched then.
        if (!this.IsAlive())
            return;
        if (!ok)
        {
            Tessaro.Services.Toasts.Show(CheckInternet, ClanForm.ToastSize);
            return;
        }
        LoadTeamInfo();
        LoadTeamMemberData();
    }

    public void LoadTeamInfo()
    {
        var status = ClanStatus.Instance;
        // The name is written by a player, so it goes through LiteralText, unlike the numbers
        // below.
        if (clanNameTxt is not null)
            LiteralText.Set(clanNameTxt, status.ClanName);
        // With 12 members this shows "12/50"; the limit is fixed text and does not come from
        // ClanStatus.
        SetText(memberNumTxt, status.MemberNum.ToString(CultureInfo.InvariantCulture) + MemberLimitSuffix);
        SetText(rankTxt, status.Rank.ToString(CultureInfo.InvariantCulture));
        leaderState?.ChangeState(status.IsLeader);
    }

    public void LoadTeamMemberData() => memberManager?.SetData([.. ClanStatus.Instance.MemberList]);

    public void OnClanChangeCallback(ClanChangeType type)
    {
        // Each change reloads only what it affects. An edit touches the header, a join the header
        // and the list, and a new leader the options and the list. These use what ClanStatus
        // already holds, while a leave reads the clan from the server again.
        switch (type)
        {
            case ClanChangeType.EditClan:
                LoadTeamInfo();
                break;
            case ClanChangeType.MemberJoin:
                LoadTeamInfo();
                LoadTeamMemberData();
                break;
            case ClanChangeType.LeaderChange:
                leaderState?.ChangeState(ClanStatus.Instance.IsLeader);
                LoadTeamMemberData();
                break;
            case ClanChangeType.MemberLeave:
                // The loading state covers the list until OnClanRead brings the new members.
                memberManager?.ShowLoading(true);
                ClanStatus.Instance.ReadClanInfo(OnClanRead);
                break;
        }
    }

    public void OnEditTeamClick() => TeamPopup.Instance?.SwitchToEditClan();

    /// <summary>
    /// Passes null as the failure text, so Left shows no toast when leaving fails.
    /// </summary>
    public void OnLeaveTeamClick() =>
        ClanConfirm.Ask(
            "Leave Team?",
            "Are you sure you want to leave your team?",
            () => ClanStatus.Instance.LeaveClan(ok => Left(ok, null))
        );

    /// <summary>
    /// The failure text is chosen when the answer arrives, not at the click: with 2 or more members
    /// the player is told to kick them first, with 1 the general error is shown.
    /// </summary>
    public void OnDeleteTeamClick() =>
        ClanConfirm.Ask(
            "Delete Team?",
            "Are you sure you want to delete your team?",
            () =>
                ClanStatus.Instance.DeleteClan(ok =>
                    Left(ok, ClanStatus.Instance.MemberNum > 1 ? KickAllFirst : DeleteFailed)
                )
        );

    /// <summary>
    /// On success the failure text is ignored, so callers may work it out beforehand whatever the
    /// result.
    /// </summary>
    void Left(bool ok, string? failure)
    {
        if (ok)
            SafeInvokeUtil.SafeInvoke(onLeaveTeam);
        else if (failure is not null)
            Tessaro.Services.Toasts.Show(failure, ClanForm.ToastSize);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
