using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// The most vertices one half of a car can show at once: every mesh below it, but of a part's versions (worn,
/// restored, the options) only the largest, since one of them shows at a time. Its combined mesh is made with this
/// room when the car loads, so the steps done only fill it and the car takes the same memory from one visit to the
/// next.
/// </summary>
public static class CarMeshRoom
{
    public static int Of(SceneObject half) => Shown(half);

    private static int Shown(SceneObject node)
    {
        if (IsCombinedResult(node))
            return 0;
        var own = Vertices(node.GetComponent<MeshRenderer3D>());
        var versions = 0;
        var rest = 0;
        foreach (var child in node.Children)
        {
            if (IsVersion(child))
                versions = Math.Max(versions, Shown(child));
            else
                rest += Shown(child);
        }
        return own + versions + rest;
    }

    private static bool IsVersion(SceneObject node) => node.Name.Contains(CarPart.OptionPrefix);

    // The combiner sits inside the half it bakes: what it made is its own, not the car's.
    private static bool IsCombinedResult(SceneObject node) => node.Parent?.GetComponent<MeshCombiner3D>() is not null;

    // A sub-mesh brings no more vertices than it has indices, nor than its mesh has.
    private static int Vertices(MeshRenderer3D? renderer)
    {
        if (renderer?.Mesh is not { } mesh)
            return 0;
        var vertices = 0;
        foreach (var indices in mesh.SubMeshes)
            vertices += Math.Min(mesh.VertexCount, indices.Count);
        return vertices;
    }
}
