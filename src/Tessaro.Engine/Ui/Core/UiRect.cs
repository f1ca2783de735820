using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>
/// An anchored rectangle. Its anchors are fractions of the parent's rectangle; the pivot is the point of its own
/// rectangle that the anchored position places (relative to the anchors), and the size delta is what it adds to the
/// distance between the anchors. Layout writes the result into the owner's local position; units are reference
/// units of the canvas, y up.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Half = new(0.5f);

    /// <summary>The anchors' lower-left corner, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Half;

    /// <summary>The anchors' upper-right corner, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Half;

    /// <summary>The point of this rectangle that sits at the anchored position (0,0 bottom left).</summary>
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>Where the pivot sits, relative to the pivot-weighted point between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size minus the distance between the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle from the last layout, in local units around the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The parent's anchored rectangle, or null at a root.</summary>
    public UiRect? ParentRect => Owner.Parent?.Rect;

    /// <summary>The laid-out width in reference units.</summary>
    public float Width => Rect.Width;

    /// <summary>The laid-out height in reference units.</summary>
    public float Height => Rect.Height;

    /// <summary>The axis-aligned bounds of this rectangle in view pixels (origin bottom left, y up), laid out now.</summary>
    public Rect ScreenRect
    {
        get
        {
            UiSystem.Of(World).LayoutNow();
            return BoundsInView(Rect);
        }
    }

    /// <summary>Stretches over the parent, kept <paramref name="inset"/> in from its edges.</summary>
    public UiRect Stretch(Padding inset = default) => Span(Vector2.Zero, Vector2.One, inset);

    /// <summary>Stretches between two anchor points of the parent, kept <paramref name="inset"/> in from them.</summary>
    public UiRect Span(Vector2 anchorMin, Vector2 anchorMax, Padding inset = default)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        SizeDelta = new Vector2(-inset.Horizontal, -inset.Vertical);
        AnchoredPosition = new Vector2(
            inset.Left - Pivot.X * inset.Horizontal,
            inset.Bottom - Pivot.Y * inset.Vertical
        );
        return this;
    }

    /// <summary>Anchors at one point of the parent (and takes it as pivot), with a fixed size and offset.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>Sets the width or height the rectangle will have, whatever its anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect?.Rect.Size ?? Vector2.Zero;
        SizeDelta = size - (AnchorMax - AnchorMin) * parentSize;
    }

    /// <summary>Local units to view pixels.</summary>
    public Matrix3x2 LocalToView()
    {
        var world = Owner.WorldMatrix;
        var local = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        var canvas = Canvas.RootOf(Owner);
        return canvas is { Mode: CanvasMode.Camera } ? local * canvas.WorldToView() : local;
    }

    /// <summary>View pixels to local units; false when the transform cannot be inverted (a scale of 0).</summary>
    public bool ViewToLocal(Vector2 view, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToView(), out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(view, inverse);
        return true;
    }

    /// <summary>True when the view point falls inside this rectangle as laid out last.</summary>
    public bool ContainsView(Vector2 view) => ViewToLocal(view, out var local) && Rect.Contains(local);

    /// <summary>The view-pixel bounds of a local rectangle.</summary>
    public Rect BoundsInView(Rect local)
    {
        var matrix = LocalToView();
        Span<Vector2> corners =
        [
            Vector2.Transform(local.Min, matrix),
            Vector2.Transform(new Vector2(local.XMax, local.Y), matrix),
            Vector2.Transform(local.Max, matrix),
            Vector2.Transform(new Vector2(local.X, local.YMax), matrix),
        ];
        return RectExtensions.Bounding(corners);
    }

    /// <summary>Lays this rectangle out inside the parent's rectangle and moves the owner to its pivot.</summary>
    internal void Apply(Rect parent)
    {
        var (pivotAt, size) = Resolve(parent);
        Settle(pivotAt, size);
    }

    /// <summary>Where this rectangle would lie in the parent's local units with its current settings.</summary>
    public Rect RectInParent()
    {
        var (pivotAt, size) = Resolve(ParentRect?.Rect ?? default);
        return new Rect(pivotAt.X - Pivot.X * size.X, pivotAt.Y - Pivot.Y * size.Y, size.X, size.Y);
    }

    private (Vector2 PivotAt, Vector2 Size) Resolve(Rect parent)
    {
        var anchorLow = parent.PointAt(AnchorMin);
        var anchorHigh = parent.PointAt(AnchorMax);
        var size = anchorHigh - anchorLow + SizeDelta;
        return (anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition, size);
    }

    /// <summary>Sets the rectangle directly: used by canvases, which are laid out by the view, not by a parent.</summary>
    internal void Settle(Vector2 pivotInParent, Vector2 size)
    {
        Rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var position = Owner.LocalPosition;
        if (position.X != pivotInParent.X || position.Y != pivotInParent.Y)
            Owner.LocalPosition = new Vector3(pivotInParent, position.Z);
    }
}
