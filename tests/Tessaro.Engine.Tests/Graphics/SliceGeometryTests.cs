using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Tests.Graphics;

public sealed class SliceGeometryTests
{
    public static TheoryData<float, float, float, bool, SliceSegment[]> Axes =>
        new()
        {
            // Stretched: borders keep their size, the middle takes the rest.
            { 100, 10, 20, false, [new(0, 10, 0, 0.25f), new(10, 80, 0.25f, 0.5f), new(80, 100, 0.5f, 1)] },
            // Too small for the borders: they shrink in proportion and the middle vanishes.
            { 15, 10, 20, false, [new(0, 5, 0, 0.25f), new(5, 15, 0.5f, 1)] },
            // Tiled: the middle (10 units of source) repeats, and the last repeat is cut.
            {
                55,
                10,
                20,
                true,
                [
                    new(0, 10, 0, 0.25f),
                    new(10, 20, 0.25f, 0.5f),
                    new(20, 30, 0.25f, 0.5f),
                    new(30, 35, 0.25f, 0.375f),
                    new(35, 55, 0.5f, 1),
                ]
            },
            // No borders: one segment over the whole picture.
            { 70, 0, 0, false, [new(0, 70, 0, 1)] },
        };

    [Theory]
    [MemberData(nameof(Axes))]
    public void AxisSegments(float length, float low, float high, bool tiled, SliceSegment[] expected)
    {
        // The source is 40 units long.
        var segments = new SliceSegment[SpriteGeometry.MaxSegments];
        var count = SpriteGeometry.Axis(0, length, 40, low, high, tiled, segments);

        Assert.Equal(expected, segments[..count]);
    }

    [Fact]
    public void ASlicedSpriteMakesNineQuadsAroundItsPivot()
    {
        var texture = new Texture(40, 40, "panel");
        var sprite = new Sprite(
            "panel",
            texture,
            Rect.Unit,
            new Vector2(40),
            borders: new SliceBorders(10, 10, 10, 10)
        );
        var context = new DrawContext(new DrawList());
        context.SetTransform(Matrix4x4.Identity);

        SpriteDrawing.Draw(context, sprite, new Vector2(100, 60), SpriteDrawMode.Sliced, uint.MaxValue);

        var vertices = context.List.Vertices;
        Assert.Equal(9, context.List.QuadCount);
        Assert.Equal(new Vector3(-50, -30, 0), vertices[0].Position);
        Assert.Equal(new Vector3(50, 30, 0), vertices[^2].Position);
        // The top-right corner cell shows the top-right quarter of the source: u from 0.75, v from 0 (top).
        Assert.Equal(new Vector2(0.75f, 0f), vertices[^1].Uv with { Y = vertices[^2].Uv.Y });
    }

    [Fact]
    public void ASpriteRendererKnowsItsWorldBoundsThroughScaleAndRotation()
    {
        using var test = new TestWorld();
        var parent = new Tessaro.Engine.Scenes.SceneObject("parent")
        {
            LocalPosition = new Vector3(100, 50, 0),
            LocalScale = new Vector3(2, 2, 1),
            LocalAngle = 90,
        };
        var child = new Tessaro.Engine.Scenes.SceneObject("chip", parent);
        var sprite = new Sprite("chip", Texture.White, Rect.Unit, new Vector2(40, 20), pivot: new Vector2(0, 0));
        var renderer = child.AddComponent(new SpriteRenderer { Sprite = sprite });

        var bounds = renderer.WorldBounds;

        // 40 x 20 from the pivot at the bottom left, doubled and turned a quarter: 40 wide to the left, 80 tall upwards.
        Assert.Equal(
            (60f, 50f, 40f, 80f),
            (MathF.Round(bounds.X), MathF.Round(bounds.Y), MathF.Round(bounds.Width), MathF.Round(bounds.Height))
        );
    }
}
