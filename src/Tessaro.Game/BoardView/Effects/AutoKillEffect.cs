namespace Tessaro.BoardView;

/// <summary>An effect that lives a fixed time.</summary>
public class AutoKillEffect : IEffect
{
    public float duration;
    public double deathTime;

    public override void Launch() => deathTime = Now + duration;

    public override bool IsComplete() => Now >= deathTime;
}
