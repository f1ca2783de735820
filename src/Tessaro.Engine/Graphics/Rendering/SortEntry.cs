namespace Tessaro.Engine.Graphics;

/// <summary>One thing to draw in a sorting bucket: a renderer, or a sorting group's bucket as a unit.</summary>
internal struct SortEntry
{
    public Rect Clip;
    public Renderer? Renderer;
    public SortBucket? Group;
}

/// <summary>
/// The entries of one sorting scope (the camera's top level or one sorting group). Each entry has a 64-bit key of
/// layer, order in layer and the order met in the hierarchy, so sorting compares plain numbers.
/// </summary>
internal sealed class SortBucket
{
    private const int SequenceBits = 24;
    private const int OrderShift = SequenceBits;
    private const int LayerShift = 56;
    private const ulong SequenceMask = (1UL << SequenceBits) - 1;

    public SortEntry[] Entries = new SortEntry[16];
    public ulong[] Keys = new ulong[16];
    public int[] Slots = new int[16];
    public int Count;

    public void Add(int layer, int order, int sequence, in SortEntry entry)
    {
        if (Count == Entries.Length)
        {
            Array.Resize(ref Entries, Count * 2);
            Array.Resize(ref Keys, Count * 2);
            Array.Resize(ref Slots, Count * 2);
        }
        Entries[Count] = entry;
        Keys[Count] = Key(layer, order, sequence);
        Slots[Count] = Count;
        Count++;
    }

    /// <summary>Sorts the slots by key; entries stay where they are and are read through <see cref="Slots"/>.</summary>
    public void Sort() => Array.Sort(Keys, Slots, 0, Count);

    /// <summary>Layer in the top byte, then the order (shifted to be unsigned), then the sequence.</summary>
    public static ulong Key(int layer, int order, int sequence) =>
        ((ulong)(byte)layer << LayerShift)
        | ((ulong)((uint)order ^ 0x80000000u) << OrderShift)
        | ((ulong)sequence & SequenceMask);
}
