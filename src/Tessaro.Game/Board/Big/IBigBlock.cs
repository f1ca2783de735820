using System.Numerics;

namespace Tessaro.Board;

/// <summary>A multi-slot block.</summary>
public abstract class IBigBlock : IBlock, IBigObject
{
    public List<Slot> nearStraightSlots = [];
    public List<Slot> nearAllSlots = [];

    public virtual void BigSetup(Slot slot, bool setupPos, Side direction)
    {
        BigObjectHelper.Setup(slot, this, setupPos, direction);
        nearStraightSlots = BigObjectHelper.NearSlots(slots, true);
        nearAllSlots = BigObjectHelper.NearSlots(slots, false);
    }

    public Slot? root;
    public Vector4 editorColor = Vector4.One;
    public List<Slot> slots = [];
    public List<int2> slotsPos = [];

    public virtual bool CanBigObjectContainChips() => false;

    public virtual List<Slot> GetSlots() => slots;

    public virtual List<int2> GetSlotsPos() => slotsPos;

    public virtual void SetRootSlot(Slot slot) => root = slot;

    public virtual Slot? GetRootSlot() => root;

    public virtual Vector4 GetEditorColor() => editorColor;

    public virtual IReadOnlyList<int2> Shape(Side direction) => BigObjectHelper.DefaultShape;

    public virtual IReadOnlyList<Vector2> ShapPos(Side direction) => BigObjectHelper.DefaultShapePos;

    public virtual List<BaseContent>? GetItems() => null;

    public virtual List<BaseContent>? GetCurItems() => null;

    public virtual BaseContent? GetHitItem(Func<BaseContent, bool> predicate) => null;
}
