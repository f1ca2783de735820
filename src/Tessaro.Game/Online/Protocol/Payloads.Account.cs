/*
 * Holds the values of account replies: server time, player name, save documents, the player board
 * and a public profile. The public fields carry short names, and a get-only property beside each
 * gives it a readable one. A property reads its field on every call, so a value is changed through
 * the field and the property follows.
 */
namespace Tessaro.Online;

/// <summary>A server time value.</summary>
public sealed class PingData
{
    public int ti;

    public int Time => ti;
}

/// <summary>The name the server holds.</summary>
public sealed class LoginData
{
    public string n = "";

    public string Name => n;
}

/// <summary>When the server stored the document.</summary>
public sealed class SaveGameDataRes
{
    /// <summary>
    /// A long, while PingData holds its time in an int; keep the widths apart when comparing the
    /// two.
    /// </summary>
    public long lS;

    public long LastSave => lS;
}

/// <summary>The server save document as JSON text.</summary>
public sealed class LoadGameDataRes
{
    /// <summary>
    /// Still text at this point: whoever takes it has to parse the document separately, and an
    /// unset value is an empty string, not null.
    /// </summary>
    public string d = "";

    public string Data => d;
}

/// <summary>The server configuration (no fields).</summary>
public sealed class ReadConfigDataRes { }

/// <summary>A player board with the reader's own rank.</summary>
public sealed class ReadLeaderboardResData
{
    public int rk;
    /// <summary>
    /// Stays null until a list is assigned, and Items passes that null on, so a reader must check
    /// before looping.
    /// </summary>
    public List<ReadLeaderboardItem>? arr;
    public string cc = "";

    public int Rank => rk;

    public List<ReadLeaderboardItem>? Items => arr;

    public string CountryCode => cc;
}

/// <summary>One row of a player board.</summary>
public sealed class ReadLeaderboardItem
{
    public string cc = "";
    public string id = "";
    public int sc;
    public int a;
    public long ti;
    public int lv;
    public int cp;
    public string n = "";
    /// <summary>
    /// The clan's icon; the player's own avatar is the field a.
    /// </summary>
    public int cA;
    public int cId;
    public string cN = "";

    public string CountryCode => cc;

    public string Id => id;

    public int Score => sc;

    public int Avatar => a;

    public long Time => ti;

    public int Level => lv;

    public int Cp => cp;

    public string Name => n;

    public int ClanIcon => cA;

    public int ClanId => cId;

    public string ClanName => cN;
}

/// <summary>A player's public profile.</summary>
public sealed class ReadProfileResData
{
    public string cc = "";
    public int sc;
    public int a;
    public long ti;
    public int rk;
    public int lv;
    /// <summary>
    /// Rank within the country, held apart from the rank in rk.
    /// </summary>
    public int rkC;
    public string id = "";
    public int cp;
    public string n = "";
    public int cA;
    public int cId;
    public string cN = "";
    public int ftw;
    public int hm;
    public int hr;
    /// <summary>
    /// Backs CarCompleted; cp and cup are separate values with similar names, so check the property
    /// before using one.
    /// </summary>
    public int ccp;
    public int pS;
    public int cup;

    public string CountryCode => cc;

    public int Score => sc;

    public int Avatar => a;

    public long Time => ti;

    public int Rank => rk;

    public int Level => lv;

    public int RankCountry => rkC;

    public string Id => id;

    public int CP => cp;

    public string Name => n;

    public int ClanAvatar => cA;

    public int ClanId => cId;

    public string ClanName => cN;

    public int FirstTryWin => ftw;

    public int HelpMade => hm;

    public int HelpReceived => hr;

    public int CarCompleted => ccp;

    public int PlayingSince => pS;

    public int LeagueCup => cup;
}
