/*
 * Shows one clan as a row and carries out the player's join, change, cancel and view presses on
 * it. SetData stores the clan in clanData and picks the button from the sent requests in
 * ClanStatus; the press handlers then read clanData and do nothing while it is null, apart from
 * the leave step, which needs no clan. Join, leave and cancel each send a request, and on success
 * the reply updates ClanStatus, so that a later SetData or press sees the new state. Replies are
 * handled inside ClanFinder.Guard, which reports exceptions.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Online;

/// <summary>
/// A clan of the search list: badge, name, members of its size and score, with a join (or request) button, a
/// cancel button while a request is pending, and a button to view the clan's card.
/// </summary>
public sealed class ClanSearchItem : QvItemBase
{
    public const string AlreadyInClan = "You're already in a clan!";
    public const string AlreadyMember = "You're already a member of this clan";
    public const string JoinFailed = "Join clan error!";
    public const string ChangeFailed = "Change clan error!";
    public const string InternetProblem = "There's a problem with the internet!";

    public Image? clanIcon;
    public Label? clanNameTxt;
    public Label? memberNumTxt;
    public Label? scoreTxt;
    public ObjectActiveChange? buttonState;
    public Button? joinButton;
    public Button? cancelButton;
    public Button? viewButton;
    public ClanSearchItemData? clanData;

    protected override void OnCreate()
    {
        Bind(joinButton, OnJoinButtonClick);
        Bind(cancelButton, OnCancelRequest);
        Bind(viewButton, OnViewTeamClick);
    }

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        // A record of another type or null leaves the labels and clanData as they were.
        if (record is not ClanSearchItemData clan)
            return;
        clanData = clan;
        if (clanIcon is not null)
            clanIcon.Sprite = MenuSpriteManager.Instance?.GetClanIconSprite(clan.iconId);
        if (clanNameTxt is not null)
            LiteralText.Set(clanNameTxt, clan.clanName);
        // Members over the most the clan takes: 12 members of 50 show as "12/50".
        if (memberNumTxt is not null)
            memberNumTxt.Text = Number(clan.memberNum) + "/" + Number(clan.clanSize);
        if (scoreTxt is not null)
            scoreTxt.Text = NumberText.Grouped(clan.score);
        var status = ClanStatus.Instance;
        // A request counts as pending only while the player has no clan and ClanStatus finds a
        // sent record for this one. A player already in a clan therefore gets the join button even
        // if an old record remains.
        var pending = !status.ClanJoined && status.FindRequestSentRecordId(clan.clanId) is not null;
        SetButtons(pending ? SearchButtonState.Pedding : SearchButtonState.NotJoin);
    }

    /// <summary>
    /// Three outcomes: without a clan the join request goes out at once, a leader only gets a
    /// toast, and another member is asked to confirm before LeaveForChange runs.
    /// </summary>
    public void OnJoinButtonClick()
    {
        var status = ClanStatus.Instance;
        if (!status.ClanJoined)
            AskJoinClan();
        else if (status.IsLeader)
            Toast(AlreadyInClan);
        else
            ClanConfirm.Ask("Change clan", "Are you sure you want to change clan?", LeaveForChange);
    }

    // Leaving is all the first press does: the player then joins the new clan with a second press.
    void LeaveForChange() =>
        Connection.Request(
            this,
            new LeaveClanReq(),
            reply =>
                ClanFinder.Guard(
                    "ClanSearchItem ChangeClan",
                    () =>
                    {
                        if (reply.State != (int)ResponeState.SUCCESS)
                        {
                            Toast(ChangeFailed);
                            return;
                        }
                        // Clearing this flag is what makes the next press of OnJoinButtonClick
                        // take the AskJoinClan branch instead of asking to change clan again.
                        ClanStatus.Instance.ClanJoined = false;
                        if (TeamPopup.IsShowing())
                            TeamPopup.Instance?.EnableClan(false, false);
                    }
                ),
            "ChangeClan"
        );

    public void AskJoinClan()
    {
        // The clan is captured at the press, so OnJoinReply judges the answer against that clan
        // even if SetData has replaced clanData in the meantime.
        if (clanData is not { } clan)
            return;
        Connection.Request(
            this,
            new AskJoinClanReq(clan.clanId),
            reply => ClanFinder.Guard("ClanSearchItem ClanSearchAskJoin", () => OnJoinReply(clan, reply)),
            "ClanSearchAskJoin"
        );
    }

    void OnJoinReply(ClanSearchItemData clan, ResponseBase reply)
    {
        var status = ClanStatus.Instance;
        if (reply.State != (int)ResponeState.SUCCESS)
        {
            // The refusal is explained by comparing ids: if the player's current clan is this one
            // the toast says so, and any other cause gives the general join error.
            Toast(status.Id == clan.clanId ? AlreadyMember : JoinFailed);
            return;
        }
        // A public clan is joined at once, so ClanStatus is told of the join. Any other clan has
        // only received a request: the row changes to pending, and the sent requests are loaded
        // again so that FindRequestSentRecordId can find the record for a later cancel.
        if (clan.isPublic)
        {
            status.OnJoinClan(true);
            return;
        }
        SetButtons(SearchButtonState.Pedding);
        status.LoadRequestSent(null);
    }

    public void OnCancelRequest()
    {
        if (clanData is not { } clan)
            return;
        // The server is given the id of the sent request, not the clan's id, so it has to be
        // looked up in ClanStatus first.
        var record = ClanStatus.Instance.FindRequestSentRecordId(clan.clanId) ?? "";
        Connection.Request(
            this,
            new CancelJoinClanReq(record),
            reply =>
                ClanFinder.Guard(
                    "ClanSearchItem ClanSearchCancel",
                    () =>
                    {
                        if (reply.State != (int)ResponeState.SUCCESS)
                        {
                            Toast(InternetProblem);
                            return;
                        }
                        SetButtons(SearchButtonState.NotJoin);
                        // The local record has to go as well, or the next SetData for this clan
                        // would find it and show the cancel button again.
                        ClanStatus.Instance.DeleteSentRequest(clan.clanId);
                    }
                ),
            "ClanSearchCancel"
        );
    }

    public void OnViewTeamClick()
    {
        if (clanData is { } clan)
            TeamMemberPopup.Instance?.Show(clan.clanId, clan.isPublic);
    }

    /// <summary>
    /// The enum value is the state number, so buttonState must have the join button at 0 and the
    /// cancel button at 1.
    /// </summary>
    void SetButtons(SearchButtonState state) => buttonState?.ChangeState((int)state);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Toast(string text) => Tessaro.Services.Toasts.Show(text, ClanFinder.ToastSize);

    static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        // Delegates to the same method on the same object compare equal, so this removes an
        // earlier binding and one press runs the action once.
        button.Clicked -= action;
        button.Clicked += action;
    }
}
