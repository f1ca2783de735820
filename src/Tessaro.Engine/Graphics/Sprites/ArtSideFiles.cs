using System.Text.Json;

namespace Tessaro.Engine.Graphics;

/// <summary>Reads the files beside a drawing: colour variants and nine-slice borders.</summary>
public static class ArtSideFiles
{
    /// <summary>The name of the variant used when a key names none.</summary>
    public const string DefaultVariant = "default";

    /// <summary>The variants of a palette file: each maps colours of the drawing to replacements.</summary>
    public static Dictionary<string, Dictionary<string, string>> ReadPalette(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(json) ?? [];

    /// <summary>Nine-slice borders in SVG units (top and bottom as the file says, y down).</summary>
    public static SliceBorders ReadSlice(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        return new SliceBorders(Side(root, "left"), Side(root, "bottom"), Side(root, "right"), Side(root, "top"));
    }

    /// <summary>The drawing with every colour of the variant replaced (case-insensitive, as SVG colours are).</summary>
    public static string ApplyPalette(string svg, IReadOnlyDictionary<string, string> replacements)
    {
        // Replace through placeholders so that a swap such as red to blue and blue to red does not chain.
        var text = svg;
        var index = 0;
        foreach (var (from, _) in replacements)
            text = text.Replace(from, Token(index++), StringComparison.OrdinalIgnoreCase);
        index = 0;
        foreach (var (_, to) in replacements)
            text = text.Replace(Token(index++), to, StringComparison.Ordinal);
        return text;
    }

    private static string Token(int index) => $"\u0001{index}\u0001";

    private static float Side(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.TryGetSingle(out var number) ? number : 0f;
}
