using System.Diagnostics;

namespace Tessaro.Tools.Bench;

/// <summary>
/// One measured case: a warm-up, then frames timed one by one with the bytes this thread allocated between the
/// first and last measured frame.
/// </summary>
public abstract class BenchCase
{
    public const int Width = 540;
    public const int Height = 960;
    protected const int WarmUpFrames = 30;

    public abstract string Name { get; }

    /// <summary>Draw calls per frame when the case knows them.</summary>
    protected virtual int? DrawCalls => null;

    public CaseResult Run(int frames)
    {
        for (var i = 0; i < WarmUpFrames; i++)
            Frame(i);
        var times = new double[frames];
        var watch = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            Frame(WarmUpFrames + i);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return new CaseResult(
            Name,
            frames,
            times.Average(),
            times[(int)(frames * 0.95)],
            times[^1],
            allocated / (double)frames,
            DrawCalls
        );
    }

    /// <summary>Updates and draws one frame.</summary>
    protected abstract void Frame(int index);
}
