namespace Tessaro.Pieces.Big;

/// <summary>Point rules the big blocks share on top of the base value.</summary>
public static class BigBlockPoints
{
    /// <summary>The last sub-item is worth a fifth more, so a flyer finishes a block it has nearly broken.</summary>
    public const double LastLayerBonus = 1.2;

    public static int WithLastLayerBonus(int point, int layer) => layer == 1 ? (int)(point * LastLayerBonus) : point;

    /// <summary>Whether one of the standing sub-items lies in the slot looked at.</summary>
    public static bool StandsIn(BaseBigBlock block, Slot? checkSlot) =>
        checkSlot is not null && block.curItems.Any(i => ReferenceEquals(i.slotInMap, checkSlot));

    /// <summary>The session's colours, in the order of its colour mask.</summary>
    public static List<ItemColor> SessionColors() => SessionInfo.current?.colorMask.Values.ToList() ?? [];
}
