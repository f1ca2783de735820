using Raylib_cs;
using Tessaro.Desktop.Interim;

namespace Tessaro.Tools.Bench;

/// <summary>Sprites of the shipped art, rasterised for the bench.</summary>
public static class BenchTextures
{
    public static readonly string[] Chips = ["red", "green", "blue", "yellow", "purple", "orange"];

    private static string ArtRoot => Path.Combine(AppContext.BaseDirectory, "assets", "art");

    /// <summary>An SVG of the shipped art as a texture; a plain square when the file is missing.</summary>
    public static Texture2D Load(string key, int width, int height)
    {
        var path = Path.Combine(ArtRoot, key + ".svg");
        var png = File.Exists(path) ? SvgRaster.ToPng(File.ReadAllText(path), width, height) : null;
        var image = png is null
            ? Raylib.GenImageColor(width, height, Color.Magenta)
            : Raylib.LoadImageFromMemory(".png", png);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>Every chip side by side in one texture, <paramref name="cell"/> pixels each.</summary>
    public static Texture2D ChipAtlas(int cell)
    {
        var atlas = Raylib.GenImageColor(cell * Chips.Length, cell, Color.Blank);
        for (var i = 0; i < Chips.Length; i++)
        {
            var path = Path.Combine(ArtRoot, "board", "chips", Chips[i] + ".svg");
            var png = File.Exists(path) ? SvgRaster.ToPng(File.ReadAllText(path), cell, cell) : null;
            var chip = png is null
                ? Raylib.GenImageColor(cell, cell, Color.Magenta)
                : Raylib.LoadImageFromMemory(".png", png);
            Raylib.ImageDraw(
                ref atlas,
                chip,
                new Rectangle(0, 0, cell, cell),
                new Rectangle(i * cell, 0, cell, cell),
                Color.White
            );
            Raylib.UnloadImage(chip);
        }
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return texture;
    }
}
