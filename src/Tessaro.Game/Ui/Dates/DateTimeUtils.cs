using System.Globalization;

namespace Tessaro.Ui;

/// <summary>The unit of an epoch count.</summary>
public enum TimeType
{
    Second = 0,
    Minute = 1,
    Hour = 2,
    Day = 3,
    Month = 4,
    Year = 5,
}

/// <summary>
/// The shared date conventions: counts of whole units since 2023-01-01 00:00 UTC, dates packed into one integer,
/// "ago" labels, and dates kept in the preferences store.
/// </summary>
public static class DateTimeUtils
{
    private const string DateFormat = "{0}/{1}/{2}";
    private static readonly TimeSpan FixedWallOffset = TimeSpan.FromHours(7);

    /// <summary>The epoch.</summary>
    public static class DateUtils
    {
        public static readonly DateTime Jan1St2023 = new(2023, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        /// <summary>Seconds from the epoch to the device clock's current UTC time.</summary>
        public static double CurrentTimeSeconds => DateTimeToSeconds(DeviceClock.Current.WallUtc);

        public static double DateTimeToSeconds(DateTime utcDate) => (utcDate - Jan1St2023).TotalSeconds;
    }

    /// <summary>Whole units from the epoch to the time (the game clock's now without one); 0 before the epoch.</summary>
    public static int GetElapsedTime(TimeType type, DateTime? sinceTime = null)
    {
        var since = sinceTime ?? AsynDateTime.GoogleNow;
        // A plain difference of the two readings, as the stored counts have always been made.
        var span = new DateTime(since.Ticks) - new DateTime(DateUtils.Jan1St2023.Ticks);
        var total = type switch
        {
            TimeType.Second => span.TotalSeconds,
            TimeType.Minute => span.TotalMinutes,
            TimeType.Hour => span.TotalHours,
            TimeType.Day => span.TotalDays,
            _ => 0,
        };
        return Math.Max(0, (int)total);
    }

    /// <summary>The epoch plus a count of units.</summary>
    public static DateTime ParseElapsedTime(int elapesdTime, TimeType type) =>
        type switch
        {
            TimeType.Second => DateUtils.Jan1St2023.AddSeconds(elapesdTime),
            TimeType.Minute => DateUtils.Jan1St2023.AddMinutes(elapesdTime),
            TimeType.Hour => DateUtils.Jan1St2023.AddHours(elapesdTime),
            TimeType.Day => DateUtils.Jan1St2023.AddDays(elapesdTime),
            _ => DateUtils.Jan1St2023,
        };

    public static int ToInt(DateTime date) => date.Day * 1000000 + date.Month * 10000 + date.Year;

    public static int ToShortInt(DateTime date) => date.Day * 10000 + date.Month * 100 + date.Year % 100;

    public static string IntToString(int dateInt) =>
        string.Format(
            CultureInfo.InvariantCulture,
            DateFormat,
            dateInt / 1000000,
            dateInt / 10000 % 100,
            dateInt % 10000
        );

    public static TimeSpan CheckElapsedTime(double pastEventTimeSeconds) =>
        TimeSpan.FromSeconds(DateUtils.CurrentTimeSeconds - pastEventTimeSeconds);

    /// <summary>"Nd ago", "Nh ago", "Nm ago" or "Ns ago", from the largest non-zero component.</summary>
    public static string FormatElapsedTime(TimeSpan span) =>
        span.Days != 0 ? $"{span.Days}d ago"
        : span.Hours != 0 ? $"{span.Hours}h ago"
        : span.Minutes != 0 ? $"{span.Minutes}m ago"
        : $"{span.Seconds}s ago";

    public static string FormatElapsedTime(double time) => FormatElapsedTime(CheckElapsedTime(time));

    /// <summary>The epoch plus seconds; without <paramref name="useUtc"/> a fixed UTC+7 wall time.</summary>
    public static DateTime SecondToDateTime(double seconds, bool useUtc)
    {
        var time = DateUtils.Jan1St2023.AddSeconds(seconds);
        return useUtc ? time : time + FixedWallOffset;
    }

    /// <summary>Today on the game clock at the given time of day.</summary>
    public static DateTime CreateDatetime(int hour, int minute, int second)
    {
        var now = AsynDateTime.GoogleNow;
        return new DateTime(now.Year, now.Month, now.Day, hour, minute, second, now.Kind);
    }

    /// <summary>"mm : ss"; minutes are not limited to two digits.</summary>
    public static string NumberToTimeFormat(int totalTimeInSeconds)
    {
        var minutes = totalTimeInSeconds / 60;
        var seconds = totalTimeInSeconds % 60;
        var minuteText = (totalTimeInSeconds <= 599 ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture);
        var secondText = (seconds <= 9 ? "0" : "") + seconds.ToString(CultureInfo.InvariantCulture);
        return $"{minuteText} : {secondText}";
    }

    public static void SaveDate(string key, DateTime utcDate)
    {
        var store = GamePrefs.Store;
        store.SetInt(key + "sYear", utcDate.Year);
        store.SetInt(key + "sMonth", utcDate.Month);
        store.SetInt(key + "sDate", utcDate.Day);
        store.SetInt(key + "sHour", utcDate.Hour);
        store.SetInt(key + "sMinute", utcDate.Minute);
        store.SetInt(key + "sSeconde", utcDate.Second);
    }

    public static DateTime GetDate(string key)
    {
        var store = GamePrefs.Store;
        return new DateTime(
            store.GetInt(key + "sYear", 1970),
            store.GetInt(key + "sMonth", 1),
            store.GetInt(key + "sDate", 1),
            store.GetInt(key + "sHour", 0),
            store.GetInt(key + "sMinute", 0),
            store.GetInt(key + "sSeconde", 0),
            DateTimeKind.Utc
        );
    }
}

/// <summary>The epoch count as an operation on a date.</summary>
public static class DateTimeExtent
{
    public static int GetElapsedTime(this DateTime dateTime, TimeType type) =>
        DateTimeUtils.GetElapsedTime(type, dateTime);
}
