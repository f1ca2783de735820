using Tessaro.Engine;

namespace Tessaro.Generator;

// How two matches together empty the board's falling sequences: wide (neighbouring columns), tall (one column) or
// stacked. The step choice prefers pairs that open the board for the wanted booster.
public sealed partial class GSolution
{
    private static readonly WorldLocal<FallingCounts> counts = new(() => new FallingCounts());

    /// <summary>One count per falling sequence of the level, keyed by its head slot in column order.</summary>
    public static Dictionary<Slot, int> slotEmptyCount => counts.Value.slotEmptyCount;

    public static List<Slot> slotEmptyCountKeys => counts.Value.slotEmptyCountKeys;

    /// <summary>Rebuilds the per-sequence counters for the level; the matrix's per-level set-up calls it.</summary>
    public static void SetupSlotEmptyCount()
    {
        slotEmptyCount.Clear();
        slotEmptyCountKeys.Clear();
        var heads = Slot.allFallingSequence.Where(s => s.Count > 0).Select(s => s[0]).Distinct();
        foreach (var head in heads.OrderBy(h => h.position.x * 100 + h.position.y))
        {
            slotEmptyCount[head] = 0;
            slotEmptyCountKeys.Add(head);
        }
    }

    // The counts are per call: the search thread keeps its own, since the level's table is shared with the main thread.
    [ThreadStatic]
    private static int[]? tally;

    private int[] UpdateSlotEmptyCount(GSolution other)
    {
        var keys = slotEmptyCountKeys;
        if (tally is null || tally.Length < keys.Count)
            tally = new int[Math.Max(keys.Count, 16)];
        Array.Clear(tally);
        Count(this, keys);
        Count(other, keys);
        return tally;
    }

    private static void Count(GSolution s, List<Slot> keys)
    {
        for (var i = 0; i < s.contentCount; i++)
        {
            var head = Slot.allActive[s.contents[i]]?.startSquenceSlot;
            var k = head is null ? -1 : keys.IndexOf(head);
            if (k >= 0)
                tally![k]++;
        }
    }

    /// <summary>The widest run of neighbouring sequences the pair empties, when wider than either alone.</summary>
    public int IsTangNgang(GSolution other)
    {
        if (IsCrossContents(other))
            return ERROR_POINT;
        var t = UpdateSlotEmptyCount(other);
        int cur = 0,
            point = 0;
        for (var i = 0; i < slotEmptyCountKeys.Count; i++)
        {
            cur = t[i] > 0 ? cur + 1 : 0;
            point = Math.Max(point, cur);
        }
        return point > 1 && point > ngangCount && point > other.ngangCount ? point : ERROR_POINT;
    }

    /// <summary>The most cells the pair empties in one sequence, when more than either's column alone.</summary>
    public int IsTangDoc(GSolution other)
    {
        if (IsCrossContents(other))
            return ERROR_POINT;
        var t = UpdateSlotEmptyCount(other);
        var most = 0;
        for (var i = 0; i < slotEmptyCountKeys.Count; i++)
            most = Math.Max(most, t[i]);
        return most > 1 && most > docCount && most > other.docCount ? most : ERROR_POINT;
    }

    /// <summary>The cells the pair empties in neighbouring sequences that both lose at least one and four together.</summary>
    public int IsChongNhau(GSolution other)
    {
        if (IsCrossContents(other))
            return ERROR_POINT;
        var t = UpdateSlotEmptyCount(other);
        var total = 0;
        for (var i = 0; i + 1 < slotEmptyCountKeys.Count; i++)
        {
            if (t[i] >= 1 && t[i + 1] >= 1 && t[i] + t[i + 1] >= 4)
                total += t[i] + t[i + 1];
        }
        return total > 0 ? total : ERROR_POINT;
    }

    private sealed class FallingCounts
    {
        public readonly Dictionary<Slot, int> slotEmptyCount = [];
        public readonly List<Slot> slotEmptyCountKeys = [];
    }
}
