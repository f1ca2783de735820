/*
 * Builds a bonus bomb ready to fly: the sprite and trail sit on the root so they move with it,
 * while the two bursts get child nodes of their own. The returned Fx_BombBonus holds the trail and
 * both bursts and is what drives them.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;

namespace Tessaro.Content.Board.Effects;

/// <summary>The end-of-level bonus bomb in flight: a bomb with a glowing trail, a puff as it leaves and a burst as it lands.</summary>
public static class BombBonusTemplates
{
    private const float BombSize = 0.6f;

    public static readonly Template<Fx_BombBonus> Flight = new(
        nameof(Fx_BombBonus),
        root =>
        {
            root.AddComponent(
                new SpriteRenderer
                {
                    Sprite = EffectSprites.Get("board/specials/bomb"),
                    Size = new(BombSize, BombSize),
                    SortingLayerName = BlastEffectTemplates.EffectsLayer,
                }
            );
            var trail = root.AddComponent(
                new TrailRenderer
                {
                    Time = 0.3f,
                    Sprite = EffectSprites.Get("fx/trail"),
                    Additive = true,
                }
            );
            // Sparks leaves PlayOnEnable off, so neither burst shows until it is played. Lifetimes
            // spread from 0.6 of the given value up to all of it: 0.21 to 0.35 s at the start, 0.3
            // to 0.5 s at the end.
            return new Fx_BombBonus
            {
                startParticle = Burst(root, "Start", BlastEffectTemplates.Sparks(10, 0.35f, "fx/glow")),
                endParticle = Burst(root, "End", BlastEffectTemplates.Sparks(18, 0.5f, "fx/star_burst")),
                trail = trail,
            };
        }
    );

    private static ParticleSystem Burst(SceneObject root, string name, ParticleSystem particles) =>
        new SceneObject(name, root).AddComponent(particles);
}
