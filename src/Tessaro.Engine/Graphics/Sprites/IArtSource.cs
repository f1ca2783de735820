namespace Tessaro.Engine.Graphics;

/// <summary>
/// Where drawings come from: SVG text by key (its path under the art folder without ".svg") and the small files that
/// sit beside a drawing (".palette.json", ".slice.json").
/// </summary>
public interface IArtSource
{
    /// <summary>The keys of every drawing.</summary>
    IReadOnlyCollection<string> Drawings { get; }

    /// <summary>The SVG text of a drawing, or null when there is none.</summary>
    string? ReadDrawing(string key);

    /// <summary>The text of the file beside a drawing with this suffix, or null.</summary>
    string? ReadSide(string key, string suffix);
}

/// <summary>Drawings held in memory, for tests and generated art.</summary>
public sealed class MemoryArtSource : IArtSource
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    private readonly SortedSet<string> drawings = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Drawings => drawings;

    /// <summary>Adds a drawing and, optionally, its palette and slice files.</summary>
    public MemoryArtSource Add(string key, string svg, string? palette = null, string? slice = null)
    {
        drawings.Add(key);
        files[key + ".svg"] = svg;
        if (palette is not null)
            files[key + ArtFiles.PaletteSuffix] = palette;
        if (slice is not null)
            files[key + ArtFiles.SliceSuffix] = slice;
        return this;
    }

    public string? ReadDrawing(string key) => files.GetValueOrDefault(key + ".svg");

    public string? ReadSide(string key, string suffix) => files.GetValueOrDefault(key + suffix);
}

/// <summary>The names of the files that make up a drawing.</summary>
public static class ArtFiles
{
    public const string DrawingSuffix = ".svg";
    public const string PaletteSuffix = ".palette.json";
    public const string SliceSuffix = ".slice.json";

    /// <summary>Separates a drawing's key from its colour variant: "ui/ribbon:blue".</summary>
    public const char VariantSeparator = ':';
}
