using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>Walks interface trees in drawing order.</summary>
internal static class UiTree
{
    /// <summary>Adds the graphics that <paramref name="canvas"/> sorts, depth-first, leaving nested sorting canvases out.</summary>
    public static void Collect(Canvas canvas, List<UiItem> into) =>
        Visit(canvas.Owner, canvas, ClipAbove(canvas.Owner), into);

    /// <summary>Orders two objects as the hierarchy draws them: the earlier root, then the earlier sibling path.</summary>
    public static int CompareHierarchy(SceneObject a, SceneObject b, Dictionary<SceneObject, int> rootOrder)
    {
        var pathA = Path(a, rootOrder, firstPath);
        var pathB = Path(b, rootOrder, secondPath);
        for (var i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            var step = pathA[i].CompareTo(pathB[i]);
            if (step != 0)
                return step;
        }
        return pathA.Count.CompareTo(pathB.Count);
    }

    /// <summary>The clip of the masks above a nested canvas, which it keeps although it sorts on its own.</summary>
    private static Rect? ClipAbove(SceneObject node)
    {
        Rect? clip = null;
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<UiMask>() is { IsActiveAndEnabled: true } && at.GetComponent<UiRect>() is { } rect)
            {
                var bounds = rect.BoundsInView(rect.Rect);
                clip = clip is { } inner ? inner.Intersect(bounds) : bounds;
            }
        }
        return clip;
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
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], sorter, clip, into);
    }

    // Reused: the interface is laid out and sorted on the main thread only.
    [ThreadStatic]
    private static List<int>? firstPathStore;

    [ThreadStatic]
    private static List<int>? secondPathStore;

    private static List<int> firstPath => firstPathStore ??= [];

    private static List<int> secondPath => secondPathStore ??= [];

    private static List<int> Path(SceneObject node, Dictionary<SceneObject, int> rootOrder, List<int> path)
    {
        path.Clear();
        var at = node;
        for (; at.Parent is not null; at = at.Parent)
            path.Add(at.SiblingIndex);
        path.Add(rootOrder.GetValueOrDefault(at, int.MaxValue));
        path.Reverse();
        return path;
    }
}
