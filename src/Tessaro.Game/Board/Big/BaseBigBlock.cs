/*
 * Holds the block's sub-items, their setup, and what the board may ask about them. items is the
 * full list and curItems the part still standing; setup refills curItems from items, and hits
 * shorten it. The hit kinds, target slots and points are worked out from curItems on each call, so
 * they change as sub-items break. BigSetup must have filled the footprint and neighbour lists
 * before the slot queries can return anything.
 */
using System.Collections;
using Tessaro.Levels;

namespace Tessaro.Board;

/// <summary>
/// A multi-slot block worn down one sub-item at a time, in a fixed order whatever cell is hit; its layer count is
/// the number of sub-items still standing.
/// </summary>
public partial class BaseBigBlock : IBigBlock
{
    public List<BaseContent> items = [];
    public List<BaseContent> curItems = [];
    public readonly Dictionary<int, List<int2>> contextHitPos = [];
    /// <summary>
    /// False takes sub-items from the front of curItems, true from the back. One that refuses is
    /// passed over: for A, B, C with true, C is asked first, then B.
    /// </summary>
    public bool breakFromLast;
    public BaseContent? lastHitItem;

    public override bool CanItContainChip() => false;

    public virtual List<BaseContent>? GetItems() => items;

    public virtual List<BaseContent>? GetCurItems() => curItems;

    public virtual BaseContent? GetHitItem(Func<BaseContent, bool> predicate) =>
        SubItems.Pick(curItems, breakFromLast, predicate);

    public virtual void OnValidate() => SubItems.Own(items, this);

    public override void OnSetupByContentInfo(Slot target, SlotContent info)
    {
        // Restoring first makes the count below that of the full list; a reused block would
        // otherwise start with only the sub-items its last life left.
        Restore();
        base.OnSetupByContentInfo(target, info);
        SetupLayer(curItems.Count);
    }

    public override void OnSetup(Slot target, bool generateSlot)
    {
        Restore();
        base.OnSetup(target, generateSlot);
        SetupLayer(curItems.Count);
    }

    private void Restore()
    {
        SubItems.Restore(items, curItems);
        lastHitItem = null;
    }

    public override void SetupLayer(int _layer) => SubItems.SetupOwnerLayers(this, curItems, _layer);

    public override bool hitByNearMatch() => curItems.Any(i => i.hitByNearMatch);

    public override bool hitByNearMatchColor() => curItems.Any(i => i.hitByNearMatchColor);

    public override bool hitByBomb() => curItems.Any(i => i.hitByBomb);

    public override bool hitByMatchAtPos() => curItems.Any(i => i.hitByMatchAtPos);

    /// <summary>
    /// The owner's score is used only while lastHitItem is null, which is why Restore clears it; a
    /// sub-item reward of 0 still counts as the reward.
    /// </summary>
    public override int destroyLayerReward =>
        SubItems.LayerReward(this, lastHitItem, byColorAtPos: false, byIngredient: false);

    public override List<Slot> MatchNearSlots() => hitByNearMatch() ? [.. nearStraightSlots] : [];

    public override Dictionary<Slot, List<ItemColor>> MatchNearColorSlots() =>
        hitByNearMatchColor() ? SubItems.BesideColors(nearStraightSlots, curItems) : [];

    public override List<Slot> BombDestroySlots() => hitByBomb() ? BigObjectHelper.ShapeSlots(this) : [];

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection)
    {
        if (GetHitItem(_ => true) is not { } item)
            return 0;
        var random = crossDirection == CrossDirection.Random && !mixBomb;
        var a =
            random ? 1
            : item.blockHitContext ? 0.5
            : 1;
        // For an item worth 100 that blocks its context, a is 0.5: the result is 50, or 75 when it
        // is the last one. A random cross without a mixed bomb ignores that halving and gives 100,
        // or 1000 for the last one. The cast drops any fraction.
        var b = curItems.Count == 1 ? (random ? 10 : 1.5) : 1;
        return (int)(a * b * item.GetPoint(checkSlot, mixBomb, crossDirection));
    }

    /// <summary>
    /// The base routine is passed as a delegate, so its steps are created only after the standing
    /// sub-items have been destroyed, and nothing happens until the routine is first advanced.
    /// </summary>
    public override IEnumerator Destroying() => SubItems.DestroyingWith(curItems, base.Destroying);
}
