using System.Numerics;

namespace Tessaro.Board;

/// <summary>Placement, distances and shape tables of multi-slot objects.</summary>
public static partial class BigObjectHelper
{
    public const string NotCenteredError = "The shape is not centered. It must contain a zero coordinate";
    public const float FarDistance = 10000;

    /// <summary>Places a big object with its root at <paramref name="slot"/>, covering the cells of its shape.</summary>
    public static void Setup(Slot slot, ISlotContent obj, bool setupPos, Side direction)
    {
        if (!obj.isBig || obj is not IBigObject big)
            return;
        obj.Owner.SetParent(obj.canImpuls ? slot.impulsTf : slot.staticTf, keepWorld: true);
        obj.slot = slot;
        if (setupPos)
        {
            obj.Owner.LocalPosition = Vector3.Zero;
            obj.Owner.LocalScale = Vector3.One;
        }
        var slots = big.GetSlots();
        var slotsPos = big.GetSlotsPos();
        foreach (var covered in slots)
            covered.DetachContent(obj, true);
        slots.Clear();
        slotsPos.Clear();
        CoverShape(slot, obj, big, direction, slots, slotsPos);
        MapItems(slot, big, direction);
    }

    private static void CoverShape(
        Slot slot,
        ISlotContent obj,
        IBigObject big,
        Side direction,
        List<Slot> slots,
        List<int2> slotsPos
    )
    {
        var rootFound = false;
        foreach (var offset in big.Shape(direction))
        {
            var candidate = Slot.all[slot.position + offset];
            if (ReferenceEquals(offset, int2.Zero) && candidate is not null)
                big.SetRootSlot(candidate);
            rootFound |= ReferenceEquals(offset, int2.Zero);
            if (candidate is null || slots.Contains(candidate))
                continue;
            if (candidate.GetCurrentContent() is { } there && !ReferenceEquals(there, obj) && SameKind(there, obj))
                there.Hide(null);
            candidate.AttachContent(obj, true);
            slots.Add(candidate);
            slotsPos.Add(candidate.position);
        }
        if (!rootFound)
            throw new InvalidOperationException(NotCenteredError);
    }

    private static bool SameKind(ISlotContent a, ISlotContent b) =>
        (a is IChip && b is IChip) || (a is IBlock && b is IBlock);

    private static void MapItems(Slot slot, IBigObject big, Side direction)
    {
        if (big.GetItems() is not { } items)
            return;
        foreach (var item in items)
            item.slotInMap = Slot.allActive[slot.position + int2.Get(item.posXInBig, item.posYInBig).Rotate(direction)];
    }

    /// <summary>The straight (or all eight) neighbours of the covered cells, each once, without the covered cells.</summary>
    public static List<Slot> NearSlots(List<Slot> covered, bool straight)
    {
        var near = new List<Slot>();
        foreach (var cell in covered)
        {
            foreach (var neighbour in straight ? cell.nearStraightSlot : cell.nearSlot)
            {
                if (!near.Contains(neighbour))
                    near.Add(neighbour);
            }
        }
        near.RemoveAll(covered.Contains);
        return near;
    }

    /// <summary>The smallest distance from a cell centre of the object to a point.</summary>
    public static float Distance(IBigObject big, Vector3 bigRootPos, Vector3 pos)
    {
        var best = FarDistance;
        foreach (var c in big.ShapPos(big.Direction))
            best = Math.Min(best, Vector2.Distance(new Vector2(bigRootPos.X, bigRootPos.Y) + c, new(pos.X, pos.Y)));
        return best;
    }

    /// <summary>The smallest distance between a cell centre of one object and one of the other.</summary>
    public static float Distance(IBigObject big, Vector3 bigRootPos, IBigObject other, Vector3 otherRootPos)
    {
        var best = FarDistance;
        foreach (var c in big.ShapPos(big.Direction))
        {
            foreach (var e in other.ShapPos(other.Direction))
            {
                var a = new Vector2(bigRootPos.X, bigRootPos.Y) + c;
                best = Math.Min(best, Vector2.Distance(a, new Vector2(otherRootPos.X, otherRootPos.Y) + e));
            }
        }
        return best;
    }

    /// <summary>The active slots under the cells of the object's shape at its root, in shape order.</summary>
    public static List<Slot> ShapeSlots(IBigObject big)
    {
        if (big.GetRootSlot() is not { } root)
            return [];
        return big.Shape(big.Direction)
            .Select(offset => Slot.allActive[root.position + offset])
            .OfType<Slot>()
            .ToList();
    }

    /// <summary>The root slot of the big object in a slot, else the slot itself.</summary>
    public static Slot ConvertBigObject(Slot slot) =>
        slot.GetCurrentContent() is IBigObject big && big.GetRootSlot() is { } root ? root : slot;

    public static Slot RandomSlotInBigObject(Slot slot) =>
        slot.GetCurrentContent() is IBigObject big ? big.GetSlots().GetRandom() ?? slot : slot;
}
