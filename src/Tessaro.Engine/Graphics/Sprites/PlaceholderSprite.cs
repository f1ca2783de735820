/*
 * Paints a small texture in code, needing no art file, and wraps the whole of it in a sprite
 * flagged as a placeholder under the caller's key.
 */
using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>Builds the magenta and black chequer that stands in for a sprite that is missing.</summary>
public static class PlaceholderSprite
{
    private const int Pixels = 16;
    private const int Square = 4;
    private const float Units = 128f;

    public static Sprite Create(string key)
    {
        var texture = new Texture(Pixels, Pixels, "placeholder");
        lock (texture.Gate)
        {
            for (var y = 0; y < Pixels; y++)
            {
                // Rows are packed at four bytes a pixel: x 5, y 0 starts at byte 20, and its
                // squares sum to 1 + 0, odd, so it is dark.
                for (var x = 0; x < Pixels; x++)
                    Paint(texture.Pixels, (y * Pixels + x) * 4, (x / Square + y / Square) % 2 == 0);
            }
            texture.MarkDirty(0, Pixels);
        }
        return new Sprite(key, texture, Rect.Unit, new Vector2(Units)) { IsPlaceholder = true };
    }

    private static void Paint(byte[] pixels, int at, bool magenta)
    {
        pixels[at] = magenta ? (byte)255 : (byte)20;
        pixels[at + 1] = 20;
        pixels[at + 2] = magenta ? (byte)255 : (byte)20;
        pixels[at + 3] = 255;
    }
}
