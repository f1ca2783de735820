using SkiaSharp;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>
/// The interface typeface (Roboto Black for titles and numbers, Bold for body text, system fonts for letters they
/// lack, such as Japanese and Korean) and its metrics. Advances are kept per character at a reference size and
/// scaled, so measuring text costs a table look-up per letter.
/// </summary>
internal static class UiFonts
{
    /// <summary>The size at which advances and metrics are read.</summary>
    public const float ReferenceSize = 100f;

    private static readonly Dictionary<(char, TextWeight), float> advances = [];
    private static readonly Dictionary<TextWeight, (float, float)> metrics = [];
    private static readonly Lock gate = new();

    public static SKTypeface Typeface(TextWeight weight) => Fonts.Typeface(Face(weight));

    /// <summary>The typeface that draws this letter: the weight's own, or a system font that has it.</summary>
    public static SKTypeface For(char c, TextWeight weight) => Fonts.For(Face(weight), c);

    private static FontFace Face(TextWeight weight) => weight == TextWeight.Black ? FontFace.Title : FontFace.Body;

    /// <summary>The advance of one character at the reference size.</summary>
    public static float Advance(char c, TextWeight weight)
    {
        lock (gate)
        {
            if (advances.TryGetValue((c, weight), out var known))
                return known;
            // A running number meets its digits one by one: all ten are measured with the first.
            if (char.IsAsciiDigit(c))
            {
                for (var digit = '0'; digit <= '9'; digit++)
                    advances.TryAdd((digit, weight), Measure(digit, weight));
                return advances[(c, weight)];
            }
            return advances[(c, weight)] = Measure(c, weight);
        }
    }

    private static float Measure(char c, TextWeight weight)
    {
        using var font = new SKFont(For(c, weight), ReferenceSize);
        return font.MeasureText(c.ToString());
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
}
