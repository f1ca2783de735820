/*
 * Answers questions about clan membership from fields already in memory and edits those fields
 * without sending a request. EditClan and DeleteSentRequest raise Changed for listeners;
 * ResetClanInfo does not.
 */
namespace Tessaro.Online;

/// <summary>What the clan answers and changes on the device alone: its state for a clan id, members and requests by id.</summary>
public sealed partial class ClanStatus
{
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
        // Inside a clan, id 0 stands for the player's own: a leader gets IsMyClan for 0 or the own
        // id, and IsNotMyClan for another.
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

    /// <summary>
    /// Gives an empty text when nothing matches, whereas FindRequestSentRecordId gives null.
    /// </summary>
    public string FindRequestRecordId(int clanId) =>
        requestList.FirstOrDefault(r => r.clanId == clanId)?.recordId ?? "";

    public void DeleteSentRequest(int clanId)
    {
        if (requestSentList.Remove(clanId))
            Changed(ClanChangeType.CancelRequest);
    }

    /// <summary>
    /// Leaves clanJoined and both request lists untouched, so a caller ending a membership must
    /// handle those separately.
    /// </summary>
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
}
