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
    private readonly Dictionary<SceneObject, int> rootOrder = new(ReferenceEqualityComparer.Instance);
    private readonly Comparison<Canvas> compareCanvases;
    private bool rootOrderBuilt;
    private bool itemsStale = true;

    private UiSystem(World world)
    {
        this.world = world;
        compareCanvases = CompareCanvases;
    }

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
            ForgetItems();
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

    // The painter of the list drawn last, kept so a frame's drawing allocates nothing.
    private UiPainter? painter;
    private UiDrawList? paintedList;

    /// <summary>Fills <paramref name="list"/> with the interface of this moment, back to front. Changes nothing.</summary>
    public void Draw(UiDrawList list)
    {
        list.Clear();
        if (painter is null || !ReferenceEquals(paintedList, list))
            (painter, paintedList) = (new UiPainter(list), list);
        // Indexed, because enumerating the read-only view would box its enumerator every frame.
        var drawn = Items();
        for (var i = 0; i < drawn.Count; i++)
        {
            var item = drawn[i];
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

    // The list is built again before its next use; emptied between frames, it keeps no graphic of a scene that has
    // gone (nothing may draw or test it for hits, as in a world without a window, for any number of frames).
    private void ForgetItems()
    {
        items.Clear();
        itemsStale = true;
    }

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
        rootOrderBuilt = false;
        sorted.Sort(compareCanvases);
        // The order is built again for every sort: cleared now, it holds no root of a scene that later unloads.
        rootOrder.Clear();
        rootOrderBuilt = false;
        return sorted;
    }

    // Cached with its state in fields: the interface sorts every frame and must not allocate doing it.
    private int CompareCanvases(Canvas a, Canvas b)
    {
        var bySort = a.SortOrder.CompareTo(b.SortOrder);
        if (bySort != 0)
            return bySort;
        if (!rootOrderBuilt)
            BuildRootOrder();
        return UiTree.CompareHierarchy(a.Owner, b.Owner, rootOrder);
    }

    private void BuildRootOrder()
    {
        rootOrder.Clear();
        var scenes = world.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
            AddRoots(scenes[s].Roots);
        AddRoots(world.Scenes.Persistent.Roots);
        rootOrderBuilt = true;
    }

    private void AddRoots(List<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
            rootOrder[roots[i]] = rootOrder.Count;
    }
}

/// <summary>A graphic in drawing order, with the view rectangle that clips it (null: none).</summary>
public readonly record struct UiItem(Graphic Graphic, Rect? Clip);
