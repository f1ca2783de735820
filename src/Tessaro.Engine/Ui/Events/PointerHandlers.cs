using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>One pointer as the interface sees it, from press to release; positions in view pixels.</summary>
public sealed class UiPointer
{
    public int Id { get; init; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the press landed on (the hit graphic's owner), or null.</summary>
    public SceneObject? PressHit { get; internal set; }

    /// <summary>The object under the pointer now, or null.</summary>
    public SceneObject? CurrentHit { get; internal set; }

    /// <summary>True once the press has moved far enough to be a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Wheel movement of a scroll event.</summary>
    public float ScrollDelta { get; internal set; }

    internal IPointerDownHandler? PressHandler { get; set; }

    internal IPointerClickHandler? ClickHandler { get; set; }

    internal IDragHandler? DragHandler { get; set; }
}

/// <summary>Told when it stops being the selected control: a press elsewhere, or another control took the selection.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}

/// <summary>Told when a press lands on it or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointer pointer);
}

/// <summary>Told when the press it took ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointer pointer);
}

/// <summary>Told when a press is released over it without having become a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointer pointer);
}

/// <summary>Told when a press on it moves beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(UiPointer pointer);
}

/// <summary>Told of every movement of a drag it took.</summary>
public interface IDragHandler
{
    void OnDrag(UiPointer pointer);
}

/// <summary>Told when its drag ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(UiPointer pointer);
}

/// <summary>Told of mouse wheel movement over it.</summary>
public interface IScrollHandler
{
    void OnScroll(UiPointer pointer);
}
