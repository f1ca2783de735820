using Tessaro.Engine;
using Tessaro.Engine.Assets;

namespace Tessaro.Desktop.Interim;

/// <summary>
/// Texts by key for the interim drawing, loaded once through the asset loader (so a missing key is reported by
/// name) and held until the painter goes, so a steady frame loads nothing.
/// </summary>
internal sealed class TitleTexts : IDisposable
{
    private readonly Dictionary<AssetRef, (AssetLoader Loader, AssetHandle<string> Handle)> held = [];

    public string Get(World world, AssetRef key)
    {
        if (held.TryGetValue(key, out var kept))
            return kept.Handle.Result ?? "";
        var loader = AssetLoader.Of(world);
        var handle = loader.Load<string>(key);
        held[key] = (loader, handle);
        return handle.Result ?? "";
    }

    public void Dispose()
    {
        foreach (var (loader, handle) in held.Values)
            loader.Release(handle);
        held.Clear();
    }
}
