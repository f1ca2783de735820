using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;

namespace Tessaro.Engine.Tweens;

/// <summary>
/// A handle to a running tween. Settings chain (<c>.SetEase(...).SetDelay(...)</c>) and must be made in the creating
/// frame. A handle outlives its tween safely: once the tween has ended, every call on it does nothing, even after the
/// pooled tween has been handed to someone else. A routine can <c>yield return</c> it to wait for its end.
/// A tween inside a sequence is driven by the sequence: controls on it are ignored.
/// </summary>
public readonly partial struct Tween : IWaitHandle, IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    /// <summary>The tween's state while this handle is current, else null.</summary>
    internal TweenCore? Core => core is not null && core.Generation == generation ? core : null;

    /// <summary>True while the tween has not ended.</summary>
    public bool IsActive => Core is { Ended: false };

    /// <summary>True once the tween has ended (completed or killed); a routine waiting on it goes on then.</summary>
    public bool IsDone => !IsActive;

    /// <summary>True while the tween runs: not ended, not paused, and not yet complete.</summary>
    public bool IsPlaying => Core is { Ended: false, Paused: false, Completed: false };

    /// <summary>True once the last loop has finished.</summary>
    public bool IsComplete => Core is { Completed: true };

    /// <summary>Seconds of the tween's own clock since it was created, the delay included.</summary>
    public float Elapsed => (float)(Core?.Total ?? 0);

    /// <summary>The length of one loop, without the delay.</summary>
    public float Duration => Core?.Duration ?? 0f;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => Core?.CompletedLoops ?? 0;

    /// <summary>The owner the tween is tied to.</summary>
    public object? Owner => Core?.Owner;

    /// <summary>The id the tween was given.</summary>
    public object? Id => Core?.Id;

    public Tween SetEase(Ease ease) => With(static (c, v) => c.Ease = v, ease);

    /// <summary>An ease with an overshoot (back eases) or amplitude and period (elastic eases).</summary>
    public Tween SetEase(Ease ease, float overshootOrAmplitude, float period = Eases.DefaultPeriod)
    {
        if (Control is { } c)
        {
            c.Ease = ease;
            c.Overshoot = overshootOrAmplitude;
            c.Period = period;
        }
        return this;
    }

    /// <summary>Eases by a curve over [0, 1].</summary>
    public Tween SetEase(Curve curve) => With(static (c, v) => (c.Ease, c.EaseCurve) = (Ease.Custom, v), curve);

    /// <summary>Eases by a function of progress in [0, 1].</summary>
    public Tween SetEase(Func<float, float> ease) =>
        With(static (c, v) => (c.Ease, c.EaseFunction) = (Ease.Custom, v), ease);

    public Tween SetDelay(float seconds) => With(static (c, v) => c.Delay = Math.Max(0f, v), seconds);

    /// <summary>Plays this many loops (-1 forever) of the given kind.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) =>
        With(
            static (c, v) => (c.Loops, c.LoopType) = (v.loops == 0 ? 1 : Math.Max(-1, v.loops), v.type),
            (loops, type)
        );

    public Tween SetId(object id) => With(static (c, v) => c.Id = v, id);

    /// <summary>Ties the tween to an owner: killed with it, found by it.</summary>
    public Tween SetOwner(object owner, WhenOwnerInactive whenInactive = WhenOwnerInactive.Run) =>
        With(static (c, v) => (c.Owner, c.WhenInactive) = (v.owner, v.whenInactive), (owner, whenInactive));

    /// <summary>Takes the end value as a change from the start value.</summary>
    public Tween SetRelative(bool relative = true) => With(static (c, v) => c.Relative = v, relative);

    /// <summary>Runs on unscaled time, so a time scale of 0 does not stop it.</summary>
    public Tween SetUnscaled(bool unscaled = true) => With(static (c, v) => c.Unscaled = v, unscaled);

    /// <summary>Takes the duration as a speed in units (degrees for rotations) per second.</summary>
    public Tween SetSpeedBased(bool speedBased = true) => With(static (c, v) => c.SpeedBased = v, speedBased);

    /// <summary>How fast this tween's clock runs against the world's.</summary>
    public Tween SetTimeScale(float scale) => With(static (c, v) => c.TimeScale = Math.Max(0f, v), scale);

    /// <summary>Keeps a completed tween (paused at its end) until it is killed, so it can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill) => With(static (c, v) => c.AutoKill = v, autoKill);

    public Tween OnStart(Action action) => With(static (c, v) => c.StartCallback += v, action);

    public Tween OnUpdate(Action action) => With(static (c, v) => c.UpdateCallback += v, action);

    /// <summary>Called at the end of every loop.</summary>
    public Tween OnStepComplete(Action action) => With(static (c, v) => c.StepCompleteCallback += v, action);

    public Tween OnComplete(Action action) => With(static (c, v) => c.CompleteCallback += v, action);

    /// <summary>Called once when the tween ends for any reason, after its complete callback.</summary>
    public Tween OnKill(Action action) => With(static (c, v) => c.KillCallback += v, action);

    /// <summary>Swaps start and end: from the given end value to the value as it is when the tween first steps.</summary>
    public Tween From()
    {
        if (Control is { } c)
            FromCurrent(c);
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> (written on the tween's first step) instead of the current value.</summary>
    public Tween From<T>(T value, bool relative = false)
    {
        if (Control is not { } c)
            return this;
        if (c is not IValueCore<T> typed)
            throw new InvalidOperationException($"This tween does not animate a {typeof(T).Name}");
        typed.SetFrom(value, relative);
        return this;
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end with callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (Control is not { } c)
            return;
        if (complete)
            c.ForceComplete(withCallbacks: true);
        c.End();
    }

    /// <summary>Jumps to the end and ends the tween; without callbacks none of them runs, not even the kill callback.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (Control is not { } c)
            return;
        c.ForceComplete(withCallbacks);
        if (withCallbacks)
            c.End();
        else
            c.Ended = true;
    }

    public void Pause() => With(static (c, v) => c.Paused = v, true);

    public void Play() => With(static (c, v) => c.Paused = v, false);

    /// <summary>Plays again from the start of the delay.</summary>
    public void Restart()
    {
        if (Control is not { } c)
            return;
        c.Rewind();
        c.Total = 0;
        c.Paused = false;
    }

    /// <summary>Shows the tween at a time counted from the end of its delay, firing what lies on the way.</summary>
    public void Goto(float seconds)
    {
        if (Control is not { } c)
            return;
        c.Total = c.Delay + Math.Max(0f, seconds);
        c.SeekTotal(c.Total);
    }

    public bool Equals(Tween other) => core == other.core && generation == other.generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, generation);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    /// <summary>The state when this handle is current, the tween has not ended and no sequence drives it.</summary>
    private TweenCore? Control => Core is { Ended: false, Nested: false } c ? c : null;

    private Tween With<T>(Action<TweenCore, T> set, T value)
    {
        if (Control is { } c)
            set(c, value);
        return this;
    }

    private static void FromCurrent(TweenCore core)
    {
        if (core is not IValueCore value)
            throw new InvalidOperationException("Only value tweens can run from their end value");
        value.SetFromCurrent();
    }
}
