using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Levels;

/// <summary>
/// The small clips of a counter, played by name: "Count" swells it briefly as an icon lands, anything else (the
/// completion, a warning, a purchase) pops it larger. Runs on unscaled time so a paused level still answers.
/// </summary>
public sealed class CounterPunch : Component
{
    public const float CountScale = 1.25f;
    public const float PopScale = 1.5f;
    public const float Seconds = 0.3f;

    /// <summary>The object that swells; the owner when none is set.</summary>
    public SceneObject? target;

    float elapsed = Seconds;
    float peak = 1f;

    /// <summary>The clip names played so far, newest last; screens and tests read them.</summary>
    public readonly List<string> played = [];

    public void Play(string clip)
    {
        played.Add(clip);
        peak = clip == TargetCounter.CountClip ? CountScale : PopScale;
        elapsed = 0f;
    }

    protected override void OnUpdate()
    {
        if (elapsed >= Seconds)
            return;
        elapsed = MathF.Min(Seconds, elapsed + Clock.FrameSeconds);
        var t = elapsed / Seconds;
        // Up fast, then settle back with the rest of the time.
        var swell = t < 0.3f ? t / 0.3f : 1f - (t - 0.3f) / 0.7f;
        var scale = 1f + (peak - 1f) * swell;
        (target ?? Owner).LocalScale = new Vector3(scale, scale, 1f);
    }
}
