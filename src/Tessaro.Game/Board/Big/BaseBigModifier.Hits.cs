/*
 * Spreads hits over the modifier's parts and lists the slots where its parts can be hit. Unlike
 * contents that wear one sub-item per hit, each part that accepts the context loses a layer in the
 * same call. Parts leave curItems when their layers run out, and the modifier itself goes only
 * when that list is empty. The slot queries read each part's slotInMap, so their answers shrink as
 * parts are destroyed.
 */
namespace Tessaro.Board;

public partial class BaseBigModifier
{
    public override bool CanHitWithContext(HitContext? hitContext, bool ignoreLayer)
    {
        if (!CanHit())
            return false;
        // ToList settles which parts accept before any is worn; OnHitItem removes destroyed parts
        // from curItems, which would break a loop running over that list.
        foreach (var item in curItems.Where(i => i.CanHitWithContext(hitContext, ignoreLayer)).ToList())
            OnHitItem(item);
        // With three parts of which two are destroyed, the answer is false; the hit reaches the
        // modifier only when none is left.
        return curItems.Count == 0;
    }

    public override void OnHitSolution(int2 hitPos, HitContext hitContext)
    {
        foreach (var item in curItems.Where(i => i.CanHitWithContext(hitContext, false)).ToList())
            OnHitItem(item);
        // The parts have already used up the match, so the modifier's own hit carries no context.
        if (curItems.Count == 0)
            Hit(null, false);
    }

    /// <summary>Takes one layer of a part; true when the part was destroyed.</summary>
    public virtual bool OnHitItem(BaseContent hitItem)
    {
        lastHitItem = hitItem;
        return SubItems.Wear(this, curItems, hitItem, context);
    }

    public override bool DoHit(HitContext? hitContext, bool ignoreLayer)
    {
        var result = base.DoHit(hitContext, ignoreLayer);
        // destroying is read after base.DoHit because that call may set it; a hit that ignores
        // layers skips this step.
        if (destroying && isProtectModifier && !ignoreLayer)
            CheckHitSongSong(hitContext);
        return result;
    }

    /// <summary>
    /// A part whose cell has no active slot has a null slotInMap and is left out, which is what
    /// makes the null-forgiving reads below hold.
    /// </summary>
    private IEnumerable<BaseContent> PartsWithSlot(Func<BaseContent, bool> flag) =>
        curItems.Where(i => flag(i) && i.slotInMap is not null);

    public override List<Slot> BombDestroySlots() => PartsWithSlot(i => i.hitByBomb).Select(i => i.slotInMap!).ToList();

    public override List<Slot> MatchAtPosSlots() =>
        PartsWithSlot(i => i.hitByMatchAtPos).Select(i => i.slotInMap!).ToList();

    /// <summary>
    /// Neighbours are joined without removing repeats, so a slot beside two parts is listed twice,
    /// and slots under other parts stay in.
    /// </summary>
    public override List<Slot> MatchNearSlots() =>
        PartsWithSlot(i => i.hitByNearMatch).SelectMany(i => i.slotInMap!.nearStraightSlot).ToList();

    public override Dictionary<Slot, List<ItemColor>> MatchNearColorSlots()
    {
        var map = new Dictionary<Slot, List<ItemColor>>();
        foreach (var item in PartsWithSlot(i => i.hitByNearMatchColor))
        {
            foreach (var near in item.slotInMap!.nearStraightSlot)
            {
                // Colours gather per slot: one between a red and a blue part gets both, and a
                // match in either colour there can count.
                if (!map.TryGetValue(near, out var colors))
                    map[near] = colors = [];
                colors.Add(item.color);
            }
        }
        return map;
    }

    public override Dictionary<Slot, List<ItemColor>> MatchColorAtPosSlots()
    {
        var map = new Dictionary<Slot, List<ItemColor>>();
        foreach (var item in PartsWithSlot(i => i.hitByMatchColorAtPos))
        {
            // Parts sharing a slot add to one list instead of replacing each other's colour.
            if (!map.TryGetValue(item.slotInMap!, out var colors))
                map[item.slotInMap!] = colors = [];
            colors.Add(item.color);
        }
        return map;
    }
}
