using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>The two faces of the game: Black for titles and numbers, Bold for body text.</summary>
public enum FontFace
{
    Body,
    Title,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How a text looks and fits. Sizes and widths are in the text's own units (interface or world units).</summary>
public sealed record TextStyle
{
    /// <summary>The ink that outlines text and darkens shadows.</summary>
    public static readonly Color Ink = Color.FromHex("#14213d");

    /// <summary>White Black-weight titles with an ink outline and a drop shadow.</summary>
    public static readonly TextStyle Title = new()
    {
        Face = FontFace.Title,
        Size = 64,
        OutlineWidth = 6,
        ShadowOffset = new Vector2(0, -5),
    };

    /// <summary>Bold body text in the panels' brown, without outline.</summary>
    public static readonly TextStyle Body = new()
    {
        Face = FontFace.Body,
        Size = 40,
        Color = Color.FromHex("#6b3f1d"),
    };

    public FontFace Face { get; init; } = FontFace.Body;

    /// <summary>The em size.</summary>
    public float Size { get; init; } = 40;

    public Color Color { get; init; } = Color.White;

    /// <summary>The outline's width outside the letters; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Ink;

    /// <summary>The drop shadow's offset, y up; zero for none.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Color ShadowColor { get; init; } = Ink.WithAlpha(0.85f);

    public TextAlign Align { get; init; } = TextAlign.Center;

    public TextVerticalAlign VerticalAlign { get; init; } = TextVerticalAlign.Middle;

    /// <summary>Breaks lines at the width of the area.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Shrinks the text until it fits its area, but never below <see cref="MinSize"/>.</summary>
    public bool ShrinkToFit { get; init; } = true;

    /// <summary>The smallest size shrinking may reach (the style's size when that is smaller).</summary>
    public float MinSize { get; init; } = 34;

    /// <summary>Line advance as a multiple of the face's natural spacing.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Shows tags such as &lt;b&gt; as written instead of reading them.</summary>
    public bool Literal { get; init; }
}
