/*
 * Checks how MaskedChannelMaterial draws a mesh by its second UV channel. Triangles marked as
 * interior there are drawn in a plain colour on the white texture, and the rest take the picture.
 * Both tests build a small mesh, render it through DrawingFixture and follow the command's indices
 * to the vertices, as the indices point straight into the list's vertex array.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics;

public sealed class MeshMaterialTests
{
    private static readonly Texture border = new(64, 64, "border");

    [Fact]
    public void TheSecondChannelSplitsPlainInteriorsFromMappedTriangles()
    {
        using var fixture = new DrawingFixture();
        var mesh = new Mesh();
        mesh.SetPositions([new(0, 0, 0), new(10, 0, 0), new(0, 10, 0), new(10, 10, 0)]);
        mesh.SetUvs(0, [new(0, 0), new(1, 0), new(0, 1), new(1, 1)]);
        // A negative U marks a vertex as having no place in the picture. Triangle 0, 1, 2 has just
        // such vertices and is plain; triangle 1, 3, 2 has one mapped corner, which is enough to
        // make it a picture triangle.
        mesh.SetUvs(1, [new(-1, 0), new(-1, 0), new(-1, 0), new(0.25f, 0.75f)]);
        mesh.SetTriangles([0, 1, 2, 1, 3, 2]);
        var tile = new Color(0.5f, 0.5f, 1f);
        new SceneObject("cells").AddComponent(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new MaskedChannelMaterial { Picture = border, InteriorColor = tile },
            }
        );

        var list = fixture.Build();

        Assert.Equal([Texture.White, border], list.Commands.ToArray().Select(c => c.Texture));
        Assert.All(list.Commands.ToArray(), c => Assert.Equal(3, c.IndexCount));
        var interior = list.Vertices[list.Indices[list.Commands[0].IndexStart]];
        // The interior colour travels in the vertices, in premultiplied form, over the white
        // texture.
        Assert.Equal(PremultipliedColor.Pack(tile), interior.Color);
        var mapped = list.Commands[1];
        var uvs = Enumerable
            .Range(mapped.IndexStart, mapped.IndexCount)
            .Select(i => list.Vertices[list.Indices[i]].Uv)
            .ToList();
        // Without a sprite, the second channel's coordinates pass through unchanged.
        Assert.Contains(new Vector2(0.25f, 0.75f), uvs);
    }

    [Fact]
    public void APictureSpriteTakesTheMappedCoordinatesIntoItsPartOfThePage()
    {
        using var fixture = new DrawingFixture();
        var mesh = new Mesh();
        mesh.SetPositions([new(0, 0, 0), new(10, 0, 0), new(0, 10, 0)]);
        // No corner is negative, so the whole mesh is mapped and gives a single command.
        mesh.SetUvs(1, [new(0, 0), new(1, 0), new(0.5f, 1)]);
        mesh.SetTriangles([0, 1, 2]);
        var sprite = new Sprite("rim", border, new Rect(0.5f, 0.25f, 0.25f, 0.5f), new Vector2(1, 1));
        new SceneObject("rim").AddComponent(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new MaskedChannelMaterial { PictureSprite = sprite },
            }
        );

        var list = fixture.Build();

        var command = Assert.Single(list.Commands.ToArray());
        Assert.Same(border, command.Texture);
        var uvs = Enumerable
            .Range(command.IndexStart, command.IndexCount)
            .Select(i => list.Vertices[list.Indices[i]].Uv);
        // Coordinates are scaled into the sprite's rectangle: U becomes 0.5 + 0.25u and V becomes
        // 0.25 + 0.5v, so (0.5, 1) lands on (0.625, 0.75).
        Assert.Equal([new(0.5f, 0.25f), new(0.75f, 0.25f), new(0.625f, 0.75f)], uvs);
    }
}
