namespace Tessaro.Engine.Tweens;

/// <summary>
/// A tween made of tweens placed on one timeline. Children are shown in order of their start time (insertion order
/// among equal times) when time moves forward, and in reverse when it moves back, so a callback placed where one tween
/// ends and another begins runs after the first completes and before the second starts.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<Entry> entries = [];
    private double shownTime;
    private int shownLoop;
    private double lastStart;

    private readonly record struct Entry(double At, TweenCore Core);

    protected override Ease DefaultEase => Ease.Linear;

    /// <summary>The start time of the most recently appended or joined child.</summary>
    internal double LastStart => lastStart;

    /// <summary>Where the timeline currently ends.</summary>
    internal double Timeline { get; private set; }

    /// <summary>The children, recycled with the sequence.</summary>
    internal int Count => entries.Count;

    internal TweenCore ChildAt(int index) => entries[index].Core;

    internal void Insert(double at, TweenCore child)
    {
        var time = Math.Max(0, at);
        child.Nested = true;
        if (child.Loops < 0)
            child.Loops = 1;
        var index = entries.Count;
        while (index > 0 && entries[index - 1].At > time)
            index--;
        entries.Insert(index, new Entry(time, child));
        lastStart = time;
        Timeline = Math.Max(Timeline, time + child.FullLength);
        Duration = (float)Timeline;
    }

    internal void RestoreLastStart(double time) => lastStart = time;

    /// <summary>Moves the end of the timeline on without adding a child.</summary>
    internal void Extend(double seconds)
    {
        lastStart = Timeline;
        Timeline += Math.Max(0, seconds);
        Duration = (float)Timeline;
    }

    protected override void Apply(float t, float eased, int loop)
    {
        var time = eased * (double)Timeline;
        if (CompletedLoops != shownLoop)
        {
            if (LoopType != LoopType.Yoyo)
                RewindChildren();
            shownLoop = CompletedLoops;
        }
        if (time >= shownTime)
            ShowForward(time);
        else
            ShowBackward(time);
        shownTime = time;
    }

    private void ShowForward(double time)
    {
        for (var i = 0; i < entries.Count && !Ended; i++)
        {
            var (at, child) = entries[i];
            var local = time - at;
            if (local < 0 || (child.Completed && local >= child.FullLength))
                continue;
            child.Muted = Muted;
            child.SeekTotal(Math.Min(local, child.FullLength));
        }
    }

    private void ShowBackward(double time)
    {
        for (var i = entries.Count - 1; i >= 0 && !Ended; i--)
        {
            var (at, child) = entries[i];
            if (!child.Started)
                continue;
            var local = time - at;
            child.Muted = Muted;
            if (local < 0)
                child.Rewind();
            else
                child.SeekTotal(Math.Min(local, child.FullLength));
        }
    }

    internal override void Rewind()
    {
        RewindChildren();
        Completed = false;
        CompletedLoops = 0;
        shownLoop = 0;
        Position = 0;
    }

    private void RewindChildren()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            entries[i].Core.Rewind();
        shownTime = 0;
    }

    protected override void Clear()
    {
        entries.Clear();
        shownTime = 0;
        shownLoop = 0;
        lastStart = 0;
        Timeline = 0;
    }
}
