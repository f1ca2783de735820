namespace Tessaro.Board;

/// <summary>A plain modifier: worth its points only where hitting it also hits a simple chip.</summary>
public class BaseModifier : ISlotModifier
{
    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        checkSlot?.chip is SimpleChip ? base.GetPoint(checkSlot, mixBomb, crossDirection) : 0;
}

/// <summary>A protecting modifier with only the inherited behaviour.</summary>
public class BaseProtectModifier : IProtectModifier;
