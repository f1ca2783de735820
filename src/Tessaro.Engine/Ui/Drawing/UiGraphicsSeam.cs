using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>
/// The one place where the interface asks the graphics side about sprites and fonts: sprite sizes and borders come
/// from the world's sprite library (a service the host registers), text metrics from the interface typeface.
/// </summary>
internal static class UiGraphicsSeam
{
    private const float LineShare = 1.17f;

    /// <summary>The world's sprite library, or null where no host registered one (headless tests).</summary>
    public static SpriteLibrary? Library(World world) =>
        world.Services.TryGet<SpriteLibrary>(out var library) ? library : null;

    /// <summary>
    /// Starts rasterising a sprite an image was just given on a worker thread, so that a screen being built gets its
    /// pictures while the rest of it is built and its first frame waits for little. Repeatable worlds (tests and
    /// seeded tools) keep drawing on demand.
    /// </summary>
    public static void RasterizeAhead(string? key)
    {
        if (key is null || World.CurrentOrNull is not { Options.Repeatable: false } world)
            return;
        Library(world)?.Prepare(key);
    }

    /// <summary>The sprite of a key, or null without a key or a library.</summary>
    public static Sprite? SpriteOf(World world, string? key) =>
        key is null || Library(world) is not { } library ? null : library.Get(key);

    /// <summary>The sprite's natural size in reference units, or null when it is not known.</summary>
    public static Vector2? SpriteSize(World world, string? key) => SpriteOf(world, key)?.Size;

    /// <summary>The sprite's nine-slice borders in its own units (none when it is not sliced).</summary>
    public static SliceBorders SpriteBorder(World world, string? key) => SpriteOf(world, key)?.Borders ?? default;

    /// <summary>The advance of <paramref name="text"/> in reference units at <paramref name="size"/>.</summary>
    public static float MeasureWidth(ReadOnlySpan<char> text, TextWeight weight, float size)
    {
        var width = 0f;
        foreach (var c in text)
            width += UiFonts.Advance(c, weight);
        return width * size / UiFonts.ReferenceSize;
    }

    /// <summary>The distance between baselines of two lines.</summary>
    public static float LineHeight(TextWeight weight, float size) => size * LineShare;

    /// <summary>The height above the baseline that capitals and accents reach.</summary>
    public static float Ascent(TextWeight weight, float size) =>
        UiFonts.Metrics(weight).Ascent * size / UiFonts.ReferenceSize;
}
