using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;

namespace Tessaro.Board;

/// <summary>
/// The catalogue service: indexes the catalogue by name, kind and key, loads templates, keeps one prototype per kind
/// and spawns pooled clones that it registers with the live-content registry.
/// </summary>
public sealed partial class Content : Singleton<Content>
{
    public Dictionary<string, Item> itemNames = [];
    public Dictionary<ItemID, Item> itemIDs = [];
    public Dictionary<string, string?> referenceNames = [];
    public Dictionary<string, SceneObject> content = [];
    public Dictionary<ItemID, ILiveContent> contentPoolables = [];
    public List<ILiveContent>[] queryContents =
    [
        [],
        [],
        [],
    ];
    public bool initialized;

    public bool IsInitialized => initialized;

    public List<Item> cItems => Content_SO.Instance.cItems;

    public List<TreeFolder> categories => Content_SO.Instance.categories;

    /// <summary>Sets the invariant culture on the calling thread, once at start-up.</summary>
    public static void StartRuntime()
    {
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.InvariantCulture;
    }

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsInstance)
            Initialize(false, null);
    }

    /// <summary>Builds the indexes and loads the preloaded items, once per instance.</summary>
    public void Initialize(bool loadAll, Action? OnDone)
    {
        if (initialized)
        {
            SafeInvokeUtil.SafeInvoke(OnDone);
            return;
        }
        foreach (var item in cItems)
            item.ReadIdFromTemplate();
        itemNames = cItems.ToDictionary(i => i.name);
        itemIDs = cItems.Where(i => i.itemID != ItemID.None).ToDictionary(i => i.itemID);
        referenceNames = cItems.ToDictionary(i => i.name, i => i.assetReference);
        queryContents =
        [
            [],
            [],
            [],
        ];
        contentPoolables = [];
        content = [];
        foreach (var item in cItems)
        {
            if (loadAll || item.preLoad)
                LoadAsset(item);
        }
        SafeInvokeUtil.SafeInvoke(OnDone);
        initialized = true;
    }

    public SceneObject? LoadItem(Item item)
    {
        LoadAsset(item);
        return item.Template;
    }

    /// <summary>Loads an item's template and hands it to the service when it exists.</summary>
    public static void LoadAsset(Item item)
    {
        if (item.template is null && !string.IsNullOrEmpty(item.assetReference))
            item.template = KeyedAssetUtil.LoadAsset(new KeyedAssetReference(item.assetReference));
        if (item.template is null && item.build is not null)
            item.template = item.build();
        if (item.template is not null)
            Instance?.OnLoadItemDone(item);
    }

    /// <summary>Registers a loaded template: prototypes by kind, query lists, and the template by its object's name.</summary>
    public void OnLoadItemDone(Item item)
    {
        var template = item.template!;
        foreach (var component in template.Components)
        {
            if (component is not ILiveContent live || live.itemID == ItemID.None)
                continue;
            contentPoolables.TryAdd(live.itemID, live);
            foreach (var q in live.queryIds)
                queryContents[(int)q].Add(live);
        }
        content.TryAdd(template.Name, template);
    }

    /// <summary>The template of a catalogue name; an unknown name fails the lookup.</summary>
    public static SceneObject? GetTemplate(string key)
    {
        var service = Instance!;
        if (!service.content.ContainsKey(key))
            service.LoadItem(service.itemNames[key]);
        if (service.content.TryGetValue(key, out var template))
            return template;
        ErrorReport.Raise("Content GetPrefab");
        return null;
    }

    public T? GetTemplate<T>(ItemID id)
        where T : class
    {
        if (contentPoolables.TryGetValue(id, out var prototype))
            return prototype.GetComponent<T>();
        // An id the catalogue does not index (a piece found by name only) has no template to give.
        return itemIDs.TryGetValue(id, out var item) ? LoadItem(item)?.GetComponent<T>() : null;
    }

    public T? GetTemplate<T>(string key)
        where T : class => GetTemplate(key)?.GetComponent<T>();

    /// <summary>The components <typeparamref name="T"/> of every item that has one, last item first; loads every template.</summary>
    public List<T> GetTemplateList<T>(Func<T, bool>? condition = null)
        where T : class
    {
        var found = new List<T>();
        for (var i = cItems.Count - 1; i >= 0; i--)
        {
            if (cItems[i].Template?.GetComponent<T>() is { } component && (condition is null || condition(component)))
                found.Add(component);
        }
        return found;
    }

    public T? GetTemplate<T>(Func<T, bool> condition)
        where T : class => GetTemplateList(condition).FirstOrDefault();

    /// <summary>A clone of a template: pooled and keyed when it is live content, a plain copy otherwise.</summary>
    public SceneObject Spawn(SceneObject template)
    {
        var live = template.GetComponent<ILiveContent>();
        if (live is null)
            return Instantiation.Clone(template);
        if (live.SetupPool() && referenceNames.TryGetValue(template.Name, out var key))
            live.assetReference = key;
        return ObjectPool.For(template).Spawn();
    }

    /// <summary>Spawns and registers a clone of a reference's template (a clone's original, else the reference itself).</summary>
    public T Emit<T>(T reference)
        where T : ILiveContent
    {
        var source = reference.original ?? reference.Owner;
        var clone = Spawn(source).GetComponent<T>()!;
        clone.original = source;
        ILiveContent.Add(clone);
        return clone;
    }

    public T? Emit<T>(ItemID id)
        where T : ILiveContent
    {
        var template = GetTemplate<T>(id);
        return template is null ? null : Register<T>(Spawn(template.Owner));
    }

    public T? Emit<T>(string key)
        where T : ILiveContent => Register<T>(Spawn(content[key]));

    public IEnumerable<T?> GetAll<T>(QueryID id)
        where T : class
    {
        foreach (var prototype in queryContents[(int)id])
            yield return prototype as T;
    }

    public IEnumerable<T?> GetAll<T>(List<QueryID> ids)
        where T : class
    {
        foreach (var id in ids)
        {
            foreach (var prototype in GetAll<T>(id))
                yield return prototype;
        }
    }

    private static T? Register<T>(SceneObject clone)
        where T : ILiveContent
    {
        var component = clone.GetComponent<T>();
        if (component is not null)
            ILiveContent.Add(component);
        return component;
    }
}
