using System.Numerics;

namespace Tessaro.Engine.Ui;

/// <summary>
/// The one place where the interface asks the graphics side about sprites and fonts. Until a sprite library and
/// real text measurement are wired in, it answers with estimates: sprites have no fixed size or slice borders, and
/// glyph widths follow the typeface's average proportions.
/// </summary>
internal static class UiGraphicsSeam
{
    private const float AscentShare = 0.93f;
    private const float LineShare = 1.17f;

    /// <summary>The sprite's natural size in reference units, or null when the library does not know it.</summary>
    public static Vector2? SpriteSize(string? key) => key is null ? null : SpriteSizes.GetValueOrDefault(key);

    /// <summary>The sprite's nine-slice borders in its own units (zero when it is not sliced).</summary>
    public static Padding SpriteBorder(string? key) => key is null ? default : SpriteBorders.GetValueOrDefault(key);

    /// <summary>The advance of <paramref name="text"/> in reference units at <paramref name="size"/>.</summary>
    public static float MeasureWidth(ReadOnlySpan<char> text, TextWeight weight, float size)
    {
        var width = 0f;
        foreach (var c in text)
            width += GlyphShare(c);
        return width * size * (weight == TextWeight.Black ? 1.06f : 1f);
    }

    /// <summary>The distance between baselines of two lines.</summary>
    public static float LineHeight(TextWeight weight, float size) => size * LineShare;

    /// <summary>The height above the baseline that the tallest letters reach.</summary>
    public static float Ascent(TextWeight weight, float size) => size * AscentShare;

    // TODO(feature): read sizes and borders from the sprite library once it lands.
    private static readonly Dictionary<string, Vector2> SpriteSizes = [];
    private static readonly Dictionary<string, Padding> SpriteBorders = [];

    private static float GlyphShare(char c) =>
        c switch
        {
            ' ' => 0.25f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' or 'I' => 0.27f,
            'm' or 'w' or 'M' or 'W' => 0.86f,
            _ when char.IsUpper(c) || char.IsDigit(c) => 0.64f,
            _ => 0.55f,
        };
}
