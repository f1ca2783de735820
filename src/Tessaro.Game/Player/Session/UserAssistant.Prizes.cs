using Tessaro.Ui;

namespace Tessaro.Player;

/// <summary>
/// Prize granting, its exact inverse, and the rewards a screen has shown but not yet applied, kept under a source name.
/// </summary>
public sealed partial class UserAssistant
{
    /// <summary>Prizes shown but not yet granted, one entry per source; not saved (a pause grants them).</summary>
    public readonly Dictionary<string, PrizeData[]> penddingRewards = [];

    private static readonly Engine.WorldLocal<Action<PrizeData, string>?> granted = new(() => null);

    /// <summary>Hears every prize granted with its source, so that a long run can account for what was paid.</summary>
    public static event Action<PrizeData, string>? PrizeGranted
    {
        add => granted.Value += value;
        remove => granted.Value -= value;
    }

    /// <summary>Grants one prize, books it under the source and saves the stocks.</summary>
    public static void ClaimPrize(PrizeData prizeData, string sourceID)
    {
        Grant(prizeData, sourceID);
        SaveStocks();
        granted.Value?.Invoke(prizeData, sourceID);
    }

    public static void ClaimPrizes(PrizeData[] prizeDatas, string sourceID)
    {
        foreach (var prize in prizeDatas)
            ClaimPrize(prize, sourceID);
    }

    /// <summary>Takes a granted prize back stock by stock; books nothing.</summary>
    public static void RevertClaimPrize(PrizeData prizeData)
    {
        Revert(prizeData);
        SaveStocks();
    }

    public static void RevertClaimPrizes(PrizeData[] prizeDatas)
    {
        foreach (var prize in prizeDatas)
            RevertClaimPrize(prize);
    }

    public void AddPenddingReward(string source, PrizeData prizeData) => AddPenddingRewards(source, [prizeData]);

    /// <summary>Keeps the prizes pending; a source that already has an entry keeps its first one.</summary>
    public void AddPenddingRewards(string source, PrizeData[] prizeDatas) => penddingRewards.TryAdd(source, prizeDatas);

    public void ApplyPenddingRewards(string source)
    {
        if (!penddingRewards.Remove(source, out var prizes))
            return;
        ClaimPrizes(prizes, source);
    }

    /// <summary>A multiplied copy for display; a timed prize of number 1 becomes its total seconds.</summary>
    public static PrizeData MultiplyPrizeData(PrizeData prizeData, int mulValue)
    {
        var copy = prizeData.Clone();
        if (prizeData.PrizeInfinite && prizeData.number == 1)
            copy.number = mulValue * prizeData.InfiniteNumber * UnitSeconds(prizeData);
        else
            copy.number = mulValue * prizeData.number;
        return copy;
    }

    /// <summary>Spends the coins only when the player holds enough.</summary>
    public static bool SpendCoin(int number, string sourceID)
    {
        var player = PlayerStatus.Instance;
        if (player.Coin < number)
            return false;
        player.SpendCoin(sourceID, number);
        return true;
    }

    private static void Grant(PrizeData prize, string sourceID)
    {
        if (prize.itemID == PrizeID.Coin)
        {
            PlayerStatus.Instance.EarnCoin(sourceID, prize.number);
            return;
        }
        if (PrizeGrant.AddCount(prize.itemID, prize.number))
        {
            PrizeGrant.Book(prize, sourceID);
            return;
        }
        if (PrizeGrant.TimedRecord(prize.itemID) is not { } timer)
            return;
        timer.AddInfiniteTime(PrizeGrant.TimedSeconds(prize));
        PrizeGrant.Book(prize, sourceID);
    }

    private static void Revert(PrizeData prize)
    {
        if (prize.itemID == PrizeID.Coin)
        {
            // The setter, not SpendCoin: taking back a pause's temporary grant is no spending.
            PlayerStatus.Instance.Coin -= prize.number;
            return;
        }
        if (PrizeGrant.AddCount(prize.itemID, -prize.number))
            return;
        PrizeGrant.TimedRecord(prize.itemID)?.AddInfiniteTime(-PrizeGrant.TimedSeconds(prize));
    }

    private static int UnitSeconds(PrizeData prize) =>
        prize.IsHourPrize ? PrizeGrant.HourSeconds
        : prize.IsMinutePrize ? 60
        : 1;

    private static void SaveStocks()
    {
        PlayerStatus.Save();
        BoosterStatus.Instance.Save();
        PowerUpStatus.Save();
    }
}
