using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;

namespace Tessaro.Content.Board.Effects;

/// <summary>What the end-of-level bonus bomb shows in flight: a glowing trail, a puff as it leaves, a burst as it lands.</summary>
public static class BombBonusParts
{
    private const float TrailSeconds = 0.3f;
    private const float TrailWidth = 0.35f;

    /// <summary>Adds the trail and both bursts to a flight's root and returns the flight component that plays them.</summary>
    public static Fx_BombBonus Build(SceneObject root)
    {
        var trail = root.AddComponent(BoardTrails.Streak(TrailSeconds, TrailWidth));
        return new Fx_BombBonus
        {
            startParticle = Burst(root, "Start", BlastEffectTemplates.Sparks(10, 0.35f, "fx/glow")),
            endParticle = Burst(root, "End", BlastEffectTemplates.Sparks(18, 0.5f, "fx/star_burst")),
            trail = trail,
        };
    }

    private static ParticleSystem Burst(SceneObject root, string name, ParticleSystem particles) =>
        new SceneObject(name, root).AddComponent(particles);
}
