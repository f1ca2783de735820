using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;

namespace Tessaro.Villa;

/// <summary>A developer's loader: instantiates every asset of a label from the content packs, one after another.</summary>
public sealed class LoadAssetsFromRemote : Component
{
    public string _label = "";

    protected override void OnStart() => StartRoutine(Get(_label));

    public IEnumerator<object?> Get(string label)
    {
        foreach (var key in LabelKeys(label))
        {
            SceneObject? loaded = null;
            yield return KeyedAssetUtil.IE_LoadAssetAsync(new KeyedAssetReference(key), o => loaded = o, null);
            if (loaded is not null)
                Instantiation.Clone(loaded);
        }
    }

    /// <summary>The keys of a label: a label names one key, or a list of keys separated by ";".</summary>
    public static IEnumerable<string> LabelKeys(string label) =>
        label.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}

/// <summary>A developer's check: swaps the meshes of a villa model for those of the content key "villa_1".</summary>
public sealed class TestInstantiate : Component
{
    public const string MeshKey = "villa_1";

    public SceneObject? villa;

    protected override void OnStart() => StartRoutine(LoadAssets());

    public IEnumerator<object?> LoadAssets()
    {
        List<Mesh3D>? meshes = null;
        yield return KeyedAssetUtil.LoadAssetAsync<List<Mesh3D>>(
            new KeyedAssetReference(MeshKey),
            m => meshes = m,
            null
        );
        if (villa is null)
            yield break;
        foreach (var filter in villa.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
        {
            var name = filter.Owner.Name.Split(' ')[0];
            if (meshes?.FirstOrDefault(m => m.Name == name) is { } found)
                filter.Mesh = found;
        }
        Instantiation.Clone(villa);
    }

    /// <summary>Walks the keys of a label; nothing is loaded.</summary>
    public IEnumerator<object?> Get(string label)
    {
        foreach (var _ in LoadAssetsFromRemote.LabelKeys(label))
            yield return null;
    }
}
