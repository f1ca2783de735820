using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>
/// Letters rasterised once into an atlas, white, so that vertex colours tint them: a filled form and, for outlined
/// text, a stroked one. Sizes are rounded up to quarter steps of a doubling and drawn scaled, so animated text
/// reuses a few sizes instead of filling pages.
/// </summary>
internal sealed class UiGlyphs
{
    private const float StepsPerDoubling = 4f;
    private const float StrokeStep = 0.02f;
    private const int Margin = 2;

    private readonly Atlas atlas = new("ui text", 1024);
    private readonly Dictionary<GlyphKey, Glyph?> glyphs = [];

    /// <summary>A rasterised letter: where it sits from the pen on the baseline, in pixels at its raster size.</summary>
    public sealed record Glyph(Texture Texture, Rect Uv, Vector2 Offset, Vector2 Size);

    private readonly record struct GlyphKey(char Char, TextWeight Weight, float Size, float Stroke);

    /// <summary>The raster size used for text drawn at <paramref name="pixels"/>.</summary>
    public static float RasterSize(float pixels)
    {
        var steps = MathF.Ceiling(MathF.Log2(MathF.Max(4f, pixels)) * StepsPerDoubling);
        return MathF.Pow(2f, steps / StepsPerDoubling);
    }

    /// <summary>The stroke share of the size, rounded to keep the set of outlines small.</summary>
    public static float StrokeShare(float outlinePixels, float pixels) =>
        outlinePixels <= 0 ? 0 : MathF.Max(StrokeStep, MathF.Round(outlinePixels / pixels / StrokeStep) * StrokeStep);

    /// <summary>The letter at a raster size, filled (stroke 0) or stroked; null for letters with no ink.</summary>
    public Glyph? Get(char c, TextWeight weight, float rasterSize, float strokeShare)
    {
        var key = new GlyphKey(c, weight, rasterSize, strokeShare);
        if (glyphs.TryGetValue(key, out var known))
            return known;
        if (char.IsAsciiDigit(c))
            AddDigits(key);
        return glyphs[key] = Rasterize(key);
    }

    // Counters and countdowns show new digits as they run: all ten are drawn with the first, so a running number
    // stops costing new glyphs after its first frame. A counter also swells for a moment as it counts, which draws it
    // a raster size up; that size's digits come with them, while the screen is still being built, and not in the
    // frame of the first count.
    private void AddDigits(GlyphKey first)
    {
        var swelled = first with { Size = SizeAbove(first.Size) };
        for (var digit = '0'; digit <= '9'; digit++)
        {
            AddMissing(first with { Char = digit }, first);
            AddMissing(swelled with { Char = digit }, first);
        }
    }

    private void AddMissing(GlyphKey key, GlyphKey asked)
    {
        if (key != asked && !glyphs.ContainsKey(key))
            glyphs[key] = Rasterize(key);
    }

    // The raster size one step above a raster size, computed as RasterSize computes its steps, so that the keys match.
    private static float SizeAbove(float rasterSize)
    {
        var steps = MathF.Round(MathF.Log2(rasterSize) * StepsPerDoubling) + 1f;
        return MathF.Pow(2f, steps / StepsPerDoubling);
    }

    private Glyph? Rasterize(GlyphKey key)
    {
        using var font = new SKFont(UiFonts.For(key.Char, key.Weight), key.Size) { Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        var strokeWidth = key.Stroke * key.Size * 2f;
        if (strokeWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = strokeWidth;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        var text = key.Char.ToString();
        font.MeasureText(text, out var bounds, paint);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return null;
        var width = (int)MathF.Ceiling(bounds.Width) + Margin * 2;
        var height = (int)MathF.Ceiling(bounds.Height) + Margin * 2;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, Margin - bounds.Left, Margin - bounds.Top, SKTextAlign.Left, font, paint);
        }
        var (texture, uv) = atlas.Add(new RasterImage(width, height, bitmap.Bytes));
        // Skia measures y down from the baseline; the interface counts up.
        var offset = new Vector2(bounds.Left - Margin, -bounds.Bottom - Margin);
        return new Glyph(texture, uv, offset, new Vector2(width, height));
    }
}
