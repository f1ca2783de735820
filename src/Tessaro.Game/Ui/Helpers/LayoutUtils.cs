using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>Layout rebuilds after a list's content changed, and where an element sits on screen.</summary>
public static class LayoutUtils
{
    /// <summary>Lays the interface out now when the object (or, recursively, anything under it) has a layout group.</summary>
    public static void RefreshLayout(SceneObject node, bool recursive)
    {
        var hasGroup = recursive
            ? node.GetComponentsInChildren<LayoutGroup>().Count > 0
            : node.GetComponent<LayoutGroup>() is not null;
        if (hasGroup)
            UiSystem.Of(node.World).LayoutNow();
    }

    public static void RefreshLayout(LayoutGroup layoutGroup) => UiSystem.Of(layoutGroup.World).LayoutNow();

    /// <summary>True when the rectangle's top-left corner lies above the world's horizontal axis.</summary>
    public static bool IsInUpscreen(UiRect rect)
    {
        var local = rect.Rect;
        var corner = rect.Owner.TransformPoint(new System.Numerics.Vector3(local.X, local.YMax, 0));
        return corner.Y > 0;
    }
}
