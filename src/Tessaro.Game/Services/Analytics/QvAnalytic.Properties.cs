/*
 * Sets analytics user properties and keeps the visit dates and counters behind them. Values pass
 * through FirebaseManager, which queues them until it is initialised. Counters live in the
 * preferences, and setting ReturnDay or DayFromStart also reports the new value; the two dates are
 * cached in the shared state after their first read. Setting ReturnDateTime drives both counters,
 * and reads FirstOpenDateTime to do so.
 */
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Services.Analytics;

public sealed partial class QvAnalytic
{
    const int BasicInfoThrottleSeconds = 15;

    public static void SetUserProperties(UserProperties property, object? value) =>
        FirebaseManager.SetUserProperties(property.ToString(), value is Enum e ? e.ToString() : value);

    public static void SetUserProperties(string property, object? value) =>
        FirebaseManager.SetUserProperties(property, value is Enum e ? e.ToString() : value);

    public static void SetUserPropertyLevel(int level) => SetUserProperties(UserProperties.maxLevel, level);

    public static void SetUserIapType() =>
        SetUserProperties(UserProperties.spendUserType, SpendTypeOf((float)PlayerStatus.Instance.iapTotal));

    /// <summary>
    /// The first matching arm wins and upper bounds are exclusive: 2.99 is NoneSpend, 3 is Small,
    /// 49.99 is Medium and 500 is ExtremeBig.
    /// </summary>
    public static SpendUserType SpendTypeOf(float iapTotal) =>
        iapTotal switch
        {
            < 3 => SpendUserType.NoneSpend,
            < 10 => SpendUserType.Small,
            < 50 => SpendUserType.Medium,
            < 500 => SpendUserType.Big,
            _ => SpendUserType.ExtremeBig,
        };

    /// <summary>Sets "basic_info_1" to "basic_info_3", at most once every 15 seconds of the device clock.</summary>
    public static void SetBasicInfoProperties()
    {
        var now = World.Current.Clock.UtcNow;
        var since = (now - S.lastSetPropertiesTime).TotalSeconds;
        if (since < BasicInfoThrottleSeconds)
            return;
        // Stamped before the texts are built, so a call made while building them is throttled
        // instead of starting over.
        S.lastSetPropertiesTime = now;
        for (var n = 1; n <= 3; n++)
            SetUserProperties("basic_info_" + n, UserAssistant.GetBasicInfo(n));
    }

    /// <summary>Today's UTC date as "yyyyMMdd".</summary>
    public static string NowDateStr => GameTime.UtcNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static int ReturnDay
    {
        get => Prefs.Store.GetInt("QvAnalytic_ReturnDay", 0);
        set
        {
            Prefs.Store.SetInt("QvAnalytic_ReturnDay", value);
            SetUserProperties(UserProperties.returnDay, value);
        }
    }

    public static int DayFromStart
    {
        get => Prefs.Store.GetInt("QvAnalytic_DayFromStart", 0);
        set
        {
            Prefs.Store.SetInt("QvAnalytic_DayFromStart", value);
            SetUserProperties(UserProperties.dayFromStart, value);
        }
    }

    public static int LastBuyMoveCount
    {
        get => Prefs.Store.GetInt("QvAnalytic_LastBuyMoveCount", 0);
        set => Prefs.Store.SetInt("QvAnalytic_LastBuyMoveCount", value);
    }

    public static DateTime FirstOpenDateTime
    {
        // The preferences are read once; later reads use the cached value, so a change must go
        // through the setter, which updates both.
        get => S.firstOpenDateTime ??= ReadOrStamp("QvAnalytic_FirstOpenDateTime");
        set
        {
            S.firstOpenDateTime = value;
            Prefs.Store.SetString("QvAnalytic_FirstOpenDateTime", InvariantDates.Write(value));
        }
    }

    /// <summary>The last visit; setting it to a new calendar date counts a return day.</summary>
    public static DateTime ReturnDateTime
    {
        get => S.returnDateTime ??= ReadOrStamp("QvAnalytic_DateTime");
        set
        {
            // A second visit on the same date changes nothing, so the stored time stays that of
            // the date's first visit.
            if (value.Date == ReturnDateTime.Date)
                return;
            ReturnDay += 1;
            // Whole days elapsed, cut off and not rounded: first open on day 1 at 20:00 and a
            // return on day 3 at 08:00 is 1.5 days, stored as 1.
            DayFromStart = (int)(value - FirstOpenDateTime).TotalDays;
            S.returnDateTime = value;
            Prefs.Store.SetString("QvAnalytic_DateTime", InvariantDates.Write(value));
        }
    }

    /// <summary>
    /// A missing or unreadable date is replaced by the current time and stored, so a first launch
    /// finds a last visit of today and counts no return day.
    /// </summary>
    static DateTime ReadOrStamp(string key)
    {
        var stored = InvariantDates.Read(Prefs.Store.GetString(key, ""));
        if (stored is { } time)
            return time;
        var now = GameTime.UtcNow;
        Prefs.Store.SetString(key, InvariantDates.Write(now));
        return now;
    }
}
