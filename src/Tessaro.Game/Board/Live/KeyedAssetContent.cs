using Tessaro.Services.Assets;

namespace Tessaro.Board;

/// <summary>A content loaded from an asset key; it releases the key when its object is destroyed.</summary>
public abstract class KeyedAssetContent : FieldCleaner
{
    /// <summary>The key the content's template was loaded from, written onto the template by the catalogue.</summary>
    public string? assetReference;

    /// <summary>Releases the asset key, then clears the object's reference fields.</summary>
    public override void ClearFields()
    {
        WhenDestroyed();
        base.ClearFields();
    }

    protected virtual void WhenDestroyed()
    {
        if (!string.IsNullOrEmpty(assetReference))
            KeyedAssetUtil.ReleaseKeyedAssetIfNoUses(new KeyedAssetReference(assetReference));
    }
}
