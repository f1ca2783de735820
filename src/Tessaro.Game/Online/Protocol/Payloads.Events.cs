/*
 * Holds the league rows and the rank after a league score, then the team arena and team quest
 * boards. The arena carries two lists, teams in arr and members in arr2, and its members use the
 * same row type as the quest board. Unlike the league board, the arena and quest lists read as
 * empty when they are null, so callers can loop over them without a check.
 */
namespace Tessaro.Online;

/// <summary>One row of the league group.</summary>
public sealed class TopLeagueResItemData
{
    public string cc = "";
    public int a;
    public bool cl;
    public int lv;
    public int gr;
    public string cN = "";
    public int cp;
    public string n = "";
    public int sc;
    public long ti;
    public string id = "";
    public int lg;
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

    public long Time => ti;

    public string Id => id;

    public int League => lg;

    public int ClanIcon => cA;

    public int ClanId => cId;
}

/// <summary>The rank after a league score.</summary>
public sealed class ScoreTopLeagueResData
{
    public int rk;

    public int Rank => rk;
}

/// <summary>The team arena board.</summary>
public sealed class JoinTeamArenaResData
{
    public int rk;
    public List<TeamArenaResItemData>? arr;
    public List<JoinTeamQuestResItemData>? arr2;

    public int Rank => rk;

    /// <summary>
    /// A null arr gives a new empty list on each read and is not stored, so rows added to that list
    /// are lost; EventResData.Items keeps the list it makes.
    /// </summary>
    public List<TeamArenaResItemData> TeamItems => arr ?? [];

    public List<JoinTeamQuestResItemData> MemberItems => arr2 ?? [];
}

/// <summary>One team of the arena.</summary>
public sealed class TeamArenaResItemData
{
    public int sc;
    public string cc = "";
    /// <summary>
    /// The team's icon; in the member rows the same short name is the player's avatar.
    /// </summary>
    public int a;
    public long ti;
    public bool cl;
    public int lg;
    public int gr;
    public int cycle;
    public string n = "";
    public int cId;

    public int Score => sc;

    public string CountryCode => cc;

    public int ClanIcon => a;

    public long Time => ti;

    public bool Claimed => cl;

    public int Lg => lg;

    public int Group => gr;

    public int Cycle => cycle;

    public string Name => n;

    public int ClanId => cId;
}

/// <summary>The team quest board.</summary>
public sealed class JoinTeamQuestResData
{
    public int rk;
    public List<JoinTeamQuestResItemData>? arr;

    public int Rank => rk;

    /// <summary>
    /// Reads as empty when arr is null, but arr itself stays null, so code that uses the field
    /// directly still needs a check.
    /// </summary>
    public List<JoinTeamQuestResItemData> Items => arr ?? [];
}

/// <summary>One member of the team quest.</summary>
public sealed class JoinTeamQuestResItemData
{
    public string cc = "";
    public int sc;
    public int a;
    public int lv;
    /// <summary>
    /// The player's id is under k here, while the league rows keep theirs under id.
    /// </summary>
    public string k = "";
    public long ti;
    public int cp;
    public string n = "";

    public string CountryCode => cc;

    public int Score => sc;

    public int Avatar => a;

    public int Level => lv;

    public string Id => k;

    public long Time => ti;

    public int Cp => cp;

    public string Name => n;
}
