using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Ui;

namespace Tessaro.Cars;

/// <summary>Keeps an interface element, anchored at its parent's middle, over a point of the view or of the car.</summary>
public static class ScreenAnchor
{
    /// <summary>Moves the element's pivot onto a point of the view in pixels; false when the parent cannot map it.</summary>
    public static bool Place(UiRect rect, Vector2 view)
    {
        if (rect.ParentRect is not { } parent || !parent.ViewToLocal(view, out var local))
            return false;
        rect.AnchoredPosition = local;
        return true;
    }

    /// <summary>Moves the element over a world point seen by a camera; false when the point is behind it.</summary>
    public static bool Place(UiRect rect, Vector3 world, Camera3D camera)
    {
        var screen = camera.WorldToScreenPoint(world);
        return screen.Z > 0f && Place(rect, new Vector2(screen.X, screen.Y));
    }
}
