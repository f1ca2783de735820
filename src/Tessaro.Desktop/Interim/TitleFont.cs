/*
 * Loads the title font once and draws centred text in layers: a shadow, a ring of ink copies for
 * the outline, then the white face. When the font file is missing from the program's folder, the
 * library's default font stands in.
 */
using System.Numerics;
using Raylib_cs;

namespace Tessaro.Desktop.Interim;

/// <summary>The title face (Roboto Black), drawn white with an ink outline and a drop shadow.</summary>
internal sealed class TitleFont : IDisposable
{
    private const int LoadedSize = 160;
    private const int OutlineSteps = 12;
    private readonly Font font;
    /// <summary>
    /// True only when the font came from the file; the default font belongs to the library and must
    /// not be unloaded here.
    /// </summary>
    private readonly bool own;

    public TitleFont()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", "Roboto-Black.ttf");
        own = File.Exists(path);
        font = own ? Raylib.LoadFontEx(path, LoadedSize, null, 0) : Raylib.GetFontDefault();
        if (own)
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Draws the text centred on a window position.</summary>
    public void DrawOutlined(string text, Vector2 center, float size, Color ink)
    {
        if (text.Length == 0 || size <= 0)
            return;
        var spacing = size * 0.02f;
        var measured = Raylib.MeasureTextEx(font, text, size, spacing);
        var origin = center - measured / 2;
        // At size 84 the outline is about 5 pixels and the shadow falls about 8 below; under size
        // 34 the 2 pixel minimum applies.
        var outline = Math.Max(2f, size * 0.06f);
        Raylib.DrawTextEx(font, text, origin + new Vector2(0, outline * 1.6f), size, spacing, ink);
        for (var i = 0; i < OutlineSteps; i++)
        {
            // Twelve steps put a copy every 30 degrees around the text.
            var angle = i * MathF.Tau / OutlineSteps;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline;
            Raylib.DrawTextEx(font, text, origin + offset, size, spacing, ink);
        }
        // Drawn last, since it has to cover the ink copies that overlap the letters.
        Raylib.DrawTextEx(font, text, origin, size, spacing, Color.White);
    }

    public void Dispose()
    {
        if (own)
            Raylib.UnloadFont(font);
    }
}
