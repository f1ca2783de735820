namespace Tessaro.Pieces.Specials;

public partial class GrayBomb
{
    /// <summary>Predicts, without touching the board, which slots a bomb at a slot would clear.</summary>
    public List<Slot> GetDestroySlotSimulate(Slot activeSlot, CrossDirection crossDirection)
    {
        var result = new List<Slot> { activeSlot };
        var absorbed = new HashSet<ISlotContent>();
        foreach (var target in SquareAround(activeSlot.position, MaxDistance))
            SpecialShots.AddSimulated(target, result, absorbed);
        return SpecialShots.Distinct(result);
    }

    /// <summary>How many cleared slots would take jelly from a bomb at a slot.</summary>
    public int SpreadJellySimulate(Slot activeSlot, CrossDirection crossDirection, bool hasJelly)
    {
        if (!activeSlot.isSpreadModifier && !hasJelly)
            return 0;
        return GetDestroySlotSimulate(activeSlot, crossDirection).Count(s => !s.isSpreadModifier && s.block is null);
    }
}
