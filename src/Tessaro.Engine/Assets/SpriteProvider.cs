using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Assets;

/// <summary>The sprite library as a provider: sprites by key, with the library's placeholder for a missing one.</summary>
public sealed class SpriteProvider(SpriteLibrary library) : IAssetProvider
{
    public string Kind => AssetKinds.Sprite;

    public Type AssetType => typeof(Sprite);

    public IEnumerable<string> Keys => library.Keys;

    public object? Fallback => library.Placeholder;

    public bool Has(string key) => library.Has(key);

    public object Load(string key) => library.Get(key);
}
