namespace Tessaro.Engine.Assets;

/// <summary>
/// A source of one kind of content by key: sprites, clips, sounds, texts, levels or templates each register one
/// with the <see cref="AssetLoader"/> and list what they hold.
/// </summary>
public interface IAssetProvider
{
    /// <summary>The kind of content, one of <see cref="AssetKinds"/> or the game's own.</summary>
    string Kind { get; }

    /// <summary>The type of the loaded assets.</summary>
    Type AssetType { get; }

    /// <summary>Every key the provider can load, for the content check.</summary>
    IEnumerable<string> Keys { get; }

    bool Has(string key);

    /// <summary>Loads the asset of a key the provider has; may throw when the stored content is damaged.</summary>
    object Load(string key);

    /// <summary>What a missing or broken key is answered with, so play goes on (a placeholder sprite, an empty text).</summary>
    object? Fallback { get; }
}

/// <summary>A provider that holds its content in a table of loaders by key.</summary>
public sealed class TableProvider<T>(string kind, T? fallback = null) : IAssetProvider
    where T : class
{
    private readonly OrderedDictionary<string, Func<T>> table = new(StringComparer.Ordinal);

    public string Kind { get; } = kind;

    public Type AssetType => typeof(T);

    public IEnumerable<string> Keys => table.Keys;

    public object? Fallback { get; } = fallback;

    /// <summary>Adds or replaces the loader of a key.</summary>
    public TableProvider<T> Add(string key, Func<T> load)
    {
        table[key] = load;
        return this;
    }

    public bool Has(string key) => table.ContainsKey(key);

    public object Load(string key) => table[key]();
}
