/*
 * Holds clan data for lists, for one clan with its members, and for join requests seen from both
 * sides. ClanItemDataRes is the shared clan row: searches, suggestions and the clan details use
 * it. ClanRequestItemDataRes repeats most of its values and adds the request's own id, status and
 * time. The short names are reused with different meanings from class to class, so the property
 * beside a field is the guide to what it holds.
 */
namespace Tessaro.Online;

/// <summary>Clans found by name.</summary>
public sealed class SearchClanDataRes
{
    public List<ClanItemDataRes>? arr;

    public List<ClanItemDataRes>? ItemData => arr;
}

/// <summary>Clans to join.</summary>
public sealed class RandomClanDataRes
{
    public List<ClanItemDataRes>? arr;

    public List<ClanItemDataRes>? ItemDatas => arr;
}

/// <summary>One clan as lists show it.</summary>
public sealed class ClanItemDataRes
{
    public string cc = "";
    public int sc;
    /// <summary>
    /// The clan's icon here; in the member and join request rows the same short name is a player's
    /// avatar.
    /// </summary>
    public int a;
    public string des = "";
    /// <summary>
    /// The clan's size, not the reply status that s stands for in the lives reply. It is separate
    /// from the count in c.
    /// </summary>
    public int s;
    public int c;
    public long cTi;
    public int lv;
    public bool pub;
    public string n = "";
    public int cId;

    public string CountryCode => cc;

    public int Score => sc;

    public int Icon => a;

    public string Description => des;

    public int Size => s;

    public int Count => c;

    public long CreateTime => cTi;

    public int Level => lv;

    public bool IsPublic => pub;

    public string Name => n;

    public int ClanId => cId;
}

/// <summary>A clan with its members and rank.</summary>
public sealed class ReadClanInfoDataRes
{
    /// <summary>
    /// May be null, as may cl below; both properties pass the null on, so check each before use.
    /// </summary>
    public List<ClanMemberItemDataRes>? mb;
    public ClanItemDataRes? cl;
    public int rk;

    public List<ClanMemberItemDataRes>? MemberDatas => mb;

    public ClanItemDataRes? ClanInfo => cl;

    public int Rank => rk;
}

/// <summary>One clan member.</summary>
public sealed class ClanMemberItemDataRes
{
    public string cc = "";
    public int a;
    /// <summary>
    /// A long here, while the friend list keeps its last online value as a string, so the two can't
    /// share parsing or comparison code.
    /// </summary>
    public long lo;
    public int mT;
    public int lv;
    public string k = "";
    public bool ol;
    public string n = "";
    public int cup;

    public string CountryCode => cc;

    public int AvatarId => a;

    public long LastOnlineTime => lo;

    public int MemberType => mT;

    public int Level => lv;

    public string UserId => k;

    public bool IsOnLine => ol;

    public string Name => n;

    public int LeagueCup => cup;
}

/// <summary>Join requests to the player's clan.</summary>
public sealed class AskJoinClanDataRes
{
    public List<AskJoinClanItemDataRes>? arr;
    /// <summary>
    /// A separate number, not the length of arr; the two can differ, and Total keeps its value when
    /// arr is null.
    /// </summary>
    public int tt;

    public List<AskJoinClanItemDataRes>? ItemDatas => arr;

    public int Total => tt;
}

/// <summary>One join request.</summary>
public sealed class AskJoinClanItemDataRes
{
    public string cc = "";
    public int a;
    public long ti;
    public int lv;
    public string k = "";
    /// <summary>
    /// Identifies the request itself, as distinct from k, which identifies the player who made it.
    /// </summary>
    public string rId = "";
    public string n = "";

    public string CountryCode => cc;

    public int AvatarId => a;

    public long Time => ti;

    public int Level => lv;

    public string UserId => k;

    public string RecordId => rId;

    public string Name => n;
}

/// <summary>The player's own join requests.</summary>
public sealed class FetchSentJoinClanDateRes
{
    public List<ClanRequestItemDataRes>? arr;
    public int tt;

    public List<ClanRequestItemDataRes>? ItemDatas => arr;

    public int Total => tt;
}

/// <summary>One of the player's join requests with its clan.</summary>
public sealed class ClanRequestItemDataRes
{
    public int a;
    /// <summary>
    /// The request's status; s below is the clan's size.
    /// </summary>
    public int st;
    public int c;
    public int lv;
    public string rId = "";
    public string n = "";
    public int sc;
    public string des = "";
    public int s;
    /// <summary>
    /// The request's time, while cTi is when the clan was created.
    /// </summary>
    public long ti;
    public long cTi;
    public bool pub;
    public int cId;

    public int Icon => a;

    public int Status => st;

    public int Count => c;

    public int Level => lv;

    public string RecordId => rId;

    public string Name => n;

    public int Score => sc;

    public string Description => des;

    public int Size => s;

    public long Time => ti;

    public long CreateTime => cTi;

    public bool IsPublic => pub;

    public int ClanId => cId;
}

/// <summary>The clan of an answered join request.</summary>
public sealed class ApproveRejectJoinClanDataRes
{
    public int cId;

    public int ClanId => cId;
}
