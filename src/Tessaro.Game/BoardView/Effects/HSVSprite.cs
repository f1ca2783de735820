using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>Tints its sprite once by a hue turn, a saturation and a value factor, then removes itself.</summary>
public sealed class HSVSprite : Component
{
    public float hue;
    public float saturation = 1;
    public float value = 1;

    protected override void OnCreate()
    {
        if (Owner.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Color = Shift(renderer.Color);
        Destroy();
    }

    // Sprites have no material of their own here, so the shift is applied to the tint instead of a shader.
    private Color Shift(Color color)
    {
        var max = Math.Max(color.R, Math.Max(color.G, color.B));
        var min = Math.Min(color.R, Math.Min(color.G, color.B));
        var delta = max - min;
        var h =
            delta == 0 ? 0
            : max == color.R ? (color.G - color.B) / delta % 6
            : max == color.G ? (color.B - color.R) / delta + 2
            : (color.R - color.G) / delta + 4;
        h = ((h / 6 + hue) % 1 + 1) % 1;
        var s = Math.Clamp((max == 0 ? 0 : delta / max) * saturation, 0, 1);
        var v = Math.Clamp(max * value, 0, 1);
        return FromHsv(h, s, v, color.A);
    }

    private static Color FromHsv(float h, float s, float v, float a)
    {
        var sector = h * 6;
        var c = v * s;
        var x = c * (1 - Math.Abs(sector % 2 - 1));
        var m = v - c;
        var (r, g, b) = (int)sector switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, a);
    }
}
