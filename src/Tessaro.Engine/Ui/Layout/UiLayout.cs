using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>The three sizes a layout asks of an element along one axis.</summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    public static readonly LayoutSizes None = new(0, 0, 0);
}

/// <summary>
/// Lays interface trees out, top-down: a node fits its own size (content size fitter), takes its rectangle from its
/// parent, then its layout group places its children, one axis after the other so that wrapped text knows its width.
/// </summary>
internal static class UiLayout
{
    public static void LayoutCanvas(Canvas canvas, Vector2 view)
    {
        if (canvas.Owner.Rect is not { } rect)
            return;
        if (canvas.Mode == CanvasMode.ScreenOverlay)
            FitOverlay(canvas, rect, view);
        else
            rect.Settle(new Vector2(canvas.Owner.LocalPosition.X, canvas.Owner.LocalPosition.Y), rect.SizeDelta);
        ArrangeChildren(rect);
    }

    /// <summary>The sizes of an element along an axis (0 across, 1 up), from its layout element, group or graphic.</summary>
    public static LayoutSizes Sizes(SceneObject node, int axis)
    {
        var sizes = LayoutSizes.None;
        if (node.Group is { IsActiveAndEnabled: true } group)
            sizes = group.Sizes(axis);
        else if (node.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic)
        {
            var preferred = axis == 0 ? graphic.PreferredSize.X : graphic.PreferredSize.Y;
            sizes = new LayoutSizes(0, preferred, 0);
        }
        return node.GetComponent<LayoutElement>() is { Enabled: true } element ? element.Override(sizes, axis) : sizes;
    }

    /// <summary>True when a layout group should place this child.</summary>
    public static bool TakesPart(SceneObject child) =>
        child.ActiveSelf && child.Rect is not null && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    /// <summary>Sets one axis of a child's rectangle: its lower edge at <paramref name="from"/> and its size, inside the parent.</summary>
    public static void SetAxis(UiRect child, int axis, float from, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var delta = child.SizeDelta;
        var position = child.AnchoredPosition;
        var pivot = axis == 0 ? child.Pivot.X : child.Pivot.Y;
        if (axis == 0)
        {
            child.AnchorMin = anchorMin with { X = 0 };
            child.AnchorMax = anchorMax with { X = 0 };
            child.SizeDelta = delta with { X = size };
            child.AnchoredPosition = position with { X = from + pivot * size };
        }
        else
        {
            child.AnchorMin = anchorMin with { Y = 0 };
            child.AnchorMax = anchorMax with { Y = 0 };
            child.SizeDelta = delta with { Y = size };
            child.AnchoredPosition = position with { Y = from + pivot * size };
        }
    }

    private static void FitOverlay(Canvas canvas, UiRect rect, Vector2 view)
    {
        var scale = canvas.Owner.GetComponent<CanvasScaler>()?.ScaleFor(view) ?? 1f;
        canvas.ScaleFactor = scale;
        var scaleVector = new Vector3(scale, scale, 1f);
        if (canvas.Owner.LocalScale != scaleVector)
            canvas.Owner.LocalScale = scaleVector;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = view / scale;
        rect.Settle(view / 2f, view / scale);
    }

    private static void LayoutNode(UiRect node, Rect parent)
    {
        var fitter = node.Owner.Fitter;
        fitter?.Fit(node, 0);
        node.Apply(parent);
        if (fitter is not null)
        {
            fitter.Fit(node, 1);
            node.Apply(parent);
        }
        ArrangeChildren(node);
    }

    private static void ArrangeChildren(UiRect node)
    {
        if (node.Owner.Group is { IsActiveAndEnabled: true } group)
        {
            group.Arrange(node, 0);
            var placed = node.Owner.Children;
            for (var i = 0; i < placed.Count; i++)
            {
                if (placed[i].Rect is { } childRect)
                    childRect.Apply(node.Rect);
            }
            group.Arrange(node, 1);
        }
        var children = node.Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy && children[i].Rect is { } childRect)
                LayoutNode(childRect, node.Rect);
        }
    }
}
