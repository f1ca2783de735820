using Tessaro.Pieces.Specials;

namespace Tessaro.Pieces.Flyer;

/// <summary>What the flyer's scoring reads of the chips it can carry in a mix: the line rocket and the area bomb.</summary>
public static class FlyerCargo
{
    /// <summary>How far the area bomb reaches, in eight-side steps.</summary>
    public static int AreaBombMaxDistance => GrayBomb.MaxDistance;

    public static bool IsRocket(ISlotContent? chip) => chip is { itemID: ItemID.CrossGrayBomb };

    public static bool IsAreaBomb(ISlotContent? chip) => chip is { itemID: ItemID.GrayBomb };

    public static CrossDirection DirectionOf(ISlotContent? chip) =>
        chip is CrossGrayBomb rocket ? rocket.direction : CrossDirection.Random;
}
