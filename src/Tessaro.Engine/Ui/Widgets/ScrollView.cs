using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>
/// Moves its content inside a clipped viewport: dragged with the pointer, carried on by inertia, pulled back by
/// elastic edges, and stepped by the mouse wheel. The content is a direct child of the viewport.
/// </summary>
public sealed class ScrollView
    : Component,
        IPointerDownHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 lastPosition;
    private bool dragging;

    public required UiRect Content { get; set; }

    /// <summary>The clipped window the content moves in (it carries a <see cref="UiMask"/>).</summary>
    public required UiRect Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>True lets the content be pulled past its ends and springs it back; false clamps it.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>About how long the spring back takes, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one wheel step moves the content, in reference units.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>The content's speed in reference units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True while the player drags the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>Raised after the content has moved, with its anchored position.</summary>
    public event Action<Vector2>? Moved;

    /// <summary>How far the content has scrolled: 1 at the top (or left end), 0 at the bottom.</summary>
    public float NormalizedY
    {
        get
        {
            var (view, content) = Bounds();
            var room = content.Height - view.Height;
            return room <= 0 ? 1f : 1f - (content.YMax - view.YMax) / room;
        }
        set
        {
            var (view, content) = Bounds();
            var room = MathF.Max(0f, content.Height - view.Height);
            var wantedTop = view.YMax + (1f - Math.Clamp(value, 0f, 1f)) * room;
            MoveContent(Content.AnchoredPosition + new Vector2(0, wantedTop - content.YMax));
        }
    }

    public void OnPointerDown(UiPointer pointer) => Velocity = Vector2.Zero;

    public void OnBeginDrag(UiPointer pointer)
    {
        if (!Viewport.ViewToLocal(pointer.PressPosition, out dragStartPointer))
            return;
        dragging = true;
        Velocity = Vector2.Zero;
        dragStartContent = Content.AnchoredPosition;
        lastPosition = dragStartContent;
    }

    public void OnDrag(UiPointer pointer)
    {
        if (!dragging || !Viewport.ViewToLocal(pointer.Position, out var local))
            return;
        var wanted = dragStartContent + Axes(local - dragStartPointer);
        var overshoot = Overshoot(wanted);
        if (overshoot != Vector2.Zero)
            wanted = Elastic ? wanted + overshoot - Rubber(overshoot) : wanted + overshoot;
        MoveContent(wanted);
    }

    public void OnEndDrag(UiPointer pointer) => dragging = false;

    public void OnScroll(UiPointer pointer)
    {
        var step = pointer.ScrollDelta * WheelStep;
        var move = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        Velocity = Vector2.Zero;
        var wanted = Content.AnchoredPosition + move;
        MoveContent(wanted + Overshoot(wanted));
    }

    /// <summary>Scrolls so that a point of the content (its local units, from the content's top) shows at the top.</summary>
    public void ScrollToOffset(float fromTop)
    {
        var (view, content) = Bounds();
        var wanted = Content.AnchoredPosition + new Vector2(0, view.YMax - (content.YMax - fromTop));
        MoveContent(wanted + Overshoot(wanted));
    }

    protected internal override void OnLateUpdate()
    {
        var dt = World.Clock.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (dragging)
        {
            var measured = (position - lastPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }
        else
            Coast(position, dt);
        lastPosition = Content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>The viewport and the content, both in the viewport's local units.</summary>
    internal (Rect View, Rect Content) Bounds()
    {
        // A view built this frame has not been laid out yet.
        if (Viewport.Rect.Width <= 0 || Viewport.Rect.Height <= 0)
            UiSystem.Of(World).LayoutNow();
        return (Viewport.Rect, Content.RectInParent());
    }

    private void Coast(Vector2 position, float dt)
    {
        var overshoot = Overshoot(position);
        if (overshoot != Vector2.Zero && Elastic)
        {
            // Spring back: close the gap at a rate that takes about Elasticity seconds.
            var pull = MathF.Min(1f, dt / MathF.Max(0.001f, Elasticity) * 2f);
            var next = position + overshoot * pull;
            if (Vector2.Distance(next, position + overshoot) < 0.5f)
                next = position + overshoot;
            Velocity = Vector2.Zero;
            MoveContent(next);
            return;
        }
        if (overshoot != Vector2.Zero)
            MoveContent(position + overshoot);
        if (!Inertia || Velocity == Vector2.Zero)
            return;
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (Velocity.Length() < 1f)
            Velocity = Vector2.Zero;
        var moved = position + Velocity * dt;
        MoveContent(Elastic ? moved : moved + Overshoot(moved));
    }

    /// <summary>The move that would bring the content back inside its limits from this position.</summary>
    private Vector2 Overshoot(Vector2 position)
    {
        var (view, content) = Bounds();
        var shift = position - Content.AnchoredPosition;
        content = content with { X = content.X + shift.X, Y = content.Y + shift.Y };
        var x = Horizontal ? AxisOvershoot(view.X, view.XMax, content.X, content.XMax, fromLow: true) : 0f;
        var y = Vertical ? AxisOvershoot(view.Y, view.YMax, content.Y, content.YMax, fromLow: false) : 0f;
        return new Vector2(x, y);
    }

    /// <summary>Content shorter than the view sits at its start (left, or top); longer content must cover the view.</summary>
    private static float AxisOvershoot(float viewLow, float viewHigh, float low, float high, bool fromLow)
    {
        if (high - low <= viewHigh - viewLow)
            return fromLow ? viewLow - low : viewHigh - high;
        if (low > viewLow)
            return viewLow - low;
        if (high < viewHigh)
            return viewHigh - high;
        return 0f;
    }

    /// <summary>A pull past the edge moves the content less and less the further it goes.</summary>
    private Vector2 Rubber(Vector2 overshoot)
    {
        var size = Viewport.Rect.Size;
        static float Axis(float over, float length) =>
            length <= 0 ? 0 : (1f - 1f / (MathF.Abs(over) * 0.55f / length + 1f)) * length * MathF.Sign(over);
        return new Vector2(Axis(overshoot.X, size.X), Axis(overshoot.Y, size.Y));
    }

    private Vector2 Axes(Vector2 move) => new(Horizontal ? move.X : 0f, Vertical ? move.Y : 0f);

    private void MoveContent(Vector2 position)
    {
        if (position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        Moved?.Invoke(position);
    }
}
