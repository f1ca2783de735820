using System.Buffers.Binary;
using Tessaro.Engine.Graphics;

namespace Tessaro.Foundation;

public static partial class SpriteExtensions
{
    public const string MissingSpriteMessage = "Thiếu ảnh kiếm tra lại item";
    const int MissingSide = 100;

    /// <summary>
    /// The sprite's pixels as a texture: its own texture when the sprite spans the texture's width, else a copy of its
    /// rectangle. A missing sprite is reported and answers a blank 100 x 100 texture.
    /// </summary>
    public static Texture ToTexture2D(this Sprite? sprite)
    {
        if (sprite is null || !sprite.TryGetPixels(out var texture, out var uv))
        {
            QvLogger.LogError(MissingSpriteMessage);
            return new Texture(MissingSide, MissingSide, "missing");
        }
        var (x, y) = ((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));
        var (width, height) = ((int)(uv.Width * texture.Width), (int)(uv.Height * texture.Height));
        if (width == texture.Width)
            return texture;
        var copy = new Texture(Math.Max(1, width), Math.Max(1, height), sprite.Key);
        lock (texture.Gate)
            lock (copy.Gate)
                copy.Write(
                    0,
                    0,
                    copy.Width,
                    copy.Height,
                    texture.Pixels.AsSpan((y * texture.Width + x) * 4),
                    texture.Width * 4
                );
        return copy;
    }

    /// <summary>A new texture a quarter turn from <paramref name="originalTexture"/>, clockwise unless told otherwise.</summary>
    public static Texture Rotate(this Texture originalTexture, bool clockwise = true)
    {
        var (width, height) = (originalTexture.Width, originalTexture.Height);
        uint[] turned;
        lock (originalTexture.Gate)
            turned = Rotate(ColoursFromBottom(originalTexture), width, height, clockwise);
        var result = new Texture(height, width, originalTexture.Name);
        lock (result.Gate)
            WriteFromBottom(result, turned);
        return result;
    }

    // Textures keep their rows from the top; the quarter turn is defined on rows from the bottom.
    static uint[] ColoursFromBottom(Texture texture)
    {
        var colours = new uint[texture.Width * texture.Height];
        for (var row = 0; row < texture.Height; row++)
        for (var column = 0; column < texture.Width; column++)
        {
            var at = ((texture.Height - 1 - row) * texture.Width + column) * 4;
            colours[row * texture.Width + column] = BinaryPrimitives.ReadUInt32LittleEndian(texture.Pixels.AsSpan(at));
        }
        return colours;
    }

    static void WriteFromBottom(Texture texture, uint[] colours)
    {
        var rows = new byte[colours.Length * 4];
        for (var row = 0; row < texture.Height; row++)
        for (var column = 0; column < texture.Width; column++)
        {
            var at = ((texture.Height - 1 - row) * texture.Width + column) * 4;
            BinaryPrimitives.WriteUInt32LittleEndian(rows.AsSpan(at), colours[row * texture.Width + column]);
        }
        texture.Write(0, 0, texture.Width, texture.Height, rows, texture.Width * 4);
    }
}
