namespace Tessaro.Pieces.Covers;

/// <summary>
/// A cover laid over a group of cells as one piece. Its other cells leave one by one as it shrinks, each announced as
/// destroyed; the piece itself goes only with its root, so a goal counts it there, once.
/// </summary>
public interface IGroupCover
{
    /// <summary>Whether this cell is the piece's root, whose destruction is the piece's own.</summary>
    bool IsGroupRoot { get; }
}
