using Tessaro.Engine;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;

namespace Tessaro.Villa;

/// <summary>The group templates built by code, by content key, each made once per world.</summary>
public static class VillaGroups
{
    private static readonly WorldLocal<Dictionary<string, Func<SceneObject>>> makers = new(() => []);
    private static readonly WorldLocal<Dictionary<string, SceneObject>> built = new(() => []);

    public static void Register(string key, Func<SceneObject> make) => makers.Value[key] = make;

    /// <summary>The template of a reference: through the content loader, else the one built here.</summary>
    public static GroupObject? Load(KeyedAssetReference reference)
    {
        var template = KeyedAssetUtil.LoadAsset(reference) ?? Get(reference.Key);
        return template?.GetComponent<GroupObject>();
    }

    public static SceneObject? Get(string key)
    {
        if (!makers.Value.TryGetValue(key, out var make))
            return null;
        if (!built.Value.TryGetValue(key, out var template))
            built.Value[key] = template = MeshRenderer3D.TrimMeshesUnder(make());
        return template;
    }
}
