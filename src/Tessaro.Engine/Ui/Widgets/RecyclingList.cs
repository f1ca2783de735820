using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>
/// A long vertical list in a scroll view that only builds the rows in sight: it knows how many items there are and
/// how tall each one is, keeps rows for the visible ones (plus a margin), hands rows that scroll away to the next
/// items that scroll in, and calls the bind callback whenever a row takes a new item.
/// </summary>
public sealed class RecyclingList : Component
{
    private Dictionary<int, SceneObject> shown = [];
    private Dictionary<int, Stack<SceneObject>> spare = [];
    private Dictionary<SceneObject, int> kinds = [];
    private List<int> leaving = [];
    private float[] tops = [0f];
    private Func<int, float> sizeOf = static _ => 0f;
    private Func<int, int> kindOf = static _ => 0;
    private Action<int, SceneObject> bind = static (_, _) => { };
    private bool subscribed;

    public required ScrollView Scroll { get; set; }

    /// <summary>The row objects to copy, by kind; kept switched off.</summary>
    public List<SceneObject> RowTemplates { get; set; } = [];

    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Rows are kept this far beyond the viewport, in reference units, so that fast scrolling shows no gap.</summary>
    public float Margin { get; set; } = 120f;

    /// <summary>How many items the list shows.</summary>
    public int Count { get; private set; }

    /// <summary>How many row objects exist (shown or spare).</summary>
    public int RowsBuilt { get; private set; }

    /// <summary>The items that have a row now.</summary>
    public IReadOnlyCollection<int> ShownItems => shown.Keys;

    /// <summary>Sets what the list shows and rebinds every visible row.</summary>
    public void Setup(int count, Func<int, float> size, Action<int, SceneObject> bindRow, Func<int, int>? kind = null)
    {
        sizeOf = size;
        bind = bindRow;
        kindOf = kind ?? (static _ => 0);
        SetCount(count);
    }

    /// <summary>Changes the number of items, keeping the scroll position where it can.</summary>
    public void SetCount(int count)
    {
        Count = Math.Max(0, count);
        ReleaseAll();
        MeasureRows();
        Refresh();
    }

    /// <summary>The row showing an item, or null when the item is out of sight.</summary>
    public SceneObject? RowOf(int item) => shown.GetValueOrDefault(item);

    /// <summary>Scrolls so that an item's row starts at the top of the viewport.</summary>
    public void ScrollTo(int item)
    {
        if (Count == 0)
            return;
        Scroll.ScrollToOffset(tops[Math.Clamp(item, 0, Count - 1)]);
        Refresh();
    }

    /// <summary>Brings the rows in line with the scroll position.</summary>
    public void Refresh()
    {
        Subscribe();
        var (first, last) = VisibleRange();
        leaving.Clear();
        foreach (var item in shown.Keys)
        {
            if (item < first || item > last)
                leaving.Add(item);
        }
        foreach (var item in leaving)
            Release(item);
        for (var item = first; item <= last; item++)
        {
            if (!shown.ContainsKey(item))
                Show(item);
        }
    }

    protected internal override void OnCreate()
    {
        // A copy of a list starts without rows of its own.
        shown = [];
        spare = [];
        kinds = [];
        RowsBuilt = 0;
    }

    protected internal override void OnEnable() => Subscribe();

    protected internal override void OnDisable()
    {
        if (subscribed)
            Scroll.Moved -= OnScrolled;
        subscribed = false;
    }

    protected internal override void OnLateUpdate() => Refresh();

    private void Subscribe()
    {
        if (subscribed || !IsActiveAndEnabled)
            return;
        Scroll.Moved += OnScrolled;
        subscribed = true;
    }

    private void OnScrolled(Vector2 position) => Refresh();

    /// <summary>Row tops from the content's top edge, and the content's full height.</summary>
    private void MeasureRows()
    {
        tops = new float[Count + 1];
        var y = Padding.Top;
        for (var i = 0; i < Count; i++)
        {
            tops[i] = y;
            y += MathF.Max(0f, sizeOf(i)) + (i + 1 < Count ? Spacing : 0f);
        }
        tops[Count] = y + Padding.Bottom;
        var content = Scroll.Content;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, tops[Count]);
    }

    /// <summary>The first and last items that overlap the viewport and its margin; last below first when none.</summary>
    private (int First, int Last) VisibleRange()
    {
        if (Count == 0)
            return (0, -1);
        var (view, content) = Scroll.Bounds();
        var from = content.YMax - view.YMax - Margin;
        var to = content.YMax - view.Y + Margin;
        var first = FirstEndingAfter(from);
        var last = first;
        while (last + 1 < Count && tops[last + 1] < to)
            last++;
        return (first, last);
    }

    /// <summary>Binary search for the first item whose bottom lies below <paramref name="offset"/>.</summary>
    private int FirstEndingAfter(float offset)
    {
        int low = 0,
            high = Count - 1;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (tops[middle] + sizeOf(middle) < offset)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private void Show(int item)
    {
        var kind = Math.Clamp(kindOf(item), 0, Math.Max(0, RowTemplates.Count - 1));
        var row = Take(kind);
        var rect = row.GetComponent<UiRect>() ?? row.AddComponent(new UiRect());
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-Padding.Horizontal, MathF.Max(0f, sizeOf(item)));
        rect.AnchoredPosition = new Vector2((Padding.Left - Padding.Right) / 2f, -tops[item]);
        shown[item] = row;
        bind(item, row);
    }

    private SceneObject Take(int kind)
    {
        if (spare.TryGetValue(kind, out var stack) && stack.Count > 0)
        {
            var reused = stack.Pop();
            reused.SetActive(true);
            return reused;
        }
        if (RowTemplates.Count == 0)
            throw new InvalidOperationException($"{Name} has no row template");
        var made = Instantiation.Clone(RowTemplates[kind], Scroll.Content.Owner);
        made.SetActive(true);
        kinds[made] = kind;
        RowsBuilt++;
        return made;
    }

    private void Release(int item)
    {
        if (!shown.Remove(item, out var row))
            return;
        row.SetActive(false);
        var kind = kinds.GetValueOrDefault(row);
        if (!spare.TryGetValue(kind, out var stack))
            spare[kind] = stack = new Stack<SceneObject>();
        stack.Push(row);
    }

    private void ReleaseAll()
    {
        foreach (var item in shown.Keys.ToList())
            Release(item);
    }
}
