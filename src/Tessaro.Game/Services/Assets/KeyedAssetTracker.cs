using Tessaro.Engine.Platform;

namespace Tessaro.Services.Assets;

/// <summary>A loaded asset's record; releasing it frees the asset.</summary>
public class KeyedAssetTracker
{
    public virtual void Release() { }
}

/// <summary>The record of one loaded asset of type T, holding the loader's handle.</summary>
public sealed class KeyedAssetTracker<T>(IContentHandle handle) : KeyedAssetTracker
{
    public IContentHandle AssetHandle { get; } = handle;

    public T? Result => AssetHandle.Result is T result ? result : default;

    public override void Release() => AssetHandle.Release();
}

/// <summary>A table from key to tracker; a key is added only when absent.</summary>
public sealed class KeyedAssetTrackerManager
{
    readonly Dictionary<string, KeyedAssetTracker> trackerDic = new(StringComparer.Ordinal);

    public bool AddTracker<T>(string key, IContentHandle handle) =>
        trackerDic.TryAdd(key, new KeyedAssetTracker<T>(handle));

    public KeyedAssetTracker? GetTracker(string key) => trackerDic.GetValueOrDefault(key);

    public void RemoveTracker(string key) => trackerDic.Remove(key);

    public int Count => trackerDic.Count;
}
