using Tessaro.Engine.Routines;

namespace Tessaro.Engine.Tweens;

/// <summary>
/// A handle to a sequence: tweens, callbacks and intervals on one timeline. Fill it in the frame that creates it; a
/// tween added to it stops running by itself and is driven (and recycled) by the sequence.
/// </summary>
public readonly struct Sequence : IWaitHandle, IEquatable<Sequence>
{
    private readonly Tween handle;

    internal Sequence(SequenceCore core) => handle = new Tween(core);

    /// <summary>The sequence as a plain tween handle, for its settings and controls.</summary>
    public Tween Tween => handle;

    public bool IsDone => handle.IsDone;

    public bool IsActive => handle.IsActive;

    /// <summary>The length of one loop of the timeline.</summary>
    public float Duration => handle.Duration;

    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(tween, static s => s.Timeline);

    /// <summary>Adds a tween at the start time of the last appended or joined one, so the two run together.</summary>
    public Sequence Join(Tween tween) => Place(tween, static s => s.LastStart);

    /// <summary>Adds a tween at a time of the timeline.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Core is { } sequence && Adopt(tween) is { } child)
            sequence.Insert(time, child);
        return this;
    }

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Core?.Extend(seconds);
        return this;
    }

    /// <summary>Adds a callback at the end; it runs when the timeline reaches it going forward.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback((float)(Core?.Timeline ?? 0), action);

    /// <summary>Adds a callback at the start time of the last appended or joined tween.</summary>
    public Sequence JoinCallback(Action action) => InsertCallback((float)(Core?.LastStart ?? 0), action);

    /// <summary>Adds a callback at a time of the timeline.</summary>
    public Sequence InsertCallback(float time, Action action)
    {
        if (Core is not { } sequence)
            return this;
        var call = sequence.System.Rent<CallCore>();
        call.CompleteCallback = action;
        var last = sequence.LastStart;
        sequence.Insert(time, call);
        // A callback is no tween: joining after it still joins the last tween.
        sequence.RestoreLastStart(last);
        return this;
    }

    public bool Equals(Sequence other) => handle.Equals(other.handle);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => handle.GetHashCode();

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);

    private SequenceCore? Core => handle.Core is SequenceCore { Ended: false, Started: false } core ? core : null;

    private Sequence Place(Tween tween, Func<SequenceCore, double> at)
    {
        if (Core is { } sequence && Adopt(tween) is { } child)
            sequence.Insert(at(sequence), child);
        return this;
    }

    /// <summary>Takes a tween out of the system's own running, so only this sequence drives it.</summary>
    private TweenCore? Adopt(Tween tween)
    {
        var child = tween.Core;
        if (child is null || child.Ended)
            return null;
        if (child.Nested || child.Started)
            throw new InvalidOperationException(
                "Only a tween made in this frame and in no other sequence can be added"
            );
        if (child == handle.Core || (child is SequenceCore nested && Contains(nested, handle.Core!)))
            throw new InvalidOperationException("A sequence cannot hold itself");
        child.System.Detach(child);
        return child;
    }

    private static bool Contains(SequenceCore sequence, TweenCore wanted)
    {
        for (var i = 0; i < sequence.Count; i++)
        {
            var child = sequence.ChildAt(i);
            if (child == wanted || (child is SequenceCore inner && Contains(inner, wanted)))
                return true;
        }
        return false;
    }
}
