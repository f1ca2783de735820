using System.Globalization;

namespace Tessaro.Ui;

/// <summary>One prize slot of a reward track or a day list: a kind and a count, its track state, and chest contents.</summary>
[Serializable]
public class PrizeItemData : QvItemDataBase
{
    public PrizeID prizeID;
    public PrizeState prizeState;
    public int prizeNum;

    /// <summary>The contents when the slot is a chest; a chest exactly when it holds something.</summary>
    public Dictionary<PrizeID, int>? chestPrizes;

    public PrizeItemData() { }

    public PrizeItemData(PrizeID prizeID, int prizeNum, PrizeState prizeState = PrizeState.Locked)
    {
        this.prizeID = prizeID;
        this.prizeNum = prizeNum;
        this.prizeState = prizeState;
    }

    public bool IsChest => chestPrizes is { Count: > 0 };

    public bool IsInfinite => prizeID.ToString().Any(char.IsAsciiDigit);

    public bool ContainsX2Reward => prizeID.ToString().Contains("CoinDouble", StringComparison.Ordinal);

    public PrizeData[] GetAllPrizes() => IsChest ? ChestItemToPrizeData() : [ToPrizeData()];

    public PrizeData[] ChestItemToPrizeData() =>
        chestPrizes is null ? [] : [.. chestPrizes.Select(static entry => new PrizeData(entry.Key, entry.Value))];

    public PrizeData ToPrizeData() => new(prizeID, prizeNum);

    /// <summary>One entry per kind; a kind given twice keeps its later number.</summary>
    public static Dictionary<PrizeID, int> PrizeDataToDict(PrizeData[] prizes)
    {
        var result = new Dictionary<PrizeID, int>();
        foreach (var prize in prizes)
            result[prize.itemID] = prize.number;
        return result;
    }

    public ChestType IdToChestType() => PrizeIDType.ToChestType(prizeID);

    /// <summary>"x" and the count (coins too), or a timed kind's period: "15m", "1h".</summary>
    public string GetNumberText() => NumberText(prizeID, prizeNum);

    internal static string NumberText(PrizeID id, int number)
    {
        var digits = new string([.. id.ToString().Where(char.IsAsciiDigit)]);
        if (digits.Length == 0)
            return "x" + number.ToString(CultureInfo.InvariantCulture);
        return digits + (digits.Length == 1 ? ClockUtil.HourUnit : ClockUtil.MinuteUnit);
    }
}
