using System.Numerics;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// A picture to draw: a rectangle of a texture, its size in units, its pivot and its nine-slice borders. A library
/// sprite knows its size at once and gets its pixels when it is first drawn or rasterised ahead.
/// </summary>
public sealed class Sprite
{
    private volatile SpritePixels? pixels;

    public Sprite(string key, Vector2 size, Vector2? pivot = null, SliceBorders borders = default)
    {
        Key = key;
        Size = size;
        SourceSize = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Borders = borders;
    }

    /// <summary>A sprite over a whole texture or part of it, ready to draw.</summary>
    public Sprite(
        string key,
        Texture texture,
        Rect uv,
        Vector2 size,
        Vector2? pivot = null,
        SliceBorders borders = default
    )
        : this(key, size, pivot, borders) => pixels = new SpritePixels(texture, uv);

    /// <summary>The key it was asked for, such as "board/chips/red" or "ui/ribbon:blue".</summary>
    public string Key { get; }

    /// <summary>Width and height in units (the drawing's own units).</summary>
    public Vector2 Size { get; }

    /// <summary>The point the sprite turns about, 0 to 1 from the bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in units.</summary>
    public SliceBorders Borders { get; }

    /// <summary>True when this stands in for a key the library could not find.</summary>
    public bool IsPlaceholder { get; init; }

    /// <summary>True once the sprite has pixels on a texture.</summary>
    public bool IsReady => pixels is not null;

    /// <summary>The texture, or null until ready.</summary>
    public Texture? Texture => pixels?.Texture;

    /// <summary>Texture coordinates, 0 to 1, v from the top of the texture.</summary>
    public Rect Uv => pixels?.Uv ?? default;

    /// <summary>The drawing's own size, which sets the pixels rasterised; <see cref="Size"/> may be scaled from it.</summary>
    internal Vector2 SourceSize { get; init; }

    /// <summary>Who can rasterise it when it is needed.</summary>
    internal ISpriteRasterizer? Source { get; init; }

    /// <summary>
    /// Pixels for drawing now: rasterises on demand when nothing did so ahead, and waits for a thread already at it.
    /// False when the pixels were dropped meanwhile (the density changed); the answer is then a clear texture, so
    /// drawing it anyway shows nothing rather than a white box.
    /// </summary>
    public bool TryGetPixels(out Texture texture, out Rect uv)
    {
        var current = pixels;
        if (current is null && Source is not null)
        {
            Source.Rasterize(this);
            current = pixels;
        }
        texture = current?.Texture ?? Texture.Transparent;
        uv = current?.Uv ?? Rect.Unit;
        return current is not null;
    }

    internal void SetPixels(Texture texture, Rect uv) => pixels = new SpritePixels(texture, uv);

    internal void ClearPixels() => pixels = null;

    public override string ToString() => Key;

    private sealed record SpritePixels(Texture Texture, Rect Uv);
}

/// <summary>Something that can put a sprite's pixels on a texture.</summary>
internal interface ISpriteRasterizer
{
    void Rasterize(Sprite sprite);
}
