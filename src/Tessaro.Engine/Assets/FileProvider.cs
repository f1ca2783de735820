namespace Tessaro.Engine.Assets;

/// <summary>
/// Files of one extension under a folder of the shipped assets, keyed by their path below it without the extension
/// ("board/chip_red" for "art/board/chip_red.svg"); loaded as text.
/// </summary>
public sealed class FileProvider(string kind, string folder, string extension, string? fallback = "") : IAssetProvider
{
    public string Kind { get; } = kind;

    public string Folder { get; } = Path.GetFullPath(folder);

    public Type AssetType => typeof(string);

    public object? Fallback { get; } = fallback;

    public IEnumerable<string> Keys =>
        Directory.Exists(Folder)
            ? Directory
                .EnumerateFiles(Folder, "*" + extension, SearchOption.AllDirectories)
                .Select(KeyOf)
                .Order(StringComparer.Ordinal)
            : [];

    public bool Has(string key) => PathOf(key) is { } path && File.Exists(path);

    public object Load(string key) =>
        File.ReadAllText(PathOf(key) ?? throw new KeyNotFoundException($"{Kind} \"{key}\" is outside its folder"));

    private string KeyOf(string path) =>
        Path.ChangeExtension(Path.GetRelativePath(Folder, path), null).Replace(Path.DirectorySeparatorChar, '/');

    // Keys come from content and saves: never let one reach outside the folder.
    private string? PathOf(string key)
    {
        var full = Path.GetFullPath(Path.Combine(Folder, key + extension));
        return full.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
