namespace Tessaro.Services.Assets;

/// <summary>A reference to a content-pack asset by its key.</summary>
public sealed record KeyedAssetReference(string Key)
{
    public override string ToString() => Key;
}

/// <summary>A content catalogue entry whose template is loaded by key.</summary>
// TODO(feature): Content.Item of the board's content catalogue implements this
public interface IKeyedContentItem
{
    KeyedAssetReference? AssetReference { get; }

    object? Template { get; set; }
}
