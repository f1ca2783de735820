namespace Tessaro.Difficulty;

/// <summary>How the player did at one level under one progress type: wins, losses and how bad they were.</summary>
public sealed partial class LevelStatisticByPType
{
    public PType pType;

    /// <summary>1 once the level was won under this type.</summary>
    public int winCount;
    public int loseCount;
    public int badLoseCount;
    public int extremeBadLoseCount;

    /// <summary>Moves left at the win.</summary>
    public int remainMove;

    /// <summary>The goal work left, in percent, at each loss.</summary>
    public List<int>? rmDP = [];

    /// <summary>Moves used in the win.</summary>
    public int movedCount;

    /// <summary>Moves bought over all attempts.</summary>
    public int buyMoveCount;

    public int playCount => winCount + loseCount;

    /// <summary>Books a win; the first-try count is the owner's, which knows the losses under every type.</summary>
    public void OnWin(int remainMove, int movedCount, int buyMoveCount)
    {
        winCount = 1;
        this.remainMove = remainMove;
        this.movedCount = movedCount;
        this.buyMoveCount += buyMoveCount;
    }
}
