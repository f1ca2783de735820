using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// A text kept ready to draw: laid out to fit its area and rasterised into a texture of its own, redone only when the
/// text, style, area or pixel density changes. Interface text and world text both draw through one.
/// </summary>
public sealed class TextBlock
{
    // Densities are rounded to steps of this ratio, so that a text being scaled by an animation is not redrawn each frame.
    private const float DensityStep = 1.25f;

    private string? text;
    private TextStyle? style;
    private Vector2 area;
    private float density;
    private Texture? texture;
    private Rect bounds;

    /// <summary>The layout of the last drawing, for measurement.</summary>
    public TextLayout? Layout { get; private set; }

    /// <summary>Draws a text in a local rectangle (y up) of the context's current transform.</summary>
    public void Draw(DrawContext context, string content, TextStyle textStyle, Rect local, Color tint)
    {
        if (string.IsNullOrEmpty(content) || local.Width < 0 || tint.A <= 0)
            return;
        var pixels = Density(context, local);
        Refresh(content, textStyle, local.Size, pixels);
        if (texture is null)
            return;
        // Bounds count down from the area's top-left; the quad's corners count up from its bottom-left.
        var min = new Vector2(local.X + bounds.X, local.YMax - bounds.YMax);
        var max = new Vector2(local.X + bounds.XMax, local.YMax - bounds.Y);
        context.AddRect(texture, min, max, Rect.Unit, PremultipliedColor.Pack(tint));
    }

    /// <summary>Frees the texture; the block draws again from scratch when next asked.</summary>
    public void Release()
    {
        texture?.Release();
        texture = null;
        text = null;
    }

    private void Refresh(string content, TextStyle textStyle, Vector2 size, float pixels)
    {
        if (
            texture is not null
            && string.Equals(content, text, StringComparison.Ordinal)
            && Equals(textStyle, style)
            && size == area
            && pixels == density
        )
            return;
        (text, style, area, density) = (content, textStyle, size, pixels);
        var layout = TextLayout.Fit(RichText.Parse(content, textStyle.Literal), textStyle, size.X, size.Y);
        var image = TextRaster.Draw(layout, textStyle, size.Y, pixels);
        texture?.Release();
        texture = new Texture(image.Image.Width, image.Image.Height, "text");
        lock (texture.Gate)
            texture.Write(0, 0, image.Image.Width, image.Image.Height, image.Image.Pixels, image.Image.Width * 4);
        bounds = image.Bounds;
        Layout = layout;
    }

    private static float Density(DrawContext context, Rect local)
    {
        var origin = context.ToPixels(new Vector3(local.X, local.Y, 0));
        var across = context.ToPixels(new Vector3(local.X + 1, local.Y, 0));
        var up = context.ToPixels(new Vector3(local.X, local.Y + 1, 0));
        var measured = Math.Max(Vector2.Distance(origin, across), Vector2.Distance(origin, up));
        if (measured <= 0 || !float.IsFinite(measured))
            return 1f;
        var steps = MathF.Ceiling(MathF.Log(measured) / MathF.Log(DensityStep));
        return Math.Clamp(MathF.Pow(DensityStep, steps), 1f / 64f, 8f);
    }
}
