using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>How a canvas meets the view.</summary>
public enum CanvasMode
{
    /// <summary>Drawn over everything in view pixels, fitted to the view by its scaler.</summary>
    ScreenOverlay,

    /// <summary>Placed in the world and seen through a camera.</summary>
    Camera,
}

/// <summary>
/// The root of an interface tree, or a nested canvas. Canvases draw and take hits by sort order (higher on top);
/// a nested canvas with <see cref="OverrideSorting"/> leaves its parent's order and sorts with its own.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; set; } = CanvasMode.ScreenOverlay;

    /// <summary>Higher orders draw later and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>For a nested canvas: sort by its own order instead of drawing within its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera of a <see cref="CanvasMode.Camera"/> canvas; null draws world units as view pixels.</summary>
    public Camera? Camera { get; set; }

    /// <summary>World to view pixels through the camera, as a 2D map (exact for cameras that look straight on).</summary>
    public Matrix3x2 WorldToView()
    {
        if (Mode != CanvasMode.Camera || Camera is not { } camera)
            return Matrix3x2.Identity;
        var origin = camera.WorldToScreenPoint(Vector3.Zero);
        var right = camera.WorldToScreenPoint(Vector3.UnitX) - origin;
        var up = camera.WorldToScreenPoint(Vector3.UnitY) - origin;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
    }

    /// <summary>Reference units to view pixels, from the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRoot => Owner.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>True when this canvas orders its own subtree: a root, or a nested canvas that overrides sorting.</summary>
    public bool SortsItself => IsRoot || OverrideSorting;

    /// <summary>The order in which this canvas sorts: its own when it sorts itself, else its parent canvas's.</summary>
    public int EffectiveOrder => SortsItself ? SortOrder : ParentCanvas!.EffectiveOrder;

    private Canvas? ParentCanvas => Owner.Parent?.GetComponentInParent<Canvas>();

    /// <summary>The topmost canvas above or at <paramref name="node"/>, or null outside every canvas.</summary>
    public static Canvas? RootOf(SceneObject node)
    {
        Canvas? found = null;
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas)
                found = canvas;
        }
        return found;
    }

    protected internal override void OnEnable() => UiSystem.Of(World).Register(this);

    protected internal override void OnDisable() => UiSystem.Of(World).Unregister(this);
}
