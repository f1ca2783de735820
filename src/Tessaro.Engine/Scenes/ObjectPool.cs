namespace Tessaro.Engine.Scenes;

/// <summary>Components told when their object leaves or re-enters an <see cref="ObjectPool"/>.</summary>
public interface IPoolNotified
{
    void OnSpawned();

    void OnDespawned();
}

/// <summary>
/// A pool of clones of one template tree (dormant or live), found by the template object. Spawned clones are switched
/// on; despawned ones are switched off and parked. Like <see cref="Pool{T}"/> it resets no field, never hands out a
/// clone in use, and ignores a second release.
/// </summary>
public sealed class ObjectPool
{
    private static readonly WorldLocal<Registry> registry = new(() => new Registry());

    private readonly SceneObject template;
    private readonly Queue<SceneObject> free = new();
    private readonly HashSet<SceneObject> parked = new(ReferenceEqualityComparer.Instance);
    private readonly LinkedList<SceneObject> inUse = new();
    private readonly Dictionary<SceneObject, LinkedListNode<SceneObject>> inUseNodes = new(
        ReferenceEqualityComparer.Instance
    );
    private SceneObject? holder;

    private ObjectPool(SceneObject template) => this.template = template;

    /// <summary>Keeps the pool's parked clones across single scene loads.</summary>
    public bool Persist { get; set; }

    /// <summary>With a capacity above 0, a spawn beyond it reuses the oldest clone in use.</summary>
    public int Capacity { get; set; }

    public int FreeCount => free.Count;

    /// <summary>The name of the template the pool clones, for telling what the pools hold.</summary>
    public string TemplateName => template.Name;

    public int InUseCount => inUse.Count;

    /// <summary>The pool of a template, made on first use.</summary>
    public static ObjectPool For(SceneObject template)
    {
        var pools = registry.Value.pools;
        if (!pools.TryGetValue(template, out var pool))
            pools[template] = pool = new ObjectPool(template);
        return pool;
    }

    /// <summary>The current world's pools, for measuring what they hold.</summary>
    public static IReadOnlyCollection<ObjectPool> All => registry.Value.pools.Values;

    /// <summary>True when a pool for the template exists.</summary>
    public static bool Exists(SceneObject template) => registry.Value.pools.ContainsKey(template);

    /// <summary>Returns a clone to the pool it came from; false when no pool made it.</summary>
    public static bool Release(SceneObject clone)
    {
        if (!registry.Value.owners.TryGetValue(clone, out var pool))
            return false;
        pool.Despawn(clone);
        return true;
    }

    /// <summary>
    /// Takes a parked clone back into use where it is, as a spawn would; false when it is not parked. Code that holds
    /// on to a clone and shows it again calls this first, so that its next release parks it instead of being ignored.
    /// </summary>
    public static bool Reclaim(SceneObject clone)
    {
        if (!registry.Value.owners.TryGetValue(clone, out var pool) || !pool.parked.Remove(clone))
            return false;
        for (var i = pool.free.Count; i > 0; i--)
        {
            var parked = pool.free.Dequeue();
            if (!ReferenceEquals(parked, clone))
                pool.free.Enqueue(parked);
        }
        pool.MarkInUse(clone);
        Notify(clone, spawned: true);
        return true;
    }

    /// <summary>A parked clone switched on under <paramref name="parent"/>, or a new clone.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        var clone = TakeParked() ?? RecycleOldest() ?? Create();
        Place(clone, parent);
        MarkInUse(clone);
        clone.SetActive(true);
        Notify(clone, spawned: true);
        return clone;
    }

    /// <summary>Switches a clone off and parks it; a second release or a destroyed clone is ignored.</summary>
    public void Despawn(SceneObject clone)
    {
        if (!clone.IsAlive() || !parked.Add(clone))
            return;
        if (inUseNodes.Remove(clone, out var node))
            inUse.Remove(node);
        Notify(clone, spawned: false);
        clone.SetActive(false);
        clone.SetParent(Holder(), keepWorld: false);
        free.Enqueue(clone);
    }

    /// <summary>Makes clones ahead of need.</summary>
    public void Prewarm(int count)
    {
        while (free.Count < count)
        {
            var clone = Create();
            clone.SetParent(Holder(), keepWorld: false);
            parked.Add(clone);
            free.Enqueue(clone);
        }
    }

    private SceneObject? TakeParked()
    {
        while (free.Count > 0)
        {
            var clone = free.Dequeue();
            parked.Remove(clone);
            if (clone.IsAlive())
                return clone;
        }
        return null;
    }

    private SceneObject? RecycleOldest()
    {
        if (Capacity <= 0 || inUse.Count < Capacity)
            return null;
        var oldest = inUse.First!.Value;
        Despawn(oldest);
        return TakeParked();
    }

    private SceneObject Create()
    {
        var clone = Cloner.CloneTree(template, Holder(), worldPositionStays: false);
        clone.SetActive(false);
        var known = registry.Value;
        known.owners[clone] = this;
        known.ForgetDeadWhenGrown();
        return clone;
    }

    /// <summary>Drops a clone destroyed with its scene from the pool's books, so it can be collected.</summary>
    private void Forget(SceneObject clone)
    {
        if (inUseNodes.Remove(clone, out var node))
            inUse.Remove(node);
        parked.Remove(clone);
    }

    private void ForgetDeadParked()
    {
        for (var i = free.Count; i > 0; i--)
        {
            var clone = free.Dequeue();
            if (clone.IsAlive())
                free.Enqueue(clone);
        }
        // A holder destroyed with its scene still lists the clones parked under it, and they their own trees.
        if (!holder.IsAlive())
            holder = null;
    }

    private void MarkInUse(SceneObject clone) => inUseNodes[clone] = inUse.AddLast(clone);

    private static void Place(SceneObject clone, SceneObject? parent)
    {
        if (parent is null)
            clone.World.Scenes.ActiveScene.AttachRoot(clone);
        else
            clone.SetParent(parent, keepWorld: false);
    }

    private static void Notify(SceneObject clone, bool spawned)
    {
        foreach (var component in clone.Components)
        {
            if (component is not IPoolNotified notified)
                continue;
            try
            {
                if (spawned)
                    notified.OnSpawned();
                else
                    notified.OnDespawned();
            }
            catch (Exception e)
            {
                clone.World.Errors.Report($"{component.GetType().Name} {(spawned ? "OnSpawned" : "OnDespawned")}", e);
            }
        }
    }

    private SceneObject Holder()
    {
        if (holder.IsAlive())
            return holder;
        holder = new SceneObject($"Pool {template.Name}");
        holder.SetActive(false);
        if (Persist)
            holder.KeepAcrossScenes();
        return holder;
    }

    /// <summary>True when nothing the pool holds lives any more, so forgetting it loses nothing.</summary>
    private bool IsSpent => !template.IsAlive() && inUse.Count == 0 && free.Count == 0;

    private sealed class Registry
    {
        private const int FirstSweep = 1024;

        public readonly Dictionary<SceneObject, ObjectPool> pools = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<SceneObject, ObjectPool> owners = new(ReferenceEqualityComparer.Instance);
        private int sweepAt = FirstSweep;

        // A dead clone still points at its old parents, so a pool that kept it in its books would keep the whole
        // scene it died with: every unloaded scene is swept at once.
        public Registry() => World.Current.Scenes.SceneUnloaded += _ => ForgetDead();

        /// <summary>
        /// Clones that a scene change destroyed stay in the books until swept; once the books have doubled since the
        /// last sweep, the dead are dropped, so a long game's memory does not grow level by level.
        /// </summary>
        public void ForgetDeadWhenGrown()
        {
            if (owners.Count >= sweepAt)
                ForgetDead();
        }

        /// <summary>Drops destroyed clones from every pool, and the pools of destroyed templates left empty.</summary>
        private void ForgetDead()
        {
            foreach (var (clone, pool) in owners.Where(static p => !p.Key.IsAlive()).ToList())
            {
                owners.Remove(clone);
                pool.Forget(clone);
            }
            foreach (var pool in pools.Values)
                pool.ForgetDeadParked();
            foreach (var spent in pools.Where(static p => p.Value.IsSpent).Select(static p => p.Key).ToList())
                pools.Remove(spent);
            sweepAt = Math.Max(FirstSweep, owners.Count * 2);
        }
    }
}
