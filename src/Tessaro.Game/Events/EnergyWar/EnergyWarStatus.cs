using System.Text.Json.Serialization;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The Vozuvi Red: a daily event of one-hour rounds. A round pits the player's energy from won levels against four
/// opponents that play on the device at their own pace; rank 1 wins. Up to three rounds a day, with a wait between.
/// </summary>
public sealed partial class EnergyWarStatus : EventStatus
{
    public const int BotCount = 4;
    public const int RoundsPerDay = 3;
    public const string JoinSource = "Start Vozuvi Red";

    /// <summary>The booking source of a won round's prize paid at the day's end, when it was never claimed.</summary>
    public const string PrizeSource = "Vozuvi Red";
    const int DefaultUnlockLevel = 31;
    const int DefaultRejoinMinutes = 60;
    const int NotificationHour = 20;

    public int energyNum;
    public int rank;
    public int rejoinDuration = DefaultRejoinMinutes;
    public bool IsPlaying;
    public int timePlay;
    public bool canWin = true;
    public int playNum;
    public float epm;
    public EnergyWarBot[]? bots;
    public bool botFixIQSet;

    [JsonIgnore]
    public EventResData? cacheResData;

    public EnergyWarStatus()
    {
        originalID = LiveOpsID.Enegy_War;
        activeID = LiveOpsID.Enegy_War;
        collectable = true;
        openEveryday = true;
    }

    public static EnergyWarStatus Instance => SecuredStore<EnergyWarStatus>.Instance;

    public override string ToString() => "Vozuvi Red";

    public override void Save() => SecuredStore<EnergyWarStatus>.Save();

    public override void Clear() => SecuredStore<EnergyWarStatus>.Clear();

    public override int NotiHour() => NotificationHour;

    public override string NotiContent() => "Competitive 5 players to get amazing reward!";

    [JsonIgnore]
    public int EnergyNum
    {
        get => energyNum;
        set
        {
            if (energyNum == value)
                return;
            energyNum = value;
            if (HasJoined)
                UpdateRank();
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

    [JsonIgnore]
    public override bool HasPrizeUnclaim => IsClaimable;

    [JsonIgnore]
    public IEnumerable<EnergyWarBot> Bots => bots?.OfType<EnergyWarBot>() ?? [];

    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        energyNum = 0;
        base.StartEvent(activeID, endTime);
    }

    public override void OnLoaded()
    {
        base.OnLoaded();
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.Enegy_War, LiveOpsID.Enegy_War);
        openEveryday = true;
        if (HasJoined)
            ResumeBots();
        FollowScenes();
        unlockLevel = FirebaseRemote.GetIntValue(FirebaseRemote.KeyRemote.EnergyWarUnlockLevel, DefaultUnlockLevel);
        rejoinDuration = FirebaseRemote.GetIntValue(FirebaseRemote.KeyRemote.RejoinEventDuration, DefaultRejoinMinutes);
        maxRoundPerDay = RoundsPerDay;
    }

    /// <summary>Missing opponents are made on the device; the others resume and catch up on the time away.</summary>
    void ResumeBots()
    {
        if (bots is not { Length: BotCount } kept || kept.Any(static bot => bot is null))
        {
            InitLocalBots();
            return;
        }
        foreach (var bot in kept)
            bot.StartPlaying();
    }
}
