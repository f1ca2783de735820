using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Board;

/// <summary>
/// Root of every pooled object of a level: slots, slot contents, their components, mixes, effects, goals and the rule.
/// Gives each an <see cref="ItemID"/>, registration in the static query lists, and a small routine runner stepped once
/// a frame by <see cref="RoutineManager"/>, so hundreds of board objects need no engine routine each.
/// </summary>
public abstract partial class ILiveContent : KeyedAssetContent, IPoolNotified
{
    /// <summary>The render layer that hides a content.</summary>
    public const int HideLayer = 19;

    /// <summary>How many routines a content holds before its arrays grow.</summary>
    public const int MaxSize = 20;

    /// <summary>The last standing layer's worth beyond the layer reward; each layer above is worth less.</summary>
    private const int LastLayerPoints = 95;

    private const int PointsPerLayerAbove = 5;

    private static readonly WorldLocal<Registry> registry = new(() => new Registry());

    public ItemID itemID;

    /// <summary>Sprite keys of the content kind, shown where the game pictures the kind.</summary>
    public string? sprite;
    public List<string> otherSprites = [];

    /// <summary>The content takes part in the registry at all.</summary>
    public bool isQuery;
    public bool isSlotContent;
    public List<QueryID> queryIds = [];
    public PoolSetup? poolSetup;

    /// <summary>Every renderer of the object and its children, by ascending sorting order, and each one's own render layer.</summary>
    public List<Component> renderers = [];
    public List<uint> rendererOriginalLayers = [];

    /// <summary>Set when the disco ball created this content.</summary>
    public bool createByDisco;

    /// <summary>The template object this clone was spawned from.</summary>
    public SceneObject? original;

    public bool initPool;
    public readonly Foundation.LogItem logItem = new();

    /// <summary>The content's object, cached.</summary>
    public SceneObject tf => Owner;

    /// <summary>The shared empty list returned for kinds without contents; never change it.</summary>
    public static List<ISlotContent> emptySlotContentList => registry.Value.empty;

    /// <summary>Every content registered through <see cref="Add"/> and not yet killed.</summary>
    public static List<ILiveContent> all => registry.Value.all;

    public static List<ILiveContent>[] queryContent => registry.Value.queryContent;

    public static List<ILiveContent>[] aliveQueryContent => registry.Value.aliveQueryContent;

    public static Dictionary<ItemID, List<ISlotContent>> slotContents => registry.Value.slotContents;

    public static Dictionary<ItemID, List<ISlotContent>> aliveSlotContents => registry.Value.aliveSlotContents;

    /// <summary>Empties the registry for a new level and starts the shared routine stepping.</summary>
    public static void InitAll()
    {
        ForgetAll();
        RoutineManager.Instance?.StartUpdate();
    }

    /// <summary>Empties the registry: a level left without its end (a scene change) never killed its contents; they died with it.</summary>
    public static void ForgetAll()
    {
        var current = registry.Value;
        current.all.Clear();
        current.queryContent = NewQueryLists();
        current.aliveQueryContent = NewQueryLists();
        current.slotContents = [];
        current.aliveSlotContents = [];
    }

    /// <summary>Registers a freshly spawned clone: its set-up runs, then it joins <see cref="all"/>.</summary>
    public static void Add(ILiveContent clone)
    {
        clone.Initialize();
        all.Add(clone);
    }

    /// <summary>Kills every registered content, last first; a failing kill does not stop the others.</summary>
    public static void KillEverything()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (i >= all.Count)
                continue;
            try
            {
                all[i].Kill();
            }
            catch (Exception)
            {
                // One broken content must not keep the rest of the board alive.
            }
        }
        all.Clear();
    }

    /// <summary>The registered slot contents of a kind; the registry's own list.</summary>
    public static List<ISlotContent> GetAll(ItemID id) =>
        slotContents.TryGetValue(id, out var list) ? list : emptySlotContentList;

    /// <summary>The registered slot contents of a kind that are not yet destroying; the registry's own list.</summary>
    public static List<ISlotContent> GetAllAlive(ItemID id) =>
        aliveSlotContents.TryGetValue(id, out var list) ? list : emptySlotContentList;

    /// <summary>Each entry of a query list as a <typeparamref name="T"/>, or null where it is not one.</summary>
    public static IEnumerable<T?> GetAll<T>(QueryID id)
        where T : class
    {
        foreach (var content in queryContent[(int)id])
            yield return content as T;
    }

    /// <summary>Each entry of an alive query list as a <typeparamref name="T"/>, or null where it is not one.</summary>
    public static IEnumerable<T?> GetAllAlive<T>(QueryID id)
        where T : class
    {
        foreach (var content in aliveQueryContent[(int)id])
            yield return content as T;
    }

    /// <summary>Whether a slot content of this kind was registered since the last <see cref="InitAll"/>.</summary>
    public static bool Contains(ItemID id) => slotContents.ContainsKey(id);

    /// <summary>Whether two contents come from the same template.</summary>
    public bool EqualContent(ILiveContent? other)
    {
        if (!other.IsAlive())
            return false;
        if (ReferenceEquals(other, this))
            return true;
        if (original is not null && other.original is not null)
            return ReferenceEquals(original, other.original);
        return ReferenceEquals(other.original, Owner) || ReferenceEquals(original, other.Owner);
    }

    /// <summary>Registers the content in its query lists and kind lists.</summary>
    public virtual void Initialize()
    {
        if (!isQuery)
            return;
        foreach (var q in queryIds)
        {
            queryContent[(int)q].Add(this);
            aliveQueryContent[(int)q].Add(this);
        }
        if (!isSlotContent)
            return;
        var slotContent = (ISlotContent)this;
        if (!slotContents.TryGetValue(itemID, out var list))
        {
            slotContents[itemID] = [slotContent];
            aliveSlotContents[itemID] = [slotContent];
            return;
        }
        list.Add(slotContent);
        aliveSlotContents[itemID].Add(slotContent);
    }

    /// <summary>Takes the content out of the alive lists only: it is being destroyed but still shows.</summary>
    public virtual void NotAlive()
    {
        if (!isQuery)
            return;
        foreach (var q in queryIds)
            aliveQueryContent[(int)q].Remove(this);
        if (isSlotContent && aliveSlotContents.TryGetValue(itemID, out var alive))
            alive.Remove((ISlotContent)this);
    }

    /// <summary>Takes the content out of every list, drops its routines and returns it to its pool.</summary>
    public virtual void Kill()
    {
        if (isQuery)
        {
            foreach (var q in queryIds)
            {
                queryContent[(int)q].Remove(this);
                aliveQueryContent[(int)q].Remove(this);
            }
            if (isSlotContent)
            {
                if (slotContents.TryGetValue(itemID, out var list))
                    list.Remove((ISlotContent)this);
                if (aliveSlotContents.TryGetValue(itemID, out var alive))
                    alive.Remove((ISlotContent)this);
            }
        }
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(all[i], this))
                all.RemoveAt(i);
        }
        ClearRoutines();
        if (!ObjectPool.Release(Owner))
            Owner.SetActive(false);
    }

    /// <summary>Nothing in the base: a pooled clone comes back into play.</summary>
    public virtual void OnSpawn() { }

    /// <summary>Drops the routines of a clone going back into its pool.</summary>
    public virtual void OnDespawn() => ClearRoutines();

    void IPoolNotified.OnSpawned() => OnSpawn();

    void IPoolNotified.OnDespawned() => OnDespawn();

    /// <summary>Shows every renderer on its own layer, or hides them all on <see cref="HideLayer"/>.</summary>
    public virtual void ActiveRenderer(bool isActive)
    {
        for (var i = renderers.Count - 1; i >= 0; i--)
        {
            var renderer = renderers[i];
            if (renderer is null)
                continue;
            renderer.Owner.Layers = isActive ? rendererOriginalLayers[i] : 1u << HideLayer;
        }
    }

    /// <summary>Nothing in the base; contents drawn behind a curtain override it.</summary>
    public virtual void RenderBehind(bool isBehind) { }

    /// <summary>Creates the pools of <see cref="poolSetup"/> once; true on the first call, or always without a set-up.</summary>
    public bool SetupPool()
    {
        if (initPool)
            return false;
        if (poolSetup is null)
            return true;
        foreach (var info in poolSetup.infos)
        {
            if (info.template is null || ObjectPool.Exists(info.template))
                continue;
            var pool = ObjectPool.For(info.template);
            pool.Persist = poolSetup.persist;
            pool.Prewarm(info.poolSize);
        }
        initPool = true;
        return true;
    }

    /// <summary>Writes nothing: developer log.</summary>
    public void Log(string log, bool stackTrace = false) { }

    public void ClearLog() => logItem.ClearLog();

    private static List<ILiveContent>[] NewQueryLists() =>
        [
            [],
            [],
            [],
        ];

    private sealed class Registry
    {
        public readonly List<ILiveContent> all = new(500);
        public readonly List<ISlotContent> empty = [];
        public List<ILiveContent>[] queryContent = NewQueryLists();
        public List<ILiveContent>[] aliveQueryContent = NewQueryLists();
        public Dictionary<ItemID, List<ISlotContent>> slotContents = [];
        public Dictionary<ItemID, List<ISlotContent>> aliveSlotContents = [];
    }

    /// <summary>
    /// Fills the points by layer of a content worth <paramref name="reward"/> a layer: the last remaining layer is
    /// worth the most.
    /// </summary>
    protected static void FillLayerPoints(List<int> points, int reward, int layerCount)
    {
        points.Clear();
        if (reward < 1)
            return;
        for (var i = 0; i < layerCount; i++)
            points.Add(reward + LastLayerPoints - PointsPerLayerAbove * i);
    }
}
