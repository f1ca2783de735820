using Tessaro.Pieces.Specials;

namespace Tessaro.Tutorials;

/// <summary>The glow a tutorial puts on one movable cell it points at; each pointed cell gets its own.</summary>
public sealed class TutSlot : SlotHighlight
{
    public const string ItemName = nameof(ItemID.TutSlot);

    /// <summary>The cell this glow marks.</summary>
    public int2 cell = int2.Zero;

    /// <summary>Marks this glow's cell, one of the group the tutorial points at; it stays until the focus ends.</summary>
    public void Rebuild(IReadOnlyList<int2> group)
    {
        if (group.Contains(cell))
            Show([cell], autoHide: false);
    }

    /// <summary>Whether a tutorial marks the slot: it holds a plain or a bomb chip that no modifier protects.</summary>
    public static bool Marks(Slot slot) => slot.chip is SimpleChip or GrayBomb && !slot.isProtectModifier;
}
