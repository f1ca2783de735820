using Tessaro.Engine;
using Tessaro.Foundation;
using Tessaro.GameCore;

namespace Tessaro.Board;

/// <summary>
/// The pooled record of one hit event: a match, a blast, a booster stroke. Every content it hits remembers it, so one
/// event never hits a content twice. The pool is freed whole when the board waits for the player again.
/// </summary>
public sealed class HitContext : PoolableClass
{
    private const int PoolSize = 200;

    private static readonly WorldLocal<Counter> ids = new(() => new Counter());

    public int id;

    /// <summary>The slots the event covers; one list per pooled record, emptied at every spawn.</summary>
    public readonly List<Slot> group = [];
    public HitReason reason;
    public ItemID reasonItemID;
    public ItemColor matchColor = ItemColor.Unknown;
    public ItemID spreadModifierID;
    public bool spreadAfterPassing;
    public int2? hitPos;

    /// <summary>The parallel contexts of one compound event; the list belongs to the piece that made it.</summary>
    public List<HitContext>? songSongContexts;

    /// <summary>-1, or an id shared by contexts that count as one event.</summary>
    public int commonID = -1;

    /// <summary>The id counter: -1 after <see cref="Init"/>.</summary>
    public static int staticId => ids.Value.value;

    /// <summary>
    /// Frees every context and restarts the ids at 0. The freed records let go of their slots: the pool outlives the
    /// board, and a record used only in the largest cascade so far would keep that level's scene alive for good.
    /// </summary>
    public static void Init()
    {
        ids.Value.value = -1;
        ClassPool<HitContext>.Init(PoolSize);
        foreach (var context in ClassPool<HitContext>.PoolInit!)
        {
            // A repeatable world makes its contexts when first handed out.
            if (context is null)
                continue;
            context.group.Clear();
            context.songSongContexts = null;
        }
    }

    public static HitContext Spawn(
        HitReason reason,
        ItemID reasonItemID,
        ItemColor matchColor,
        ItemID spreadModifierID,
        bool spreadAfterPassing
    )
    {
        var context = ClassPool<HitContext>.Spawn(FreeID);
        context.id = ++ids.Value.value;
        context.reason = reason;
        context.reasonItemID = reasonItemID;
        context.matchColor = matchColor;
        context.spreadModifierID = spreadModifierID;
        context.spreadAfterPassing = spreadAfterPassing;
        context.hitPos = null;
        context.songSongContexts = null;
        context.commonID = -1;
        context.group.Clear();
        return context;
    }

    /// <summary>Spawns a context over the given slots, in reverse order; empty entries are removed from the caller's list.</summary>
    public static HitContext Spawn(
        List<Slot?> group,
        HitReason reason,
        ItemID reasonItemID,
        ItemColor matchColor,
        ItemID spreadModifierID,
        bool spreadAfterPassing
    )
    {
        var context = Spawn(reason, reasonItemID, matchColor, spreadModifierID, spreadAfterPassing);
        for (var i = group.Count - 1; i >= 0; i--)
        {
            if (group[i] is { } slot)
                context.group.Add(slot);
            else
                group.RemoveAt(i);
        }
        return context;
    }

    /// <summary>Spawns a context whose group is one slot.</summary>
    public static HitContext Spawn(
        Slot slot,
        HitReason reason,
        ItemID reasonItemID,
        ItemColor matchColor,
        ItemID spreadModifierID,
        bool spreadAfterPassing
    )
    {
        var context = Spawn(reason, reasonItemID, matchColor, spreadModifierID, spreadAfterPassing);
        context.group.Add(slot);
        return context;
    }

    /// <summary>Equal when the ids agree, or when both share a common id other than -1.</summary>
    public static bool operator ==(HitContext? a, HitContext? b)
    {
        if (a is null || b is null)
            return a is null && b is null;
        return a.id == b.id || (a.commonID == b.commonID && a.commonID != -1);
    }

    public static bool operator !=(HitContext? a, HitContext? b) => !(a == b);

    public override bool Equals(object? obj) => obj is HitContext other && this == other;

    // Equality mixes two keys, so only a constant hash keeps the contract; contexts are never hashed in play.
    public override int GetHashCode() => 0;

    public override string ToString() => $"HitContext_{id}";

    /// <summary>Whether one of the first <paramref name="count"/> entries equals the context.</summary>
    public static bool Contain(HitContext?[] array, int count, HitContext? context)
    {
        for (var i = 0; i < count; i++)
        {
            if (array[i] == context)
                return true;
        }
        return false;
    }

    private sealed class Counter
    {
        public int value = -1;
    }
}
