using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Content.Kit;

/// <summary>Swells its object briefly and lets it settle back: a counter answering a reward that lands on it.</summary>
public sealed class Pulse : Component
{
    private Tween pulsing;

    /// <summary>How long one pulse takes, in real seconds.</summary>
    public float Duration { get; set; } = 0.26f;

    /// <summary>The largest scale of a pulse.</summary>
    public float Peak { get; set; } = 1.22f;

    /// <summary>Starts a pulse (again, when one is running).</summary>
    public void Play()
    {
        pulsing.Kill();
        Owner.LocalScale = Vector3.One;
        var swell = new Vector3(Peak - 1f, Peak - 1f, 0f);
        pulsing = Owner.PunchScale(swell, Duration, vibrato: 1, elasticity: 0.5f).SetUnscaled().SetOwner(this);
    }

    protected override void OnDisable()
    {
        pulsing.Kill();
        Owner.LocalScale = Vector3.One;
    }
}
