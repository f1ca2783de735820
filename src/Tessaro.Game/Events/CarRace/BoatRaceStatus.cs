using System.Globalization;
using System.Text.Json.Serialization;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The Car Race: the player races four simulated opponents over the next ten levels. Each won level moves the
/// player's car a step; each opponent follows a schedule of finishing times drawn at the join. The race ends when
/// three racers have crossed the line or the player has; places 1 to 3 win, and a rejoin wait follows.
/// </summary>
public sealed partial class BoatRaceStatus : EventStatus
{
    public const int LevelCount = 10;
    public const int RacerCount = 5;
    public const int MissingRank = 10;
    public const string DisplayName = "Car Race";
    const int DefaultUnlockLevel = 25;
    const int NotificationHour = 18;
    const int DefaultRejoinMinutes = FirebaseRemote.ValueRemote.RejoinEventDuration;

    static readonly string[] NotificationTexts =
    [
        "Go play and collect amazing reward!",
        "Making fun race for 1000 Gold reward and ton of Powerups",
    ];

    public int rank;
    public int startLevel;
    public int endLevel;
    public int rejoinDuration = DefaultRejoinMinutes;
    public List<CarRaceBot> fakePlayers = [];
    public string startTimeStr = "";
    public CarRaceWinType winType = CarRaceWinType.None;

    [JsonIgnore]
    public EventResData? cacheDataRes;

    public BoatRaceStatus()
    {
        originalID = LiveOpsID.Boat_Race;
        activeID = LiveOpsID.Boat_Race;
        unlockLevel = DefaultUnlockLevel;
        collectable = true;
    }

    public static BoatRaceStatus Instance => SecuredStore<BoatRaceStatus>.Instance;

    public override string ToString() => DisplayName;

    public override void Save() => SecuredStore<BoatRaceStatus>.Save();

    public override void Clear() => SecuredStore<BoatRaceStatus>.Clear();

    public override int NotiHour() => NotificationHour;

    public override string NotiTitle() => "Car Race started!";

    public override string NotiContent() => AnyNotice(NotificationTexts);

    [JsonIgnore]
    public override bool HasPrizeUnclaim => IsClaimable;

    /// <summary>The racers, the player's entry first, named as the player is now; an empty race is built locally.</summary>
    [JsonIgnore]
    public List<CarRaceBot> FakePlayers
    {
        get
        {
            if (fakePlayers.Count == 0)
                JoinLocalEvent();
            NameAsPlayer(fakePlayers[0]);
            return fakePlayers;
        }
    }

    /// <summary>The player has crossed the line in places 1 to 3.</summary>
    [JsonIgnore]
    public bool IsWinner => PlayerMarker >= endLevel && rank < 4;

    /// <summary>The finish level: the one a join would set now while the event waits for a join, else the race's own.</summary>
    [JsonIgnore]
    public int EndLevel => IsStarting ? PlayerStatus.Instance.level + LevelCount : endLevel;

    /// <summary>The race start; text that does not read restarts the race clock now.</summary>
    [JsonIgnore]
    public DateTime StartTime
    {
        get
        {
            if (
                DateTime.TryParse(
                    startTimeStr,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.RoundtripKind,
                    out var start
                )
            )
                return start;
            var now = AsynDateTime.GoogleNow;
            StartTime = now;
            return now;
        }
        set
        {
            startTimeStr = value.ToString("O", CultureInfo.InvariantCulture);
            Save();
        }
    }

    /// <summary>The joining gift: thirty minutes of unlimited lives.</summary>
    public static PrizeData GetStartLivePrize() => new(PrizeID._30MinuteLive, 1);

    static int LastLevel => LevelFileManager.Instance?.maxLevel ?? int.MaxValue;

    int PlayerMarker => fakePlayers.Count > 0 ? fakePlayers[0].botLevel : PlayerStatus.Instance.level;

    public override void OnLoaded()
    {
        if (ActualEndTime != EndTime)
            ActualEndTime = EndTime;
        base.OnLoaded();
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.Boat_Race, LiveOpsID.Boat_Race);
        collectable = true;
        unlockLevel = RemoteUnlockLevel();
        rejoinDuration = FirebaseRemote.GetIntValue(
            FirebaseRemote.KeyRemote.RejoinEventDuration,
            FirebaseRemote.ValueRemote.RejoinEventDuration
        );
        CheckLastLevels();
        if (!HasJoined)
            return;
        if (fakePlayers.Count == 0)
            JoinLocalEvent();
        else
            UpdateScore();
    }

    /// <summary>
    /// Within the last ten levels of the game no race starts; a running one ends once the game is through. An event
    /// already ended stays locked: the unlock level read on load would otherwise let the home mark the unlock seen
    /// again and start a race that can never be joined.
    /// </summary>
    void CheckLastLevels()
    {
        var level = PlayerStatus.Instance.level;
        if (level <= unlockLevel)
            return;
        if (level <= LastLevel - LevelCount)
        {
            UnLockEvent();
            return;
        }
        if (IsState(EventState.Started, EventState.Finished))
        {
            QvLogger.Log("End CarRace");
            LockAndEnd();
        }
        else if (HasJoined && level > LastLevel)
            LockAndEnd();
        else if (_state == EventState.NotStart)
            LockEvent();
    }

    void LockAndEnd()
    {
        LockEvent();
        EndEvent();
    }

    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        winCountPerEvent = 0;
        base.StartEvent(activeID, endTime);
        PRManager.Instance.PRModifyAdd(PRItemId.CarRaceJoin, 1);
    }

    public override void UnLockEvent()
    {
        base.UnLockEvent();
        unlockLevel = RemoteUnlockLevel();
    }

    /// <summary>A seen finish waits the rejoin time before the next race, unless the event itself is over.</summary>
    public override void OnStateChanged()
    {
        base.OnStateChanged();
        if (_state == EventState.FinishChecked && !IsRealFinished)
            SetWaitRejoin(rejoinDuration * 60.0);
    }

    static int RemoteUnlockLevel() =>
        FirebaseRemote.GetIntValue(
            FirebaseRemote.KeyRemote.CarRaceUnlockLevel,
            FirebaseRemote.ValueRemote.CarRaceUnlockLevel
        );

    static void NameAsPlayer(CarRaceBot entry)
    {
        entry.name = PlayerStatus.Instance.playerName;
        entry.clanId = ClanStatus.Instance.id;
        entry.clanName = ClanStatus.Instance.clanName;
    }
}
