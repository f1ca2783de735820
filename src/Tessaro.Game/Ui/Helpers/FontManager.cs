using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>The text styles widgets switch between.</summary>
public enum FontID
{
    GreenSoft = 0,
    Gray = 1,
}

/// <summary>How a text style draws: its letters' colour and outline.</summary>
public sealed record FontMaterial(Color Face, Color Outline)
{
    public void ApplyTo(Label label)
    {
        label.Color = Face;
        label.OutlineColor = Outline;
    }
}

/// <summary>One row of the style table.</summary>
[Serializable]
public sealed record FontAsset(FontID fontId, FontMaterial material);

/// <summary>Maps a text style to what draws it; the first lookup of a style caches it for the run.</summary>
public sealed class FontManager
{
    static readonly WorldLocal<FontManager?> instance = new(() => null);

    public List<FontAsset> fontAssets = [];

    public Dictionary<FontID, FontMaterial>? cacheValues;

    /// <summary>The game's table; the built-in styles when none was given.</summary>
    public static FontManager Instance
    {
        get => instance.Value ??= Builtin();
        set => instance.Value = value;
    }

    /// <summary>The style's first row, cached on first use; none without a row.</summary>
    public FontMaterial? GetMaterial(FontID fontID)
    {
        var row = fontAssets.FirstOrDefault(asset => asset.fontId == fontID);
        if (row is null)
            return null;
        cacheValues ??= [];
        if (cacheValues.TryGetValue(fontID, out var cached))
            return cached;
        cacheValues[fontID] = row.material;
        return row.material;
    }

    /// <summary>White letters with a soft green outline (full bars), or grey ones (bars less than half full).</summary>
    static FontManager Builtin() =>
        new()
        {
            fontAssets =
            [
                new(FontID.GreenSoft, new FontMaterial(Color.White, Color.FromHex("#2f7d10"))),
                new(FontID.Gray, new FontMaterial(Color.White, Color.FromHex("#4a5368"))),
            ],
        };
}
