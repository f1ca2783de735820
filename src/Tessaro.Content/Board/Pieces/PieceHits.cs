namespace Tessaro.Content.Board.Pieces;

/// <summary>Which hits reach a piece.</summary>
[Flags]
public enum PieceHits
{
    None = 0,

    /// <summary>A match in a neighbouring cell.</summary>
    NearMatch = 1,

    /// <summary>A match of the piece's own colour in a neighbouring cell.</summary>
    NearMatchColor = 2,

    /// <summary>A blast of a special chip or booster over the cell.</summary>
    Bomb = 4,

    /// <summary>A match that runs through the cell itself.</summary>
    MatchAtPos = 8,

    /// <summary>A match of the piece's own colour through the cell.</summary>
    MatchColorAtPos = 16,

    /// <summary>What most blockers and covers take: matches beside them and blasts.</summary>
    Blocker = NearMatch | Bomb,

    /// <summary>What a floor piece under a chip takes: matches through its cell and blasts.</summary>
    Floor = MatchAtPos | Bomb,
}
