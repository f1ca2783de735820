using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>
/// The device's clocks as the game clock sees them: a monotonic date-time that ignores changes of the system time
/// (the wall clock read once at start-up, advanced by the host's monotonic counter), and the wall clock itself.
/// </summary>
public sealed class DeviceClock
{
    static readonly WorldLocal<DeviceClock> current = new(() => new DeviceClock(World.Current.Clock));

    readonly Clock clock;
    readonly DateTime startUtc;
    readonly double startSeconds;

    DeviceClock(Clock clock)
    {
        this.clock = clock;
        startUtc = clock.UtcNow;
        startSeconds = clock.MonotonicSeconds;
    }

    public static DeviceClock Current => current.Value;

    /// <summary>Real seconds since this world first read the device clock.</summary>
    public double RealSeconds => clock.MonotonicSeconds - startSeconds;

    /// <summary>The monotonic device time in universal time.</summary>
    public DateTime MonotonicUtc => startUtc.AddSeconds(RealSeconds);

    /// <summary>The monotonic device time in local time.</summary>
    public DateTime MonotonicLocal => ToLocal(MonotonicUtc);

    /// <summary>The device's wall clock in universal time, which the player may move.</summary>
    public DateTime WallUtc => clock.UtcNow;

    /// <summary>The device's wall clock in local time.</summary>
    public DateTime WallLocal => ToLocal(WallUtc);

    /// <summary>Local minus universal time at <paramref name="utc"/>.</summary>
    public static TimeSpan LocalOffset(DateTime utc) => TimeZoneInfo.Local.GetUtcOffset(utc);

    static DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc + LocalOffset(utc), DateTimeKind.Local);
}
