using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board.Effects;

/// <summary>
/// The area bomb's shock wave: a bold orange ring that bursts out fast over the bomb's five cells, holds there a
/// moment and fades, so the reach of the blast reads on the pale tiles.
/// </summary>
public static class ShockRing
{
    // Five cells of 0.7 across, the band landing on the outer cells' edges.
    private const float Size = 3.7f;
    private const float Seconds = 0.5f;

    public static void AddTo(SceneObject root) =>
        new SceneObject("Shock", root).AddComponent(
            new ParticleSystem
            {
                Sprite = EffectSprites.Get("fx/blast_ring"),
                Loop = false,
                PlayOnEnable = false,
                Duration = 0.1f,
                EmissionRate = 0,
                Bursts = [new ParticleBurst(0, 1)],
                StartLifetime = Seconds,
                StartSpeed = 0,
                StartSize = Size,
                // Out fast, then easing onto the blast's edge.
                SizeOverLife = new LinearCurve((0f, 0.12f), (0.2f, 0.72f), (0.45f, 0.95f), (1f, 1.04f)),
                ColorOverLife = new Gradient(
                    (0f, Color.White),
                    (0.55f, Color.White.WithAlpha(0.9f)),
                    (1f, Color.White.WithAlpha(0))
                ),
                SortingLayerName = BlastEffectTemplates.EffectsLayer,
            }
        );
}
