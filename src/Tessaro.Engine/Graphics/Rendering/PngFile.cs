using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessaro.Engine.Graphics;

/// <summary>Writes read-back pixels as PNG, for screenshots.</summary>
public static class PngFile
{
    /// <summary>The image encoded as PNG.</summary>
    public static byte[] Encode(PixelImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), Math.Min(image.Rgba.Length, info.BytesSize));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Saves the image as a PNG file, replacing the file only once it is fully written.</summary>
    public static void Save(PixelImage image, string path)
    {
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, Encode(image));
        File.Move(temporary, path, overwrite: true);
    }
}
