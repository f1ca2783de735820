/*
 * Models one reward and works out its label and traits. For timed kinds the length and unit are
 * read from the enum member's name, so renaming a PrizeID member changes behaviour here. The
 * static helpers answer questions about whole prize arrays and turn a chest's contents into
 * prizes.
 */
using System.Globalization;

namespace Tessaro.Ui;

/// <summary>A reward: a kind and a number (a count; for a timed kind one period, or seconds when above 1).</summary>
[Serializable]
public sealed class PrizeData
{
    private const float SecondsPerHour = 3600f;

    public PrizeID itemID;
    public int number;

    /// <summary>
    /// Leaves the zero values, which make a Coin prize of number 0.
    /// </summary>
    public PrizeData() { }

    public PrizeData(PrizeID itemID, int number)
    {
        this.itemID = itemID;
        this.number = number;
    }

    public PrizeData Clone() => new(itemID, number);

    private string Name => itemID.ToString();

    /// <summary>
    /// "_15MinuteLive" gives "15" and "Coin" gives an empty string, which marks an untimed kind.
    /// </summary>
    private string Digits => new(Name.Where(char.IsAsciiDigit).ToArray());

    public bool PrizeInfinite => Digits.Length > 0;

    /// <summary>
    /// Carries no unit: 15 means minutes and 1 means an hour, as IsMinutePrize and IsHourPrize
    /// tell; 0 means untimed.
    /// </summary>
    public int InfiniteNumber => Digits.Length > 0 ? int.Parse(Digits, CultureInfo.InvariantCulture) : 0;

    public bool IsMinutePrize => Name.Contains("Minute", StringComparison.Ordinal);

    public bool IsHourPrize => Name.Contains("Hour", StringComparison.Ordinal);

    public bool ContainsX2Reward => Name.Contains("CoinDouble", StringComparison.Ordinal);

    public bool IsCoinPrize => itemID == PrizeID.Coin;

    /// <summary>The amount label: "250", "x3", "45m", "1.5h".</summary>
    public string GetPrizeNumber()
    {
        var digits = Digits;
        if (digits.Length == 0)
            return itemID == PrizeID.Coin ? Text(number) : "x" + Text(number);
        // From 2 up the number is seconds, so 2700 reads "45m"; 0 or 1 falls through to the period
        // in the name.
        if (number >= 2)
            return DurationLabel(number);
        // The digit count picks the unit, which works while hour kinds have one digit and minute
        // kinds two: "1" gives "1h", "30" gives "30m".
        return digits + (digits.Length == 1 ? ClockUtil.HourUnit : ClockUtil.MinuteUnit);
    }

    public static bool ContainsCoinPrize(PrizeData[] prizes) => prizes.Any(p => p.itemID == PrizeID.Coin);

    /// <summary>The number of the first coin prize, 0 without one.</summary>
    public static int GetCoinReward(PrizeData[] prizes) =>
        prizes.FirstOrDefault(p => p.itemID == PrizeID.Coin)?.number ?? 0;

    public static bool ContainsLivePrize(PrizeData[] prizes) =>
        prizes.Any(p => p.Name.Contains("Live", StringComparison.Ordinal));

    /// <summary>The chest for a number of prizes: wooden up to one, silver up to three, golden above.</summary>
    public static PrizeID GetChestType(int number) =>
        number <= 1 ? PrizeID.WoodenChest
        : number <= 3 ? PrizeID.SilverChest
        : PrizeID.GoldenChest;

    /// <summary>
    /// Dictionary keys are unique, so no kind appears twice in the result.
    /// </summary>
    public static PrizeData[] FromChestPrize(Dictionary<PrizeID, int> chest) =>
        [.. chest.Select(entry => new PrizeData(entry.Key, entry.Value))];

    public override string ToString() => $"{itemID} x{number}";

    private static string DurationLabel(int seconds)
    {
        var hours = seconds / SecondsPerHour;
        if (hours < 1f)
            return (hours * 60f).ToString(CultureInfo.InvariantCulture) + ClockUtil.MinuteUnit;
        // Whole hours drop the decimal: 7200 seconds give "2h", 5400 give "1.5h".
        return hours == MathF.Floor(hours)
            ? hours.ToString(CultureInfo.InvariantCulture) + ClockUtil.HourUnit
            : hours.ToString("F1", CultureInfo.InvariantCulture) + ClockUtil.HourUnit;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
