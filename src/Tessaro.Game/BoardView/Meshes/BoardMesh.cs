using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>What the board's mesh builders share: handing a built mesh to their object's renderer.</summary>
internal static class BoardMesh
{
    /// <summary>Gives the object's mesh renderer the mesh and, when one is set, the sorting layer and order.</summary>
    public static void HandOver(SceneObject owner, Mesh? mesh, SortingLayerAndOrder? sorting)
    {
        if (owner.GetComponent<MeshRenderer>() is not { } renderer)
            return;
        renderer.Mesh = mesh;
        if (sorting is null)
            return;
        renderer.SortingLayerId = sorting.layerID;
        renderer.SortingOrder = sorting.order;
    }
}
