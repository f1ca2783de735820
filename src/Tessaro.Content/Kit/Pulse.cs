using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Kit;

/// <summary>Swells its object briefly and lets it settle back: a counter answering a reward that lands on it.</summary>
public sealed class Pulse : Component
{
    private float elapsed = float.MaxValue;

    /// <summary>How long one pulse takes, in real seconds.</summary>
    public float Duration { get; set; } = 0.26f;

    /// <summary>The largest scale of a pulse.</summary>
    public float Peak { get; set; } = 1.22f;

    /// <summary>Starts a pulse (again, when one is running).</summary>
    public void Play()
    {
        elapsed = 0f;
        Apply(0f);
    }

    // TODO(feature): hand this to a punch-scale tween once tweens exist.
    protected override void OnUpdate()
    {
        if (elapsed >= Duration)
            return;
        elapsed += World.Clock.UnscaledDeltaTime;
        Apply(MathF.Min(1f, elapsed / Duration));
    }

    protected override void OnDisable()
    {
        elapsed = float.MaxValue;
        Owner.LocalScale = Vector3.One;
    }

    private void Apply(float t)
    {
        // Up fast, down slower: a sine hump skewed towards the start.
        var hump = MathF.Sin(MathF.PI * MathF.Sqrt(t));
        var scale = 1f + (Peak - 1f) * hump;
        Owner.LocalScale = new Vector3(scale, scale, 1f);
    }
}
