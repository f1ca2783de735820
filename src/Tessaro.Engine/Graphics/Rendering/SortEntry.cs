namespace Tessaro.Engine.Graphics;

/// <summary>One thing to draw in a sorting bucket: a renderer, or a sorting group's bucket as a unit.</summary>
internal struct SortEntry
{
    public int Layer;
    public int Order;
    public int Sequence;
    public Rect Clip;
    public Renderer? Renderer;
    public SortBucket? Group;
}

/// <summary>The entries of one sorting scope (the camera's top level or one sorting group), sorted before drawing.</summary>
internal sealed class SortBucket
{
    public SortEntry[] Entries = new SortEntry[16];
    public int Count;

    public void Add(in SortEntry entry)
    {
        if (Count == Entries.Length)
            Array.Resize(ref Entries, Count * 2);
        Entries[Count++] = entry;
    }

    // A cached comparison: sorting with a comparer object would wrap it in a new delegate every call.
    public void Sort() => Entries.AsSpan(0, Count).Sort(EntryOrder.Comparison);

    /// <summary>Layer, then order in layer, then the order met in the hierarchy.</summary>
    private static class EntryOrder
    {
        public static readonly Comparison<SortEntry> Comparison = Compare;

        private static int Compare(SortEntry a, SortEntry b)
        {
            if (a.Layer != b.Layer)
                return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order)
                return a.Order.CompareTo(b.Order);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }
}
