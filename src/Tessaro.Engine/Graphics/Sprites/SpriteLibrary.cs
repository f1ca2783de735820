using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// Sprites by key ("board/chips/red", "ui/ribbon:blue" for a colour variant). A sprite's size and borders are known at
/// once; its pixels are rasterised into atlas pages when it is first drawn, or ahead on worker threads with
/// <see cref="Prepare"/>. A missing key is reported by name to the world's errors and answers a visible placeholder.
/// The library holds content only, so one can serve several worlds.
/// </summary>
public sealed class SpriteLibrary : ISpriteRasterizer
{
    private readonly IArtSource source;
    private readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Dictionary<string, Dictionary<string, string>>> palettes = new();
    private readonly ConcurrentDictionary<Sprite, byte> claimed = new();
    private readonly ConditionalWeakTable<World, HashSet<string>> reported = [];
    private readonly SpriteWorkers workers;

    public SpriteLibrary(IArtSource source, float pixelsPerUnit = 1f)
    {
        this.source = source;
        PixelsPerUnit = pixelsPerUnit;
        Atlas = new Atlas("sprites");
        workers = new SpriteWorkers(this);
        Placeholder = PlaceholderSprite.Create("missing");
    }

    /// <summary>Pixels rasterised for one unit of a drawing.</summary>
    public float PixelsPerUnit { get; }

    public Atlas Atlas { get; }

    /// <summary>What a missing key answers: a magenta chequer, so it shows on screen.</summary>
    public Sprite Placeholder { get; }

    /// <summary>Raised (on any thread) when a drawing fails to rasterise.</summary>
    public event Action<string, Exception>? RasterFailed;

    /// <summary>Every key known: each drawing and each colour variant of it.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            var keys = new List<string>();
            foreach (var drawing in source.Drawings)
            {
                keys.Add(drawing);
                foreach (var variant in Variants(drawing).Keys)
                    keys.Add(drawing + ArtFiles.VariantSeparator + variant);
            }
            return keys;
        }
    }

    /// <summary>True when the key names a drawing, or a variant its palette defines.</summary>
    public bool Has(string key)
    {
        var (drawing, variant) = Split(key);
        if (!source.Drawings.Contains(drawing))
            return false;
        return variant is null || Variants(drawing).ContainsKey(variant);
    }

    /// <summary>The sprite of a key; a missing key is reported and answers <see cref="Placeholder"/>.</summary>
    public Sprite Get(string key)
    {
        if (sprites.TryGetValue(key, out var known))
            return known;
        if (!Has(key))
            return Missing(key);
        return sprites.GetOrAdd(key, Describe);
    }

    /// <summary>The sprite of a key, or null when there is none (nothing reported).</summary>
    public Sprite? Find(string key) => Has(key) ? Get(key) : null;

    /// <summary>Rasterises these sprites on worker threads so that their first drawing does not wait.</summary>
    public void Prepare(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            if (Has(key))
                workers.Enqueue(Get(key));
        }
    }

    /// <summary>Waits until every prepared sprite is rasterised (tools and tests).</summary>
    public void WaitForPrepared() => workers.WaitIdle();

    void ISpriteRasterizer.Rasterize(Sprite sprite) => RasterizeNow(sprite);

    /// <summary>Rasterises a sprite unless it is done or another thread is at it.</summary>
    internal void RasterizeNow(Sprite sprite)
    {
        if (sprite.IsReady || !claimed.TryAdd(sprite, 0))
            return;
        try
        {
            var image = SvgRasterizer.Rasterize(Text(sprite.Key), sprite.Size, PixelsPerUnit);
            var (texture, uv) = Atlas.Add(image);
            sprite.SetPixels(texture, uv);
        }
        catch (Exception e)
        {
            sprite.SetPixels(Placeholder.Texture!, Placeholder.Uv);
            RasterFailed?.Invoke(sprite.Key, e);
            World.CurrentOrNull?.Errors.Report($"Sprite \"{sprite.Key}\" could not be drawn", e);
        }
    }

    private Sprite Describe(string key)
    {
        var (drawing, _) = Split(key);
        var svg = source.ReadDrawing(drawing) ?? "";
        var slice = source.ReadSide(drawing, ArtFiles.SliceSuffix);
        var borders = slice is null ? SliceBorders.None : ArtSideFiles.ReadSlice(slice);
        return new Sprite(key, SvgInfo.ReadSize(svg), borders: borders) { Source = this };
    }

    private string Text(string key)
    {
        var (drawing, variant) = Split(key);
        var svg = source.ReadDrawing(drawing) ?? throw new FileNotFoundException($"No drawing \"{drawing}\"");
        var variants = Variants(drawing);
        if (variants.TryGetValue(variant ?? ArtSideFiles.DefaultVariant, out var colors))
            svg = ArtSideFiles.ApplyPalette(svg, colors);
        return svg;
    }

    private Dictionary<string, Dictionary<string, string>> Variants(string drawing) =>
        palettes.GetOrAdd(
            drawing,
            static (name, art) =>
            {
                var json = art.ReadSide(name, ArtFiles.PaletteSuffix);
                return json is null ? [] : ArtSideFiles.ReadPalette(json);
            },
            source
        );

    private Sprite Missing(string key)
    {
        var world = World.CurrentOrNull;
        if (world is null)
            return Placeholder;
        var seen = reported.GetOrCreateValue(world);
        bool first;
        lock (seen)
            first = seen.Add(key);
        if (first)
            world.Errors.Report($"Missing sprite \"{key}\"");
        return Placeholder;
    }

    private static (string Drawing, string? Variant) Split(string key)
    {
        var at = key.IndexOf(ArtFiles.VariantSeparator);
        return at < 0 ? (key, null) : (key[..at], key[(at + 1)..]);
    }
}
