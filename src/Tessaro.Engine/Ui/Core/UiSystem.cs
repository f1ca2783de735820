using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>
/// The interface of a world: it knows every live canvas, lays them out after late updates (and on demand before a
/// hit test), and lists their graphics back to front for drawing and hit-testing.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> sorted = [];
    private readonly List<UiItem> items = [];
    private bool itemsStale = true;

    private UiSystem(World world) => this.world = world;

    public int Order => 100;

    /// <summary>The view size in pixels, as the host reports it.</summary>
    public Vector2 ViewSize
    {
        get
        {
            using var scope = world.Enter();
            return Screen.Size;
        }
    }

    /// <summary>The live canvases, in no particular order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The interface system of <paramref name="world"/>, added (with its event system) on first use.</summary>
    public static UiSystem Of(World world)
    {
        if (world.GetSystem<UiSystem>() is { } existing)
            return existing;
        var created = new UiSystem(world);
        world.AddSystem(created);
        world.AddSystem(new EventSystem(world, created));
        return created;
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.AfterLateUpdate)
            LayoutNow();
        else if (phase == FramePhase.EndFrame)
            itemsStale = true;
    }

    /// <summary>Lays every canvas out now, from the current view size.</summary>
    public void LayoutNow()
    {
        var view = ViewSize;
        foreach (var canvas in SortedRoots())
        {
            if (canvas.IsRoot)
                UiLayout.LayoutCanvas(canvas, view);
        }
        itemsStale = true;
    }

    /// <summary>Fills <paramref name="list"/> with the interface of this moment, back to front. Changes nothing.</summary>
    public void Draw(UiDrawList list)
    {
        list.Clear();
        var painter = new UiPainter(list);
        foreach (var item in Items())
        {
            var graphic = item.Graphic;
            if (!graphic.IsActiveAndEnabled)
                continue;
            var alpha = CanvasGroup.AlphaAt(graphic.Owner);
            if (alpha <= 0f)
                continue;
            painter.Begin(graphic.Rect.LocalToView(), alpha, graphic.StateTint, item.Clip);
            graphic.Paint(painter);
        }
    }

    /// <summary>Every live graphic with its clip, back to front: canvases by sort order, then hierarchy order.</summary>
    public IReadOnlyList<UiItem> Items()
    {
        if (!itemsStale)
            return items;
        items.Clear();
        foreach (var canvas in SortedRoots())
            UiTree.Collect(canvas, items);
        itemsStale = false;
        return items;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
        itemsStale = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        itemsStale = true;
    }

    internal void MarkStale() => itemsStale = true;

    private List<Canvas> SortedRoots()
    {
        sorted.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.SortsItself)
                sorted.Add(canvas);
        }
        if (sorted.Count < 2)
            return sorted;
        Dictionary<SceneObject, int>? order = null;
        sorted.Sort(
            (a, b) =>
            {
                var bySort = a.SortOrder.CompareTo(b.SortOrder);
                if (bySort != 0)
                    return bySort;
                order ??= HierarchyOrder();
                return UiTree.CompareHierarchy(a.Owner, b.Owner, order);
            }
        );
        return sorted;
    }

    private Dictionary<SceneObject, int> HierarchyOrder()
    {
        var order = new Dictionary<SceneObject, int>();
        foreach (var root in world.Scenes.AllRoots())
            order[root] = order.Count;
        return order;
    }
}

/// <summary>A graphic in drawing order, with the view rectangle that clips it (null: none).</summary>
public readonly record struct UiItem(Graphic Graphic, Rect? Clip);
