using System.Globalization;

namespace Tessaro.Player;

/// <summary>
/// Something the player owns that can be unlimited for a while: a count, a coin price for more, and the end of the
/// unlimited time. The timer is the end time itself, so it runs on while the game is paused or closed.
/// </summary>
public class UnlimitableObj
{
    /// <summary>Raised each clock second while unlimited time remains, with the remaining time as text.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public readonly Event<string> onInfTimeTick = new();

    /// <summary>Raised each clock second while no unlimited time remains.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public readonly Event onInfTimeOut = new();

    public int number;
    public int cost;

    /// <summary>The unlimited end, stored as invariant round-trip text so that a culture change never moves it.</summary>
    public string infEndTimeStr = StoredTime.Write(StoredTime.Jan1St2023);

    private bool _fetchInfEndTime;
    private DateTime _infEndTime;

    public UnlimitableObj() { }

    public UnlimitableObj(int number, int cost)
    {
        this.number = number;
        this.cost = cost;
    }

    /// <summary>True while the end lies after now.</summary>
    public bool isInfinite => infEndTime > AsynDateTime.GoogleNow;

    /// <summary>Seconds to the end, never below 0; writing it is the per-second tick and stores nothing.</summary>
    public double infRemainTime
    {
        get => Math.Max(0, (infEndTime - AsynDateTime.GoogleNow).TotalSeconds);
        set
        {
            // The text is made only for a screen that shows it.
            if (infRemainTime > 0)
            {
                if (onInfTimeTick.ListenerCount > 0)
                    SafeInvokeUtil.SafeInvoke(onInfTimeTick, ClockUtil.SecondToString(value));
            }
            else
                SafeInvokeUtil.SafeInvoke(onInfTimeOut);
        }
    }

    public DateTime infEndTime
    {
        get => StoredTime.ReadOnce(infEndTimeStr, ref _fetchInfEndTime, ref _infEndTime);
        set
        {
            _infEndTime = value;
            infEndTimeStr = StoredTime.Write(value);
            _fetchInfEndTime = true;
            OnInfinyTime();
        }
    }

    public DateTime InfEndTime
    {
        get => infEndTime;
        set => infEndTime = value;
    }

    /// <summary>Extends the unlimited time from its end, or from now when it has ended; a negative value shortens it.</summary>
    public void AddInfiniteTime(double seconds)
    {
        var now = AsynDateTime.GoogleNow;
        var from = infEndTime <= now ? now : infEndTime;
        infEndTime = from.AddSeconds(seconds);
    }

    public void ClearInfiniteTime() => infEndTime = AsynDateTime.GoogleNow;

    /// <summary>Called after every change of the end time.</summary>
    protected virtual void OnInfinyTime() { }
}

/// <summary>Stored date-times: one invariant round-trip text form, read and written the same under every culture.</summary>
public static class StoredTime
{
    public static readonly DateTime Jan1St2023 = new(2023, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static string Write(DateTime time) =>
        (
            time.Kind == DateTimeKind.Unspecified
                ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
                : time.ToUniversalTime()
        ).ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// A stored time read from its text once and kept: <paramref name="value"/> after the first good read, the
    /// earliest time while the text does not read.
    /// </summary>
    public static DateTime ReadOnce(string? text, ref bool read, ref DateTime value)
    {
        if (!read && TryRead(text, out var parsed))
        {
            value = parsed;
            read = true;
        }
        return read ? value : DateTime.MinValue;
    }

    /// <summary>Reads a stored time as local time, the kind of the game clock, so comparisons with it are exact.</summary>
    public static bool TryRead(string? text, out DateTime time)
    {
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed))
        {
            time = default;
            return false;
        }
        var utc = parsed.Kind switch
        {
            DateTimeKind.Local => parsed.ToUniversalTime(),
            _ => DateTime.SpecifyKind(parsed, DateTimeKind.Utc),
        };
        time = DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToLocalTime();
        return true;
    }
}
