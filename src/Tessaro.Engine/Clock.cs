namespace Tessaro.Engine;

/// <summary>
/// The three clocks of a world: scaled game time, unscaled game time, and the host's wall time. Game time moves in
/// fixed logic frames of 1/60 s whether or not a window draws them.
/// </summary>
public sealed class Clock
{
    /// <summary>The length of one logic frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly Platform.IHostClock host;
    private float timeScale = 1f;

    internal Clock(Platform.IHostClock host) => this.host = host;

    /// <summary>Logic frames stepped so far.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the world started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled length of the current frame.</summary>
    public float DeltaTime => FrameSeconds * timeScale;

    /// <summary>Unscaled length of the current frame.</summary>
    public float UnscaledDeltaTime => FrameSeconds;

    /// <summary>How fast scaled time runs; 0 freezes it, unscaled time runs on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>The host's wall clock in UTC.</summary>
    public DateTime UtcNow => host.UtcNow;

    /// <summary>The host's monotonic seconds.</summary>
    public double MonotonicSeconds => host.MonotonicSeconds;

    /// <summary>The host clock behind this world.</summary>
    public Platform.IHostClock Host => host;

    internal void Advance()
    {
        Frame++;
        Time += DeltaTime;
        UnscaledTime += FrameSeconds;
    }
}
