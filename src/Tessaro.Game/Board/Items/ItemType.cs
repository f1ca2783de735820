using System.Globalization;

namespace Tessaro.Board;

/// <summary>The direction identifiers and the contents that spread.</summary>
public static class ItemType
{
    private const int DirectionDigits = 6;

    public static readonly List<ItemID> directionIDs =
    [
        ItemID.D_Left,
        ItemID.D_Top,
        ItemID.D_Right,
        ItemID.D_Bottom,
        ItemID.D_Left_Top,
        ItemID.D_Left_Right,
        ItemID.D_Left_Bottom,
        ItemID.D_Left_Top_Right,
        ItemID.D_Left_Top_Bottom,
        ItemID.D_Left_Right_Bottom,
        ItemID.D_Top_Right,
        ItemID.D_Top_Bottom,
        ItemID.D_Top_Right_Bottom,
        ItemID.D_Right_Bottom,
    ];

    public static readonly List<ItemID> spreadIDs = [ItemID.Jelly];

    public static bool IsDirection(ItemID id) => directionIDs.Contains(id);

    public static bool IsSpread(ItemID id) => spreadIDs.Contains(id);

    /// <summary>The identifier's number with every 9 removed: 999012 gives "012".</summary>
    public static string DirectionToStr(ItemID direction) =>
        ((int)direction).ToString(CultureInfo.InvariantCulture).Replace("9", "");

    /// <summary>Pads the text with leading 9s to six characters and parses it by name or number: "012" gives <see cref="ItemID.D_Left_Top_Right"/>.</summary>
    public static ItemID StrToDirection(string text) => Enum.Parse<ItemID>(text.PadLeft(DirectionDigits, '9'));
}
