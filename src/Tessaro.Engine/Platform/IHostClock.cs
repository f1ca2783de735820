namespace Tessaro.Engine.Platform;

/// <summary>The host's view of outside time: the wall clock and a monotonic counter that ignores changes of system time.</summary>
public interface IHostClock
{
    /// <summary>The wall clock, in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>Seconds since an arbitrary start; never jumps when the system time is changed.</summary>
    double MonotonicSeconds { get; }
}

/// <summary>The real clocks of the machine.</summary>
public sealed class SystemClock : IHostClock
{
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();

    public DateTime UtcNow => DateTime.UtcNow;

    public double MonotonicSeconds => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to, so that a test can step days in an instant.</summary>
public sealed class ManualClock(DateTime startUtc) : IHostClock
{
    public DateTime UtcNow { get; private set; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public double MonotonicSeconds { get; private set; }

    /// <summary>Moves both clocks forward.</summary>
    public void Advance(TimeSpan span)
    {
        UtcNow += span;
        MonotonicSeconds += span.TotalSeconds;
    }

    /// <summary>Changes only the wall clock, as a player moving the system time would.</summary>
    public void SetWallClock(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
