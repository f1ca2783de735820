using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>Text in the world (scores over the board, labels): rich, outlined, fitted to a rectangle around a pivot.</summary>
public sealed class TextRenderer : Renderer
{
    private readonly TextBlock block = new();

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = TextStyle.Title;

    /// <summary>The area the text fits in, in local units.</summary>
    public Vector2 Size { get; set; } = new(400, 100);

    /// <summary>The point of the area at the object's position, 0 to 1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Multiplied with every colour of the text (fades).</summary>
    public Color Tint { get; set; } = Color.White;

    public override void Draw(DrawContext context)
    {
        context.SetTransform(Owner.WorldMatrix);
        var min = -Pivot * Size;
        block.Draw(context, Text, Style, new Rect(min.X, min.Y, Size.X, Size.Y), Tint);
    }

    protected internal override void OnDestroyed() => block.Release();
}
