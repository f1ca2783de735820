using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// Splits a mesh into pieces of at most <see cref="maxTriangles"/> index entries, each keeping the whole vertex list.
/// A piece boundary is moved down to a whole triangle, so no triangle is cut.
/// </summary>
public sealed class MeshSplitter : Component
{
    public Mesh3D? mesh;
    public int maxTriangles = 1000;
    public List<Mesh3D> subMeshes = [];

    protected override void OnStart()
    {
        if (Owner.GetComponent<MeshRenderer3D>()?.Mesh is { } own)
            mesh = own;
        if (mesh is not null)
            SplitMeshIntoSubmeshes();
    }

    public void SplitMeshIntoSubmeshes()
    {
        if (mesh is null)
            return;
        var indices = mesh.SubMeshes.SelectMany(static s => s).ToList();
        var span = Math.Max(3, maxTriangles - maxTriangles % 3);
        for (var start = 0; start < indices.Count; start += span)
            subMeshes.Add(Piece(indices, start, Math.Min(start + span, indices.Count)));
    }

    private Mesh3D Piece(List<int> indices, int from, int to)
    {
        var piece = new Mesh3D { Name = $"{mesh!.Name}_{subMeshes.Count}" };
        piece.Positions.AddRange(mesh.Positions);
        piece.Normals.AddRange(mesh.Normals);
        piece.Uvs.AddRange(mesh.Uvs);
        piece.Colors.AddRange(mesh.Colors);
        if (mesh.MoreUvs.Count > 0)
            piece.MoreUvs.Add([.. mesh.MoreUvs[0]]);
        piece.SubMeshes[0].AddRange(indices.GetRange(from, to - from));
        piece.MarkChanged();
        return piece;
    }
}
