using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// An interface particle: a ring of sparks that bursts out from the object's centre, shrinks and fades. Rewards play
/// one where they appear and where they land.
/// </summary>
public sealed class UiBurst : Component
{
    /// <summary>The spark's sprite; plain white squares without one.</summary>
    public string? sprite;

    public Color color = Color.White;

    public int sparks = 10;

    /// <summary>How far the sparks travel at scale 1, in reference units.</summary>
    public float radius = 1.6f;

    public float sparkSize = 0.5f;

    /// <summary>The burst's length in seconds; a played copy is destroyed after it.</summary>
    public float duration = 0.6f;

    /// <summary>The size of the burst; rewards pass their own.</summary>
    public float scale = 60f;

    /// <summary>The main duration callers wait before destroying a played copy.</summary>
    public float Duration => duration;

    public void Play()
    {
        var random = World.Random.Cosmetic;
        for (var i = 0; i < sparks; i++)
        {
            var angle = (i + (float)random.NextDouble() * 0.5f) * MathF.Tau / Math.Max(1, sparks);
            var reach = radius * scale * (0.7f + 0.3f * (float)random.NextDouble());
            Spark(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
        }
    }

    void Spark(Vector2 towards)
    {
        var node = new SceneObject("Spark", Owner);
        var rect = node.AddComponent(new UiRect { SizeDelta = new Vector2(sparkSize * scale) });
        var image = node.AddComponent(
            new Image
            {
                Sprite = sprite,
                Color = color,
                HitTarget = false,
            }
        );
        Tween
            .To(node, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, towards, duration)
            .SetEase(Ease.OutCubic);
        node.TweenScale(0.2f, duration).SetEase(Ease.InQuad);
        Tween
            .To(node, () => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, duration)
            .SetEase(Ease.InQuad)
            .OnComplete(node.Destroy);
    }
}
