namespace Tessaro.Online;

/// <summary>What changed about the clan.</summary>
public enum ClanChangeType
{
    EditClan = 0,
    MemberJoin = 1,
    LeaderChange = 2,
    MemberLeave = 3,
    ClanDelete = 4,
    SendRequest = 5,
    CancelRequest = 6,
}

/// <summary>The player's relation to a shown clan.</summary>
public enum ClanStatusType
{
    WaitingAccept = 0,
    NoClan = 1,
    IsMyClan = 2,
    IsInClan = 3,
    IsNotMyClan = 4,
}

/// <summary>A request's outcome.</summary>
public delegate void RequestResultEvent(bool success);

/// <summary>A clan change.</summary>
public delegate void ClanChangeEvent(ClanChangeType type);

/// <summary>Raised once the server has accepted a new clan founded by the player.</summary>
public delegate void OnClanCreateEvent();

/// <summary>Raised once the player has left or deleted their clan.</summary>
public delegate void OnLeaveTeamEvent();

/// <summary>One member of the player's clan as the member list shows it.</summary>
public sealed class TeamMemberItemData : QvItemDataBase
{
    public int rank;
    public int avatarId;
    public string memName = "";
    public string id = "";
    public int cupNum;
    public int level;
    public long lastOnlineTime;
    public string country = "";
    public bool isOnLine;
    public bool isLeader;
}

/// <summary>One of the player's sent join requests.</summary>
public sealed class ClanRequestItemData : QvItemDataBase
{
    public int icon;
    public string recordId = "";
    public string name = "";
    public long time;
    public int clanId;
}
