namespace Tessaro.Online;

/// <summary>The clan exchanges that several screens share: read, join, lead, kick, leave, delete.</summary>
public sealed partial class ClanStatus
{
    private static void Send(RequestBase request, OnResponseCallback handler, string label)
    {
        if (Connection.Instance is { } connection)
            connection.SendRequest(null, request, handler, label);
        else
            handler(new StandardRes(ResponeState.ERROR));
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
        Send(
            new ReadClanInfoReq(0),
            reply => Guard("ClanStatus ReadClanInfo", () => OnClanRead(reply, onLoadSuccess)),
            "ReadClanInfo"
        );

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
        Send(
            new FetchSentJoinClanReq(0, RequestPage),
            reply =>
                Guard(
                    "ClanStatus LoadRequestSent",
                    () =>
                    {
                        if (Succeeded(reply) && reply is FetchSentJoinClanRes { d: { } data })
                            requestSentList = (data.arr ?? [])
                                .GroupBy(r => r.cId)
                                .ToDictionary(g => g.Key, g => g.First().rId);
                        onFinished?.Invoke();
                    }
                ),
            "LoadRequestSent"
        );

    /// <summary>Reads the player's sent join requests into <see cref="requestList"/>; the callback follows any answer.</summary>
    public void LoadClanRequest(Action? onLoaded = null) =>
        Send(
            new FetchSentJoinClanReq(0, RequestPage),
            reply =>
                Guard(
                    "ClanStatus LoadClanRequest",
                    () =>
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
                ),
            "LoadClanRequest"
        );

    public void CreateClan(string name, string clanSlogan, bool open, int level) =>
        Send(
            new CreateClanReq(name, icon, clanSlogan, open, level),
            reply =>
                Guard(
                    "ClanStatus CreateClan",
                    () =>
                    {
                        if (Succeeded(reply))
                            OnClanCreated();
                    }
                ),
            "CreateClan"
        );

    public void JoinClan(int clanId, RequestResultEvent? onSuccessCallback) =>
        Send(
            new AskJoinClanReq(clanId),
            reply =>
                Guard(
                    "ClanStatus JoinClan",
                    () =>
                    {
                        if (!Succeeded(reply))
                            return;
                        ReadClanInfo(_ =>
                        {
                            if (!clanJoined)
                                LoadRequestSent(null);
                        });
                    }
                ),
            "JoinClan"
        );

    public void ChangeLeader(string userId, RequestResultEvent? onSuccessCallback) =>
        Send(
            new ChangeLeaderReq(userId),
            reply =>
                Guard(
                    "ClanStatus ChangeLeader",
                    () =>
                    {
                        if (!Succeeded(reply))
                        {
                            Tell(onSuccessCallback, false);
                            return;
                        }
                        ReadClanInfo(_ => Changed(ClanChangeType.LeaderChange));
                        Tell(onSuccessCallback, true);
                    }
                ),
            "ChangeLeader"
        );

    public void KickMember(string userId, RequestResultEvent? onSuccessCallback) =>
        Send(
            new KickMemberReq(userId),
            reply =>
                Guard(
                    "ClanStatus KickMember",
                    () =>
                    {
                        var member = Succeeded(reply) ? FindMember(userId) : null;
                        if (member is null)
                        {
                            Tell(onSuccessCallback, false);
                            return;
                        }
                        memberList.Remove(member);
                        Tell(onSuccessCallback, true);
                        Changed(ClanChangeType.MemberLeave);
                    }
                ),
            "KickMember"
        );

    public void LeaveClan(RequestResultEvent? onSuccessCallback) =>
        EndMembership(new LeaveClanReq(), ClanChangeType.MemberLeave, "LeaveClan", onSuccessCallback);

    public void DeleteClan(RequestResultEvent? onSuccessCallback) =>
        EndMembership(new DeleteClanReq(), ClanChangeType.ClanDelete, "DeleteClan", onSuccessCallback);

    private void EndMembership(
        RequestBase request,
        ClanChangeType change,
        string label,
        RequestResultEvent? callback
    ) =>
        Send(
            request,
            reply =>
                Guard(
                    "ClanStatus " + label,
                    () =>
                    {
                        if (!Succeeded(reply))
                        {
                            Tell(callback, false);
                            return;
                        }
                        ClanJoined = false;
                        Tell(callback, true);
                        Changed(change);
                    }
                ),
            label
        );

    public void OnJoinClan(bool open)
    {
        if (open)
            ReadClanInfo(_ => Changed(ClanChangeType.MemberJoin));
        else
            LoadRequestSent(null);
    }

    public void OnApproveRequest() => ReadClanInfo(_ => Changed(ClanChangeType.MemberJoin));

    /// <summary>The server has founded the player's clan: read it, and tell the listeners the player is now in one.</summary>
    public void OnClanCreated() => ReadClanInfo(_ => Changed(ClanChangeType.MemberJoin));

    public void EditClan(string name, int clanIcon, string clanSlogan, bool open, int level)
    {
        clanName = name;
        icon = clanIcon;
        slogan = clanSlogan;
        isPublic = open;
        requiredLevel = level;
        Changed(ClanChangeType.EditClan);
    }

    public ClanStatusType CheckClan(int clanId)
    {
        if (clanJoined)
        {
            if (clanId != 0 && clanId != id)
                return ClanStatusType.IsNotMyClan;
            return isLeader ? ClanStatusType.IsMyClan : ClanStatusType.IsInClan;
        }
        return requestSentList.ContainsKey(clanId) ? ClanStatusType.WaitingAccept : ClanStatusType.NoClan;
    }

    public TeamMemberItemData? FindMember(string userId) => memberList.FirstOrDefault(m => m.id == userId);

    public string? FindRequestSentRecordId(int clanId) => requestSentList.GetValueOrDefault(clanId);

    public string FindRequestRecordId(int clanId) =>
        requestList.FirstOrDefault(r => r.clanId == clanId)?.recordId ?? "";

    public void DeleteSentRequest(int clanId)
    {
        if (requestSentList.Remove(clanId))
            Changed(ClanChangeType.CancelRequest);
    }

    public void ResetClanInfo()
    {
        clanName = "";
        slogan = "";
        activity = "";
        rank = requiredLevel = memberNum = score = id = icon = 0;
        isPublic = isLeader = false;
        memberList.Clear();
    }

    public void AddRequestSent() { }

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
