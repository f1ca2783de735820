using SkiaSharp;
using Tessaro.Engine.Graphics;

namespace Tessaro.Villa;

/// <summary>Pictures read back from the screen or a camera, turned into textures or out of PNG files.</summary>
public static class PngPictures
{
    public static PixelImage Decode(byte[] png)
    {
        using var decoded = SKBitmap.Decode(png) ?? throw new InvalidDataException("Not a PNG picture");
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var straight = new SKBitmap(info);
        decoded.CopyTo(straight, SKColorType.Rgba8888);
        return new PixelImage(info.Width, info.Height, straight.Bytes);
    }

    /// <summary>Adds the picture to the sprite library under <paramref name="key"/>, pivot at its lower left corner.</summary>
    public static Sprite Register(SpriteLibrary library, string key, PixelImage picture)
    {
        var texture = ToTexture(picture, key);
        var sprite = new Sprite(
            key,
            texture,
            new Rect(0, 0, 1, 1),
            new System.Numerics.Vector2(picture.Width, picture.Height),
            System.Numerics.Vector2.Zero
        );
        library.AddPicture(sprite);
        return sprite;
    }

    // How far a pixel may stray from the backdrop, per channel, and still count as backdrop.
    private const int BackdropTolerance = 2;

    /// <summary>
    /// The picture with every pixel of the camera's flat backdrop made transparent, so that a model drawn on it
    /// stands free on whatever button shows it.
    /// </summary>
    public static PixelImage WithoutBackdrop(PixelImage picture, Color backdrop)
    {
        var key = new[] { Channel(backdrop.R), Channel(backdrop.G), Channel(backdrop.B) };
        var rgba = picture.Rgba;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            if (IsNear(rgba, i, key))
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = 0;
        }
        return picture;
    }

    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private static bool IsNear(byte[] rgba, int at, int[] key)
    {
        for (var c = 0; c < key.Length; c++)
        {
            if (Math.Abs(rgba[at + c] - key[c]) > BackdropTolerance)
                return false;
        }
        return true;
    }

    /// <summary>A texture of the picture, its colours premultiplied as textures hold them.</summary>
    public static Texture ToTexture(PixelImage picture, string name)
    {
        var texture = new Texture(picture.Width, picture.Height, name);
        var premultiplied = (byte[])picture.Rgba.Clone();
        for (var i = 0; i < premultiplied.Length; i += 4)
        {
            var a = premultiplied[i + 3];
            for (var c = 0; c < 3; c++)
                premultiplied[i + c] = (byte)(premultiplied[i + c] * a / 255);
        }
        lock (texture.Gate)
            texture.Write(0, 0, picture.Width, picture.Height, premultiplied, picture.Width * 4);
        return texture;
    }
}
