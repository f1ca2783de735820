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
    private readonly ConcurrentDictionary<string, Sprite> pictures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Dictionary<string, Dictionary<string, string>>> palettes = new();
    private readonly ConcurrentDictionary<Sprite, byte> claimed = new();
    private readonly ConditionalWeakTable<World, HashSet<string>> reported = [];
    private readonly ConcurrentDictionary<string, Exception> broken = new(StringComparer.Ordinal);
    private readonly SpriteWorkers workers;
    private readonly List<(string Prefix, float Scale)> unitScales = [];

    public SpriteLibrary(IArtSource source, float pixelsPerUnit = 1f)
    {
        this.source = source;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 1f;
        Atlas = new Atlas("sprites");
        workers = new SpriteWorkers(this);
        Placeholder = PlaceholderSprite.Create("missing");
    }

    /// <summary>Pixels rasterised for one unit of a drawing.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The pages sprites are rasterised into now.</summary>
    public Atlas Atlas { get; private set; }

    /// <summary>
    /// Rasterises every sprite again at another density (after the window changed size), starting from an empty
    /// atlas; sprites redraw on their next use. The old pages are released.
    /// </summary>
    public void SetPixelsPerUnit(float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0 || pixelsPerUnit == PixelsPerUnit)
            return;
        var old = Atlas;
        PixelsPerUnit = pixelsPerUnit;
        Atlas = new Atlas("sprites");
        foreach (var sprite in sprites.Values)
            sprite.ClearPixels();
        claimed.Clear();
        old.Release();
    }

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

    /// <summary>
    /// Adds a picture made while the game runs (a camera's still, say) under its key; it keeps its own texture,
    /// whatever the density of the drawings.
    /// </summary>
    public void AddPicture(Sprite picture) => pictures[picture.Key] = picture;

    /// <summary>True when the key names a drawing, a variant its palette defines, or a picture added at run time.</summary>
    public bool Has(string key)
    {
        if (pictures.ContainsKey(key))
            return true;
        var (drawing, variant) = Split(key);
        if (!source.Drawings.Contains(drawing))
            return false;
        return variant is null || Variants(drawing).ContainsKey(variant);
    }

    /// <summary>
    /// Gives the sprites whose keys start with <paramref name="prefix"/> sizes in world units: each drawing unit
    /// counts <paramref name="worldUnitsPerDrawingUnit"/> (a board cell of 128 drawing units at 0.7 world units is
    /// 0.7 / 128). Pixels are still rasterised from the drawing's own size. Set before sprites are asked for.
    /// </summary>
    public void SetUnitScale(string prefix, float worldUnitsPerDrawingUnit)
    {
        lock (unitScales)
        {
            unitScales.RemoveAll(entry => entry.Prefix == prefix);
            unitScales.Add((prefix, worldUnitsPerDrawingUnit));
            // The longest prefix wins, so "board/" and "board/big/" can differ.
            unitScales.Sort(static (a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
        }
    }

    /// <summary>The sprite of a key; a missing key is reported and answers <see cref="Placeholder"/>.</summary>
    public Sprite Get(string key)
    {
        if (pictures.TryGetValue(key, out var picture))
            return picture;
        if (sprites.TryGetValue(key, out var known))
        {
            // A lookup, not IsEmpty: an empty concurrent dictionary answers IsEmpty by taking every one of its locks.
            if (broken.TryGetValue(key, out var failure))
                ReportOnce(World.CurrentOrNull, $"Sprite \"{key}\" could not be drawn", failure);
            return known;
        }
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

    /// <summary>
    /// Pays the rasteriser's first-use cost (a few hundred milliseconds of loading) on a worker thread, so that the
    /// first sprite drawn does not stall a frame.
    /// </summary>
    public Task WarmUp() => Task.Run(static () => SvgRasterizer.Rasterize(WarmUpDrawing, new Vector2(4), 1f));

    private const string WarmUpDrawing =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><defs><linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"#fff\"/></linearGradient></defs><rect width=\"4\" height=\"4\" fill=\"url(#g)\"/></svg>";

    /// <summary>Waits until every prepared sprite is rasterised (tools and tests).</summary>
    public void WaitForPrepared() => workers.WaitIdle();

    // A picture that a worker is rasterising ahead is waited for, so that a prepared sprite never shows a frame late.
    void ISpriteRasterizer.Rasterize(Sprite sprite)
    {
        RasterizeNow(sprite);
        AwaitRasterizing(sprite);
    }

    /// <summary>Waits while another thread is still rasterising the sprite (one prepared ahead, say).</summary>
    internal void AwaitRasterizing(Sprite sprite)
    {
        if (!sprite.IsReady && claimed.ContainsKey(sprite))
            SpinWait.SpinUntil(() => sprite.IsReady || !claimed.ContainsKey(sprite));
    }

    /// <summary>Rasterises a sprite unless it is done or another thread is at it.</summary>
    internal void RasterizeNow(Sprite sprite)
    {
        if (sprite.IsReady || !claimed.TryAdd(sprite, 0))
            return;
        try
        {
            var atlas = Atlas;
            var image = SvgRasterizer.Rasterize(Text(sprite.Key), sprite.SourceSize, PixelsPerUnit);
            var (texture, uv) = atlas.Add(image);
            // The density changed while this ran: leave the sprite to be drawn again at the new one.
            if (atlas != Atlas)
                return;
            sprite.SetPixels(texture, uv);
        }
        catch (Exception e)
        {
            // A worker has no world to report to: the failure is kept and reported when the sprite is next asked for.
            broken[sprite.Key] = e;
            sprite.SetPixels(Placeholder.Texture!, Placeholder.Uv);
            RasterFailed?.Invoke(sprite.Key, e);
            ReportOnce(World.CurrentOrNull, $"Sprite \"{sprite.Key}\" could not be drawn", e);
        }
    }

    private Sprite Describe(string key)
    {
        var (drawing, _) = Split(key);
        var svg = source.ReadDrawing(drawing) ?? "";
        var borders = ReadSide(drawing, ArtFiles.SliceSuffix, ArtSideFiles.ReadSlice, SliceBorders.None);
        var size = SvgInfo.ReadSize(svg);
        var scale = UnitScale(key);
        return new Sprite(key, size * scale, borders: borders.Scale(scale)) { Source = this, SourceSize = size };
    }

    private float UnitScale(string key)
    {
        lock (unitScales)
        {
            foreach (var (prefix, scale) in unitScales)
            {
                if (key.StartsWith(prefix, StringComparison.Ordinal))
                    return scale;
            }
        }
        return 1f;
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
        palettes.GetOrAdd(drawing, name => ReadSide(name, ArtFiles.PaletteSuffix, ArtSideFiles.ReadPalette, []));

    /// <summary>Reads a file beside a drawing; a damaged one is reported and read as absent.</summary>
    private T ReadSide<T>(string drawing, string suffix, Func<string, T> parse, T absent)
    {
        var text = source.ReadSide(drawing, suffix);
        if (text is null)
            return absent;
        try
        {
            return parse(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            broken[drawing + suffix] = e;
            ReportOnce(World.CurrentOrNull, $"Sprite file \"{drawing}{suffix}\" could not be read", e);
            return absent;
        }
    }

    /// <summary>The keys whose drawings failed to rasterise, with why (for the content check).</summary>
    public IReadOnlyDictionary<string, Exception> Broken => broken;

    private Sprite Missing(string key)
    {
        ReportOnce(World.CurrentOrNull, $"Missing sprite \"{key}\"", null);
        return Placeholder;
    }

    private void ReportOnce(World? world, string tag, Exception? exception)
    {
        if (world is null)
            return;
        var seen = reported.GetOrCreateValue(world);
        bool first;
        lock (seen)
            first = seen.Add(tag);
        if (first)
            world.Errors.Report(tag, exception);
    }

    private static (string Drawing, string? Variant) Split(string key)
    {
        var at = key.IndexOf(ArtFiles.VariantSeparator);
        return at < 0 ? (key, null) : (key[..at], key[(at + 1)..]);
    }
}
