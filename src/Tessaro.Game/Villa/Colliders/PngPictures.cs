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

    /// <summary>
    /// The picture cropped to a square about what it shows, with <paramref name="margin"/> of the square's side left
    /// clear on each side, and scaled back to its own size, so that a small model fills its button like a large one.
    /// A picture with nothing on it comes back as it was.
    /// </summary>
    public static PixelImage FramedToContent(PixelImage picture, float margin)
    {
        if (ContentBounds(picture) is not var (left, top, right, bottom))
            return picture;
        var content = Math.Max(right - left, bottom - top) + 1;
        var side = Math.Max(1, (int)MathF.Ceiling(content / (1f - 2f * margin)));
        var square = Crop(picture, (left + right + 1 - side) / 2, (top + bottom + 1 - side) / 2, side);
        return side == picture.Width ? square : Scaled(square, picture.Width, picture.Height);
    }

    // The smallest box, in pixels and inclusive, that holds every pixel not wholly transparent.
    private static (int Left, int Top, int Right, int Bottom)? ContentBounds(PixelImage picture)
    {
        var (left, top, right, bottom) = (picture.Width, picture.Height, -1, -1);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            if (picture.Rgba[(y * picture.Width + x) * 4 + 3] == 0)
                continue;
            (left, top) = (Math.Min(left, x), Math.Min(top, y));
            (right, bottom) = (Math.Max(right, x), Math.Max(bottom, y));
        }
        return right < 0 ? null : (left, top, right, bottom);
    }

    // A square of the picture from (x, y); what lies outside the picture is transparent.
    private static PixelImage Crop(PixelImage picture, int x, int y, int side)
    {
        var rgba = new byte[side * side * 4];
        for (var row = 0; row < side; row++)
        {
            var line = y + row;
            if (line < 0 || line >= picture.Height)
                continue;
            var start = Math.Max(0, -x);
            var end = Math.Min(side, picture.Width - x);
            if (end > start)
                Array.Copy(
                    picture.Rgba,
                    (line * picture.Width + x + start) * 4,
                    rgba,
                    (row * side + start) * 4,
                    (end - start) * 4
                );
        }
        return new PixelImage(side, side, rgba);
    }

    private static PixelImage Scaled(PixelImage picture, int width, int height)
    {
        var shape = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = new SKBitmap(shape);
        System.Runtime.InteropServices.Marshal.Copy(picture.Rgba, 0, source.GetPixels(), picture.Rgba.Length);
        using var scaled = source.Resize(
            shape with
            {
                Width = width,
                Height = height,
            },
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)
        );
        return new PixelImage(width, height, scaled.Bytes);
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
