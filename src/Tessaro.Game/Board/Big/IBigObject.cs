using System.Numerics;

namespace Tessaro.Board;

/// <summary>A content that covers several slots from one root slot, in a shape chosen by its direction.</summary>
public interface IBigObject
{
    Side Direction { get; set; }

    bool CanBigObjectContainChips();

    List<Slot> GetSlots();

    List<int2> GetSlotsPos();

    void SetRootSlot(Slot slot);

    Slot? GetRootSlot();

    void BigSetup(Slot slot, bool setupPos, Side direction);

    IReadOnlyList<int2> Shape(Side direction);

    IReadOnlyList<Vector2> ShapPos(Side direction);

    Vector4 GetEditorColor();

    List<BaseContent>? GetItems();

    List<BaseContent>? GetCurItems();

    BaseContent? GetHitItem(Func<BaseContent, bool> predicate);
}
