using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>Text measurement for layout: the size a text wants, and how it fits an area.</summary>
public static class TextMeasure
{
    /// <summary>The size of a text at its full size, wrapped at <paramref name="maxWidth"/> (0 or less for no limit).</summary>
    public static Vector2 PreferredSize(string text, TextStyle style, float maxWidth = 0)
    {
        var layout = TextLayout.Build(RichText.Parse(text, style.Literal), style, 1f, maxWidth, 0);
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>The layout a text gets in an area: shrunk to fit when the style says so, never below its minimum.</summary>
    public static TextLayout Fit(string text, TextStyle style, Vector2 area) =>
        TextLayout.Fit(RichText.Parse(text, style.Literal), style, area.X, area.Y);
}
