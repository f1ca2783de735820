/*
 * Reads a clan from the server into the card and carries out join, cancel, leave and delete.
 * LoadClanData sends the read, OnClanRead closes the card on a failed or empty reply, and Fill
 * writes the rest. Fill also keeps the clan's record, which OnJoinButtonClick checks before
 * sending. Replies can come after the card is gone, so the handlers test that their target is
 * alive before touching the card.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>The card's read of its clan and the actions it offers.</summary>
public sealed partial class TeamMemberPopup
{
    public const string NotEligible = "You are not eligible to join the clan!";
    public const string ClanFull = "Clan is full!";
    public const string AlreadyJoined = "You've already joined a clan";
    public const string JoinFailed = "Error joining clan!";
    public const string LeaveFirst = "You need to leave your current clan before joining others!";
    public const string Deleted = "Delete clan successfully!";
    public const string KickAllFirst = "You have to kick all members before deleting the clan!";
    public const string DeleteFailed = "Error deleting clan!";
    const string OpenText = "Open";
    const string ClosedText = "Closed";

    public void LoadClanData(int clanId)
    {
        // The sent requests and the clan read do not wait for each other, so the options are
        // chosen again when the requests arrive.
        ClanStatus.Instance.LoadRequestSent(() =>
        {
            if (this.IsAlive())
                ShowOptions();
        });
        memberManager?.ShowLoading(true);
        Send(new ReadClanInfoReq(clanId), OnClanRead, "TeamLoadClanData");
    }

    void OnClanRead(ResponseBase reply)
    {
        if (!memberManager.IsAlive())
            return;
        if (reply.State != (int)ResponeState.SUCCESS)
        {
            HidePopup(() => Tessaro.Services.Toasts.Show(ConnectionProblem, ToastSize));
            return;
        }
        // A reply of another type, or one whose member list is missing or empty, closes the card
        // without a toast.
        if (reply is not ReadClanInfoRes { d: { mb: { Count: > 0 } members } data })
        {
            HidePopup(null);
            return;
        }
        Guard("TeamMemberPopUp LoadClanInfo", () => Fill(data, members));
    }

    void Fill(ReadClanInfoDataRes data, List<ClanMemberItemDataRes> members)
    {
        // Places come from the order of the reply: index 0 becomes 1. The members and rank are
        // written before the clan test below, so they show even when the clan's record is missing.
        memberManager?.SetData([.. members.Select((m, i) => ClanStatus.MemberOf(m, i + 1))]);
        SetText(rankTxt, Number(data.rk));
        if (data.cl is not { } clan)
            return;
        clanDataRes = clan;
        isPublicClan = clan.pub;
        SetLiteral(clanNameTxt, clan.n);
        SetLiteral(sloganTxt, clan.des);
        SetClanIcon(clan.a);
        SetText(memberNumTxt, Number(clan.c) + MemberLimitSuffix);
        SetText(scoreTxt, Number(clan.sc));
        SetText(requireLevelTxt, Number(clan.lv));
        teamTypeTxtChange?.SetText(clan.pub ? OpenText : ClosedText);
        teamTypeTxtChange?.ChangeState(clan.pub ? OpenState : ClosedState);
    }

    /// <summary>With the clan's record known, the level and size rules are checked here before anything is sent.</summary>
    public void OnJoinButtonClick()
    {
        // Until a clan read has filled the record, these checks are skipped and the server's reply
        // alone decides.
        if (clanDataRes is { } clan)
        {
            if (PlayerStatus.Instance.level < clan.lv)
            {
                Toast(NotEligible);
                return;
            }
            // Equal figures already refuse: 50 against 50 stops here, while 49 against 50 is sent.
            if (clan.c >= clan.s)
            {
                Toast(ClanFull);
                return;
            }
        }
        Send(new AskJoinClanReq(currentClanId), OnJoinReply, "TeamJoin");
    }

    void OnJoinReply(ResponseBase reply)
    {
        if (reply.State != (int)ResponeState.SUCCESS)
        {
            // Membership is looked up when the reply arrives, so a player who got into a clan
            // meanwhile sees the more exact text.
            Toast(ClanStatus.Instance.ClanJoined ? AlreadyJoined : JoinFailed);
            return;
        }
        Guard(
            "TeamMemberPopUp TeamJoin",
            () =>
            {
                var status = ClanStatus.Instance;
                // Copied once, so OnJoinClan and the option chosen below agree even if a listener
                // changes the field in between.
                var open = isPublicClan;
                status.OnJoinClan(open);
                if (status.OnClanChange is { } changed)
                    SafeInvokeUtil.SafeInvoke(changed, ClanChangeType.SendRequest);
                // OnClanChangeCallback has no case for SendRequest, so the options are switched
                // here directly.
                options?.ChangeState((int)(open ? ClanStatusType.IsInClan : ClanStatusType.WaitingAccept));
            }
        );
    }

    public void OnJoinAnotherClick() => Toast(LeaveFirst);

    public void OnLeaveButtonClick() =>
        ClanStatus.Instance.LeaveClan(ok =>
        {
            if (!ok || !this.IsAlive())
                return;
            options?.ChangeState((int)ClanStatusType.NoClan);
            // The clan is read again so that the card shows its members and figures after the
            // leave.
            LoadClanData(currentClanId);
        });

    public void OnDeleteTeamClick() =>
        ClanStatus.Instance.DeleteClan(ok =>
        {
            if (ok)
            {
                // The toast shows even when the card is already gone; only hiding needs a living
                // card.
                Toast(Deleted);
                if (this.IsAlive())
                    Hide();
                return;
            }
            // With 2 or more members the text asks to kick them first; with 1 the failure has
            // another cause and gets the general text.
            Toast(ClanStatus.Instance.MemberNum > 1 ? KickAllFirst : DeleteFailed);
        });

    public void OnCancelRequestClick()
    {
        var record = ClanStatus.Instance.FindRequestSentRecordId(currentClanId) ?? "";
        Send(
            new CancelJoinClanReq(record),
            reply =>
            {
                // This test also covers the use of options inside the guarded step below.
                if (!options.IsAlive() || reply.State != (int)ResponeState.SUCCESS)
                    return;
                Guard(
                    "TeamMemberPopUp TeamCancel",
                    () =>
                    {
                        options!.ChangeState((int)ClanStatusType.NoClan);
                        ClanStatus.Instance.DeleteSentRequest(currentClanId);
                    }
                );
            },
            "TeamCancel"
        );
    }

    void HidePopup(Action? then)
    {
        // Hiding comes first, so the card has dropped its clan listener before the follow-up runs.
        Hide();
        then?.Invoke();
    }

    void Send(RequestBase request, OnResponseCallback handler, string label) =>
        Connection.Request(this, request, handler, label);

    static void Toast(string text) => Tessaro.Services.Toasts.Show(text, ToastSize);

    static void Guard(string tag, Action handle)
    {
        // An exception is reported under the tag and does not reach the caller; steps finished
        // before it stay done.
        try
        {
            handle();
        }
        catch (Exception e)
        {
            ErrorReport.Raise(tag, e);
        }
    }
}
