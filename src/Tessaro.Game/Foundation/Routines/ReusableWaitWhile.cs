using System.Collections;

namespace Tessaro.Foundation;

/// <summary>A reusable wait that holds while its condition does, for at most a duration of game time.</summary>
/// <remarks>The time is tested first: once it is up the condition is not asked.</remarks>
[Tessaro.Engine.Scenes.CloneByValue]
public sealed class ReusableWaitWhile : IEnumerator<object?>
{
    public float seconds;
    public double startTime;
    public Func<bool>? predicate;

    public ReusableWaitWhile() { }

    public ReusableWaitWhile(Func<bool> predicate, float seconds) => Reset(predicate, seconds);

    public bool IsWaiting => WaitClock.Now - startTime < seconds && predicate?.Invoke() == true;

    public object? Current => null;

    public void Reset(Func<bool> predicate, float seconds)
    {
        this.predicate = predicate;
        this.seconds = seconds;
        startTime = WaitClock.Now;
    }

    public void Reset() => startTime = WaitClock.Now;

    public bool MoveNext() => IsWaiting;

    public void Dispose() { }

    object? IEnumerator.Current => null;
}
