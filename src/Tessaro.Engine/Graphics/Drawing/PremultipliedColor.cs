namespace Tessaro.Engine.Graphics;

/// <summary>Packs straight colours into the premultiplied RGBA bytes that vertices carry.</summary>
public static class PremultipliedColor
{
    /// <summary>The colour with its channels multiplied by alpha, packed R first.</summary>
    public static uint Pack(Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return Byte(color.R * a) | (Byte(color.G * a) << 8) | (Byte(color.B * a) << 16) | (Byte(a) << 24);
    }

    /// <summary>A colour that adds its light over what is below (alpha 0, colour kept).</summary>
    public static uint PackAdditive(Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return Byte(color.R * a) | (Byte(color.G * a) << 8) | (Byte(color.B * a) << 16);
    }

    private static uint Byte(float value) => (uint)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
