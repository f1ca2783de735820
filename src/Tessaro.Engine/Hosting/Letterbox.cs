using System.Numerics;

namespace Tessaro.Engine.Hosting;

/// <summary>
/// Where the game's view sits inside a window of another shape: as large as fits with the view's aspect kept, centred,
/// with bars around it. Also maps window positions (origin top left, y down) to view pixels (origin bottom left, y up).
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    /// <summary>The width-to-height ratio of the game's portrait view.</summary>
    public const float PortraitAspect = 9f / 16f;

    /// <summary>The view rectangle inside a window, in window pixels from the top left.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight, float aspect = PortraitAspect)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(0, 0, 0, 0);
        var width = Math.Min(windowWidth, windowHeight * aspect);
        var height = width / aspect;
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The view's size in pixels.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>True when a window position falls on the view, not on a bar.</summary>
    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>A window position in view pixels, y up.</summary>
    public Vector2 ToView(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>A view position (y up) in window pixels (y down).</summary>
    public Vector2 ToWindow(Vector2 view) => new(X + view.X, Y + Height - view.Y);
}
