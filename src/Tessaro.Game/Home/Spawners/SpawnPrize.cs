using System.Globalization;

namespace Tessaro.Home;

/// <summary>One prize shown by the prize spawner: its record and the widget that draws it.</summary>
public sealed class SpawnPrize : Engine.Scenes.Component
{
    public PrizeValue? prizeValue;
    public PrizeData prizeData = new();

    public PrizeID PrizeID => prizeData.itemID;

    public int PrizeNum => prizeData.number;

    public void SetData(PrizeID prizeID, int value) => SetData(new PrizeData(prizeID, value));

    public void SetData(PrizeData data)
    {
        prizeData = data;
        prizeValue?.SetData(data.itemID, data.number, true);
    }

    /// <summary>Shows the prize multiplied (after a doubling advertisement) with a burst on the widget.</summary>
    public void MultiplyPrizeData(int value)
    {
        SetData(UserAssistant.MultiplyPrizeData(prizeData, value));
        if (prizeValue is not null)
            EffectManager.Instance?.PlayParticle(prizeValue.Owner, false);
    }

    /// <summary>True for a timed kind (its name holds a digit).</summary>
    public static bool IsInfinitePrize(PrizeData data) => data.itemID.ToString().Any(char.IsAsciiDigit);

    /// <summary>The amount label: "x3" for counts, "45m" or "1.5h" for lengths, "15m" or "1h" for a period.</summary>
    public static string GetPrizeNumber(PrizeData data)
    {
        var digits = new string([.. data.itemID.ToString().Where(char.IsAsciiDigit)]);
        if (digits.Length == 0)
            return "x" + data.number.ToString(CultureInfo.InvariantCulture);
        if (data.number >= 2)
            return Hours(data.number);
        return digits + (digits.Length == 1 ? ClockUtil.HourUnit : ClockUtil.MinuteUnit);
    }

    static string Hours(int seconds)
    {
        var hours = seconds / 3600f;
        if (hours < 1f)
            return (hours * 60f).ToString(CultureInfo.InvariantCulture) + ClockUtil.MinuteUnit;
        return hours == MathF.Floor(hours)
            ? hours.ToString(CultureInfo.InvariantCulture) + ClockUtil.HourUnit
            : hours.ToString("F1", CultureInfo.InvariantCulture) + ClockUtil.HourUnit;
    }
}
