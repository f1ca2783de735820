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
        Assert.Equal(Vector3.Zero, MeshUtils.GetCenterPosition(Array.Empty<MeshRenderer3D>()));
        Assert.True(MeshUtils.IsMirror(Vector3.UnitX, -Vector3.UnitX, out var dot));
        Assert.Equal(-1f, dot);
        Assert.False(MeshUtils.HasResetScale(root));
        root.LocalScale = new Vector3(2, 1, 1);
        Assert.True(MeshUtils.HasResetScale(root));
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
        byte[] pixels = [255, 244, 220, 255, 254, 245, 221, 255, 200, 40, 30, 255];
        var picture = PngPictures.WithoutBackdrop(new PixelImage(3, 1, pixels), backdrop);
        // The flat backdrop, and a pixel a shade off it, go clear; the model's red stays as drawn.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 200, 40, 30, 255], picture.Rgba);
    }
}
