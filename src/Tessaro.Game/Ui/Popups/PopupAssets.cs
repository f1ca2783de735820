using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>
/// The popup templates by asset key: content registers how to build each one, and the first load builds it once
/// for the running game; later loads come from that cache.
/// </summary>
public static class PopupAssets
{
    static readonly WorldLocal<Catalogue> catalogue = new(() => new Catalogue());

    /// <summary>Registers the builder of a template; a later registration under the same key replaces it.</summary>
    public static void Register(string key, Func<SceneObject> build)
    {
        catalogue.Value.builders[key] = build;
        catalogue.Value.loaded.Remove(key);
    }

    /// <summary>True when a template is registered under the key.</summary>
    public static bool Has(string key) => catalogue.Value.builders.ContainsKey(key);

    /// <summary>The template's root object, built on first use; null when no template has the key.</summary>
    public static SceneObject? Load(string key)
    {
        var cache = catalogue.Value;
        if (cache.loaded.TryGetValue(key, out var root))
            return root;
        if (!cache.builders.TryGetValue(key, out var build))
            return null;
        root = build();
        cache.loaded[key] = root;
        return root;
    }

    sealed class Catalogue
    {
        public readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);
        public readonly Dictionary<string, SceneObject> loaded = new(StringComparer.Ordinal);
    }
}
