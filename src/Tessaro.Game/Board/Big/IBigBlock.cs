/*
 * Gives a block a footprint over several slots and keeps the slots around it. BigSetup places the
 * block, then works out its neighbours; subclasses change the area by overriding Shape.
 */
namespace Tessaro.Board;

/// <summary>A multi-slot block.</summary>
public abstract class IBigBlock : IBlock, IBigObject
{
    public BigFootprint footprint = new();
    public List<Slot> nearStraightSlots = [];
    public List<Slot> nearAllSlots = [];

    public BigFootprint Footprint => footprint;

    public virtual void BigSetup(Slot slot, bool setupPos, Side direction)
    {
        BigObjectHelper.Setup(slot, this, setupPos, direction);
        // Setup must come first, since it refills the covered slots these lists are built from.
        // Both lists are replaced, not refilled, so a reference kept from before goes stale.
        nearStraightSlots = BigObjectHelper.NearSlots(Footprint.slots, true);
        nearAllSlots = BigObjectHelper.NearSlots(Footprint.slots, false);
    }

    public virtual IReadOnlyList<int2> Shape(Side direction) => BigObjectHelper.DefaultShape;

    public virtual IReadOnlyList<System.Numerics.Vector2> ShapPos(Side direction) => BigObjectHelper.DefaultShapePos;

    public virtual bool CanBigObjectContainChips() => false;
}
