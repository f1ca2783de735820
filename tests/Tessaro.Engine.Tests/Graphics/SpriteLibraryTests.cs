/*
 * Exercises SpriteLibrary over art held in memory: lookup by key and variant, error reports, sizes
 * known before pixels exist, and rasterising into the atlas. The usual path is Get for a sprite
 * and then TryGetPixels, which makes the pixels if they are not ready. Prepare hands the same work
 * to a worker, and WaitForPrepared blocks until it is done. For the waiting tests, HeldMidWay uses
 * a HeldArtSource to stop the worker inside its read, so that a second caller can be watched while
 * it blocks.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Tests.Graphics;

public sealed class SpriteLibraryTests
{
    /// <summary>
    /// One flat colour lets a single sampled pixel prove the palette, and the 2:1 shape would
    /// expose swapped axes.
    /// </summary>
    private const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 32" width="64" height="32">
          <rect x="0" y="0" width="64" height="32" fill="#ff00ff"/>
        </svg>
        """;

    /// <summary>
    /// The blue variant spells its key in upper case while the drawing uses lower case, so colour
    /// matching has to ignore case.
    /// </summary>
    private const string Palette = """{"default": {"#ff00ff": "#ff0000"}, "blue": {"#FF00FF": "#0000ff"}}""";

    private static SpriteLibrary Library() =>
        new(
            new MemoryArtSource().Add("ui/panel", Square, Palette, """{"left": 8, "top": 4, "right": 8, "bottom": 2}""")
        );

    [Fact]
    public void AMissingKeyIsReportedOnceAndAnswersAPlaceholder()
    {
        using var test = new TestWorld();
        var library = Library();

        var first = library.Get("ui/nothing");
        var again = library.Get("ui/nothing");
        var badVariant = library.Get("ui/panel:purple");

        Assert.True(first.IsPlaceholder && first.IsReady);
        Assert.Same(first, again);
        // A known drawing with an unknown variant gives the same placeholder instance as an
        // unknown drawing. Three lookups leave two reports, one for each distinct key.
        Assert.Same(first, badVariant);
        var tags = test.World.Errors.Recent.Select(r => r.Tag).ToArray();
        Assert.Equal(["Missing sprite \"ui/nothing\"", "Missing sprite \"ui/panel:purple\""], tags);
        test.World.Errors.ClearRecent();
    }

    [Fact]
    public void ADrawingThatFailsOnAWorkerIsReportedWhenNextAskedFor()
    {
        using var test = new TestWorld();
        var library = new SpriteLibrary(new MemoryArtSource().Add("fx/broken", "not a drawing <"));
        library.Prepare(["fx/broken"]);
        // The failure must already have happened on the worker when Get runs, since the test is
        // about reporting it at the next request. The second Get then shows that it is reported
        // once.
        library.WaitForPrepared();

        var sprite = library.Get("fx/broken");
        library.Get("fx/broken");

        Assert.True(sprite.TryGetPixels(out var texture, out _));
        // A broken drawing still answers with pixels, borrowed from the placeholder, so callers
        // need no separate path for it.
        Assert.Same(library.Placeholder.Texture, texture);
        Assert.Contains("fx/broken", library.Broken.Keys);
        Assert.Equal(["Sprite \"fx/broken\" could not be drawn"], test.World.Errors.Recent.Select(r => r.Tag));
        test.World.Errors.ClearRecent();
    }

    [Fact]
    public void DamagedSideFilesAreReportedAndReadAsAbsent()
    {
        using var test = new TestWorld();
        // The two side files are damaged differently: the palette is cut-off JSON, while the slice
        // is valid JSON of the wrong shape, an array instead of an object.
        var library = new SpriteLibrary(
            new MemoryArtSource().Add("ui/panel", Square, palette: "{oops", slice: "[1, 2]")
        );

        var sprite = library.Get("ui/panel");
        var drawn = sprite.TryGetPixels(out var texture, out _);

        Assert.True(drawn && !sprite.IsPlaceholder && texture != library.Placeholder.Texture);
        Assert.Equal(SliceBorders.None, sprite.Borders);
        var tags = test.World.Errors.Recent.Select(r => r.Tag).ToArray();
        test.World.Errors.ClearRecent();
        // The comparison includes order: the slice report has to come before the palette report.
        Assert.Equal(
            [
                "Sprite file \"ui/panel.slice.json\" could not be read",
                "Sprite file \"ui/panel.palette.json\" could not be read",
            ],
            tags
        );
    }

    [Fact]
    public void KeysListDrawingsAndVariantsAndSizesComeWithoutRasterising()
    {
        var library = Library();

        Assert.Equal(["ui/panel", "ui/panel:default", "ui/panel:blue"], library.Keys);
        var sprite = library.Get("ui/panel");
        // Not being ready after Get proves that the size and borders below were found without
        // making pixels.
        Assert.False(sprite.IsReady);
        Assert.Equal(new Vector2(64, 32), sprite.Size);
        // The constructor takes left, bottom, right, top, unlike the JSON's order: bottom 2 is
        // second and top 4 is last.
        Assert.Equal(new SliceBorders(8, 2, 8, 4), sprite.Borders);
    }

    [Fact]
    public void AUnitScaleSizesSpritesInWorldUnitsButPixelsFollowTheDrawingAndTheDensity()
    {
        var library = Library();
        // The scale halves what the world sees, 64 x 32 to 32 x 16 and the left border 8 to 4,
        // while the picture keeps its 64 pixels of width.
        library.SetUnitScale("ui/", 0.5f);

        var sprite = library.Get("ui/panel");
        Assert.Equal(new Vector2(32, 16), sprite.Size);
        Assert.Equal(new SliceBorders(4, 1, 4, 2), sprite.Borders);
        Assert.True(sprite.TryGetPixels(out var texture, out var uv));
        // The uv rectangle is a fraction of the atlas page, so multiplying by the page width gives
        // the picture's width in pixels.
        Assert.Equal(64f, uv.Width * texture.Width, 0.01f);

        library.SetPixelsPerUnit(2f);

        // A new density releases textures already handed out, so a caller must ask for pixels
        // again instead of keeping the old texture. The sprite object itself stays usable, and its
        // next picture is 64 * 2 = 128 pixels wide.
        Assert.True(texture.IsReleased);
        Assert.False(sprite.IsReady);
        Assert.True(sprite.TryGetPixels(out texture, out uv));
        Assert.Equal(128f, uv.Width * texture.Width, 0.01f);
    }

    [Theory]
    [InlineData("ui/panel", 255, 0, 0)]
    [InlineData("ui/panel:blue", 0, 0, 255)]
    public void DrawingsRasteriseIntoTheAtlasWithTheirPalette(string key, byte r, byte g, byte b)
    {
        // Half a pixel per unit turns the 64 x 32 drawing into 32 x 16 pixels, the sizes expected
        // in the uv checks.
        var library = new SpriteLibrary(new MemoryArtSource().Add("ui/panel", Square, Palette), pixelsPerUnit: 0.5f);
        library.Prepare([key]);
        library.WaitForPrepared();

        var sprite = library.Get(key);
        Assert.True(sprite.TryGetPixels(out var texture, out var uv));
        Assert.Equal(32f / library.Atlas.PageSize, uv.Width);
        Assert.Equal(16f / library.Atlas.PageSize, uv.Height);
        // Adding 16 and 8 lands in the middle of the 32 x 16 picture, away from blended edges. The
        // pixels are stored row by row with four bytes each, hence the factor 4 below.
        var x = (int)(uv.X * texture.Width) + 16;
        var y = (int)(uv.Y * texture.Height) + 8;
        var at = (y * texture.Width + x) * 4;
        Assert.Equal(new byte[] { r, g, b, 255 }, texture.Pixels[at..(at + 4)]);
    }

    [Fact]
    public async Task WaitingForAPictureAWorkerIsRasterisingEndsWithItsPixels()
    {
        var (library, sprite, source) = HeldMidWay();

        var waiting = Task.Run(() => library.AwaitRasterizing(sprite));
        // The pause gives a call that wrongly does not block time to finish, so that the next
        // check would catch it.
        await Task.Delay(100);
        Assert.False(waiting.IsCompleted);
        // The release has to come before the await, or the worker would stay held and the wait
        // would end in a timeout.
        source.Release();

        await waiting.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(sprite.IsReady);
    }

    [Fact]
    public async Task DrawingAPictureAWorkerIsRasterisingWaitsForItsPixels()
    {
        var (_, sprite, source) = HeldMidWay();

        // The call blocks its thread, so it runs on another one and leaves this thread free to
        // release the source.
        var drawing = Task.Run(() => sprite.TryGetPixels(out _, out _));
        await Task.Delay(100);
        Assert.False(drawing.IsCompleted);
        source.Release();

        Assert.True(await drawing.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    // A library whose worker has begun the panel's picture and is held before reading its drawing.
    private static (SpriteLibrary Library, Sprite Sprite, HeldArtSource Source) HeldMidWay()
    {
        var source = new HeldArtSource(new MemoryArtSource().Add("ui/panel", Square));
        var library = new SpriteLibrary(source);
        // Get comes before Hold because a held source blocks whoever reads a drawing. If Get had
        // to read one while held, this thread would stop with nobody left to release it.
        var sprite = library.Get("ui/panel");
        source.Hold();
        library.Prepare(["ui/panel"]);
        // Returning only after the read has begun guarantees that the worker is mid-way, not
        // merely queued. The time limit turns a worker that never starts into a failure instead of
        // a hang.
        Assert.True(source.Reading.Wait(TimeSpan.FromSeconds(10)));
        return (library, sprite, source);
    }

    /// <summary>Art whose drawings, once held, are read only when released: a rasteriser caught mid-way.</summary>
    private sealed class HeldArtSource(IArtSource inner) : IArtSource
    {
        /// <summary>
        /// Starts set, so reads pass straight through until Hold is called.
        /// </summary>
        private readonly ManualResetEventSlim released = new(true);

        public ManualResetEventSlim Reading { get; } = new();

        public IReadOnlyCollection<string> Drawings => inner.Drawings;

        public void Hold() => released.Reset();

        public void Release() => released.Set();

        public string? ReadDrawing(string key)
        {
            // The signal must precede the wait: HeldMidWay waits for Reading before its caller can
            // release, so the opposite order would deadlock.
            if (!released.IsSet)
                Reading.Set();
            released.Wait();
            return inner.ReadDrawing(key);
        }

        public string? ReadSide(string key, string suffix) => inner.ReadSide(key, suffix);
    }
}
