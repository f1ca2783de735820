namespace Tessaro.Engine.Storage;

/// <summary>
/// Writes the preferences soon after they change, at most once a second, so that a setting chosen a while ago
/// survives a crash or a killed process; the orderly close still writes whatever is left.
/// </summary>
public sealed class PreferencesFlush(Preferences preferences, Clock clock) : IFrameSystem
{
    /// <summary>Seconds of real time between two writes, so that a burst of changes makes one write.</summary>
    public const double MinInterval = 1;

    private double lastWrite = double.NegativeInfinity;

    public int Order => 1000;

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.EndFrame || !preferences.IsDirty)
            return;
        var now = clock.MonotonicSeconds;
        if (now - lastWrite < MinInterval)
            return;
        preferences.Save();
        lastWrite = now;
    }
}
