/*
 * Holds friend invitations in both directions, the friend list and pushed private lines. Sent and
 * received invitations mirror each other: the other player's values start with t when the
 * invitation went to them and with f when it came from them. Lists stay null until assigned, and
 * their properties pass that null on.
 */
namespace Tessaro.Online;

/// <summary>Sent friend invitations.</summary>
public sealed class FetchAddFriendSentResData
{
    public List<FetchAddFriendSentResItemData>? arr;
    /// <summary>
    /// Stored apart from arr and not counted from it, so it can be larger or smaller than the
    /// number of rows held.
    /// </summary>
    public int tt;

    public List<FetchAddFriendSentResItemData>? ItemDatas => arr;

    public int Total => tt;
}

/// <summary>One sent friend invitation.</summary>
public sealed class FetchAddFriendSentResItemData
{
    public string tCC = "";
    public long ti;
    public string tK = "";
    public string tN = "";
    /// <summary>
    /// Identifies the invitation, not the player; the player's id is tK.
    /// </summary>
    public string rId = "";
    public int tA;

    public string ToCountryCode => tCC;

    public long Time => ti;

    public string ToUserId => tK;

    public string ToUserName => tN;

    public string RecordId => rId;

    public int ToAvatar => tA;
}

/// <summary>Received friend invitations.</summary>
public sealed class FetchAddFriendReceivedData
{
    public List<FetchAddFriendReceivedItemData>? arr;
    public int tt;

    public List<FetchAddFriendReceivedItemData>? ItemDatas => arr;

    public int Total => tt;
}

/// <summary>One received friend invitation.</summary>
public sealed class FetchAddFriendReceivedItemData
{
    public string fCC = "";
    public long ti;
    /// <summary>
    /// The sender's id, the counterpart of tK in a sent invitation.
    /// </summary>
    public string fK = "";
    public string fN = "";
    public string rId = "";
    public int fA;

    public string FromCountryCode => fCC;

    public long Time => ti;

    public string FromUserId => fK;

    public string FromUserName => fN;

    public string RecordId => rId;

    public int FromAvatar => fA;
}

/// <summary>The friend list.</summary>
public sealed class FriendListDataRes
{
    public List<FriendListItemDataRes>? arr;

    public List<FriendListItemDataRes>? ItemDataRes => arr;
}

/// <summary>One friend.</summary>
public sealed class FriendListItemDataRes
{
    public string cc = "";
    public int a;
    /// <summary>
    /// Text, unlike the long in ClanMemberItemDataRes, so it can't be compared as a number without
    /// parsing.
    /// </summary>
    public string lo = "";
    /// <summary>
    /// A long, where the other rows hold the level in an int; copying it into one of those needs a
    /// cast.
    /// </summary>
    public long lv;
    public string k = "";
    public bool ol;
    public string n = "";

    public string CountryCode => cc;

    public int Avatar => a;

    public string LastOnline => lo;

    public long Level => lv;

    public string UserId => k;

    public bool IsOnline => ol;

    public string Name => n;
}

/// <summary>A new private line.</summary>
public sealed class NewFriendMessageDataRes
{
    public string cc = "";
    public int a;
    public string t = "";
    public long ti;
    /// <summary>
    /// The user id for the line. There is no channel type as in NewPublicMessageDataRes, so this is
    /// what can tell one conversation from another.
    /// </summary>
    public string k = "";
    public string n = "";

    public string CountryCode => cc;

    public int AvatarId => a;

    public string Text => t;

    public long Time => ti;

    public string UserId => k;

    public string Name => n;
}
