using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;

namespace Tessaro.Services.Assets;

/// <summary>
/// The one gateway to the content-pack loader: one loaded handle per key shared by all its users, released on request
/// (at the end of a scene change while one runs). A key has no use count: one release frees it for everyone.
/// </summary>
public static partial class KeyedAssetUtil
{
    const string NotFound = "KeyedAsset file for could not be located.";
    static readonly WorldLocal<State> state = new(() => new State());

    static State S => state.Value;

    static IContentPackLoader? Loader => PlatformServices.Find<IContentPackLoader>();

    /// <summary>True while the scene loader changes scenes (or a caller says so), so releases wait for its end.</summary>
    public static bool SceneChangeInProgress
    {
        get => S.sceneChange || Home.SceneLoader.Instance is { realLoading: true };
        set => S.sceneChange = value;
    }

    public static bool IsKeyedAssetValid(KeyedAssetReference? reference) =>
        reference is not null && !string.IsNullOrEmpty(reference.Key) && Loader?.IsValidKey(reference.Key) == true;

    public static string GetKeyedAssetId(KeyedAssetReference? reference) => reference?.Key ?? "";

    /// <summary>Loads a template object at once; none for an invalid key or a failed load.</summary>
    public static SceneObject? LoadAsset(KeyedAssetReference? reference) =>
        Load<SceneObject>(reference, S.lockTemplateObject);

    /// <summary>Loads any other asset type at once.</summary>
    public static T? LoadAsset<T>(KeyedAssetReference? reference)
        where T : class => Load<T>(reference, S.lockT);

    /// <summary>Loads a catalogue item's template at once.</summary>
    public static void LoadAsset(IKeyedContentItem item)
    {
        if (!IsKeyedAssetValid(item.AssetReference))
            return;
        item.Template = LoadAsset(item.AssetReference);
        OnLoadItemDone(item);
    }

    /// <summary>A board catalogue item with its template joins the catalogue's lookups.</summary>
    static void OnLoadItemDone(IKeyedContentItem item)
    {
        if (item is Board.Content.Item entry && entry.template is not null)
            Board.Content.Instance?.OnLoadItemDone(entry);
    }

    static T? Load<T>(KeyedAssetReference? reference, Lock gate)
        where T : class
    {
        if (!IsKeyedAssetValid(reference))
            return null;
        var key = reference!.Key;
        if (S.loadedTrackerManager.GetTracker(key) is KeyedAssetTracker<T> tracked)
            return tracked.Result;
        var handle = Loader!.Load(key, typeof(T));
        if (!handle.Succeeded || handle.Result is not T result)
        {
            LogNotFound(handle);
            return null;
        }
        return Track<T>(key, handle, result, gate);
    }

    /// <summary>Keeps the first tracked handle of a key; a later one is queued for release.</summary>
    static T Track<T>(string key, IContentHandle handle, T result, Lock gate)
        where T : class
    {
        lock (gate)
        {
            if (S.loadedTrackerManager.GetTracker(key) is KeyedAssetTracker<T> raced && raced.Result is { } earlier)
            {
                AddNeedReleaseTracker(new KeyedAssetTracker<T>(handle));
                return earlier;
            }
            S.loadedTrackerManager.AddTracker<T>(key, handle);
            return result;
        }
    }

    static void LogNotFound(IContentHandle handle) =>
        QvLogger.LogError(handle.Error is null ? NotFound : NotFound + " Exception: " + handle.Error.Message);

    /// <summary>Releases a key's loaded asset, or queues it while a scene change runs.</summary>
    public static void ReleaseKeyedAssetIfNoUses(KeyedAssetReference? reference)
    {
        var key = GetKeyedAssetId(reference);
        var tracker = S.loadedTrackerManager.GetTracker(key);
        if (tracker is null)
            return;
        S.loadedTrackerManager.RemoveTracker(key);
        if (SceneChangeInProgress)
            AddNeedReleaseTracker(tracker);
        else
            tracker.Release();
    }

    public static void AddNeedReleaseTracker(KeyedAssetTracker tracker) => S.needReleaseTrackers.Add(tracker);

    /// <summary>Releases every queued tracker, last queued first.</summary>
    public static void ReleasePendingTrackers()
    {
        for (var i = S.needReleaseTrackers.Count - 1; i >= 0; i--)
            S.needReleaseTrackers[i].Release();
        S.needReleaseTrackers.Clear();
    }

    /// <summary>Asks the loader for catalogue updates; nothing waits for them.</summary>
    public static void CheckCatalogs() => Loader?.UpdateCatalogs();

    /// <summary>Whether a key is loaded now.</summary>
    public static bool IsLoaded(string key) => S.loadedTrackerManager.GetTracker(key) is not null;

    /// <summary>Whether any key is being loaded across frames now.</summary>
    public static bool AnyLoading => S.processingTrackerManager.Count > 0;

    sealed class State
    {
        public readonly KeyedAssetTrackerManager loadedTrackerManager = new();
        public readonly Dictionary<string, IContentHandle> processingTrackerManager = new(StringComparer.Ordinal);
        public readonly Lock lockTemplateObject = new();
        public readonly Lock lockT = new();
        public readonly List<KeyedAssetTracker> needReleaseTrackers = [];
        public bool sceneChange;
    }
}
