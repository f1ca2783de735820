using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// Scroll positions that bring a point or an item of a list's content to the middle of its view: computed, jumped
/// to, glided to, tweened to, and a watch that keeps one item from leaving the view. Lists scroll vertically.
/// </summary>
public static class ScrollViewFocusFunctions
{
    /// <summary>The scroll position (1 top, 0 bottom) that centres a point of the content, measured from its bottom.</summary>
    public static float CalculateFocusedScrollPosition(ScrollView scroll, Vector2 focusPoint)
    {
        var current = scroll.NormalizedY;
        var size = scroll.Content.Height * scroll.Content.Owner.LocalScale.Y;
        var window = scroll.Viewport.Height;
        if (!scroll.Vertical || size <= window)
            return current;
        return Math.Clamp((focusPoint.Y * scroll.Content.Owner.LocalScale.Y - window * 0.5f) / (size - window), 0f, 1f);
    }

    /// <summary>The same for an item of the content; not centred, it lines up its layout offset too.</summary>
    public static float CalculateFocusedScrollPosition(ScrollView scroll, UiRect item, bool center)
    {
        UiSystem.Of(scroll.World).LayoutNow();
        var world = item.Owner.TransformPoint(new Vector3(item.Rect.Center, 0));
        var local = scroll.Content.Owner.InverseTransformPoint(world);
        var point = new Vector2(local.X, local.Y) + scroll.Content.Rect.Size * scroll.Content.Pivot;
        if (!center)
            point += (scroll.Viewport.SizeDelta - item.SizeDelta) * 0.5f;
        return CalculateFocusedScrollPosition(scroll, point);
    }

    public static void FocusAtPoint(ScrollView scroll, Vector2 focusPoint) =>
        scroll.NormalizedY = CalculateFocusedScrollPosition(scroll, focusPoint);

    public static void FocusOnItem(ScrollView scroll, UiRect item) =>
        scroll.NormalizedY = CalculateFocusedScrollPosition(scroll, item, true);

    public static IEnumerator<object?> FocusAtPointRoutine(ScrollView scroll, Vector2 focusPoint, float speed) =>
        LerpToScrollPositionRoutine(scroll, CalculateFocusedScrollPosition(scroll, focusPoint), speed);

    public static IEnumerator<object?> FocusOnItemRoutine(ScrollView scroll, UiRect item, float speed) =>
        LerpToScrollPositionRoutine(scroll, CalculateFocusedScrollPosition(scroll, item, true), speed);

    /// <summary>Glides to a position with an easing-out curve, at <paramref name="speed"/> lengths per real second.</summary>
    public static IEnumerator<object?> LerpToScrollPositionRoutine(
        ScrollView scroll,
        float targetNormalizedPos,
        float speed
    )
    {
        var start = scroll.NormalizedY;
        var t = 0f;
        scroll.NormalizedY = start;
        yield return null;
        while (true)
        {
            t += speed * scroll.World.Clock.UnscaledDeltaTime;
            if (t >= 1f)
            {
                scroll.NormalizedY = targetNormalizedPos;
                yield break;
            }
            scroll.NormalizedY = start + (targetNormalizedPos - start) * (1 - (1 - t) * (1 - t));
            yield return null;
        }
    }

    /// <summary>Scrolls an item to the middle, tweened over <paramref name="scrollSpeed"/> seconds or at once.</summary>
    public static void ScrollTo(
        ScrollView scroll,
        UiRect? item,
        bool withAnimation,
        float scrollSpeed,
        Action? onScrollComplete
    )
    {
        if (item is null)
            return;
        if (withAnimation)
        {
            var target = CalculateFocusedScrollPosition(scroll, item, true);
            Tween
                .To(scroll.Owner, () => scroll.NormalizedY, v => scroll.NormalizedY = v, target, scrollSpeed)
                .SetEase(Ease.InOutBack)
                .OnComplete(() => SafeInvokeUtil.SafeInvoke(onScrollComplete));
            return;
        }
        UiSystem.Of(scroll.World).LayoutNow();
        var y = scroll.Vertical
            ? -(scroll.Viewport.Owner.LocalPosition.Y + item.Owner.LocalPosition.Y)
            : scroll.Content.AnchoredPosition.Y;
        scroll.Content.AnchoredPosition = scroll.Content.AnchoredPosition with { Y = y };
    }

    /// <summary>Keeps an item from sliding below the middle band of the view as the list scrolls.</summary>
    public static void KeepItemInView(ScrollView scroll, UiRect item)
    {
        var threshold = (scroll.Viewport.Height - item.Height) * 0.5f;
        scroll.Moved += _ =>
        {
            var local = scroll.Viewport.Owner.InverseTransformPoint(item.Owner.Position);
            if (local.Y < threshold)
                item.AnchoredPosition = item.AnchoredPosition with { Y = threshold + item.Height * 0.5f };
        };
    }
}

/// <summary>A developer log of an object's fields.</summary>
public static class DebugUtility
{
    public static void LogFields(object obj)
    {
        const System.Reflection.BindingFlags Fields =
            System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic;
        foreach (var field in obj.GetType().GetFields(Fields))
        {
            var value = field.GetValue(obj);
            if (value is System.Collections.IList list)
            {
                QvLogger.Log(field.Name + " (List):");
                for (var i = 0; i < list.Count; i++)
                    QvLogger.Log(
                        string.Format(System.Globalization.CultureInfo.InvariantCulture, "  [{0}] = {1}", i, list[i])
                    );
                continue;
            }
            QvLogger.Log(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} = {1}", field.Name, value)
            );
        }
    }
}

/// <summary>Marks an element whose hit area a screen tunes; it has nothing of its own.</summary>
public sealed class RaycastPaddingHelper : Component;
