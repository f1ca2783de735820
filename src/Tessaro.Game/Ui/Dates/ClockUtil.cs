using System.Globalization;

namespace Tessaro.Ui;

/// <summary>The short labels of countdowns and durations.</summary>
public static class ClockUtil
{
    private const int Day = 86400;
    private const int Hour = 3600;
    private const int HalfHourFrom = 1800;
    private const int HalfHourTo = 1859;

    /// <summary>"mm:ss" under an hour, "hh:mm:ss" under a day, else "Nd Nh".</summary>
    public static string SecondToString(double seconds)
    {
        var total = (int)seconds;
        if (total >= Day)
            return Texts.Of("txt_days_hours", "{0}d {1}h", Text(total / Day), Text(total % Day / Hour));
        var withinDay = seconds - (double)(total / Day) * Day;
        var hours = (int)(withinDay / Hour);
        var minutes = (int)((withinDay - hours * Hour) / 60);
        return FormatTime(hours, minutes, total - hours * Hour - minutes * 60);
    }

    /// <summary>The short word after a number of hours ("h"), in the chosen language.</summary>
    public static string HourUnit => Texts.Of("txt_unit_hours", "h");

    /// <summary>The short word after a number of minutes ("m"), in the chosen language.</summary>
    public static string MinuteUnit => Texts.Of("txt_unit_minutes", "m");

    /// <summary>A compact hours-and-minutes label: "2.5h", "1h2m", "30m"; empty under a minute.</summary>
    public static string SecondToHours(double seconds)
    {
        var total = (int)seconds;
        var rest = (int)(seconds - total / Hour * Hour);
        var label = "";
        if (total >= Hour)
        {
            label += Text(total / Hour);
            if (rest is >= HalfHourFrom and <= HalfHourTo)
                return label + ".5" + HourUnit;
            label += HourUnit;
        }
        if (rest >= 60)
            label += Text(rest / 60) + MinuteUnit;
        return label;
    }

    public static string FormatTime(int hours, int minutes, int seconds) =>
        hours == 0
            ? FormatTime(minutes, seconds)
            : $"{Pad(hours)}{Separator(minutes)}{Text(minutes)}{Separator(seconds)}{Text(seconds)}";

    public static string FormatTime(int minutes, int seconds) => $"{Pad(minutes)}{Separator(seconds)}{Text(seconds)}";

    public static string FormatHourTime(int hours, int minutes) =>
        $"{hours.ToString("D2", CultureInfo.InvariantCulture)}:{minutes.ToString("D2", CultureInfo.InvariantCulture)}";

    private static string Pad(int value) => (value < 10 ? "0" : "") + Text(value);

    private static string Separator(int value) => value < 10 ? ":0" : ":";

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
