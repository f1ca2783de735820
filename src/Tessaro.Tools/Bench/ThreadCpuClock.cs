using System.Runtime.InteropServices;

namespace Tessaro.Tools.Bench;

/// <summary>
/// The CPU time the calling thread has used, where the system tells it: a step timed by it leaves out the time the
/// thread waited while other processes ran, which the wall clock counts on a busy machine.
/// </summary>
public static class ThreadCpuClock
{
    private const int ThreadCpuTimeClock = 3;

    /// <summary>Whether this system reports a thread's CPU time.</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux() && TryRead(out _);

    /// <summary>The thread's CPU time in milliseconds, or 0 where the system does not tell it.</summary>
    public static double Milliseconds() => Available && TryRead(out var ms) ? ms : 0;

    private static bool TryRead(out double milliseconds)
    {
        milliseconds = 0;
        try
        {
            if (ClockGetTime(ThreadCpuTimeClock, out var time) != 0)
                return false;
            milliseconds = time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
