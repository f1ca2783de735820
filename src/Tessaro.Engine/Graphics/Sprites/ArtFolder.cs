/*
 * Serves SVG text and side files from disk by key: the lazy listing decides which keys exist,
 * while file contents are read afresh on each call.
 */
namespace Tessaro.Engine.Graphics;

/// <summary>Drawings read from a folder of SVG files; the folder is listed once, on first use.</summary>
public sealed class ArtFolder(string root) : IArtSource
{
    private readonly Lazy<SortedSet<string>> drawings = new(() => List(root));

    public string Root { get; } = Path.GetFullPath(root);

    public IReadOnlyCollection<string> Drawings => drawings.Value;

    /// <summary>
    /// A drawing added after the listing answers null; one deleted since does too, through the
    /// File.Exists check in Read.
    /// </summary>
    public string? ReadDrawing(string key) => drawings.Value.Contains(key) ? Read(key + ArtFiles.DrawingSuffix) : null;

    public string? ReadSide(string key, string suffix) => drawings.Value.Contains(key) ? Read(key + suffix) : null;

    private string? Read(string relative)
    {
        var path = Path.Combine(Root, relative);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    private static SortedSet<string> List(string root)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        if (!Directory.Exists(root))
            return keys;
        foreach (var file in Directory.EnumerateFiles(root, "*" + ArtFiles.DrawingSuffix, SearchOption.AllDirectories))
        {
            // Keys use forward slashes whatever the platform's separator, so ui\ribbon.svg under
            // the root becomes ui/ribbon.
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            keys.Add(relative[..^ArtFiles.DrawingSuffix.Length]);
        }
        return keys;
    }
}
