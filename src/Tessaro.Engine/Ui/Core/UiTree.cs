using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>Walks interface trees in drawing order.</summary>
internal static class UiTree
{
    /// <summary>Adds the graphics that <paramref name="canvas"/> sorts, depth-first, leaving nested sorting canvases out.</summary>
    public static void Collect(Canvas canvas, List<UiItem> into) => Visit(canvas.Owner, canvas, null, into);

    /// <summary>Orders two objects as the hierarchy draws them: the earlier root, then the earlier sibling path.</summary>
    public static int CompareHierarchy(SceneObject a, SceneObject b, Dictionary<SceneObject, int> rootOrder)
    {
        var pathA = Path(a, rootOrder);
        var pathB = Path(b, rootOrder);
        for (var i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            var step = pathA[i].CompareTo(pathB[i]);
            if (step != 0)
                return step;
        }
        return pathA.Count.CompareTo(pathB.Count);
    }

    private static void Visit(SceneObject node, Canvas sorter, Rect? clip, List<UiItem> into)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node != sorter.Owner && node.GetComponent<Canvas>() is { SortsItself: true, IsActiveAndEnabled: true })
            return;
        if (node.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic)
            into.Add(new UiItem(graphic, clip));
        if (
            node.GetComponent<UiMask>() is { IsActiveAndEnabled: true } mask
            && mask.Owner.GetComponent<UiRect>() is { } rect
        )
        {
            var bounds = rect.BoundsInView(rect.Rect);
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
        }
        foreach (var child in node.Children)
            Visit(child, sorter, clip, into);
    }

    private static List<int> Path(SceneObject node, Dictionary<SceneObject, int> rootOrder)
    {
        var path = new List<int>();
        var at = node;
        for (; at.Parent is not null; at = at.Parent)
            path.Add(at.SiblingIndex);
        path.Add(rootOrder.GetValueOrDefault(at, int.MaxValue));
        path.Reverse();
        return path;
    }
}
