namespace Tessaro.Foundation;

/// <summary>A sprite as a texture of its own, and quarter turns of textures and of pixel grids stored row by row from the bottom.</summary>
public static partial class SpriteExtensions
{
    /// <summary>
    /// A new grid <paramref name="height"/> wide and <paramref name="width"/> high: a quarter turn clockwise, or
    /// counter-clockwise when <paramref name="clockwise"/> is false. The source is left as it was.
    /// </summary>
    public static T[] Rotate<T>(T[] pixels, int width, int height, bool clockwise = true)
    {
        var n = pixels.Length;
        var turned = new T[n];
        for (var j = 0; j < height; j++)
        for (var i = 0; i < width; i++)
            turned[(i + 1) * height - j - 1] = clockwise ? pixels[n - 1 - (j * width + i)] : pixels[j * width + i];
        return turned;
    }
}
