namespace Tessaro.Levels;

/// <summary>The chip picture of each of the five matching colours, for counters that count a colour.</summary>
public static class ColorChipSprites
{
    const string Folder = "board/chips/";

    public static string? For(ItemColor color) =>
        color switch
        {
            ItemColor.Red => Folder + "red",
            ItemColor.Green => Folder + "green",
            ItemColor.Blue => Folder + "blue",
            ItemColor.Yellow => Folder + "yellow",
            ItemColor.Purple => Folder + "purple",
            _ => null,
        };
}
