namespace Tessaro.Content.Board;

/// <summary>Drawing orders of the board's parts, back to front: tiles, glow, floor pieces, chips, covers.</summary>
public static class BoardOrders
{
    public const int Tile = 0;
    public const int Highlight = 5;
    public const int Floor = 8;
    public const int Chip = 20;
    public const int Block = 25;
    public const int Cover = 30;
    public const int Generator = 35;
}
