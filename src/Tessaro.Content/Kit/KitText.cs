using System.Numerics;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Kit;

/// <summary>The kit's text styles: titles and numbers in white Black with an ink outline and shadow, body in Bold.</summary>
public static class KitText
{
    /// <summary>The smallest size anything is written at.</summary>
    public const float Smallest = Label.SmallestBodySize;

    public const float TitleSize = 72f;
    public const float ButtonSize = 60f;
    public const float NumberSize = 48f;
    public const float BodySize = 46f;

    /// <summary>A title or number: white Black letters, an ink outline and a drop shadow.</summary>
    public static Label Title(Label label, float size = TitleSize)
    {
        label.Weight = TextWeight.Black;
        label.FontSize = size;
        label.MinFontSize = MathF.Min(size, Smallest);
        label.Color = Palette.White;
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = MathF.Max(3f, size * 0.08f);
        label.ShadowColor = Palette.Ink.WithAlpha(0.55f);
        label.ShadowOffset = new Vector2(0, -MathF.Max(3f, size * 0.07f));
        label.Wrap = false;
        return label;
    }

    /// <summary>Body text on paper: Bold, brown, wrapped.</summary>
    public static Label Body(Label label, float size = BodySize)
    {
        label.Weight = TextWeight.Bold;
        label.FontSize = size;
        label.MinFontSize = Smallest;
        label.Color = Palette.BodyText;
        label.Wrap = true;
        return label;
    }
}
