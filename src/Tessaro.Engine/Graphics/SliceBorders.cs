namespace Tessaro.Engine.Graphics;

/// <summary>Nine-slice borders of a sprite in its own units: the edges that keep their size when it stretches.</summary>
public readonly record struct SliceBorders(float Left, float Bottom, float Right, float Top)
{
    public static readonly SliceBorders None = default;

    /// <summary>True when any border is set, so the sprite can be drawn sliced.</summary>
    public bool IsSet => Left > 0 || Bottom > 0 || Right > 0 || Top > 0;

    /// <summary>The same borders times a factor.</summary>
    public SliceBorders Scale(float factor) => new(Left * factor, Bottom * factor, Right * factor, Top * factor);
}
