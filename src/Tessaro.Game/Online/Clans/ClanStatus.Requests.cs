namespace Tessaro.Online;

/// <summary>The clan reads that several screens share: the player's clan and the join requests sent.</summary>
public sealed partial class ClanStatus
{
    /// <summary>
    /// Sends one clan exchange; its reply is handled guarded, so a failing handler is reported under the exchange's
    /// label. With no connection the handler hears an error at once.
    /// </summary>
    private static void Ask(RequestBase request, string label, Action<ResponseBase> handle)
    {
        void Guarded(ResponseBase reply) => Guard("ClanStatus " + label, () => handle(reply));
        Connection.SendOrError(null, request, Guarded, label);
    }

    private static bool Succeeded(ResponseBase reply) => reply.State == (int)ResponeState.SUCCESS;

    private static void Tell(RequestResultEvent? callback, bool success)
    {
        if (callback is not null)
            SafeInvokeUtil.SafeInvoke(callback, success);
    }

    private void Changed(ClanChangeType type)
    {
        if (OnClanChange is not null)
            SafeInvokeUtil.SafeInvoke(OnClanChange, type);
    }

    /// <summary>Reads the player's own clan; a reply without members means the player has none.</summary>
    public void ReadClanInfo(RequestResultEvent? onLoadSuccess) =>
        Ask(new ReadClanInfoReq(0), "ReadClanInfo", reply => OnClanRead(reply, onLoadSuccess));

    private void OnClanRead(ResponseBase reply, RequestResultEvent? onLoadSuccess)
    {
        if (!Succeeded(reply))
        {
            Tell(onLoadSuccess, false);
            return;
        }
        if (reply is not ReadClanInfoRes { d: { mb: { } members } data })
        {
            ClanJoined = false;
            Tell(onLoadSuccess, true);
            return;
        }
        FetchAskLive(null);
        var own = PlayerStatus.Instance.id;
        memberList = members.Select((m, i) => MemberOf(m, i + 1)).ToList();
        if (members.FirstOrDefault(m => m.k == own) is { } me)
            IsLeader = me.mT == 1;
        ClanJoined = true;
        if (data.cl is { } clan)
        {
            clanName = clan.n;
            icon = clan.a;
            id = clan.cId;
            isPublic = clan.pub;
            slogan = clan.des;
            score = clan.sc;
            requiredLevel = clan.lv;
        }
        memberNum = members.Count;
        rank = data.rk;
        Save();
        Tell(onLoadSuccess, true);
    }

    /// <summary>A member row of a clan read, at its 1-based place in the reply.</summary>
    public static TeamMemberItemData MemberOf(ClanMemberItemDataRes m, int position) =>
        new()
        {
            id = m.k,
            avatarId = m.a,
            cupNum = m.cup,
            level = m.lv,
            memName = m.n,
            rank = position,
            country = m.cc,
            isOnLine = m.ol,
            lastOnlineTime = m.lo,
            isLeader = m.mT == 1,
        };

    public void LoadRequestSent(Action? onFinished) =>
        Ask(
            new FetchSentJoinClanReq(0, RequestPage),
            "LoadRequestSent",
            reply =>
            {
                if (Succeeded(reply) && reply is FetchSentJoinClanRes { d: { } data })
                    requestSentList = (data.arr ?? []).GroupBy(r => r.cId).ToDictionary(g => g.Key, g => g.First().rId);
                onFinished?.Invoke();
            }
        );

    /// <summary>Reads the player's sent join requests into <see cref="requestList"/>; the callback follows any answer.</summary>
    public void LoadClanRequest(Action? onLoaded = null) =>
        Ask(
            new FetchSentJoinClanReq(0, RequestPage),
            "LoadClanRequest",
            reply =>
            {
                if (!Succeeded(reply) || reply is not FetchSentJoinClanRes { d: { } data })
                {
                    onLoaded?.Invoke();
                    return;
                }
                requestList = (data.arr ?? [])
                    .Select(r => new ClanRequestItemData
                    {
                        name = r.n,
                        icon = r.a,
                        recordId = r.rId,
                        time = r.ti,
                        clanId = r.cId,
                    })
                    .ToList();
                onLoaded?.Invoke();
            }
        );

    private static void Guard(string tag, Action handle)
    {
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
