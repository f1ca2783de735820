namespace Tessaro.Engine.Hosting;

/// <summary>
/// Turns real elapsed time into a whole number of fixed logic frames. Time left over carries into the next display
/// frame; a long stall (a debugger, a dragged window) is capped so the game does not race to catch up.
/// </summary>
public sealed class FixedStep
{
    /// <summary>The most logic frames run for one display frame.</summary>
    public const int MaxCatchUpFrames = 8;

    /// <summary>One logic frame in real seconds, exact in double (the float frame length is a hair longer).</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    // Timers round; without a little slack a frame of exactly 1/60 s would now and then count as none.
    private const double Slack = 1e-9;

    private double carried;

    /// <summary>Seconds of real time not yet turned into frames.</summary>
    public double Carried => carried;

    /// <summary>How many logic frames to run for <paramref name="realSeconds"/> of elapsed time.</summary>
    public int Take(double realSeconds)
    {
        if (realSeconds <= 0 || double.IsNaN(realSeconds))
            return 0;
        carried += realSeconds;
        var frames = (int)Math.Floor(carried / FrameSeconds + Slack);
        if (frames > MaxCatchUpFrames)
        {
            // Drop the backlog instead of running it: the player saw nothing of it anyway.
            carried = 0;
            return MaxCatchUpFrames;
        }
        carried = Math.Max(0, carried - frames * FrameSeconds);
        return frames;
    }

    /// <summary>Forgets the carried time, as after a pause.</summary>
    public void Reset() => carried = 0;
}
