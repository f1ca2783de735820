namespace Tessaro.Online;

/// <summary>Creates a clan: name, icon, description, open to all, required level.</summary>
public sealed class CreateClanReq(string name, int icon, string description, bool isPublic, int level)
    : RequestBase(WSCommand.CREATE_CLAN)
{
    public string n = name;
    public int a = icon;
    public string des = description;
    public bool pub = isPublic;
    public int lv = level;
}

/// <summary>Edits the led clan.</summary>
public sealed class EditClanReq(string name, int icon, string description, bool isPublic, int requiredLevel)
    : RequestBase(WSCommand.EDIT_CLAN)
{
    public string n = name;
    public int a = icon;
    public string des = description;
    public bool pub = isPublic;
    public int lv = requiredLevel;
}

/// <summary>Deletes the led clan.</summary>
public sealed class DeleteClanReq() : RequestBase(WSCommand.DELETE_CLAN);

/// <summary>Finds clans by name.</summary>
public sealed class SearchClanReq(string name) : RequestBase(WSCommand.SEARCH_CLAN)
{
    public string n = name;
}

/// <summary>Clans the player may join at this level.</summary>
public sealed class FetchRandomClanReq(int level) : RequestBase(WSCommand.FETCH_RANDOM_CLAN)
{
    public int lv = level;
}

/// <summary>Reads a clan; 0 is the player's own.</summary>
public sealed class ReadClanInfoReq(int clanId) : RequestBase(WSCommand.READ_CLAN_INFO)
{
    public int cId = clanId;
}

/// <summary>Joins an open clan or asks a closed one.</summary>
public sealed class AskJoinClanReq(int clanId) : RequestBase(WSCommand.ASK_JOIN_CLAN)
{
    public int cId = clanId;
}

/// <summary>Answers a join request: 1 approves, 0 rejects.</summary>
public sealed class ApproveRejectJoinReq(string recordId, int approve) : RequestBase(WSCommand.APPROVE_REJECT_JOIN_CLAN)
{
    public string rId = recordId;
    public int apv = approve;
}

/// <summary>Leaves the clan.</summary>
public sealed class LeaveClanReq() : RequestBase(WSCommand.LEAVE_CLAN);

/// <summary>Removes a member from the led clan.</summary>
public sealed class KickMemberReq(string toUserId) : RequestBase(WSCommand.KICK_MEMBER_CLAN)
{
    public string tK = toUserId;
}

/// <summary>Join requests to the player's clan, a page at a time.</summary>
public sealed class FetchAskJoinClanReq(int skip, int limit) : RequestBase(WSCommand.FETCH_JOIN_CLAN)
{
    public int si = skip;
    public int li = limit;
}

/// <summary>The player's own join requests, a page at a time.</summary>
public sealed class FetchSentJoinClanReq(int skip, int limit) : RequestBase(WSCommand.FETCH_SENT_JOIN_CLAN)
{
    public int si = skip;
    public int li = limit;
}

/// <summary>Withdraws one of the player's join requests.</summary>
public sealed class CancelJoinClanReq(string recordId) : RequestBase(WSCommand.CANCEL_SENT_JOIN_CLAN)
{
    public string rId = recordId;
}

/// <summary>Hands the lead to a member.</summary>
public sealed class ChangeLeaderReq(string toUserId) : RequestBase(WSCommand.CHANGE_LEADER_CLAN)
{
    public string tK = toUserId;
}

/// <summary>Asks clan mates for lives.</summary>
public sealed class AskLiveReq() : RequestBase(WSCommand.ASK_LIVE);

/// <summary>The clan's open asks for lives.</summary>
public sealed class FetchAskLiveReq() : RequestBase(WSCommand.FETCH_ASK_LIVE);

/// <summary>Gives a life to one ask.</summary>
public sealed class HelpLiveReq(string recordId) : RequestBase(WSCommand.HELP_LIVE)
{
    public string rId = recordId;
}

/// <summary>Lives given to the player and not yet claimed.</summary>
public sealed class FetchHelpedLiveReq() : RequestBase(WSCommand.FETCH_HELPED_LIVE);

/// <summary>Claims one given life.</summary>
public sealed class ClaimLiveReq(string recordId) : RequestBase(WSCommand.CLAIM_LIVE)
{
    public string rId = recordId;
}
