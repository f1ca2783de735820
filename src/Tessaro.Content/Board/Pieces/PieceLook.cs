namespace Tessaro.Content.Board.Pieces;

/// <summary>
/// The drawings of a piece, one per remaining layer, the most damaged first: a two-layer box lists its cracked look,
/// then its whole one. A piece shows the drawing of the layer it has left.
/// </summary>
public sealed record PieceLook(string[] layers, float size = PieceLook.CellSize, int order = BoardOrders.Block)
{
    public const float CellSize = Tessaro.Board.Slot.CellSize;
    public const string Folder = "board/blockers/";

    /// <summary>A look from sprite names in the blockers' folder.</summary>
    public static PieceLook Of(int order, params string[] names) =>
        new([.. names.Select(n => Folder + n)], order: order);

    public int Count => layers.Length;
}
