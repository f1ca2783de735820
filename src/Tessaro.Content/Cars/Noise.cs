using System.Numerics;

namespace Tessaro.Content.Cars;

/// <summary>Smooth value noise in space, for rust blotches and dents; the same point always gives the same value.</summary>
public static class Noise
{
    public static float At(Vector3 p)
    {
        var i = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), MathF.Floor(p.Z));
        var f = p - i;
        var u = f * f * (new Vector3(3f) - 2f * f);
        float Corner(float dx, float dy, float dz) => Hash(i + new Vector3(dx, dy, dz));
        var x00 = Lerp(Corner(0, 0, 0), Corner(1, 0, 0), u.X);
        var x10 = Lerp(Corner(0, 1, 0), Corner(1, 1, 0), u.X);
        var x01 = Lerp(Corner(0, 0, 1), Corner(1, 0, 1), u.X);
        var x11 = Lerp(Corner(0, 1, 1), Corner(1, 1, 1), u.X);
        return Lerp(Lerp(x00, x10, u.Y), Lerp(x01, x11, u.Y), u.Z);
    }

    /// <summary>Three octaves, 0 to 1.</summary>
    public static float Fractal(Vector3 p) => (At(p) * 0.57f + At(p * 2.1f) * 0.29f + At(p * 4.3f) * 0.14f);

    private static float Hash(Vector3 p)
    {
        var h = MathF.Sin(Vector3.Dot(p, new Vector3(127.1f, 311.7f, 74.7f))) * 43758.5453f;
        return h - MathF.Floor(h);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
