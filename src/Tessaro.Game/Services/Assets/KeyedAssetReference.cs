namespace Tessaro.Services.Assets;

/// <summary>A reference to a content-pack asset by its key.</summary>
public sealed record KeyedAssetReference(string Key)
{
    public override string ToString() => Key;
}

/// <summary>A content catalogue entry whose template is loaded by key (the board catalogue's items).</summary>
public interface IKeyedContentItem
{
    KeyedAssetReference? AssetReference { get; }

    object? Template { get; set; }
}
