namespace Tessaro.Engine.Routines;

/// <summary>Something a routine can wait on until it reports done.</summary>
public interface IWaitHandle
{
    bool IsDone { get; }
}

/// <summary>
/// The wait objects a routine can yield. They hold no state of their own (the deadline belongs to the waiting
/// routine), so one instance may be cached and shared by any number of routines.
/// </summary>
public static class Wait
{
    /// <summary>Resume on the next frame (yielding null or any other value does the same).</summary>
    public static readonly object Frame = new NextFrame();

    /// <summary>Resume at the end of this frame, after every update and late update.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume after this many scaled seconds.</summary>
    public static Seconds ForSeconds(float seconds) => new(seconds, scaled: true);

    /// <summary>Resume after this many unscaled seconds; time scale does not stretch it.</summary>
    public static Seconds ForRealSeconds(float seconds) => new(seconds, scaled: false);

    /// <summary>Resume on the first frame on which the condition holds.</summary>
    public static Condition Until(Func<bool> condition) => new(condition, expected: true);

    /// <summary>Resume on the first frame on which the condition no longer holds.</summary>
    public static Condition While(Func<bool> condition) => new(condition, expected: false);

    /// <summary>A span of seconds; scaled or real.</summary>
    public sealed class Seconds(float seconds, bool scaled)
    {
        public float Duration { get; } = seconds;

        public bool Scaled { get; } = scaled;
    }

    /// <summary>A condition tested once a frame.</summary>
    public sealed class Condition(Func<bool> condition, bool expected)
    {
        internal bool Holds() => condition() == expected;
    }

    private sealed class NextFrame;

    private sealed class EndOfFrameWait;

    internal static bool IsEndOfFrame(object? value) => value is EndOfFrameWait;
}
