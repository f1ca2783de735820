using System.Globalization;
using Tessaro.Engine;
using Tessaro.Engine.Routines;

namespace Tessaro.Foundation;

/// <summary>
/// The web-time source: reads the "date" header of one web response and compares it with the device's monotonic clock.
/// An ordinary scene object, so a scene change destroys it.
/// </summary>
public sealed class TimeFromToGoogle : InstantiateSingleton<TimeFromToGoogle>
{
    public const string TwoTimeUsingKey = "TwoTimeUsing";
    public const string DateFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";
    const float RetrySeconds = 30f;
    static readonly TimeSpan Agreement = TimeSpan.FromSeconds(60);

    static readonly WorldLocal<WebTime> received = new(() => new WebTime());

    /// <summary>True once a usable web time has arrived.</summary>
    public bool hasTimeGoogle;

    /// <summary>True when the monotonic device clock agreed with the web time within a minute.</summary>
    public bool isUsingDeviceClock;

    /// <summary>The web time as received, in universal time.</summary>
    public static DateTime GoogleTimeGMT => received.Value.Utc;

    bool requested;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsInstance)
            isUsingDeviceClock = GamePrefs.Store.GetInt(TwoTimeUsingKey) == 1;
    }

    // Routines need a live component, which it becomes right after its creation hook.
    protected override void OnEnable()
    {
        if (requested || !IsInstance)
            return;
        requested = true;
        RequestTimeGoogle();
    }

    /// <summary>Asks for the web time now when the network is reachable, else again in half a minute.</summary>
    public void RequestTimeGoogle() => StartRoutine(WebTimeSettings.IsReachable ? RequestRoutine() : RetryLater());

    /// <summary>The web-based local time; the device's clocks until a web time is known.</summary>
    public DateTime Now() =>
        isUsingDeviceClock ? DeviceClock.Current.MonotonicLocal
        : !hasTimeGoogle ? DeviceClock.Current.WallLocal
        : ToLocal(WebNowUtc());

    /// <summary>The universal-time form of <see cref="Now"/>.</summary>
    public DateTime UtcNow() =>
        isUsingDeviceClock ? DeviceClock.Current.MonotonicUtc
        : !hasTimeGoogle ? DeviceClock.Current.WallUtc
        : WebNowUtc();

    /// <summary>The web time advanced to now, in universal time; the device's wall clock until one is known.</summary>
    public DateTime TimeGoogle() => hasTimeGoogle ? WebNowUtc() : DeviceClock.Current.WallUtc;

    /// <summary>Reads a "date" header; null when it is absent or does not parse.</summary>
    public static DateTime? ParseDateHeader(string? header)
    {
        if (string.IsNullOrEmpty(header))
            return null;
        var style = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        return DateTime.TryParseExact(header, DateFormat, CultureInfo.InvariantCulture, style, out var utc)
            ? DateTime.SpecifyKind(utc, DateTimeKind.Utc)
            : null;
    }

    // The web time moves on with the real time since its header arrived, not with all game time since start-up.
    static DateTime WebNowUtc() =>
        received.Value.Utc.AddSeconds(DeviceClock.Current.RealSeconds - received.Value.ArrivedAtSeconds);

    static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(utc + DeviceClock.LocalOffset(utc), DateTimeKind.Local);

    IEnumerator<object?> RetryLater()
    {
        yield return Wait.ForSeconds(RetrySeconds);
        RequestTimeGoogle();
    }

    IEnumerator<object?> RequestRoutine()
    {
        var request = WebTimeSettings.Source!.Get(WebTimeSettings.Address, WebTimeSettings.Timeout);
        yield return request;
        // An absent, empty or unreadable header is no web time; no further request is made in this run.
        if (ParseDateHeader(request.DateHeader) is not { } webUtc)
        {
            hasTimeGoogle = false;
            yield break;
        }
        Accept(webUtc);
    }

    void Accept(DateTime webUtc)
    {
        received.Value.Utc = webUtc;
        received.Value.ArrivedAtSeconds = DeviceClock.Current.RealSeconds;
        var difference = DeviceClock.Current.MonotonicUtc - webUtc;
        isUsingDeviceClock = difference.Duration() <= Agreement;
        GamePrefs.Store.SetInt(TwoTimeUsingKey, isUsingDeviceClock ? 1 : 0);
        hasTimeGoogle = true;
    }

    sealed class WebTime
    {
        public DateTime Utc = DateTime.MinValue;
        public double ArrivedAtSeconds;
    }
}
