using System.Globalization;

namespace Tessaro.LiveOps;

/// <summary>One named countdown: its end, the owner's tick and timeout events, and whether the end was reported.</summary>
public sealed class TimeTickData
{
    const string DaysFormat = "{0:%d}d {0:%h}h";
    const string HoursFormat = @"{0:hh\:mm\:ss}";
    const string MinutesFormat = @"{0:mm\:ss}";

    public DateTime endTime;
    public Event<string>? onTick;
    public Event? onTimeout;
    public bool isFinished;

    public TimeTickData(DateTime endTime, Event<string>? onTick, Event? onTimeout) =>
        Register(endTime, onTick, onTimeout);

    /// <summary>Replaces the end and the events; the finished flag stays as it was.</summary>
    public void Register(DateTime endTime, Event<string>? onTick, Event? onTimeout)
    {
        this.endTime = endTime;
        this.onTick = onTick;
        this.onTimeout = onTimeout;
    }

    /// <summary>Reports the remaining time while some is left, and the end once until time is given again.</summary>
    public void OnTick(DateTime now)
    {
        var remaining = endTime - now;
        if (remaining > TimeSpan.Zero)
        {
            isFinished = false;
            // The text is made only for a screen that shows it.
            if (onTick is { ListenerCount: > 0 })
                SafeInvokeUtil.SafeInvoke(onTick, FormatTime(remaining));
            return;
        }
        if (isFinished)
            return;
        isFinished = true;
        SafeInvokeUtil.SafeInvoke(onTimeout);
    }

    /// <summary>"2d 5h" from a day up, "03:05:09" from an hour up, "05:09" below.</summary>
    public static string FormatTime(TimeSpan remaining)
    {
        var format =
            remaining.Days >= 1 ? DaysFormat
            : remaining.Hours >= 1 ? HoursFormat
            : MinutesFormat;
        return string.Format(CultureInfo.InvariantCulture, format, remaining);
    }
}
