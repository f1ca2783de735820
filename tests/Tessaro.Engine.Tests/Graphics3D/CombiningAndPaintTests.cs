/*
 * Covers three things done to meshes and materials: MeshCombiner3D baking many pieces into few,
 * PaintableMesh3D tracking how much of a mesh is painted, and Material3D copies staying
 * independent. The combiner tests build a car from Piece planes, combine it, and then look at the
 * baked meshes and at the visibility of the sources. Combining hides its sources and replaces the
 * earlier result, so calling it repeatedly is part of what is tested.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics3D;

public sealed class CombiningAndPaintTests
{
    private static MeshRenderer3D Piece(SceneObject parent, string name, Material3D material, Vector3 at)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at };
        return obj.AddComponent(
            new MeshRenderer3D { Mesh = MeshBuilder3D.Plane(1, 1, 2, Color.White), Materials = [material] }
        );
    }

    [Fact]
    public void CombiningBakesOneMeshPerMaterialLeavesExcludedLayersOutAndUndoes()
    {
        using var test = new TestWorld();
        var paint = new Material3D("paint");
        var chrome = new Material3D("chrome");
        var car = new SceneObject("car");
        var a = Piece(car, "a", paint, new Vector3(1, 0, 0));
        var b = Piece(car, "b", paint, new Vector3(-1, 0, 0));
        var c = Piece(car, "c", chrome, Vector3.Zero);
        var moving = Piece(car, "moving", paint, Vector3.Zero);
        // "moving" is left out because its layer is not in the combiner's IncludeMask, which holds
        // just "Car".
        Layers3D.Set(moving.Owner, "ExcludeCombine");
        foreach (var piece in new[] { a, b, c })
            Layers3D.Set(piece.Owner, "Car");
        var combiner = new SceneObject("combiner").AddComponent(
            new MeshCombiner3D { SearchRoots = [car], IncludeMask = Layers3D.Mask("Car") }
        );

        var made = combiner.CombineMesh();

        Assert.Equal(2, made.Count);
        var baked = made.Single(r => r.SharedMaterial == paint).Mesh!;
        Assert.Equal(2 * a.Mesh!.VertexCount, baked.VertexCount);
        // Piece "a" is one unit wide and stands at X = 1, so its edge reaches 1.5. A point past
        // 1.4 proves that the placement was baked into the positions.
        Assert.Contains(baked.Positions, p => p.X > 1.4f);
        Assert.False(a.IsVisible || b.IsVisible || c.IsVisible);
        Assert.True(moving.IsVisible);
        // Combining again replaces the earlier result instead of adding to it.
        Assert.Equal(2, combiner.CombineMesh().Count);
        Assert.Equal(2, combiner.Combined.Count);
        // Destroying the result also shows the source pieces again.
        combiner.DestroyCombinedMeshes();
        Assert.True(a.IsVisible && b.IsVisible && c.IsVisible);
        Assert.Empty(combiner.Combined);
    }

    [Fact]
    public void WithASharedRoomOneMeshTakesEveryMaterialAndKeepsItsRoomAsPartsComeAndGo()
    {
        using var test = new TestWorld();
        var paint = new Material3D("paint");
        var chrome = new Material3D("chrome");
        var car = new SceneObject("car");
        var a = Piece(car, "a", paint, new Vector3(1, 0, 0));
        var b = Piece(car, "b", chrome, new Vector3(-1, 0, 0));
        var c = Piece(car, "c", paint, Vector3.Zero);
        var piece = a.Mesh!.VertexCount;
        // Setting a shared room switches from one mesh per material to one mesh with a submesh per
        // material, with space for three pieces.
        var combiner = new SceneObject("combiner").AddComponent(
            new MeshCombiner3D { SearchRoots = [car], SharedVertexRoom = 3 * piece }
        );

        var made = Assert.Single(combiner.CombineMesh());
        var mesh = made.Mesh!;
        Assert.Equal([paint, chrome], made.Materials);
        Assert.Equal(3 * piece, mesh.VertexCount);
        // Submeshes follow the order of the materials: paint holds the indices of "a" and "c",
        // chrome those of "b".
        Assert.Equal(2 * a.Mesh.SubMeshes[0].Count, mesh.SubMeshes[0].Count);
        Assert.Equal(b.Mesh!.SubMeshes[0].Count, mesh.SubMeshes[1].Count);
        // Piece "b" spans X from -1.5 to -0.5, and the chrome indices have to reach its vertices
        // inside the shared list.
        Assert.Contains(mesh.SubMeshes[1], i => mesh.Positions[i].X < -0.4f);
        Assert.False(a.IsVisible || b.IsVisible || c.IsVisible);

        // A part put away and then one too many: the room stays while it holds them, and is let go past it.
        c.Owner.SetActive(false);
        // The inactive "c" is left out, while "a" and "b" are taken again although the first pass
        // hid them. Two pieces are in use, but the capacity stays at three.
        var smaller = Assert.Single(combiner.CombineMesh()).Mesh!;
        Assert.Equal((2 * piece, 3 * piece), (smaller.VertexCount, smaller.Positions.Capacity));
        c.Owner.SetActive(true);
        Piece(car, "d", chrome, Vector3.Zero);
        // Four pieces exceed the room of three. The mesh grows to exactly four instead of dropping
        // a part, and still counts as one result.
        var larger = Assert.Single(combiner.CombineMesh()).Mesh!;
        Assert.Equal((4 * piece, 4 * piece), (larger.VertexCount, larger.Colors.Capacity));
        Assert.Single(combiner.Combined);
    }

    [Fact]
    public void APaintLayerCoversUnderTheBrushAndStartsOverWithANewMesh()
    {
        using var test = new TestWorld();
        var sheet = Piece(new SceneObject("root"), "sheet", new Material3D("m"), Vector3.Zero);
        sheet.Mesh = MeshBuilder3D.Plane(2, 2, 10, Color.White);
        var layer = sheet.Owner.AddComponent(new PaintableMesh3D());

        Assert.Equal(0f, layer.Coverage);
        layer.Paint(new Vector3(-1, 0, -1), 0.5f);
        var corner = layer.Coverage;
        // The sheet spans -1 to 1, so the brush at its corner covers a quarter disc: about 0.2 of
        // 4 square units, or 5 percent.
        Assert.InRange(corner, 0.001f, 0.1f);
        // The farthest corner is about 1.41 from the centre, so a radius of 5 covers the whole
        // sheet.
        layer.Paint(Vector3.Zero, 5f);
        Assert.Equal(1f, layer.Coverage);

        sheet.Mesh = MeshBuilder3D.Plane(2, 2, 4, Color.White);
        Assert.Equal(0f, layer.Coverage);
        // Four divisions a side make 5 x 5 = 25 vertices, and the mask holds one entry for each.
        Assert.Equal(25, layer.Mask.Length);
    }

    [Fact]
    public void AMaterialCopyKeepsItsNameAndPropertiesButChangesApart()
    {
        var original = new Material3D("Mat_Rusty_Body") { Metallic = 0.3f }.Declare("_Albedo", Color.White);
        original.SetFloat("_DissolveValue", 0.5f);

        var copy = original.Copy();
        copy.SetColor("_Albedo", Color.Black);
        copy.SetColor(Material3D.BaseColor, Color.Black);

        Assert.Equal("Mat_Rusty_Body", copy.Name);
        Assert.True(copy.HasProperty("_DissolveValue"));
        Assert.Equal(0.3f, copy.Metallic);
        Assert.Equal(Color.White, original.GetColor("_Albedo"));
        // The copy's base colour was set to black, so white here shows that the two do not share
        // their values.
        Assert.Equal(Color.White, original.Color);
        Assert.False(original.HasProperty("_Other"));
    }
}
