using System.Text.Json.Serialization;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>Raised at every change of the bank's coins: true while the bank is full.</summary>
public delegate void FullPiggyBankEvent(bool full);

/// <summary>
/// The piggy bank: while joined, won levels put twice their coins into a bank of limited capacity; from the claimable
/// point the player may buy the bank and take every coin in it. Coins left at the event's end are lost.
/// </summary>
public sealed partial class PiggyBankStatus : EventStatus
{
    public const int DefaultClaimablePoint = 3000;
    public const int DefaultCapacity = 4000;
    public const string PayoutSource = "Piggy";
    const int DefaultUnlockLevel = 56;
    const int NotificationHour = 9;

    public int coinNum;
    public int claimablePoint = DefaultClaimablePoint;
    public bool claimable;
    public int capacity = DefaultCapacity;
    public bool isFull;
    public bool claimed;

    [JsonIgnore]
    public bool coinChanged;

    [JsonIgnore]
    public FullPiggyBankEvent? OnFullPiggyBank;

    public PiggyBankStatus()
    {
        originalID = LiveOpsID.Piggy_Bank;
        activeID = LiveOpsID.Piggy_Bank;
    }

    public static PiggyBankStatus Instance => SecuredStore<PiggyBankStatus>.Instance;

    public override string ToString() => "Piggy Bank";

    public override void Save() => SecuredStore<PiggyBankStatus>.Save();

    public override void Clear() => SecuredStore<PiggyBankStatus>.Clear();

    public override void OnLoaded()
    {
        base.OnLoaded();
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.Piggy_Bank, LiveOpsID.Piggy_Bank);
        unlockLevel = FirebaseRemote.GetIntValue("piggy_bank_unlock_Level", DefaultUnlockLevel);
    }

    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        base.StartEvent(activeID, endTime);
        CoinNum = 0;
        state = EventState.Joined;
        Save();
    }

    /// <summary>The bank empties when the event finishes.</summary>
    public override void OnStateChanged()
    {
        base.OnStateChanged();
        if (_state == EventState.Finished)
            CoinNum = 0;
    }

    public override int NotiHour() => NotificationHour;

    [JsonIgnore]
    public bool Claimed
    {
        get => claimed;
        set
        {
            if (claimed == value)
                return;
            claimed = value;
            Save();
        }
    }

    /// <summary>The coins held; reading while not joined empties the bank (without saving).</summary>
    [JsonIgnore]
    public int CoinNum
    {
        get
        {
            if (HasJoined)
                return coinNum;
            coinNum = 0;
            return 0;
        }
        set => SetCoins(value);
    }

    void SetCoins(int value)
    {
        coinChanged = false;
        var coins = HasJoined ? value : 0;
        claimable = coins >= claimablePoint;
        SafeInvokeUtil.SafeInvoke(MenuEvent.PiggyBankClaimable, claimable);
        var held = Math.Min(coins, capacity);
        isFull = coins >= capacity;
        OnFullPiggyBank?.Invoke(isFull);
        coinChanged = held != coinNum;
        coinNum = held;
        Save();
    }
}
