namespace Tessaro.Difficulty;

/// <summary>The play statistics of one level, one entry per progress type it was played under.</summary>
public sealed class LevelStatistic
{
    const int BadLevelPercent = 60;
    const int ExtremeBadPercent = 30;
    const int ExtremeMinPlays = 5;
    const int ExtremeBadMinPlays = 10;

    public List<LevelStatisticByPType> pTypeStatistic = [];

    public int totalWin => pTypeStatistic.Sum(s => s.winCount);

    public int totalLose => pTypeStatistic.Sum(s => s.loseCount);

    public int totalBadLose => pTypeStatistic.Sum(s => s.badLoseCount);

    public int totalExtremeBadLose => pTypeStatistic.Sum(s => s.extremeBadLoseCount);

    public int totalBuyMove => pTypeStatistic.Sum(s => s.buyMoveCount);

    public int totalPlay => totalWin + totalLose;

    /// <summary>The first entry that records a win, or none.</summary>
    public LevelStatisticByPType? WinStatistic => pTypeStatistic.FirstOrDefault(s => s.winCount >= 1);

    /// <summary>At least 60 % of the plays were bad losses.</summary>
    public bool IsBadLevel =>
        pTypeStatistic.Count > 0 && totalPlay > 0 && 100 * totalBadLose / totalPlay >= BadLevelPercent;

    /// <summary>Five plays or more, of which 30 % were extremely bad, or ten or more on a bad level.</summary>
    public bool IsExtremeBadLevel
    {
        get
        {
            var plays = totalPlay;
            if (pTypeStatistic.Count == 0 || plays < ExtremeMinPlays)
                return false;
            return 100 * totalExtremeBadLose / plays >= ExtremeBadPercent
                || (plays >= ExtremeBadMinPlays && IsBadLevel);
        }
    }

    /// <summary>The entry of a progress type, added empty when missing.</summary>
    public LevelStatisticByPType Item(PType pType)
    {
        var entry = pTypeStatistic.FirstOrDefault(s => s.pType == pType);
        if (entry is not null)
            return entry;
        entry = new LevelStatisticByPType { pType = pType };
        pTypeStatistic.Add(entry);
        return entry;
    }

    /// <summary>
    /// Books a win under a progress type. It counts as a first-try win only when the level has no loss under any type,
    /// the same test the loading count uses.
    /// </summary>
    public void OnWin(PType pType, int remainMove, int movedCount, int buyMoveCount)
    {
        if (totalLose == 0)
            User.Instance.OnFirstWin();
        Item(pType).OnWin(remainMove, movedCount, buyMoveCount);
    }
}
