using System.Text.Json.Serialization;

namespace Tessaro.Events;

/// <summary>
/// The Dedururu Vod: won levels earn cups, the event service ranks them among 50 rows that the device completes, and
/// ranks 1 to 10 win the rows of the cup's reward table. The higher of the local and the server count wins.
/// </summary>
public sealed partial class ArchitectureCupStatus : EventStatus
{
    public const int CLAIM_RANK = 10;
    public const int OUT_RANK = 100;
    public const string PrizeSource = "MechanicCup";
    const int DefaultUnlockLevel = 25;
    const int NotificationHour = 10;

    static readonly string[] notificationTexts =
    [
        "Go play and collect amazing reward!",
        "Compete for top rewards in the Mechenic Cup",
    ];

    public int cupNum;
    public int rank = OUT_RANK;
    public int serverId;
    public List<int>? finalScores = [];
    public List<PlayerInfo>? fakeProfiles = [];

    public ArchitectureCupStatus()
    {
        originalID = LiveOpsID.Mechanic_Cup;
        activeID = LiveOpsID.Mechanic_Cup;
        collectable = true;
    }

    public static ArchitectureCupStatus Instance => SecuredStore<ArchitectureCupStatus>.Instance;

    public override string ToString() => "Dedururu Vod";

    public override void Save() => SecuredStore<ArchitectureCupStatus>.Save();

    public override void Clear() => SecuredStore<ArchitectureCupStatus>.Clear();

    public override int NotiHour() => NotificationHour;

    public override string NotiTitle() => "Mechenic Cup Started!";

    public override string NotiContent() => AnyNotice(notificationTexts);

    /// <summary>The player's score; a change while joined first refreshes the rank.</summary>
    [JsonIgnore]
    public int CupNum
    {
        get => cupNum;
        set
        {
            if (cupNum != value && HasJoined)
                UpdateRank(null);
            cupNum = value;
            Save();
        }
    }

    [JsonIgnore]
    public int Rank
    {
        get => rank;
        set
        {
            if (rank == value)
                return;
            rank = value;
            Save();
        }
    }

    /// <summary>The event id of the current cup; the first read fixes it to today's id.</summary>
    [JsonIgnore]
    public int ServerId
    {
        get
        {
            if (serverId != 0)
                return serverId;
            serverId = TodayId;
            Save();
            return serverId;
        }
    }

    [JsonIgnore]
    public List<int> FinalScores
    {
        get => finalScores is { Count: > 0 } scores ? scores : finalScores = [];
        set
        {
            if (value is null)
                return;
            finalScores = value;
            Save();
        }
    }

    [JsonIgnore]
    public static int TodayId => EventRequestBase.GetEventId(ClientEventType.MechanicCup);

    [JsonIgnore]
    public bool InPrizeRank => rank is >= 1 and <= CLAIM_RANK;

    [JsonIgnore]
    public override bool HasPrizeUnclaim => IsClaimable;
}
