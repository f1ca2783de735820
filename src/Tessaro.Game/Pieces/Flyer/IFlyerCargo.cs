namespace Tessaro.Pieces.Flyer;

/// <summary>A special chip that a flyer can carry in a mix: the line rocket or the area bomb.</summary>
/// <remarks>TODO(feature): the line rocket and the area bomb implement this when they are built.</remarks>
public interface IFlyerCargo
{
    /// <summary>The rocket's line; the area bomb answers <see cref="CrossDirection.Random"/>.</summary>
    CrossDirection direction { get; }

    /// <summary>Set on a chip that a flyer brought, so that it plays its flyer-carried variant.</summary>
    bool mixFlyer { get; set; }

    /// <summary>Sets a rocket up for its line; the area bomb ignores it.</summary>
    void Init(CrossDirection direction);

    /// <summary>The slots this chip would clear set off at a slot, without changing the board.</summary>
    List<Slot> GetDestroySlotSimulate(Slot activeSlot, CrossDirection crossDirection);
}

/// <summary>The numbers of the carried chips that the flyer's scoring reads.</summary>
public static class FlyerCargo
{
    /// <summary>How far the area bomb reaches, in eight-side steps.</summary>
    public const int AreaBombMaxDistance = 2;

    public static bool IsRocket(ISlotContent? chip) => chip is { itemID: ItemID.CrossGrayBomb };

    public static bool IsAreaBomb(ISlotContent? chip) => chip is { itemID: ItemID.GrayBomb };

    public static CrossDirection DirectionOf(ISlotContent? chip) =>
        chip is IFlyerCargo cargo && IsRocket(chip) ? cargo.direction : CrossDirection.Random;
}
