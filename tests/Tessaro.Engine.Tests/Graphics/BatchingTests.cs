/*
 * Checks how SceneDrawer turns sprites into commands, passes and quads. Each test opens a
 * DrawingFixture first, because the scene objects made afterwards are not handed a world and must
 * find the fixture's one in place. AddSprite then fills the scene, Build gives the draw list, and
 * the assertions read its commands and passes. The two static textures stand for separate pages,
 * so a change between them is what forces a new command.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics;

public sealed class BatchingTests
{
    private static readonly Texture atlas = new(64, 64, "atlas");
    private static readonly Texture other = new(64, 64, "other");

    [Fact]
    public void SpritesOfOnePageGoInOneCommand()
    {
        using var fixture = new DrawingFixture();
        var sprite = new Sprite("chip", atlas, new Rect(0, 0, 0.5f, 0.5f), new Vector2(10));
        // Seven sorting orders are mixed, yet the shared texture lets them all join. The centres
        // stay within 0 to 39 across and 0 to 49 up, so no sprite falls wholly outside the view
        // and is dropped.
        for (var i = 0; i < 2000; i++)
            AddSprite(sprite, i % 7, new Vector3(i % 40, i / 40, 0));

        var list = fixture.Build();

        Assert.Equal(1, list.Commands.Length);
        Assert.Equal(2000, list.QuadCount);
        // Four vertices for each of the 2000 quads.
        Assert.Equal(8000, list.Commands[0].VertexCount);
    }

    [Fact]
    public void TextureChangesAndClipsSplitCommandsInDrawOrder()
    {
        using var fixture = new DrawingFixture();
        var a = new Sprite("a", atlas, Rect.Unit, new Vector2(10));
        var b = new Sprite("b", other, Rect.Unit, new Vector2(10));
        AddSprite(a, 0, Vector3.Zero);
        AddSprite(a, 1, Vector3.Zero);
        AddSprite(b, 2, Vector3.Zero);
        AddSprite(a, 3, Vector3.Zero);
        var window = new SceneObject("window");
        window.AddComponent(new RectMask { Area = new Rect(-10, -10, 20, 20) });
        AddSprite(a, 4, Vector3.Zero, window);

        var list = fixture.Build();

        // Orders 0 and 1 merge. Order 2 changes texture, and order 3 changes it back but may not
        // join the first command, as that would draw it beneath order 2. Order 4 has the same
        // texture as 3 but is split off by its clip.
        Assert.Equal([atlas, other, atlas, atlas], Textures(list));
        var clip = list.Commands[3].Clip;
        // One unit is one pixel and the world origin is at pixel 50, so the mask's edge at -10
        // lands on 40. The sizes are rounded to absorb float error.
        Assert.Equal((40f, 40f, 20f, 20f), (clip.X, clip.Y, MathF.Round(clip.Width, 3), MathF.Round(clip.Height, 3)));
    }

    [Fact]
    public void EachCameraGetsItsOwnPassInDepthOrder()
    {
        using var fixture = new DrawingFixture();
        var sprite = new Sprite("chip", atlas, Rect.Unit, new Vector2(10));
        // Each sprite has one layer bit, and each camera's mask lets just one of them through.
        AddSprite(sprite, 0, Vector3.Zero).Layers = 0b01;
        AddSprite(sprite, 0, Vector3.Zero).Layers = 0b10;
        fixture.Camera.CullingMask = 0b01;
        var ui = new SceneObject("Interface") { LocalPosition = new Vector3(0, 0, -10) };
        ui.AddComponent(
            new Camera
            {
                CullingMask = 0b10,
                Depth = 5,
                ClearFlags = CameraClear.DepthOnly,
                Viewport = new Rect(0, 0, 0.5f, 1),
            }
        );

        var list = fixture.Build();

        Assert.Equal(2, list.Passes.Length);
        // The passes share one command list: the first takes command 0 and the second, with the
        // greater depth, starts at 1.
        Assert.Equal(
            (CameraClear.SolidColor, 0, 1),
            (list.Passes[0].Clear, list.Passes[0].CommandStart, list.Passes[0].CommandCount)
        );
        Assert.Equal(
            (CameraClear.DepthOnly, 1, 1),
            (list.Passes[1].Clear, list.Passes[1].CommandStart, list.Passes[1].CommandCount)
        );
        // Half of the 100-pixel width, at full height.
        Assert.Equal(new Rect(0, 0, 50, 100), list.Passes[1].PixelRect);
    }

    [Fact]
    public void QuadsWhollyOutsideTheViewAreNotSent()
    {
        using var fixture = new DrawingFixture();
        var sprite = new Sprite("chip", atlas, Rect.Unit, new Vector2(10));
        AddSprite(sprite, 0, new Vector3(0, 0, 0));
        // The view ends at 50. A 10-unit sprite centred on 54 covers 49 to 59 and still shows,
        // while one centred on -56 reaches only -51 and is dropped.
        AddSprite(sprite, 0, new Vector3(54, 0, 0));
        AddSprite(sprite, 0, new Vector3(-56, 0, 0));
        AddSprite(sprite, 0, new Vector3(0, 80, 0));

        var list = fixture.Build();

        Assert.Equal(2, list.QuadCount);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var fixture = new DrawingFixture();
        var sprite = new Sprite("chip", atlas, Rect.Unit, new Vector2(10));
        for (var i = 0; i < 500; i++)
            AddSprite(sprite, i % 3, new Vector3(i, 0, 0)).GetComponent<SpriteRenderer>()!.DrawMode =
                i % 2 == 0 ? SpriteDrawMode.Simple : SpriteDrawMode.Tiled;
        // Two builds beforehand let buffers grow to size and first-run costs pass, so the third
        // shows the steady state.
        fixture.Build();
        fixture.Build();

        // Counts this thread alone, so work on other threads does not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Build();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Adds a sprite as a root or under the given parent, and returns its object so that a test can
    /// change layers or the renderer before building.
    /// </summary>
    private static SceneObject AddSprite(Sprite sprite, int order, Vector3 at, SceneObject? parent = null)
    {
        var node = parent is null ? new SceneObject(sprite.Key) : new SceneObject(sprite.Key, parent);
        node.LocalPosition = at;
        node.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return node;
    }

    /// <summary>
    /// Copies the textures out in command order so that they can be compared as one collection.
    /// </summary>
    private static Texture[] Textures(DrawList list)
    {
        var textures = new Texture[list.Commands.Length];
        for (var i = 0; i < textures.Length; i++)
            textures[i] = list.Commands[i].Texture;
        return textures;
    }
}
