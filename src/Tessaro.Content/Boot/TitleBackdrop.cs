using Tessaro.Engine.Assets;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Boot;

/// <summary>The full-screen picture behind the title screen, over a plain colour while the picture loads.</summary>
public sealed class TitleBackdrop : Component
{
    public AssetRef Sprite { get; init; }

    public Color Colour { get; init; } = TitleScene.BackdropColour;
}

/// <summary>A line of large title text on the reference canvas.</summary>
public sealed class TitleLabel : Component
{
    public AssetRef Text { get; init; }

    /// <summary>The middle of the text on the 1080 x 1920 reference canvas, y up.</summary>
    public System.Numerics.Vector2 Center { get; init; }

    /// <summary>The height of the letters in reference units.</summary>
    public float Size { get; init; } = 96;
}
