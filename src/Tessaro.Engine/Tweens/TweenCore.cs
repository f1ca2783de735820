using Tessaro.Engine.Animation;

namespace Tessaro.Engine.Tweens;

/// <summary>
/// The pooled state of one tween: its settings, its clock and its callbacks. Handed out through <see cref="Tween"/>
/// handles that carry a generation, so a handle kept past the tween's end never reaches the next user of the object.
/// </summary>
internal abstract class TweenCore
{
    internal int Generation;
    internal TweenSystem System = null!;

    internal object? Owner;
    internal object? Id;
    internal float Delay;
    internal float Duration;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal float Overshoot = Eases.DefaultOvershoot;
    internal float Period = Eases.DefaultPeriod;
    internal Curve? EaseCurve;
    internal Func<float, float>? EaseFunction;
    internal bool Unscaled;
    internal bool SpeedBased;
    internal bool Relative;
    internal bool AutoKill = true;
    internal float TimeScale = 1f;
    internal WhenOwnerInactive WhenInactive;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    internal bool Prepared;
    internal bool Started;
    internal bool Completed;
    internal bool Ended;
    internal bool Paused;
    internal bool Nested;
    internal bool Muted;
    internal double Total;
    internal double Position;
    internal int CompletedLoops;

    /// <summary>The ease a new tween of this kind gets.</summary>
    protected virtual Ease DefaultEase => Ease.OutQuad;

    /// <summary>The time from the start of the delay to the end of the last loop; one loop when it loops forever.</summary>
    internal double FullLength => Delay + (double)Duration * Math.Max(Loops, 1);

    /// <summary>The length of all loops after the delay; infinite for endless loops.</summary>
    internal double LoopsLength => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    internal void Init(TweenSystem system)
    {
        System = system;
        Ease = DefaultEase;
    }

    /// <summary>Writes whatever must hold before the delay ends (a from-value).</summary>
    protected virtual void Prepare() { }

    /// <summary>Reads the start values when the delay ends.</summary>
    protected virtual void CaptureStart() { }

    /// <summary>Shows the tween at linear progress <paramref name="t"/> (eased: <paramref name="eased"/>) of a loop.</summary>
    protected abstract void Apply(float t, float eased, int loop);

    /// <summary>Clears references so a pooled tween holds on to nothing.</summary>
    protected virtual void Clear() { }

    /// <summary>Moves the tween's own clock on by one frame's time.</summary>
    internal void Advance(float delta)
    {
        Total += delta * TimeScale;
        SeekTotal(Total);
    }

    /// <summary>Shows the tween at a time counted from the start of its delay.</summary>
    internal void SeekTotal(double total)
    {
        if (!Prepared)
        {
            Prepared = true;
            Prepare();
        }
        if (total < Delay)
        {
            if (Started)
                Rewind();
            return;
        }
        if (!Started)
            Start();
        if (!Ended)
            GotoPosition(total - Delay);
    }

    /// <summary>Puts the tween back at its start value, as a sequence does before it plays a loop again.</summary>
    internal virtual void Rewind()
    {
        if (!Started)
            return;
        Completed = false;
        CompletedLoops = 0;
        Position = 0;
        Render(0, 0);
    }

    private void Start()
    {
        Started = true;
        CaptureStart();
        Invoke(StartCallback);
    }

    private void GotoPosition(double position)
    {
        if (Duration <= 0f)
        {
            RunZeroDuration();
            return;
        }
        var length = LoopsLength;
        var clamped = Math.Min(position, length);
        var atEnd = clamped >= length;
        var loop = atEnd ? Loops - 1 : (int)Math.Floor(clamped / Duration);
        var local = atEnd ? Duration : clamped - (double)loop * Duration;
        if (!FinishLoopsBefore(loop))
            return;
        if (loop < CompletedLoops)
        {
            CompletedLoops = loop;
            Completed = false;
        }
        Position = clamped;
        Render(local, loop);
        Invoke(UpdateCallback);
        if (atEnd && !Completed && !Ended)
        {
            CompletedLoops = Loops;
            Invoke(StepCompleteCallback);
            Complete();
        }
    }

    /// <summary>Shows the end of every loop passed over in one step, each with its step callback; false once killed.</summary>
    private bool FinishLoopsBefore(int loop)
    {
        while (CompletedLoops < loop)
        {
            Render(Duration, CompletedLoops);
            CompletedLoops++;
            Invoke(StepCompleteCallback);
            if (Ended)
                return false;
        }
        return true;
    }

    private void RunZeroDuration()
    {
        if (Loops < 0)
        {
            // An endless loop of no length lands once a frame, never finishing.
            RenderEnd(CompletedLoops++);
            Invoke(UpdateCallback);
            Invoke(StepCompleteCallback);
            return;
        }
        while (CompletedLoops < Loops && !Ended)
        {
            RenderEnd(CompletedLoops++);
            Invoke(UpdateCallback);
            Invoke(StepCompleteCallback);
        }
        if (!Completed && !Ended)
            Complete();
    }

    private void RenderEnd(int loop) => Render(Duration, loop);

    /// <summary>Shows the tween at <paramref name="local"/> seconds into loop <paramref name="loop"/>.</summary>
    protected void Render(double local, int loop)
    {
        var t = Duration > 0f ? (float)Math.Clamp(local / Duration, 0d, 1d) : 1f;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        Apply(t, EaseAt(t), LoopType == LoopType.Incremental ? loop : 0);
    }

    private float EaseAt(float t)
    {
        if (EaseCurve is not null)
            return EaseCurve.Evaluate(t);
        if (EaseFunction is not null)
            return EaseFunction(t);
        return Eases.Evaluate(Ease, t, Overshoot, Period);
    }

    private void Complete()
    {
        Completed = true;
        Invoke(CompleteCallback);
        if (AutoKill && !Nested)
            End();
    }

    /// <summary>Ends the tween for good; the system recycles it after this frame's pass.</summary>
    internal void End()
    {
        if (Ended)
            return;
        Ended = true;
        Invoke(KillCallback);
    }

    /// <summary>Jumps to the end of the last loop (the current one when endless), with or without callbacks.</summary>
    internal void ForceComplete(bool withCallbacks)
    {
        if (Ended || Completed)
            return;
        var muted = Muted;
        Muted = muted || !withCallbacks;
        if (!Prepared)
        {
            Prepared = true;
            Prepare();
        }
        if (!Started)
            Start();
        if (Loops < 0)
        {
            Render(Duration, CompletedLoops);
            Complete();
        }
        else
        {
            GotoPosition(LoopsLength);
        }
        Muted = muted;
    }

    /// <summary>Runs a callback guarded: a failure is reported and the frame goes on.</summary>
    protected void Invoke(Action? callback)
    {
        if (callback is null || Muted)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            System.World.Errors.Report("Tween callback", e);
        }
    }

    /// <summary>Returns the object to its first state for the next user.</summary>
    internal void ResetForPool()
    {
        Generation++;
        Clear();
        Owner = null;
        Id = null;
        Delay = Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Overshoot = Eases.DefaultOvershoot;
        Period = Eases.DefaultPeriod;
        EaseCurve = null;
        EaseFunction = null;
        Unscaled = SpeedBased = Relative = false;
        AutoKill = true;
        TimeScale = 1f;
        WhenInactive = WhenOwnerInactive.Run;
        StartCallback = UpdateCallback = StepCompleteCallback = CompleteCallback = KillCallback = null;
        Prepared = Started = Completed = Ended = Paused = Nested = Muted = false;
        Total = Position = 0;
        CompletedLoops = 0;
    }
}
