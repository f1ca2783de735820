using System.Numerics;

namespace Tessaro.Foundation;

/// <summary>Keeps an interface element over a point of the 3D scene, pinned to the screen border when the point is out of view.</summary>
public static partial class SceneObjectUtil
{
    const float RightMarginShare = 0.024f;
    const float RightMarginPixels = 22f;
    const float BorderInset = 0.999f;

    /// <summary>Where an element goes and whether its point is on screen.</summary>
    public readonly record struct CanvasPlacement(Vector3 Position, bool OnScreen);

    /// <summary>
    /// Places an element of <paramref name="size"/> over <paramref name="screenPoint"/> (pixels from the bottom left,
    /// depth along the view) on a canvas whose world positions are screen pixels.
    /// </summary>
    /// <remarks>The left and bottom margins divide the point by the canvas scale factor; the right and top ones do not.</remarks>
    public static CanvasPlacement PlaceOverPoint(
        Vector3 screenPoint,
        Vector2 size,
        float scaleFactor,
        Vector2 screen,
        Vector2 referenceResolution
    )
    {
        var (sx, sy) = (screenPoint.X, screenPoint.Y);
        var z = Math.Min(screenPoint.Z, 1f);
        if (IsOnScreen(sx, sy, z, size, scaleFactor, screen))
            return new CanvasPlacement(new Vector3(sx, sy, z), true);
        // Behind the camera the projected point is mirrored through the screen centre.
        if (z < 0)
            (sx, sy) = (-sx, -sy);
        return new CanvasPlacement(PinToBorder(sx, sy, size, screen, referenceResolution), false);
    }

    /// <summary>A camera pixel converted to canvas units and measured from the canvas centre.</summary>
    public static Vector2 CanvasTarget(
        Vector2 screenPoint,
        Vector2 canvasSize,
        Vector2 cameraPixels,
        Vector2 sizeDelta
    ) =>
        new(
            screenPoint.X * canvasSize.X / cameraPixels.X - sizeDelta.X / 2,
            screenPoint.Y * canvasSize.Y / cameraPixels.Y - sizeDelta.Y / 2
        );

    static bool IsOnScreen(float sx, float sy, float z, Vector2 size, float k, Vector2 screen) =>
        z > 0
        && sx / k > size.X / 2
        && sx < screen.X - RightMarginShare * screen.X + RightMarginPixels - size.X / 2
        && sy / k > size.Y / 2
        && sy < screen.Y - size.Y / 2;

    /// <summary>Where the ray from the screen centre towards the point meets the inset border rectangle.</summary>
    static Vector3 PinToBorder(float sx, float sy, Vector2 size, Vector2 screen, Vector2 reference)
    {
        var (w, h) = (screen.X, screen.Y);
        var angle = MathF.Atan2(sy - h / 2, sx - w / 2) - MathF.PI / 2;
        var cos = MathF.Cos(angle);
        var slope = cos / MathF.Sin(angle);
        var bx = w / 2 * (BorderInset - size.X / reference.X);
        var by = h / 2 * (BorderInset - size.Y / reference.Y);
        var y0 = cos > 0 ? -by : by;
        var (x, y) = (y0 / slope, -y0);
        if (x > bx)
            (x, y) = (bx, -bx * slope);
        else if (x < -bx)
            (x, y) = (-bx, bx * slope);
        return new Vector3(w / 2 + x, h / 2 + y, 0);
    }
}
