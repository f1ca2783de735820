namespace Tessaro.Engine.Assets;

/// <summary>
/// Loads content by key from the registered providers, synchronously or on a later frame. Every load returns its own
/// handle; the asset behind a key is loaded once and kept until its last handle is released. A missing key is reported
/// by name to the world's error channel and answered with the provider's fallback, so play never stops on it.
/// </summary>
public sealed class AssetLoader(World world) : IFrameSystem
{
    private readonly List<IAssetProvider> providers = [];
    private readonly Dictionary<(Type, string), Entry> loaded = [];
    private readonly List<Pending> pending = [];
    private readonly HashSet<(Type, string)> reportedMissing = [];
    private readonly Lock gate = new();

    /// <summary>Runs first in the frame so that loads asked for last frame are done before any update.</summary>
    public int Order => -900;

    /// <summary>The registered providers, in order.</summary>
    public IReadOnlyList<IAssetProvider> Providers => providers;

    /// <summary>How many distinct assets are held now.</summary>
    public int LoadedCount
    {
        get
        {
            lock (gate)
                return loaded.Count;
        }
    }

    /// <summary>The loader of a world, which the boot code adds as a frame system.</summary>
    public static AssetLoader Of(World world) =>
        world.GetSystem<AssetLoader>() ?? throw new InvalidOperationException("The world has no asset loader");

    public void Register(IAssetProvider provider) => providers.Add(provider);

    /// <summary>Every key of every provider, for the content check.</summary>
    public IEnumerable<AssetRef> AllKeys() => providers.SelectMany(p => p.Keys.Select(k => new AssetRef(p.Kind, k)));

    /// <summary>True when a provider of the reference's kind has its key.</summary>
    public bool Resolves(AssetRef reference) =>
        reference.IsValid && providers.Any(p => p.Kind == reference.Kind && p.Has(reference.Key));

    /// <summary>Loads now from any provider of <typeparamref name="T"/>; the handle is done when returned.</summary>
    public AssetHandle<T> Load<T>(string key)
        where T : class => Load<T>(new AssetRef("", key));

    /// <summary>Loads now from the providers of the reference's kind.</summary>
    public AssetHandle<T> Load<T>(AssetRef reference)
        where T : class
    {
        var handle = new AssetHandle<T>(reference.Key);
        Complete(new Pending(handle, typeof(T), reference.Kind, world.Clock.Frame));
        return handle;
    }

    /// <summary>Starts a load that finishes at the start of a later frame; a routine can yield the handle.</summary>
    public AssetHandle<T> LoadAsync<T>(string key)
        where T : class => LoadAsync<T>(new AssetRef("", key));

    /// <summary>Starts a load from the providers of the reference's kind that finishes on a later frame.</summary>
    public AssetHandle<T> LoadAsync<T>(AssetRef reference)
        where T : class
    {
        var handle = new AssetHandle<T>(reference.Key);
        pending.Add(new Pending(handle, typeof(T), reference.Kind, world.Clock.Frame));
        return handle;
    }

    /// <summary>Gives a handle back; the asset is dropped with its last handle. A second release does nothing.</summary>
    public void Release(AssetHandle? handle)
    {
        if (handle is null || handle.IsReleased)
            return;
        handle.IsReleased = true;
        lock (gate)
        {
            var found = loaded.FirstOrDefault(pair => pair.Value.Handles.Remove(handle));
            if (found.Value is null || found.Value.Handles.Count > 0)
                return;
            loaded.Remove(found.Key);
            (found.Value.Asset as IDisposable)?.Dispose();
        }
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.BeginFrame || pending.Count == 0)
            return;
        foreach (var load in pending.ToArray())
        {
            if (load.Frame >= world.Clock.Frame)
                continue;
            pending.Remove(load);
            if (!load.Handle.IsReleased)
                Complete(load);
        }
    }

    private void Complete(Pending load)
    {
        var (handle, type) = (load.Handle, load.Type);
        var slot = (type, handle.Key);
        lock (gate)
        {
            if (loaded.TryGetValue(slot, out var entry))
            {
                entry.Handles.Add(handle);
                handle.Finish(entry.Asset, succeeded: true, exception: null);
                return;
            }
        }
        var provider = Candidates(load).FirstOrDefault(p => p.Has(handle.Key));
        if (provider is null)
        {
            Fail(load, exception: null);
            return;
        }
        LoadFrom(provider, load);
    }

    private IEnumerable<IAssetProvider> Candidates(Pending load) =>
        providers.Where(p => load.Type.IsAssignableFrom(p.AssetType) && (load.Kind == "" || p.Kind == load.Kind));

    private void LoadFrom(IAssetProvider provider, Pending load)
    {
        var (handle, type) = (load.Handle, load.Type);
        object asset;
        try
        {
            asset = provider.Load(handle.Key);
        }
        catch (Exception e)
        {
            Fail(load, e);
            return;
        }
        lock (gate)
        {
            // Another thread may have loaded the same key meanwhile: keep the first, drop ours.
            if (loaded.TryGetValue((type, handle.Key), out var entry))
            {
                if (!ReferenceEquals(entry.Asset, asset))
                    (asset as IDisposable)?.Dispose();
                asset = entry.Asset;
            }
            else
                loaded[(type, handle.Key)] = entry = new Entry(asset);
            entry.Handles.Add(handle);
        }
        handle.Finish(asset, succeeded: true, exception: null);
    }

    private void Fail(Pending load, Exception? exception)
    {
        var handle = load.Handle;
        var kinds = Candidates(load).ToList();
        var kind =
            load.Kind != "" ? load.Kind
            : kinds.Count > 0 ? kinds[0].Kind
            : load.Type.Name;
        var what = exception is null ? "Missing" : "Unreadable";
        bool first;
        lock (gate)
            first = reportedMissing.Add((load.Type, handle.Key));
        // One report per key: a screen that asks every frame must not bury every other report.
        if (first)
            world.Errors.Report($"{what} {kind} \"{handle.Key}\"", exception);
        handle.Finish(kinds.Select(p => p.Fallback).FirstOrDefault(f => f is not null), false, exception);
    }

    private readonly record struct Pending(AssetHandle Handle, Type Type, string Kind, long Frame);

    private sealed class Entry(object asset)
    {
        public object Asset { get; } = asset;

        public List<AssetHandle> Handles { get; } = [];
    }
}
