using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Tweens;

/// <summary>Something with a tint that tweens and clips can animate: a sprite, a text, an image.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}

/// <summary>Something with an opacity that tweens and clips can animate: a group, a canvas, a renderer.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
