using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Tessaro.Engine.Graphics;

/// <summary>The size of an SVG drawing in its own units, read from the root element without rasterising.</summary>
public static class SvgInfo
{
    private const float FallbackSize = 128f;

    /// <summary>The viewBox size, else width and height, else a cell (also for text that is not XML at all).</summary>
    public static Vector2 ReadSize(string svg)
    {
        try
        {
            return ReadRoot(svg);
        }
        catch (XmlException)
        {
            // The rasteriser will fail on it too and report it; the size only has to be sane.
            return new Vector2(FallbackSize);
        }
    }

    private static Vector2 ReadRoot(string svg)
    {
        using var reader = XmlReader.Create(
            new StringReader(svg),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }
        );
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            return FromViewBox(reader.GetAttribute("viewBox"))
                ?? FromSize(reader.GetAttribute("width"), reader.GetAttribute("height"))
                ?? new Vector2(FallbackSize);
        }
        return new Vector2(FallbackSize);
    }

    private static Vector2? FromViewBox(string? viewBox)
    {
        if (viewBox is null)
            return null;
        var parts = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4 || !TryNumber(parts[2], out var width) || !TryNumber(parts[3], out var height))
            return null;
        return width > 0 && height > 0 ? new Vector2(width, height) : null;
    }

    private static Vector2? FromSize(string? width, string? height)
    {
        if (!TryNumber(width, out var w) || !TryNumber(height, out var h) || w <= 0 || h <= 0)
            return null;
        return new Vector2(w, h);
    }

    private static bool TryNumber(string? text, out float value)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var digits = text.Trim().TrimEnd('p', 'x');
        return float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
