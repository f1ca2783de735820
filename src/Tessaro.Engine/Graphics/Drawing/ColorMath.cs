namespace Tessaro.Engine.Graphics;

/// <summary>Arithmetic on packed RGBA byte colours.</summary>
public static class ColorMath
{
    /// <summary>The channel-wise product of two packed colours.</summary>
    public static uint Multiply(uint a, uint b)
    {
        if (b == uint.MaxValue)
            return a;
        if (a == uint.MaxValue)
            return b;
        return Channel(a, b, 0) | Channel(a, b, 8) | Channel(a, b, 16) | Channel(a, b, 24);
    }

    private static uint Channel(uint a, uint b, int shift)
    {
        var product = ((a >> shift) & 0xff) * ((b >> shift) & 0xff);
        return ((product + 127) / 255) << shift;
    }
}
