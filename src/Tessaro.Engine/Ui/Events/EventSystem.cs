using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>
/// Turns this frame's pointer events into interface events. A press goes to the topmost graphic under it (highest
/// sort order first, then the last drawn), and from there up the hierarchy to the nearest handler of each kind; a
/// press that moves beyond a small threshold becomes a drag of the nearest drag handler (a scroll view, a slider)
/// and no longer clicks.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>How far a press may move, in reference units, and still be a tap.</summary>
    public const float DragThresholdUnits = 18f;

    private readonly World world;
    private readonly UiSystem ui;
    private readonly Dictionary<int, UiPointer> pressed = [];

    internal EventSystem(World world, UiSystem ui)
    {
        this.world = world;
        this.ui = ui;
    }

    /// <summary>After the input system has taken this frame's events, before any update.</summary>
    public int Order => -900;

    private Component? selected;

    /// <summary>
    /// The control that holds the selection (a focused text input, an open info bubble), or null; the one it
    /// replaces is told through <see cref="IDeselectHandler"/>.
    /// </summary>
    public Component? Selected
    {
        get => selected;
        set
        {
            if (ReferenceEquals(selected, value))
                return;
            var previous = selected;
            selected = value;
            Guard(previous as IDeselectHandler, static h => h.OnDeselect());
        }
    }

    /// <summary>The event system of <paramref name="world"/>, added on first use.</summary>
    public static EventSystem Of(World world)
    {
        UiSystem.Of(world);
        return world.GetSystem<EventSystem>()!;
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.BeginFrame || world.GetSystem<InputState>() is not { } input)
            return;
        if (input.Events.Count > 0 || input.Wheel != 0)
            ui.LayoutNow();
        foreach (var pointer in input.Events)
            Dispatch(pointer);
        if (input.Wheel != 0)
            Scroll(input.WheelPosition, input.Wheel);
    }

    /// <summary>The object whose graphic takes a hit at this view point, or null when the hit falls through.</summary>
    public SceneObject? HitTest(Vector2 view)
    {
        var items = ui.Items();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var (graphic, clip) = items[i];
            if (IsHitBy(graphic, clip, view))
                return graphic.Owner;
        }
        return null;
    }

    /// <summary>Hit-tests a point after laying the interface out, as a tap would.</summary>
    public SceneObject? HitTestNow(Vector2 view)
    {
        ui.LayoutNow();
        return HitTest(view);
    }

    /// <summary>The nearest component of type <typeparamref name="T"/> at or above <paramref name="node"/>.</summary>
    public static T? HandlerAbove<T>(SceneObject? node)
        where T : class
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            foreach (var component in at.Components)
            {
                if (component is T handler && component.IsActiveAndEnabled)
                    return handler;
            }
        }
        return null;
    }

    private static bool IsHitBy(Graphic graphic, Rect? clip, Vector2 view) =>
        graphic.HitTarget
        && graphic.IsActiveAndEnabled
        && (clip is not { } bounds || bounds.Contains(view))
        && graphic.Rect.ContainsView(view)
        && CanvasGroup.BlocksHitsAt(graphic.Owner);

    private void Dispatch(PointerEvent pointer)
    {
        switch (pointer.Phase)
        {
            case PointerPhase.Down:
                Press(pointer);
                break;
            case PointerPhase.Move:
                Move(pointer);
                break;
            case PointerPhase.Up:
                Release(pointer, click: true);
                break;
            case PointerPhase.Cancel:
                Release(pointer, click: false);
                break;
        }
    }

    private void Press(PointerEvent pointer)
    {
        if (pressed.ContainsKey(pointer.Id))
            Release(pointer, click: false);
        var hit = HitTest(pointer.Position);
        var state = new UiPointer
        {
            Id = pointer.Id,
            Position = pointer.Position,
            PressPosition = pointer.Position,
            PressHit = hit,
            CurrentHit = hit,
            PressHandler = HandlerAbove<IPointerDownHandler>(hit),
            ClickHandler = HandlerAbove<IPointerClickHandler>(hit),
            DragHandler = HandlerAbove<IDragHandler>(hit),
        };
        pressed[pointer.Id] = state;
        ChangeSelection(hit);
        Guard(state.PressHandler, h => h.OnPointerDown(state));
    }

    private void Move(PointerEvent pointer)
    {
        if (!pressed.TryGetValue(pointer.Id, out var state))
            return;
        state.Delta = pointer.Position - state.Position;
        state.Position = pointer.Position;
        state.CurrentHit = HitTest(pointer.Position);
        if (!state.Dragging && Vector2.Distance(state.PressPosition, pointer.Position) > ThresholdPixels(state))
            BeginDrag(state);
        if (state.Dragging)
            Guard(state.DragHandler, h => h.OnDrag(state));
    }

    private void BeginDrag(UiPointer state)
    {
        state.Dragging = true;
        if (state.PressHandler is Selectable held && !ReferenceEquals(held, state.DragHandler))
            held.CancelPress();
        if (state.DragHandler is null)
            return;
        // The drag starts where the press did, so the handler sees the whole movement.
        Guard(state.DragHandler as IBeginDragHandler, h => h.OnBeginDrag(state));
    }

    private void Release(PointerEvent pointer, bool click)
    {
        if (!pressed.Remove(pointer.Id, out var state))
            return;
        state.Delta = pointer.Position - state.Position;
        state.Position = pointer.Position;
        state.CurrentHit = HitTest(pointer.Position);
        Guard(state.PressHandler as IPointerUpHandler, h => h.OnPointerUp(state));
        if (state.Dragging)
            Guard(state.DragHandler as IEndDragHandler, h => h.OnEndDrag(state));
        else if (click && state.ClickHandler is Component clicked && ReleasedOver(state, clicked))
            Guard(state.ClickHandler, h => h.OnPointerClick(state));
    }

    private static bool ReleasedOver(UiPointer state, Component clicked) =>
        IsAtOrBelow(state.CurrentHit, clicked.Owner)
        || clicked is Button button && button.ContainsAtRest(state.Position);

    private void Scroll(Vector2 at, float amount)
    {
        var hit = HitTest(at);
        var state = new UiPointer
        {
            Position = at,
            CurrentHit = hit,
            ScrollDelta = amount,
        };
        Guard(HandlerAbove<IScrollHandler>(hit), h => h.OnScroll(state));
    }

    private void ChangeSelection(SceneObject? hit)
    {
        if (Selected is not { } current)
            return;
        if (!current.IsActiveAndEnabled || !IsAtOrBelow(hit, current.Owner))
            Selected = null;
    }

    private float ThresholdPixels(UiPointer state)
    {
        var canvas = state.PressHit is { } hit ? Canvas.RootOf(hit) : null;
        return DragThresholdUnits * (canvas?.ScaleFactor ?? 1f);
    }

    private static bool IsAtOrBelow(SceneObject? node, SceneObject ancestor) =>
        node is not null && (node == ancestor || node.IsDescendantOf(ancestor));

    private void Guard<T>(T? handler, Action<T> call)
        where T : class
    {
        if (handler is null)
            return;
        try
        {
            call(handler);
        }
        catch (Exception e)
        {
            world.Errors.Report($"{handler.GetType().Name} pointer event", e);
        }
    }
}
