/*
 * Sends the membership requests and brings the local clan state in line once the server accepts.
 * Joining, founding and changing the leader read the clan again through ReadClanInfo, while
 * kicking and leaving edit the local state directly. Tell answers the caller that asked, and
 * Changed informs the general listeners. A refused request leaves the local state alone.
 */
namespace Tessaro.Online;

/// <summary>The exchanges that change the player's membership: found, join, hand over the lead, kick, leave, delete.</summary>
public sealed partial class ClanStatus
{
    /// <summary>
    /// The icon is not a parameter: it is taken from the clan's current icon field, which must hold
    /// the choice before this call.
    /// </summary>
    public void CreateClan(string name, string clanSlogan, bool open, int level) =>
        Ask(
            new CreateClanReq(name, icon, clanSlogan, open, level),
            "CreateClan",
            reply =>
            {
                if (Succeeded(reply))
                    OnClanCreated();
            }
        );

    public void JoinClan(int clanId, RequestResultEvent? onSuccessCallback) =>
        Ask(
            new AskJoinClanReq(clanId),
            "JoinClan",
            reply =>
            {
                if (!Succeeded(reply))
                    return;
                // An accepted request may mean membership or just a place in the queue. The read
                // settles which: if clanJoined is still false, the sent requests are reloaded so
                // that CheckClan can answer WaitingAccept.
                ReadClanInfo(_ =>
                {
                    if (!clanJoined)
                        LoadRequestSent(null);
                });
            }
        );

    public void ChangeLeader(string userId, RequestResultEvent? onSuccessCallback) =>
        Ask(
            new ChangeLeaderReq(userId),
            "ChangeLeader",
            reply =>
            {
                if (!Succeeded(reply))
                {
                    Tell(onSuccessCallback, false);
                    return;
                }
                // The caller's success stands for the handover itself, not for the read, whose
                // completion raises LeaderChange.
                ReadClanInfo(_ => Changed(ClanChangeType.LeaderChange));
                Tell(onSuccessCallback, true);
            }
        );

    public void KickMember(string userId, RequestResultEvent? onSuccessCallback) =>
        Ask(
            new KickMemberReq(userId),
            "KickMember",
            reply =>
            {
                // A refusal and a user id missing from the local list both end as false, with
                // memberList unchanged.
                var member = Succeeded(reply) ? FindMember(userId) : null;
                if (member is null)
                {
                    Tell(onSuccessCallback, false);
                    return;
                }
                // Removed before anyone is told, so the callback and the listeners see the list
                // without this member.
                memberList.Remove(member);
                Tell(onSuccessCallback, true);
                Changed(ClanChangeType.MemberLeave);
            }
        );

    public void LeaveClan(RequestResultEvent? onSuccessCallback) =>
        EndMembership(new LeaveClanReq(), ClanChangeType.MemberLeave, "LeaveClan", onSuccessCallback);

    public void DeleteClan(RequestResultEvent? onSuccessCallback) =>
        EndMembership(new DeleteClanReq(), ClanChangeType.ClanDelete, "DeleteClan", onSuccessCallback);

    /// <summary>
    /// Shared by leaving and deleting, which differ in the request, the label and the change
    /// announced.
    /// </summary>
    private void EndMembership(
        RequestBase request,
        ClanChangeType change,
        string label,
        RequestResultEvent? callback
    ) =>
        Ask(
            request,
            label,
            reply =>
            {
                if (!Succeeded(reply))
                {
                    Tell(callback, false);
                    return;
                }
                // Lowered first, so that the callback and then the listeners run when the player
                // is already out of the clan.
                ClanJoined = false;
                Tell(callback, true);
                Changed(change);
            }
        );

    public void OnJoinClan(bool open)
    {
        // An open clan takes the player in at once, so its details are read; a closed one leaves a
        // waiting request, so the sent list is loaded instead.
        if (open)
            ReadClanInfo(_ => Changed(ClanChangeType.MemberJoin));
        else
            LoadRequestSent(null);
    }

    /// <summary>
    /// Listeners hear of the new member from the read's callback, not before the read.
    /// </summary>
    public void OnApproveRequest() => ReadClanInfo(_ => Changed(ClanChangeType.MemberJoin));

    /// <summary>The server has founded the player's clan: read it, and tell the listeners the player is now in one.</summary>
    public void OnClanCreated() => ReadClanInfo(_ => Changed(ClanChangeType.MemberJoin));
}
