using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>Switches groups of car objects and finds their meshes.</summary>
public static class ObjectActivationUtils
{
    public static void SetObjActive(IEnumerable<SceneObject?> objects, bool active)
    {
        foreach (var obj in objects)
            obj?.SetActive(active);
    }

    /// <summary>The mesh renderers of the present objects that have one, in order.</summary>
    public static List<MeshRenderer3D> GetMeshRenderers(IEnumerable<SceneObject?> objects) =>
        [
            .. objects
                .Select(static o => o.IsAlive() ? o!.GetComponent<MeshRenderer3D>() : null)
                .OfType<MeshRenderer3D>(),
        ];

    /// <summary>Destroys every object below the parent at once; the parent stays.</summary>
    public static void DestroyImmidiateChilds(SceneObject parent, bool includeInactive = true)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (includeInactive || child.ActiveSelf)
                child.DestroyImmediate();
        }
    }
}
