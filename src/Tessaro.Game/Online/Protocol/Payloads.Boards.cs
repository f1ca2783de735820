/*
 * Holds the clan, weekly and league boards, each as a list of rows with one more value beside it.
 * The clan board uses the same row type as the clan searches, while the weekly and league boards
 * have their own. The lists have no default, and the properties hand a null list on unchanged.
 */
namespace Tessaro.Online;

/// <summary>A clan board.</summary>
public sealed class ReadTopClanDataRes
{
    public List<ClanItemDataRes>? arr;
    public string cc = "";

    public List<ClanItemDataRes>? ItemData => arr;

    public string CountryCode => cc;
}

/// <summary>The weekly board.</summary>
public sealed class ReadTopWeeklyScoreResData
{
    public List<ReadTopWeeklyScoreResItemData>? arr;
    /// <summary>
    /// A rank for the board as a whole, stored beside the rows and not worked out from them; the
    /// rows have no rank field.
    /// </summary>
    public int rk;

    public List<ReadTopWeeklyScoreResItemData>? ItemDatas => arr;

    public int Rank => rk;
}

/// <summary>One row of the weekly board.</summary>
public sealed class ReadTopWeeklyScoreResItemData
{
    public string cc = "";
    public int a;
    /// <summary>
    /// A flag here, though ReadClanInfoDataRes uses the same short name for a clan object.
    /// </summary>
    public bool cl;
    public int lv;
    public int gr;
    public string cN = "";
    public int cp;
    public string n = "";
    public int sc;
    public int wk;
    public long ti;
    public string id = "";
    public int cA;
    public int cId;

    public string CountryCode => cc;

    public int AvatarId => a;

    public bool Claimed => cl;

    public int Level => lv;

    public int GroupId => gr;

    public string ClanName => cN;

    public int Cp => cp;

    public string Name => n;

    public int Score => sc;

    public int WeekId => wk;

    public long Time => ti;

    public string Id => id;

    public int ClanIcon => cA;

    public int ClanId => cId;
}

/// <summary>The league group.</summary>
public sealed class TopLeagueResData
{
    public List<TopLeagueResItemData>? arr;
    public int rk;

    public List<TopLeagueResItemData>? ItemDatas => arr;

    public int Rank => rk;
}
