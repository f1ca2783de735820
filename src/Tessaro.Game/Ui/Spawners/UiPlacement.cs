using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// Moves interface objects in world space. Layout puts an anchored rectangle back where its anchored position says,
/// so a move also shifts that position by the same amount and the object stays where it was put.
/// </summary>
public static class UiPlacement
{
    /// <summary>Puts the object at a world position.</summary>
    public static void SetPosition(SceneObject obj, Vector3 world)
    {
        obj.Position = world;
        Anchor(obj);
    }

    /// <summary>
    /// Where the object stands once its canvas is laid out: a popup shown in the frame it was made in has not been
    /// laid out yet, and every one of its objects would still read as the canvas's centre.
    /// </summary>
    public static Vector3 LaidPosition(SceneObject obj)
    {
        _ = obj.GetComponent<UiRect>()?.ScreenRect;
        return obj.Position;
    }

    /// <summary>Puts the object at a local position within its parent.</summary>
    public static void SetLocalPosition(SceneObject obj, Vector3 local)
    {
        obj.LocalPosition = local;
        Anchor(obj);
    }

    // Gives the rectangle the anchored position that lays it out where the object now stands, whatever its local
    // position was before (a pooled object comes back with a stale one).
    static void Anchor(SceneObject obj)
    {
        if (obj.GetComponent<UiRect>() is not { } rect)
            return;
        var laid = rect.RectInParent();
        var pivotAt = new Vector2(laid.X + rect.Pivot.X * laid.Width, laid.Y + rect.Pivot.Y * laid.Height);
        var origin = pivotAt - rect.AnchoredPosition;
        rect.AnchoredPosition = new Vector2(obj.LocalPosition.X, obj.LocalPosition.Y) - origin;
    }

    /// <summary>A straight move in world space, tied to the object.</summary>
    public static Tween TweenPosition(SceneObject obj, Vector3 end, float duration) =>
        Tween.To(obj, () => obj.Position, p => SetPosition(obj, p), end, duration);

    /// <summary>A move of the world height alone, tied to the object.</summary>
    public static Tween TweenY(SceneObject obj, float end, float duration) =>
        Tween.To(obj, () => obj.Position.Y, y => SetPosition(obj, obj.Position with { Y = y }), end, duration);

    /// <summary>The group on the object, added when it has none; <paramref name="added"/> tells which.</summary>
    public static CanvasGroup GroupOf(SceneObject obj, out bool added)
    {
        var group = obj.GetComponent<CanvasGroup>();
        added = group is null;
        return group ?? obj.AddComponent(new CanvasGroup());
    }

    /// <summary>Fades a group, tied to its object.</summary>
    public static Tween Fade(CanvasGroup group, float end, float duration) =>
        Tween.To(group.Owner, () => group.Alpha, a => group.Alpha = a, end, duration);
}
