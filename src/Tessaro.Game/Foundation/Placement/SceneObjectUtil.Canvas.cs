using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Foundation;

public static partial class SceneObjectUtil
{
    /// <summary>
    /// Puts <paramref name="targetRect"/> over the world point of <paramref name="transform"/> plus
    /// <paramref name="offset"/> as <paramref name="gameCamera"/> sees it, or on the screen border towards it when the
    /// point is out of view; <paramref name="parentOnScreen"/> tells which. The rectangle keeps its size.
    /// </summary>
    public static void SetCanvasPos(
        SceneObject transform,
        Vector3 offset,
        Camera3D gameCamera,
        Canvas parentCanvas,
        UiRect targetRect,
        out bool parentOnScreen
    )
    {
        var size = targetRect.SizeDelta;
        var screenPoint = gameCamera.WorldToScreenPoint(transform.Position + offset);
        var placement = PlaceOverPoint(
            screenPoint,
            size,
            parentCanvas.ScaleFactor,
            Screen.Size,
            ReferenceResolution(parentCanvas)
        );
        parentOnScreen = placement.OnScreen;
        MoveToViewPoint(targetRect, new Vector2(placement.Position.X, placement.Position.Y));
        targetRect.SizeDelta = size;
    }

    /// <summary>Sets the rectangle's anchored position to the target's camera pixel in canvas units from its centre.</summary>
    public static void SetCanvasTarget(UiRect rect, SceneObject target, Camera3D camera, UiRect rectCanvas)
    {
        var p = camera.WorldToScreenPoint(target.Position);
        rect.AnchoredPosition = CanvasTarget(
            new Vector2(p.X, p.Y),
            rectCanvas.Rect.Size,
            Screen.Size,
            rectCanvas.SizeDelta
        );
    }

    static Vector2 ReferenceResolution(Canvas canvas) =>
        canvas.Owner.GetComponent<CanvasScaler>()?.ReferenceResolution ?? CanvasScaler.DefaultReference;

    // The canvas lays out in its own units; the view pixel is carried into the parent's space.
    static void MoveToViewPoint(UiRect rect, Vector2 view)
    {
        if (rect.ParentRect is { } parent && parent.ViewToLocal(view, out var local))
            rect.AnchoredPosition = local;
    }
}
