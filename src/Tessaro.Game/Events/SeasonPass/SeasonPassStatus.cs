using System.Text.Json.Serialization;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The season pass: won levels add keys that walk a track of seasons, each with a free and a golden prize; past the
/// last season keys fill a coin bank that the golden pass can claim once per run.
/// </summary>
public sealed partial class SeasonPassStatus : EventStatus
{
    /// <summary>The lives cap that the golden pass grants.</summary>
    public const int MaxLivesCount = 8;

    /// <summary>Moves given by the first purchase of extra moves in a level with the golden pass.</summary>
    public const int BuyMoveCount = 8;

    const int DefaultUnlockLevel = 37;
    const int NotificationHour = 9;

    public bool goldenPassActivated;
    public int currentSeasonNumber;
    public int acquiredKey;
    public int keyNumRequire;
    public int coinBank;
    public PrizeState[] vipStatus = [];
    public PrizeState[] freeStatus = [];
    public bool coinBankClaimed;

    [JsonIgnore]
    public int[] keyNumSeason = [];

    [JsonIgnore]
    public int TempBankKey;

    [JsonIgnore]
    public SeasonPassProgress? lastProgress;

    readonly List<SeasonPassProgress> seasonProgressSequence = [];

    [JsonIgnore]
    public readonly Event onPassSeason = new();

    [JsonIgnore]
    public readonly Event onActivateGoldenPass = new();

    [JsonIgnore]
    public Action? OnBankCoinChange;

    [JsonIgnore]
    public readonly Event OnUnclaimCountChange = new();

    public SeasonPassStatus()
    {
        originalID = LiveOpsID.Season_Pass;
        activeID = LiveOpsID.Season_Pass;
        collectable = true;
    }

    public static SeasonPassStatus Instance => SecuredStore<SeasonPassStatus>.Instance;

    public override void Save() => SecuredStore<SeasonPassStatus>.Save();

    public override void Clear() => SecuredStore<SeasonPassStatus>.Clear();

    public override void OnLoaded()
    {
        base.OnLoaded();
        unlockLevel = FirebaseRemote.GetIntValue("season_pass_unlock_Level", DefaultUnlockLevel);
        UpdateSeasonData();
        if (ReachEndStage)
            TempBankKey = acquiredKey;
        else
            coinBank = 0;
    }

    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        base.StartEvent(activeID, endTime);
        PRManager.Instance.PRModifyAdd(PRItemId.SeasonPassJoin, 1);
        currentSeasonNumber = 0;
        acquiredKey = 0;
        coinBank = 0;
        coinBankClaimed = false;
        state = EventState.Joined;
        ResetTracks();
        Save();
    }

    /// <summary>A finished and acknowledged season pass waits for the next calendar window.</summary>
    public override void OnStateChanged()
    {
        base.OnStateChanged();
        if (_state == EventState.FinishChecked)
            state = EventState.NotStart;
    }

    public override int NotiHour() => NotificationHour;

    public override string NotiTitle() => "Season Pass is stared!";

    static readonly string[] notificationTexts =
    [
        "Go play and collect amazing reward!",
        "Unlock special reward in Season Pass!",
    ];

    public override string NotiContent() => AnyNotice(notificationTexts);

    [JsonIgnore]
    public List<SeasonPassProgress> SeasonProgressSequence => seasonProgressSequence;

    public void ResetProgressSequence() => seasonProgressSequence.Clear();

    void ResetTracks()
    {
        for (var k = 0; k < vipStatus.Length; k++)
            vipStatus[k] = k == 0 && goldenPassActivated ? PrizeState.Unclaim : PrizeState.Locked;
        for (var k = 0; k < freeStatus.Length; k++)
            freeStatus[k] = k == 0 ? PrizeState.Unclaim : PrizeState.Locked;
    }
}
