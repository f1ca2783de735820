using Tessaro.Engine.Scenes;

namespace Tessaro.Board;

/// <summary>A content loaded from an asset key; it releases the key when its object is destroyed.</summary>
public abstract class KeyedAssetContent : Component
{
    /// <summary>The key the content's template was loaded from, written onto the template by the catalogue.</summary>
    public string? assetReference;

    protected override void OnDestroyed() => WhenDestroyed();

    /// <summary>Releases the asset key, then clears the object's reference fields.</summary>
    protected virtual void WhenDestroyed()
    {
        // TODO(feature): KeyedAssetUtil.ReleaseKeyedAssetIfNoUses(assetReference) once the asset service exists
        // TODO(feature): FieldCleaner.ClearFields once the field cleaner exists
    }
}
