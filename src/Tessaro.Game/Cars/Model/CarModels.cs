using Tessaro.Engine;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// The car models the game builds itself, by content key: loaded like a content pack (on a later frame) when the
/// content-pack loader does not know the key. A model is built on first use and kept until it is let go.
/// </summary>
public static class CarModels
{
    private static readonly WorldLocal<Dictionary<string, Func<SceneObject>>> makers = new(() => []);
    private static readonly WorldLocal<Dictionary<string, SceneObject>> built = new(() => []);

    public static void Register(string key, Func<SceneObject> make) => makers.Value[key] = make;

    public static bool Has(string? key) => key is not null && makers.Value.ContainsKey(key);

    /// <summary>The model's template, built once per world.</summary>
    public static SceneObject? Get(string? key)
    {
        if (key is null || !makers.Value.TryGetValue(key, out var make))
            return null;
        if (!built.Value.TryGetValue(key, out var template))
            built.Value[key] = template = MeshRenderer3D.TrimMeshesUnder(make());
        return template;
    }

    /// <summary>
    /// Forgets the built model of <paramref name="key"/>, so the next <see cref="Get"/> builds it afresh; clones
    /// already made keep the meshes they share with it.
    /// </summary>
    public static void Release(string? key)
    {
        if (key is not null)
            built.Value.Remove(key);
    }

    /// <summary>Whether the model of <paramref name="key"/> is built and kept.</summary>
    public static bool IsBuilt(string? key) => key is not null && built.Value.ContainsKey(key);
}
