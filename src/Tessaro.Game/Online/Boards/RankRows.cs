namespace Tessaro.Online;

/// <summary>One player row of a leaderboard.</summary>
public sealed class PlayerRankItemData : QvItemDataBase
{
    public const string UnknownName = "Unnamed";

    public string playerName = "";
    public int playerAvatar;
    public int playerFrame;
    public int rank;
    public string id = "";
    public string clanName = "";
    public int clanId;
    public string facebookId = "";
    public string countryId = "";
    public int clanImgId;
    public int level;

    public bool IsCurrentUser => id == PlayerStatus.Instance.id;

    /// <summary>The name to show: a missing one reads "Unnamed".</summary>
    public static string ValidUnknowName(string? name) => string.IsNullOrEmpty(name) ? UnknownName : name;
}

/// <summary>One clan row of a leaderboard; also what the clan card receives.</summary>
public sealed class ClanRankItemData : QvItemDataBase
{
    public int rank;
    public string clanName = "";
    public int clanImgId;
    public string slogan = "";
    public int member;
    public int score;
    public int id;
    public int level;
    public bool isPublic;
    public long createTime;

    public bool IsCurrentUser => id != 0 && id == ClanStatus.Instance.id;
}

/// <summary>The boards a leaderboard tab reads.</summary>
public enum BoardKind
{
    PlayersGlobal,
    PlayersCountry,
    PlayersWeekly,
    ClansGlobal,
    ClansCountry,
}
