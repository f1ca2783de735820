/*
 * Checks geometry helpers on boxes of known size and picture helpers on tiny hand-made images.
 * Tests that build scene objects create a level world and enter it first; the name and picture
 * tests need none. The expected values are plain arithmetic on the inputs, so the two must be
 * changed together.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Villa;

namespace Tessaro.Game.Tests.Villa;

public sealed class MeshUtilsTests
{
    private static MeshRenderer3D Cube(SceneObject parent, Vector3 at, Vector3 size) =>
        new SceneObject("Cube", parent) { LocalPosition = at }.AddComponent(
            new MeshRenderer3D { Mesh = MeshBuilder3D.RoundedBox(size, 0f, 1, Color.White), Materials = [new("m")] }
        );

    /// <summary>
    /// Only a trailing _uv with its number is cut; other underscores in a name stay.
    /// </summary>
    [Theory]
    [InlineData("mWall_uv2", "mWall")]
    [InlineData("mWall", "mWall")]
    [InlineData("lamp_base_big_uv3", "lamp_base_big")]
    [InlineData("lamp_base_big", "lamp_base_big")]
    public void MeshNamesLoseTheirCoordinateSuffix(string name, string bare) =>
        Assert.Equal(bare, MeshUtils.GetMeshNameWithoutUV(name));

    [Fact]
    public void CentresBoundsAndFacingsOfSimpleShapes()
    {
        using var world = Playable.LevelWorld.Create(1);
        using var scope = world.Enter();
        var root = new SceneObject("Root");
        var a = Cube(root, Vector3.Zero, Vector3.One);
        var b = Cube(root, new Vector3(10, 0, 0), Vector3.One);
        Assert.Equal(new Vector3(5, 0, 0), MeshUtils.GetCenterPosition([a, b]));
        Assert.Equal(new Vector3(5, 0, 0), MeshUtils.GetCenterPosition(new[] { a.Owner, b.Owner }));
        // An empty list must answer zero, not the NaN that averaging over no items would give.
        Assert.Equal(Vector3.Zero, MeshUtils.GetCenterPosition(Array.Empty<MeshRenderer3D>()));
        Assert.True(MeshUtils.IsMirror(Vector3.UnitX, -Vector3.UnitX, out var dot));
        Assert.Equal(-1f, dot);
        Assert.False(MeshUtils.HasResetScale(root));
        // True means that the scale is no longer one on all axes; here x alone is 2.
        root.LocalScale = new Vector3(2, 1, 1);
        Assert.True(MeshUtils.HasResetScale(root));
        // Each point gives (x, z) divided by 2, with y left out: (3, 0, 2) becomes (1.5, 1).
        var flat = MeshUtils.CalculateUVs([new(1, 0, 2), new(3, 0, 2), new(1, 0, 6)], 2f);
        Assert.Equal([new Vector2(0.5f, 1), new Vector2(1.5f, 1), new Vector2(0.5f, 3)], flat);
    }

    [Fact]
    public void AnOptionModelIsScaledSoItsLargestSideIsTwelve()
    {
        using var world = Playable.LevelWorld.Create(1);
        using var scope = world.Enter();
        var tall = new SceneObject("Tall");
        Cube(tall, Vector3.Zero, new Vector3(1, 3, 1));
        // The largest side is 3, so the object grows by 12 / 3 = 4. For the wide box below, the
        // ratio is 12 / 4 = 3.
        OptionRenderer.RescaleToFitScreenSize(tall);
        var (min, max) = MeshUtils.GetBoundsOfObject(tall);
        Assert.Equal(12f, max.Y - min.Y, 3);
        var wide = new SceneObject("Wide");
        Cube(wide, Vector3.Zero, new Vector3(4, 0.5f, 2));
        Assert.Equal(3f, OptionRenderer.RescaleRatio(wide), 3);
    }

    [Fact]
    public void AnOptionPictureLosesOnlyItsCameraBackdrop()
    {
        var backdrop = Color.FromHex("#fff4dc");
        // The backdrop colour is 255, 244, 220, and the second pixel is off by one in each colour
        // channel. Both must be cleared in colour as well as in alpha.
        byte[] pixels = [255, 244, 220, 255, 254, 245, 221, 255, 200, 40, 30, 255];
        var picture = PngPictures.WithoutBackdrop(new PixelImage(3, 1, pixels), backdrop);
        // The flat backdrop, and a pixel a shade off it, go clear; the model's red stays as drawn.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 200, 40, 30, 255], picture.Rgba);
    }

    // A small model off in a corner of its picture, and one that already fills it, both come out filling the picture
    // along their longer side but for the margin, centred; a blank picture stays as it was.
    [Theory]
    [InlineData(4, 6, 10, 14)]
    [InlineData(0, 0, 63, 63)]
    public void AnOptionsPictureIsFramedToItsModel(int left, int top, int right, int bottom)
    {
        const int Side = 64;
        var rgba = new byte[Side * Side * 4];
        for (var y = top; y <= bottom; y++)
        for (var x = left; x <= right; x++)
            rgba[(y * Side + x) * 4 + 3] = rgba[(y * Side + x) * 4] = 255;

        var framed = PngPictures.FramedToContent(new PixelImage(Side, Side, rgba), 0.1f);

        var shown = Enumerable.Range(0, Side * Side).Where(i => framed.Rgba[i * 4 + 3] > 0).ToList();
        var (xs, ys) = (shown.Select(static i => i % Side).ToList(), shown.Select(static i => i / Side).ToList());
        Assert.Equal((Side, Side), (framed.Width, framed.Height));
        // A margin of 0.1 on both sides leaves 64 - 2 * 6.4 = 51.2 pixels for the longer side,
        // inside 48 to 54. The + 1 turns a distance between indices into a count of pixels.
        Assert.InRange(Math.Max(xs.Max() - xs.Min(), ys.Max() - ys.Min()) + 1, 48, 54);
        // Indices run from 0 to 63, so the true middle is 31.5, and the range 29 to 34 allows 2.5
        // either way.
        Assert.InRange((xs.Min() + xs.Max()) / 2f, Side / 2f - 3f, Side / 2f + 2f);
        Assert.InRange((ys.Min() + ys.Max()) / 2f, Side / 2f - 3f, Side / 2f + 2f);
        var blank = new PixelImage(Side, Side, new byte[Side * Side * 4]);
        Assert.Same(blank, PngPictures.FramedToContent(blank, 0.1f));
    }
}
