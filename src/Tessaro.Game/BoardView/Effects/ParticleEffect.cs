/*
 * Plays the particle systems under one node as a single effect. OnPrepare collects them and finds
 * their longest lifetime, Launch starts them and adds that lifetime to the current time, and the
 * inherited kill timer polls IsComplete until the clock gets there.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>A group of particle systems played once; complete when the longest particle lifetime has passed.</summary>
public class ParticleEffect : IEffect, ISounded
{
    public const string DestroyingSound = "Destroying";

    public List<ParticleSystem> particles = [];
    public float maxDuration;
    public double deathTime;

    public IEnumerable<string> GetSoundNames() => [DestroyingSound];

    /// <summary>Lists the emitting systems of the tree in pre-order and the longest lifetime among them.</summary>
    protected override void OnPrepare()
    {
        base.OnPrepare();
        particles.Clear();
        maxDuration = 0;
        Collect(Owner);
    }

    public static float GetDuration(ParticleSystem system) => system.StartLifetime.Max;

    public override void Launch()
    {
        sound?.Play(DestroyingSound);
        // One seed is drawn per launch and given to each system started below, so they share it.
        var seed = World.Random.Cosmetic.Next(int.MinValue, int.MaxValue);
        foreach (var system in particles)
        {
            if (system.IsPlaying)
                continue;
            system.UseAutoRandomSeed = false;
            system.RandomSeed = seed;
            // Collect has listed the emitting children as well, so starting children from here
            // would play them before their own seed is set.
            system.Play(withChildren: false);
        }
        deathTime = Now + maxDuration;
    }

    public override bool IsComplete() => Now >= deathTime;

    private void Collect(SceneObject node)
    {
        // A node that does not emit is left out, but its children are still searched.
        if (node.GetComponent<ParticleSystem>() is { EmissionEnabled: true } system)
        {
            particles.Add(system);
            maxDuration = Math.Max(maxDuration, GetDuration(system));
        }
        foreach (var child in node.Children)
            Collect(child);
    }
}
