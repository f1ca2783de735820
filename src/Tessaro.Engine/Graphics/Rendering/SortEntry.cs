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

    public void Sort() => Array.Sort(Entries, 0, Count, EntryOrder.Instance);

    /// <summary>Layer, then order in layer, then the order met in the hierarchy.</summary>
    private sealed class EntryOrder : IComparer<SortEntry>
    {
        public static readonly EntryOrder Instance = new();

        public int Compare(SortEntry a, SortEntry b)
        {
            if (a.Layer != b.Layer)
                return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order)
                return a.Order.CompareTo(b.Order);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }
}
