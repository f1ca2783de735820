using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tweens;

/// <summary>
/// Runs every tween of a world once a frame, after the updates. A tween created during a frame gets its first step in
/// the next pass of this system, never inside the call that creates it. Ended tweens go back to a pool.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    /// <summary>Tweens run before clips within the after-update phase.</summary>
    public const int RunOrder = 100;

    private static readonly WorldLocal<TweenSystem> installed = new(() => Install(World.Current));

    private readonly List<TweenCore> active = [];
    private readonly List<TweenCore> added = [];
    private readonly List<TweenCore> ending = [];
    private readonly Dictionary<Type, Stack<TweenCore>> pools = [];

    public TweenSystem(World world) => World = world;

    public World World { get; }

    public int Order => RunOrder;

    /// <summary>How many tweens run or wait to run (not counting those inside sequences).</summary>
    public int ActiveCount => Count(active) + Count(added);

    /// <summary>The tween system of the current world, added on first use.</summary>
    public static TweenSystem Current => installed.Value;

    /// <summary>Adds a tween system to <paramref name="world"/> unless it has one, and returns it.</summary>
    public static TweenSystem Install(World world)
    {
        var existing = world.GetSystem<TweenSystem>();
        if (existing is not null)
            return existing;
        var system = new TweenSystem(world);
        world.AddSystem(system);
        return system;
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate)
            return;
        active.AddRange(added);
        added.Clear();
        var scaled = World.Clock.DeltaTime;
        var unscaled = World.Clock.UnscaledDeltaTime;
        // New tweens made by callbacks go to the added list, so this pass only sees what was there when it began.
        for (var i = 0; i < active.Count; i++)
            Step(active[i], scaled, unscaled);
        RemoveEnded();
    }

    /// <summary>Kills every running tween of an owner; with <paramref name="complete"/> they jump to their end first.</summary>
    public int KillOwner(object owner, bool complete = false) => Kill(owner, byOwner: true, complete);

    /// <summary>Kills every running tween with this id.</summary>
    public int KillId(object id, bool complete = false) => Kill(id, byOwner: false, complete);

    /// <summary>Sends every running tween of an owner to its end, with or without callbacks, and ends it.</summary>
    public int CompleteOwner(object owner, bool withCallbacks = true) => Finish(owner, byOwner: true, withCallbacks);

    /// <summary>Sends every running tween with this id to its end, with or without callbacks, and ends it.</summary>
    public int CompleteId(object id, bool withCallbacks = true) => Finish(id, byOwner: false, withCallbacks);

    /// <summary>Kills every tween of the world.</summary>
    public void KillAll()
    {
        KillIn(active, null, false, false);
        KillIn(added, null, false, false);
    }

    /// <summary>True when an owner has a tween that has not ended.</summary>
    public bool IsTweening(object owner) => Has(active, owner) || Has(added, owner);

    internal T Rent<T>()
        where T : TweenCore, new()
    {
        var core = pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        core.Init(this);
        added.Add(core);
        return core;
    }

    private void Step(TweenCore core, float scaled, float unscaled)
    {
        if (core.Ended || core.Nested || !OwnerAllows(core) || core.Paused)
            return;
        try
        {
            core.Advance(core.Unscaled ? unscaled : scaled);
        }
        catch (Exception e)
        {
            // A getter or setter that throws would throw every frame: report it once and drop the tween.
            World.Errors.Report($"Tween of {core.Owner ?? "nothing"}", e);
            core.End();
        }
    }

    /// <summary>False when the owner keeps the tween from stepping this frame; a destroyed owner kills it.</summary>
    private static bool OwnerAllows(TweenCore core)
    {
        var (alive, active) = core.Owner switch
        {
            SceneObject obj => (obj.IsAlive(), obj.ActiveInHierarchy),
            Component component => (component.IsAlive(), component.IsActiveAndEnabled),
            _ => (true, true),
        };
        if (!alive || (!active && core.WhenInactive == WhenOwnerInactive.Kill))
        {
            core.End();
            return false;
        }
        return active || core.WhenInactive == WhenOwnerInactive.Run;
    }

    /// <summary>Takes a tween that a sequence adopts out of the system's own lists.</summary>
    internal void Detach(TweenCore core)
    {
        // A tween still waiting for its first pass leaves at once; one already running is dropped by the next pass.
        added.Remove(core);
    }

    private void RemoveEnded()
    {
        // Drop first, recycle after: recycling a sequence resets its children, which must no longer be in the list.
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (core.Nested)
                continue;
            if (core.Ended)
            {
                ending.Add(core);
                continue;
            }
            active[kept++] = core;
        }
        active.RemoveRange(kept, active.Count - kept);
        foreach (var core in ending)
            Recycle(core);
        ending.Clear();
    }

    private void Recycle(TweenCore core)
    {
        if (core is SequenceCore sequence)
        {
            for (var i = 0; i < sequence.Count; i++)
                Recycle(sequence.ChildAt(i));
        }
        core.ResetForPool();
        if (!pools.TryGetValue(core.GetType(), out var pool))
            pools[core.GetType()] = pool = new Stack<TweenCore>();
        pool.Push(core);
    }

    private int Kill(object key, bool byOwner, bool complete)
    {
        return KillIn(active, key, byOwner, complete) + KillIn(added, key, byOwner, complete);
    }

    private static int KillIn(List<TweenCore> list, object? key, bool byOwner, bool complete)
    {
        var count = 0;
        // A kill callback may add or kill tweens, so walk by index over what is there now.
        for (var i = 0; i < list.Count; i++)
        {
            var core = list[i];
            if (core.Ended || core.Nested || (key is not null && !Matches(core, key, byOwner)))
                continue;
            if (complete)
                core.ForceComplete(withCallbacks: true);
            core.End();
            count++;
        }
        return count;
    }

    private int Finish(object key, bool byOwner, bool withCallbacks)
    {
        var count = 0;
        // Only the tweens running when the call began: a callback that starts a new tween of the same owner
        // (a repeating delay) must not be completed in turn, or the call never returns.
        var activeCount = active.Count;
        var addedCount = added.Count;
        foreach (
            var (list, running) in (ReadOnlySpan<(List<TweenCore>, int)>)[(active, activeCount), (added, addedCount)]
        )
        {
            for (var i = 0; i < Math.Min(running, list.Count); i++)
            {
                var core = list[i];
                if (core.Ended || core.Nested || !Matches(core, key, byOwner))
                    continue;
                core.ForceComplete(withCallbacks);
                if (withCallbacks)
                    core.End();
                else
                    core.Ended = true;
                count++;
            }
        }
        return count;
    }

    private static bool Matches(TweenCore core, object key, bool byOwner) =>
        byOwner ? ReferenceEquals(core.Owner, key) : Equals(core.Id, key);

    private static bool Has(List<TweenCore> list, object owner)
    {
        foreach (var core in list)
        {
            if (!core.Ended && !core.Nested && ReferenceEquals(core.Owner, owner))
                return true;
        }
        return false;
    }

    private static int Count(List<TweenCore> list)
    {
        var count = 0;
        foreach (var core in list)
        {
            if (!core.Ended && !core.Nested)
                count++;
        }
        return count;
    }
}
