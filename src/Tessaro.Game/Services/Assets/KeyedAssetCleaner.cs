using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Assets;

/// <summary>Releases, when its scene ends, every reference that the scene's screens registered with it.</summary>
public sealed class KeyedAssetCleaner : Component
{
    static readonly Engine.WorldLocal<KeyedAssetCleaner?> current = new(() => null);

    public readonly List<KeyedAssetReference> assetReferences = [];
    public readonly List<KeyedAssetReference> spriteReferences = [];

    protected override void OnCreate() => current.Value ??= this;

    /// <summary>Registers a sprite for release; twice registers once; nothing without a cleaner.</summary>
    public static void Add(KeyedAssetReference reference, bool sprite = true)
    {
        var cleaner = current.Value;
        if (cleaner is null || cleaner.IsDestroyed)
            return;
        var list = sprite ? cleaner.spriteReferences : cleaner.assetReferences;
        if (!list.Contains(reference))
            list.Add(reference);
    }

    protected override void OnDestroyed()
    {
        foreach (var reference in assetReferences)
            KeyedAssetUtil.ReleaseKeyedAssetIfNoUses(reference);
        foreach (var reference in spriteReferences)
            KeyedAssetUtil.ReleaseKeyedAssetIfNoUses(reference);
        if (current.Value == this)
            current.Value = null;
    }
}
