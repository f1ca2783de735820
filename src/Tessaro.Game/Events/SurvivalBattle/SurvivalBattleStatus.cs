using System.Text.Json.Serialization;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The Survival Battle: a daily elimination among a hundred players. Seven battle levels won in a row, each one
/// thinning the field, and the survivors share the coins; leaving a level drops the player, who may try again half an
/// hour later. After a claim the battle rests until the next event day.
/// </summary>
public sealed partial class SurvivalBattleStatus : EventStatus
{
    public const int CoinReward = 10000;
    public const int LevelCount = 7;
    public const int MaxPlayer = 100;
    public const string RewardSource = "SurvivalBattle";
    public const double RejoinSeconds = 1800.0;
    const int DefaultUnlockLevel = 37;
    const int DefaultRejoinMinutes = 60;
    const int NotificationHour = 19;
    const int MaxGeneratedPlayers = 20;

    static readonly string[] NotificationTexts =
    [
        "Go play and collect amazing reward!",
        "About only 10% player can survival in island. Think you are one of them? Let's give it a try",
    ];

    public int level;
    public int dropRateIdx;
    public int playerCount = MaxPlayer;
    public bool winLastRound;
    public int winCount;
    public int rejoinDuration = DefaultRejoinMinutes;
    public List<PlayerInfo>? fakePlayerList = [];
    public bool isPaused;

    /// <summary>The player count before the last drop, which the island screen counts down from.</summary>
    [JsonIgnore]
    public int prevPlayerCount = MaxPlayer;

    /// <summary>Opponents fetched at sign-in, used by every join of this run.</summary>
    [JsonIgnore]
    public EventResData? cacheDataRes;

    public SurvivalBattleStatus()
    {
        originalID = LiveOpsID.Lava;
        activeID = LiveOpsID.Lava;
        collectable = true;
    }

    public static SurvivalBattleStatus Instance => SecuredStore<SurvivalBattleStatus>.Instance;

    public override string ToString() => "Survival Battle";

    public override void Save() => SecuredStore<SurvivalBattleStatus>.Save();

    public override void Clear() => SecuredStore<SurvivalBattleStatus>.Clear();

    public override int NotiHour() => NotificationHour;

    public override string NotiTitle() => "Survival Battle Started!";

    public override string NotiContent() => AnyNotice(NotificationTexts);

    /// <summary>The row of the drop table; an index outside the table is replaced by a fresh draw.</summary>
    [JsonIgnore]
    public int DropRateIdx
    {
        get
        {
            if (dropRateIdx < 0 || dropRateIdx >= SurvivalBattleConfig.Instance.dropRates.Count)
            {
                dropRateIdx = SurvivalBattleConfig.Instance.RandomDropRateIdx;
                Save();
            }
            return dropRateIdx;
        }
        set
        {
            dropRateIdx = value;
            Save();
        }
    }

    [JsonIgnore]
    public int PlayerCount
    {
        get => playerCount;
        set
        {
            prevPlayerCount = playerCount;
            playerCount = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool WinLastRound
    {
        get => winLastRound;
        set
        {
            winLastRound = value;
            Save();
        }
    }

    [JsonIgnore]
    public int WinCount
    {
        get => winCount;
        set
        {
            winCount = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool IsPaused
    {
        get => isPaused;
        set
        {
            isPaused = value;
            Save();
        }
    }

    /// <summary>The other players; with none kept, up to twenty are made on the device.</summary>
    [JsonIgnore]
    public List<PlayerInfo> FakePlayerList
    {
        get
        {
            if (fakePlayerList is { Count: > 0 } kept)
                return kept;
            var wanted = Math.Clamp(playerCount, 0, MaxGeneratedPlayers);
            fakePlayerList = FlagManager.Instance?.GetFakePlayers(wanted) ?? [];
            Save();
            return fakePlayerList;
        }
        set => fakePlayerList = value;
    }

    [JsonIgnore]
    public override bool HasPrizeUnclaim => IsClaimable;

    /// <summary>The player's share of the coins: the prize divided among the survivors.</summary>
    public int MyReward() => playerCount == 0 ? 0 : CoinReward / playerCount;

    public override void OnLoaded()
    {
        base.OnLoaded();
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.Lava, LiveOpsID.Lava);
        unlockLevel = FirebaseRemote.GetIntValue(
            FirebaseRemote.KeyRemote.SurvivalBattleUnlockLevel,
            DefaultUnlockLevel
        );
        rejoinDuration = FirebaseRemote.GetIntValue(FirebaseRemote.KeyRemote.RejoinEventDuration, DefaultRejoinMinutes);
        openEveryday = true;
        prevPlayerCount = playerCount;
        // The game ended while a battle level was open: that counts as leaving it.
        if (HasJoined && isPaused)
            OnLose();
    }
}
