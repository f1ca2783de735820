namespace Tessaro.Content.Board.Pieces;

/// <summary>
/// The drawings of a piece, one per remaining layer, the most damaged first: a two-layer box lists its cracked look,
/// then its whole one. A piece shows the drawing of the layer it has left.
/// </summary>
public sealed record PieceLook(
    string[] layers,
    float size = PieceLook.CellSize,
    int order = BoardOrders.Block,
    bool colored = false
)
{
    public const float CellSize = Tessaro.Board.Slot.CellSize;
    public const string Folder = "board/blockers/";

    /// <summary>A look from sprite names in the blockers' folder.</summary>
    public static PieceLook Of(int order, params string[] names) =>
        new([.. names.Select(n => Folder + n)], order: order);

    /// <summary>A look whose drawings come in the five chip colours, as palette variants.</summary>
    public static PieceLook Colored(int order, params string[] names) => Of(order, names) with { colored = true };

    public int Count => layers.Length;
}
