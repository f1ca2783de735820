using System.Numerics;

namespace Tessaro.Board;

/// <summary>A content that covers several slots from one root slot, in a shape chosen by its direction.</summary>
public interface IBigObject
{
    /// <summary>The slots the object covers; the chip, block and modifier kinds each hold one.</summary>
    BigFootprint Footprint { get; }

    Side Direction { get; set; }

    bool CanBigObjectContainChips();

    List<Slot> GetSlots() => Footprint.slots;

    List<int2> GetSlotsPos() => Footprint.slotsPos;

    void SetRootSlot(Slot slot) => Footprint.root = slot;

    Slot? GetRootSlot() => Footprint.root;

    void BigSetup(Slot slot, bool setupPos, Side direction);

    IReadOnlyList<int2> Shape(Side direction);

    IReadOnlyList<Vector2> ShapPos(Side direction);

    Vector4 GetEditorColor() => Footprint.editorColor;

    List<BaseContent>? GetItems() => null;

    List<BaseContent>? GetCurItems() => null;

    BaseContent? GetHitItem(Func<BaseContent, bool> predicate) => null;
}
