using System.Collections;

namespace Tessaro.Foundation;

/// <summary>A timed wait in game time that a piece keeps and re-arms, so pausing allocates nothing.</summary>
/// <remarks>A routine yields the object itself; it is stepped once a frame and keeps waiting while it answers true.</remarks>
[Tessaro.Engine.Scenes.CloneByValue]
public sealed class ReusableWait : IEnumerator<object?>
{
    public float seconds;
    public double startTime;

    /// <summary>An unarmed wait: it ends at once until it is reset with a duration.</summary>
    public ReusableWait() { }

    public ReusableWait(float seconds) => Reset(seconds);

    /// <summary>True while less than <see cref="seconds"/> of game time have passed since the start.</summary>
    public bool IsWaiting => WaitClock.Now - startTime < seconds;

    public object? Current => null;

    /// <summary>Re-arms with a new duration from now.</summary>
    public void Reset(float seconds)
    {
        this.seconds = seconds;
        startTime = WaitClock.Now;
    }

    /// <summary>Restarts the same duration from now.</summary>
    public void Reset() => startTime = WaitClock.Now;

    public bool MoveNext() => IsWaiting;

    public void Dispose() { }

    object? IEnumerator.Current => null;
}
