/*
 * Shows one clan's card and keeps it in step with changes to the player's own clan. Both Show
 * overloads call Begin, which resets the state and subscribes to OnClanChange, then fill or blank
 * the labels, start LoadClanData and pick the options. ClanStatus holds the player's membership
 * and is asked afresh for each choice of options. Hide ends the subscription, so every closing
 * path has to go through it.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Online;

/// <summary>
/// The card of one clan: name, description, badge, members, score, rank, required level, open or closed, and its
/// member list. Its actions follow the player's relation to the clan: join, cancel a request, leave or delete.
/// </summary>
public sealed partial class TeamMemberPopup : InstantiateSingletonPopup<TeamMemberPopup>
{
    public const int ToastSize = 60;
    public const string MemberLimitSuffix = "/50";
    public const string ConnectionProblem = "Connection problem!";
    public const int OpenState = 0;
    public const int ClosedState = 1;

    public Label? clanNameTxt;
    public Label? sloganTxt;
    public Label? memberNumTxt;
    public Label? scoreTxt;
    public Label? rankTxt;
    public Label? requireLevelTxt;
    public TextChange? teamTypeTxtChange;
    public TeamMemberItemManager? memberManager;
    public Image? clanIcon;
    public ObjectActiveChange? options;
    public ClanStatus? clanStatus;
    public ClanItemDataRes? clanDataRes;
    public int currentClanId;
    public bool isPublicClan;

    /// <summary>Opens the card from a leaderboard row, whose figures show until the clan's own read returns.</summary>
    public void Show(ClanRankItemData data)
    {
        // Begin has to run before LoadClanData, since it clears the old record and sets the ids
        // that the read and the options rely on.
        Begin(data.id, data.isPublic);
        SetLiteral(clanNameTxt, data.clanName);
        SetLiteral(sloganTxt, data.slogan);
        SetClanIcon(data.clanImgId);
        SetText(memberNumTxt, Number(data.member) + MemberLimitSuffix);
        SetText(scoreTxt, NumberText.Grouped(data.score));
        SetText(rankTxt, Number(data.rank));
        SetText(requireLevelTxt, Number(data.level));
        options?.Owner.SetActive(false);
        ShowOptions();
        LoadClanData(data.id);
        Show(true, null, null);
    }

    /// <summary>Opens the card from a clan id alone; the figures arrive with the clan's read.</summary>
    public void Show(int clanId, bool isPublic)
    {
        Begin(clanId, isPublic);
        // The labels are blanked so that the figures of a clan shown earlier do not appear under
        // this one.
        foreach (var label in new[] { clanNameTxt, sloganTxt, memberNumTxt, scoreTxt, rankTxt, requireLevelTxt })
            SetText(label, "");
        teamTypeTxtChange?.SetText("");
        SetClanIcon(0);
        Show(true, null, null);
        LoadClanData(clanId);
        ShowOptions();
    }

    public override void Hide()
    {
        // Without this, ClanStatus would keep calling a hidden card, which would go on reading
        // clans and rewriting its list.
        ClanStatus.Instance.OnClanChange -= OnClanChangeCallback;
        base.Hide();
    }

    void Begin(int clanId, bool isPublic)
    {
        var status = clanStatus = ClanStatus.Instance;
        currentClanId = clanId;
        isPublicClan = isPublic;
        // Dropping the old record keeps OnJoinButtonClick from testing the player against the
        // previous clan's limits.
        clanDataRes = null;
        // Removing before adding leaves one subscription even if the card is opened again without
        // Hide; removing an absent handler does nothing.
        status.OnClanChange -= OnClanChangeCallback;
        status.OnClanChange += OnClanChangeCallback;
        // Both tests are needed: the player must be in a clan, and it must be this one. The flag
        // is set before the member list is filled.
        if (memberManager is not null)
            memberManager.ViewingMyClan = status.ClanJoined && clanId == status.Id;
    }

    void ShowOptions()
    {
        options?.Owner.SetActive(true);
        // The relation found by CheckClan serves, as a number, as the index of the option group to
        // show.
        options?.ChangeState((int)ClanStatus.Instance.CheckClan(currentClanId));
    }

    public void OnClanChangeCallback(ClanChangeType type)
    {
        var status = ClanStatus.Instance;
        // A leaving member causes a new read from the server, while a new leader or member is
        // shown from the list ClanStatus already holds. Other change types leave the card as it
        // is.
        switch (type)
        {
            case ClanChangeType.MemberLeave:
                LoadClanData(currentClanId);
                break;
            case ClanChangeType.LeaderChange:
                ShowOptions();
                // The spread builds a new collection, so the manager is not handed the list
                // ClanStatus itself keeps.
                memberManager?.SetData([.. status.MemberList]);
                break;
            case ClanChangeType.MemberJoin:
                ShowOptions();
                memberManager?.SetData([.. status.MemberList]);
                // The count is joined to the fixed suffix, so 12 members read "12/50".
                SetText(memberNumTxt, Number(status.MemberNum) + MemberLimitSuffix);
                SetText(scoreTxt, NumberText.Grouped(status.Score));
                break;
        }
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    static void SetLiteral(Label? label, string text)
    {
        if (label is not null)
            LiteralText.Set(label, text);
    }

    void SetClanIcon(int index)
    {
        if (clanIcon is not null)
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(index);
    }
}
