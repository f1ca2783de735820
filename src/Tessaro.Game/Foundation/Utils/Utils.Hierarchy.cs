using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.GameCore;

public static partial class Utils
{
    /// <summary>
    /// The children of <paramref name="transform"/> in order, each followed by its whole subtree when
    /// <paramref name="all"/> is set. The walk reads the live tree: the child count is read again at every step.
    /// </summary>
    public static IEnumerable<SceneObject> AllChild(this SceneObject transform, bool all = true)
    {
        for (var index = 0; index < transform.ChildCount; index++)
        {
            var child = transform.GetChild(index);
            yield return child;
            if (!all)
                continue;
            foreach (var descendant in child.AllChild(true))
                yield return descendant;
        }
    }

    /// <summary>The transform itself, then <see cref="AllChild"/> of it.</summary>
    public static IEnumerable<SceneObject> AndAllChild(this SceneObject transform, bool all = true)
    {
        yield return transform;
        foreach (var descendant in transform.AllChild(all))
            yield return descendant;
    }

    /// <summary>Identity rotation, zero position and unit scale, in that order.</summary>
    public static void Reset(this SceneObject transform)
    {
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>The vector scaled component by component.</summary>
    public static Vector3 Scale(this Vector3 v, float x = 1, float y = 1, float z = 1) =>
        new(v.X * x, v.Y * y, v.Z * z);

    /// <summary>The object seen as an interface rectangle: its rectangle when it has one, else none.</summary>
    public static Engine.Ui.UiRect? rect(this SceneObject? transform) => transform?.GetComponent<Engine.Ui.UiRect>();
}
