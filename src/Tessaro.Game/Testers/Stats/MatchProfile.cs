namespace Tessaro.Testers;

/// <summary>
/// The bot's record of one level, progress type and configuration id: plays, wins and losses, and per play the moves
/// left at a win or how much of the level's difficult points a loss cleared and left.
/// </summary>
public sealed class MatchProfile
{
    public int level;
    public int totalMatch;
    public int winCount;
    public int loseCount;

    /// <summary>Wins after bought moves; nothing counts them up, they are shown and cleared.</summary>
    public int buyMovesWin;
    public int buyMovesCount;
    public int maxPlayTime;
    public int runningBot;
    public int id;
    public PType progressType;

    /// <summary>One entry per play: the moves left when every goal was met, or −1 for a lost play.</summary>
    public List<int> remainMoves = [];

    /// <summary>One entry per lost play: the share of the level's difficult points cleared, in percent.</summary>
    public List<float> completeProgress = [];

    /// <summary>One entry per lost play: the difficult points left on the board.</summary>
    public List<int> remainTarget = [];

    public void ClearCurrentData()
    {
        remainMoves.Clear();
        completeProgress.Clear();
        remainTarget.Clear();
        runningBot = loseCount = buyMovesWin = totalMatch = winCount = buyMovesCount = 0;
    }

    /// <summary>A new, empty profile of the same level, configuration and progress type.</summary>
    public MatchProfile EmptyCopy() =>
        new()
        {
            level = level,
            id = id,
            progressType = progressType,
        };
}
