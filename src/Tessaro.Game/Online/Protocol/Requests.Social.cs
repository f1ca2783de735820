using System.Globalization;

namespace Tessaro.Online;

/// <summary>Sends a line to a chat channel: 0 global, 1 country, 2 clan.</summary>
public sealed class ChatReq(int type, string text) : RequestBase(WSCommand.CHAT_PUBLIC)
{
    public int ty = type;
    public string t = text;
}

/// <summary>Reads a channel's history; its key carries the channel.</summary>
public sealed class SubcribeChatReq(int type) : RequestBase(WSCommand.SUBCRIBE_CHAT)
{
    public int ty = type;

    public override string Key => c + ty.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Nothing sends it.</summary>
public sealed class UnsubscribeChatReq() : RequestBase(WSCommand.UNSUBCRIBE_CHAT);

/// <summary>A private line; nothing sends it.</summary>
public sealed class ChatPrivateReq(string toUserId, string text) : RequestBase(WSCommand.CHAT_PRIVATE)
{
    public string tK = toUserId;
    public string t = text;
}

/// <summary>A friend invitation; nothing sends it.</summary>
public sealed class AddFriendReq(string toUserId) : RequestBase(WSCommand.ADD_FRIEND_INVITE)
{
    public string tK = toUserId;
}

/// <summary>Sent friend invitations; nothing sends it.</summary>
public sealed class FetchAddFriendSentReq(int skip, int limit) : RequestBase(WSCommand.FETCH_SENT_FRIEND_INVITE)
{
    public int si = skip;
    public int li = limit;
}

/// <summary>Received friend invitations; nothing sends it.</summary>
public sealed class FetchAddFriendReceivedReq(int skip, int limit) : RequestBase(WSCommand.FETCH_RECEIVED_FRIEND_INVITE)
{
    public int si = skip;
    public int li = limit;
}

/// <summary>Nothing sends it.</summary>
public sealed class DeleteFriendInviteReq(string recordId) : RequestBase(WSCommand.DELETE_FRIEND_INVITE)
{
    public string rId = recordId;
}

/// <summary>Nothing sends it.</summary>
public sealed class AcceptFriendInviteReq(string recordId) : RequestBase(WSCommand.ACCEPT_FRIEND_INVITE)
{
    public string rId = recordId;
}

/// <summary>Nothing sends it.</summary>
public sealed class FetchFriendReq() : RequestBase(WSCommand.FETCH_FRIEND);

/// <summary>Nothing sends it.</summary>
public sealed class DeleteFriendReq(string userId) : RequestBase(WSCommand.DELETE_FRIEND)
{
    public string k = userId;
}

/// <summary>The player, country and global boards; a country board's key carries the country.</summary>
public sealed class ReadLeaderboardReq(string countryCode) : RequestBase(WSCommand.READ_LEADERBOARD)
{
    public string cc = countryCode ?? "";

    public override string Key => c + cc;
}

/// <summary>The global clan board.</summary>
public sealed class ReadTopClanReq() : RequestBase(WSCommand.READ_TOP_CLAN);

/// <summary>A country's clan board; its key carries the country.</summary>
public sealed class ReadTopClanCountryReq(string countryCode) : RequestBase(WSCommand.READ_TOP_CLAN)
{
    public string cc = countryCode ?? "";

    public override string Key => c + cc;
}

/// <summary>The weekly board; 0 is this week.</summary>
public sealed class ReadTopWeeklyScoreReq(int week) : RequestBase(WSCommand.READ_TOP_WEEKLY_SCORE)
{
    public int wk = week;
}
