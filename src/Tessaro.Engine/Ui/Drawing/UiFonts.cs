using SkiaSharp;

namespace Tessaro.Engine.Ui;

/// <summary>
/// The interface typeface (Roboto Black for titles and numbers, Bold for body text) and its metrics. Advances are
/// kept per character at a reference size and scaled, so measuring text costs a table look-up per letter.
/// </summary>
internal static class UiFonts
{
    /// <summary>The size at which advances and metrics are read.</summary>
    public const float ReferenceSize = 100f;

    private static readonly Lazy<SKTypeface> Black = new(() => Load("Roboto-Black.ttf"));
    private static readonly Lazy<SKTypeface> Bold = new(() => Load("Roboto-Bold.ttf"));
    private static readonly Dictionary<(char, TextWeight), float> advances = [];
    private static readonly Dictionary<TextWeight, (float, float)> metrics = [];
    private static readonly Lock gate = new();

    public static SKTypeface Typeface(TextWeight weight) => weight == TextWeight.Black ? Black.Value : Bold.Value;

    /// <summary>The advance of one character at the reference size.</summary>
    public static float Advance(char c, TextWeight weight)
    {
        lock (gate)
        {
            if (advances.TryGetValue((c, weight), out var known))
                return known;
            using var font = new SKFont(Typeface(weight), ReferenceSize);
            var advance = font.MeasureText(c.ToString());
            advances[(c, weight)] = advance;
            return advance;
        }
    }

    /// <summary>Ascent and descent (both positive) at the reference size.</summary>
    public static (float Ascent, float Descent) Metrics(TextWeight weight)
    {
        lock (gate)
        {
            if (metrics.TryGetValue(weight, out var known))
                return known;
            using var font = new SKFont(Typeface(weight), ReferenceSize);
            var read = (-font.Metrics.Ascent, font.Metrics.Descent);
            metrics[weight] = read;
            return read;
        }
    }

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        // Without the font files (a stripped tool build) the system's default face keeps text readable.
        return File.Exists(path) ? SKTypeface.FromFile(path) : SKTypeface.Default;
    }
}
