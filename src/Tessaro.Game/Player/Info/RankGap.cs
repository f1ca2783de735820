namespace Tessaro.Player;

/// <summary>
/// The distance to the next better entry of a ranking, as the analytics segments report it: own score, gap, rank.
/// </summary>
public static class RankGap
{
    private const int RaceMinPlayers = 5;
    private const int RaceLastGapRank = 4;
    private const int RaceTopReference = 2;
    private const int CupLastGapRank = 11;
    private const int CupLowReference = 9;
    private const int CupTopReference = 1;

    /// <summary>The race reports nothing until it is joined with a full field of players.</summary>
    public static int[] Race(bool joined, RankStanding standing)
    {
        if (!joined || standing.Scores.Count < RaceMinPlayers)
            return [0, 0, 0];
        int rank = standing.Rank;
        int gap = rank switch
        {
            > RaceLastGapRank => 0,
            >= 2 => standing.ScoreAt(rank - 2) - standing.Score,
            _ => standing.ScoreAt(RaceTopReference) - standing.Score,
        };
        return [standing.Score, gap, rank];
    }

    /// <summary>The cup reports nothing until it has final scores.</summary>
    public static int[] Cup(RankStanding standing)
    {
        if (standing.Scores.Count == 0)
            return [0, 0, 0];
        int rank = standing.Rank;
        int gap = rank switch
        {
            <= 0 => 0,
            1 => standing.ScoreAt(CupTopReference) - standing.Score,
            <= CupLastGapRank => standing.ScoreAt(rank - 2) - standing.Score,
            _ => standing.ScoreAt(CupLowReference) - standing.Score,
        };
        return [standing.Score, gap, rank];
    }

    /// <summary>The energy war reports nothing until it is joined.</summary>
    public static int[] War(bool joined, RankStanding standing)
    {
        if (!joined)
            return [0, 0, 0];
        int rank = standing.Rank;
        int gap = rank switch
        {
            >= 2 => standing.ScoreAt(0) - standing.Score,
            1 => standing.ScoreAt(1) - standing.Score,
            _ => 0,
        };
        return [standing.Score, gap, rank];
    }
}
