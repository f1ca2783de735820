#pragma warning disable CA1051
namespace Tessaro.Online;

/// <summary>The reply statuses of the HTTP side; the game tells only 0 from the rest.</summary>
public enum HttpResStatus
{
    UNKNOWN = -1,
    SUCCESS = 0,
    ERROR = 1,
    USER_NOT_FOUND = 2,
    TOKEN_INVALID = 3,
    AUTHENTICATION_FAIL = 4,
    VERSION_OUTDATED = 5,
    FORBIDDEN = 6,
    USER_EXISTED = 7,
    ACTION_INVALID = 8,
    SERVER_MAINTAIN = 9,
    OTHER_ACCOUNT_EXISTED = 10,
}

/// <summary>An HTTP reply: a status and a message.</summary>
public class HttpResponseBase
{
    public string dataTxt = "";

    /// <summary>Unknown until read, so a reply without a status never passes for success.</summary>
    public int status = (int)HttpResStatus.UNKNOWN;

    public int Status => status;

    /// <summary>What the transport hands over when no answer could be had.</summary>
    public static HttpResponseBase CreateErrorResponse() => new() { status = (int)HttpResStatus.ERROR };
}

/// <summary>The reply to a sign-in.</summary>
public sealed class SignInResponse : HttpResponseBase
{
    public SignInData? data;
}

/// <summary>The reply to an event board or profile read.</summary>
public sealed class EventResponse : HttpResponseBase
{
    public EventResData? data;
}

/// <summary>Base of the HTTP payloads.</summary>
public class HttpResData { }

/// <summary>The account a sign-in gave: id, token, socket addresses and whether it was just made.</summary>
public sealed class SignInData : HttpResData
{
    public long lastSave;
    public string id = "";
    public List<string>? wsUrls;
    public string name = "";
    public int seqId;
    public int avatar;
    public string token = "";
    public int isNew;
    public int aT;
}

/// <summary>An event board: its rows, the player's rank and score.</summary>
public sealed class EventResData : HttpResData
{
    public List<EventResItemData>? arr;
    public int rk;
    public int sc;

    public List<EventResItemData> Items => arr ??= [];

    public int Rank => rk;

    public int Score => sc;
}

/// <summary>One row of an event board.</summary>
public sealed class EventResItemData
{
    public int sc;
    public string cc = "";
    public int eId;
    public int a;
    public long ti;
    public int lv;
    public string id = "";
    public string cN = "";
    public int cp;
    public string n = "";
    public int cA;
    public int cId;

    public int Score => sc;

    public string CountryCode => cc;

    public int EventId => eId;

    public int AvatarId => a;

    public long Time => ti;

    public int Level => lv;

    public string Id => id;

    public string ClanName => cN;

    public int Cp => cp;

    public string Name => n;

    public int ClanIcon => cA;

    public int ClanId => cId;
}
