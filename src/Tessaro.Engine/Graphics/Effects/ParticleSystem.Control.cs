namespace Tessaro.Engine.Graphics;

public sealed partial class ParticleSystem
{
    private Random? seeded;

    /// <summary>Draws from the world's cosmetic stream; false to repeat the same particles from <see cref="RandomSeed"/>.</summary>
    public bool UseAutoRandomSeed { get; set; } = true;

    /// <summary>The seed of the particles' own stream when <see cref="UseAutoRandomSeed"/> is false, taken at each play.</summary>
    public int RandomSeed { get; set; }

    /// <summary>Starts a cycle from the beginning, or resumes a paused one; with children, the systems below too.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static system => system.PlaySelf());

    /// <summary>Stops emitting (live particles finish their lives, unless cleared); with children, the systems below too.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        ForEach(withChildren, clear ? static system => system.StopSelf(true) : static system => system.StopSelf(false));

    /// <summary>Holds every particle where it is; with children, the systems below too.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, static system => system.IsPaused = true);

    /// <summary>Removes every live particle; with children, the systems below too.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system.count = 0);

    private void PlaySelf()
    {
        if (IsPaused && IsPlaying)
        {
            IsPaused = false;
            return;
        }
        IsPaused = false;
        IsPlaying = true;
        cycleTime = 0;
        emitDebt = 0;
        burstIndex = 0;
        seeded = UseAutoRandomSeed ? null : World.Random.Create("particles", RandomSeed);
    }

    private void StopSelf(bool clear)
    {
        IsPlaying = false;
        IsPaused = false;
        if (clear)
            count = 0;
    }

    private Random Random() => seeded ?? World.Random.Cosmetic;

    private void ForEach(bool withChildren, Action<ParticleSystem> act)
    {
        if (!withChildren)
        {
            act(this);
            return;
        }
        foreach (var system in Owner.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            act(system);
    }
}
