/*
 * Turns collected keys into passed seasons and, at the last season, into coins. Setting
 * AccquiredKey runs AddKeys, which loops over PassSeason or FillBankStep until the remaining keys
 * no longer fill the bar, then saves. Setting GoldenPassActivated opens golden prizes for seasons
 * already reached; PassSeason opens those reached later.
 */
using System.Text.Json.Serialization;

namespace Tessaro.Events;

public sealed partial class SeasonPassStatus
{
    public const int CoinBankStep = 100;
    public const int CoinBankMax = 5000;

    /// <summary>The keys collected; setting passes seasons or fills the coin bank, carrying surplus keys over.</summary>
    [JsonIgnore]
    public int AccquiredKey
    {
        get => acquiredKey;
        set => AddKeys(value);
    }

    [JsonIgnore]
    public bool FullCoinBank => coinBank >= CoinBankMax;

    [JsonIgnore]
    public bool CoinBankUnlocked => ReachEndStage && goldenPassActivated;

    [JsonIgnore]
    public bool CoinBankClaimed
    {
        get => coinBankClaimed;
        set
        {
            coinBankClaimed = value;
            Save();
        }
    }

    public void ResetCoinBank()
    {
        coinBank = 0;
        Save();
    }

    /// <summary>
    /// Called by the popup once the bank bar has run, so the next gain is counted from the keys
    /// left.
    /// </summary>
    public void ResetTempBankKey() => TempBankKey = acquiredKey;

    public void SetLastProgress() => lastProgress = new SeasonPassProgress(acquiredKey, KeyNumRequire, UnclaimedCount);

    /// <summary>
    /// Takes the new total, not the gain. With requirements of 5 and 8, a total of 14 passes two
    /// seasons and leaves 1 key.
    /// </summary>
    void AddKeys(int value)
    {
        SetLastProgress();
        if (ReachEndStage)
        {
            if (coinBankClaimed)
            {
                // After the bank is claimed the bar stays full and further keys are dropped.
                acquiredKey = BankStepKeys;
                Save();
                return;
            }
            // Adds only the gain, before the loop below takes keys away: going from 4 to 27 adds
            // 23.
            TempBankKey += value - acquiredKey;
        }
        acquiredKey = value;
        // KeyNumRequire is read again on every round, as it changes with the season.
        while (acquiredKey >= KeyNumRequire)
        {
            var keepGoing = ReachEndStage ? FillBankStep() : PassSeason();
            if (!keepGoing)
                break;
        }
        Save();
    }

    /// <summary>Turns ten keys into coins; a full bank keeps the bar full and drops the rest.</summary>
    bool FillBankStep()
    {
        // Remembered so that further steps on a full bank do not count the achievement item again.
        var wasFull = coinBank >= CoinBankMax;
        coinBank += CoinBankStep;
        acquiredKey -= BankStepKeys;
        if (coinBank >= CoinBankMax)
        {
            coinBank = CoinBankMax;
            if (!wasFull)
                PRManager.Instance.PRModifyAdd(PRItemId.SeasonPassStage5000, 1);
        }
        OnBankCoinChange?.Invoke();
        if (coinBank < CoinBankMax)
            return true;
        // A full bar still meets the loop's condition, so false is what ends the loop.
        acquiredKey = BankStepKeys;
        return false;
    }

    bool PassSeason()
    {
        coinBank = 0;
        // Must come before the increment, since KeyNumRequire depends on the current season.
        acquiredKey -= KeyNumRequire;
        currentSeasonNumber++;
        if (currentSeasonNumber >= freeStatus.Length || currentSeasonNumber >= vipStatus.Length)
            return false;
        if (goldenPassActivated && vipStatus[currentSeasonNumber] == PrizeState.Locked)
            vipStatus[currentSeasonNumber] = PrizeState.Unclaim;
        // Only locked entries open, so a claimed prize cannot be paid again.
        if (freeStatus[currentSeasonNumber] == PrizeState.Locked)
            freeStatus[currentSeasonNumber] = PrizeState.Unclaim;
        SafeInvokeUtil.SafeInvoke(OnUnclaimCountChange);
        SafeInvokeUtil.SafeInvoke(onPassSeason);
        OnPassSeason();
        return true;
    }

    /// <summary>Records a full bar of the season just left for the home icon.</summary>
    public void OnPassSeason()
    {
        // Uses the field, which the KeyNumRequire getter last set for the season just left; the
        // property would already give the new season's value.
        seasonProgressSequence.Add(new SeasonPassProgress(keyNumRequire, keyNumRequire, UnclaimedCount));
        if (currentSeasonNumber == EndStage)
            PRManager.Instance.PRModifyAdd(PRItemId.SeasonPassStage30, 1);
    }

    /// <summary>
    /// The golden pass: becoming active opens every reached golden prize and raises the lives cap, whichever screen
    /// or restore activates it.
    /// </summary>
    [JsonIgnore]
    public bool GoldenPassActivated
    {
        get => goldenPassActivated;
        set
        {
            // Activation runs only on the change to true. Assigning false leaves an active pass
            // active and just saves.
            if (value && !goldenPassActivated)
                ActivateGoldenPass();
            Save();
        }
    }

    void ActivateGoldenPass()
    {
        // A golden prize already paid stays paid.
        for (var k = 0; k <= currentSeasonNumber && k < vipStatus.Length; k++)
            if (vipStatus[k] != PrizeState.Claimed)
                vipStatus[k] = PrizeState.Unclaim;
        // Set before the events fire, so listeners that read UnclaimedCount already see the coin
        // bank as unlocked at the last season.
        goldenPassActivated = true;
        PlayerStatus.Instance.Lives.MaxLife = MaxLivesCount;
        SafeInvokeUtil.SafeInvoke(OnUnclaimCountChange);
        SafeInvokeUtil.SafeInvoke(onActivateGoldenPass);
    }
}
