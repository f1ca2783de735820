using System.Collections;

namespace Tessaro.Foundation;

/// <summary>A wait that holds while its condition does, but no longer than a delay after it was armed.</summary>
/// <remarks>The condition is asked first: when it is false the wait ends at once, whatever the time.</remarks>
[Tessaro.Engine.Scenes.CloneByValue]
public sealed class WaitWhileWithLimit : IEnumerator<object?>
{
    /// <summary>The game time at which the wait was armed.</summary>
    public double? lastTrue;
    public float delay;
    public Func<bool> predicate;

    public WaitWhileWithLimit(Func<bool> predicate, float delay)
    {
        this.predicate = predicate;
        Reset(predicate, delay);
    }

    public bool IsWaiting => predicate() && WaitClock.Now <= lastTrue + delay;

    public object? Current => null;

    public void Reset(Func<bool> predicate, float delay)
    {
        this.predicate = predicate;
        this.delay = delay;
        lastTrue = WaitClock.Now;
    }

    public bool MoveNext() => IsWaiting;

    public void Reset() => lastTrue = WaitClock.Now;

    public void Dispose() { }

    object? IEnumerator.Current => null;
}
