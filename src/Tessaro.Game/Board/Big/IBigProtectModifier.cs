/*
 * Gives a protecting modifier a footprint over several slots and keeps the straight neighbours of
 * that area. Unlike IBigBlock, it says by default that it can contain chips.
 */
namespace Tessaro.Board;

/// <summary>A multi-slot protecting modifier.</summary>
public abstract class IBigProtectModifier : IProtectModifier, IBigObject
{
    public BigFootprint footprint = new();
    public List<Slot> nearSlots = [];

    public BigFootprint Footprint => footprint;

    public virtual void BigSetup(Slot slot, bool setupPos, Side direction)
    {
        BigObjectHelper.Setup(slot, this, setupPos, direction);
        // Reads the slots Setup has just filled; run earlier, it would give the neighbours of the
        // previous placement.
        nearSlots = BigObjectHelper.NearSlots(Footprint.slots, true);
    }

    public virtual IReadOnlyList<int2> Shape(Side direction) => BigObjectHelper.DefaultShape;

    public virtual IReadOnlyList<System.Numerics.Vector2> ShapPos(Side direction) => BigObjectHelper.DefaultShapePos;

    public virtual bool CanBigObjectContainChips() => true;
}
