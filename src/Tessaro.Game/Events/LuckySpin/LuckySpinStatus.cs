using System.Text.Json.Serialization;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// Lucky Spin: after joining, a streak of won levels earns up to four spins of a six-digit wheel, each setting one more
/// digit of a coin prize, units first; a lost level ends the run, and whatever was built is paid out.
/// </summary>
public sealed partial class LuckySpinStatus : EventStatus
{
    public const int SlotCount = 6;
    public static readonly int[] LevelCounts = [1, 3, 7, 15];
    public const string PayoutSource = "LuckySpin";
    const int DefaultUnlockLevel = 100;
    const int NotificationHour = 21;
    static readonly string[] notificationTexts = ["Try your luck with the lucky wheel!"];

    public int _startLevel;
    public int _winCount;
    public int _prevWinCount;
    public int _spinnedIndex = -1;
    public int _reward;
    public List<int> _randomNumbers = [];
    public int _curTargetNumber;
    public bool isPaused;

    public LuckySpinStatus()
    {
        originalID = LiveOpsID.Lucky_Spin;
        activeID = LiveOpsID.Lucky_Spin;
        unlockLevel = DefaultUnlockLevel;
        collectable = true;
    }

    public static LuckySpinStatus Instance => SecuredStore<LuckySpinStatus>.Instance;

    public override string ToString() => "Lucky Spin";

    public override void Save() => SecuredStore<LuckySpinStatus>.Save();

    public override void Clear() => SecuredStore<LuckySpinStatus>.Clear();

    public override int NotiHour() => NotificationHour;

    public override string NotiTitle() => "Lucky Spin started!";

    public override string NotiContent() => AnyNotice(notificationTexts);

    /// <summary>The run has no grace after its window; a level left inside a pause counts as lost.</summary>
    public override void OnLoaded()
    {
        if (ActualEndTime != EndTime)
            ActualEndTime = EndTime;
        base.OnLoaded();
        if (originalID == 0)
            originalID = LiveOpsID.Lucky_Spin;
        if (activeID == 0)
            activeID = LiveOpsID.Lucky_Spin;
        collectable = true;
        if (HasJoined && isPaused)
            OnLoseGame();
        isPaused = false;
        Save();
    }

    public override void OnFirebaseFetchSuccess()
    {
        base.OnFirebaseFetchSuccess();
        unlockLevel = FirebaseRemote.GetIntValue("lucky_spin_unlock_level", DefaultUnlockLevel);
        Save();
    }

    /// <summary>Joining starts a fresh run at the player's level with new wheel digits.</summary>
    public override void OnStateChanged()
    {
        base.OnStateChanged();
        if (_state != EventState.Joined)
            return;
        _winCount = 0;
        _prevWinCount = 0;
        _reward = 0;
        _startLevel = PlayerStatus.Instance.level;
        spinnedIndex = -1;
    }

    public void OnWinGame()
    {
        if (HasJoined)
            winCount = _winCount + 1;
    }

    public void OnLoseGame()
    {
        if (!HasJoined)
            return;
        state = CanSpin || _spinnedIndex >= 0 ? EventState.Claimable : EventState.WaitingFinish;
    }

    public void OnPause()
    {
        if (!HasJoined || isPaused)
            return;
        isPaused = true;
        Save();
    }

    public void OnResume()
    {
        if (!HasJoined || !isPaused)
            return;
        isPaused = false;
        Save();
    }

    /// <summary>Pays the built prize once and closes the run.</summary>
    public void ClaimReward()
    {
        if (!IsClaimable)
            return;
        state = EventState.WaitingFinish;
        if (_reward > 0)
            UserAssistant.ClaimPrize(new PrizeData(PrizeID.Coin, _reward), PayoutSource);
    }

    [JsonIgnore]
    public bool IsPaused => isPaused;
}
