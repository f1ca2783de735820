using System.Collections.Concurrent;
using SkiaSharp;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// The game's typefaces: Roboto Black and Bold shipped beside the engine, and system fonts (through fontconfig) for
/// letters they lack, such as Japanese and Korean.
/// </summary>
public static class Fonts
{
    private const string FolderName = "fonts";
    private static readonly Lazy<SKTypeface> title = new(() => Load("Roboto-Black.ttf", SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface> body = new(() => Load("Roboto-Bold.ttf", SKFontStyle.Bold));
    private static readonly ConcurrentDictionary<int, SKTypeface> fallbacks = new();

    /// <summary>The typeface of a face.</summary>
    public static SKTypeface Typeface(FontFace face) => face == FontFace.Title ? title.Value : body.Value;

    /// <summary>The typeface that draws a letter: the face itself when it can, else a system font that can.</summary>
    public static SKTypeface For(FontFace face, int codepoint)
    {
        var primary = Typeface(face);
        if (codepoint < 0x80)
            return primary;
        using (var font = new SKFont(primary))
        {
            if (font.ContainsGlyph(codepoint))
                return primary;
        }
        return fallbacks.GetOrAdd(
            codepoint,
            static (letter, style) => Match(letter, style) ?? Typeface(FontFace.Body),
            face
        );
    }

    private static SKTypeface? Match(int codepoint, FontFace face)
    {
        var weight = face == FontFace.Title ? SKFontStyleWeight.Black : SKFontStyleWeight.Bold;
        var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        return SKFontManager.Default.MatchCharacter(null, style, null, codepoint);
    }

    private static SKTypeface Load(string file, SKFontStyle fallbackStyle)
    {
        var path = Path.Combine(AppContext.BaseDirectory, FolderName, file);
        if (File.Exists(path))
            return SKTypeface.FromFile(path);
        // The files ship with the engine; without them the text still shows in a system face.
        return SKTypeface.FromFamilyName("sans-serif", fallbackStyle) ?? SKTypeface.Default;
    }
}
