namespace Tessaro.Difficulty;

/// <summary>Questions about the recent levels, all counted back from the level of the player's profile.</summary>
public sealed partial class User
{
    static int ProfileLevel => PlayerStatus.Instance.level;

    LevelStatistic? Last => GetLevelStatistic(ProfileLevel, false);

    /// <summary>The statistics of levels <paramref name="from"/> to <paramref name="to"/>, both included, that have some.</summary>
    IEnumerable<LevelStatistic> Range(int from, int to)
    {
        for (var level = from; level <= to; level++)
            if (Levels.TryGetValue(level, out var found))
                yield return found;
    }

    public bool LastLevelBadExperience() => Last?.IsBadLevel ?? false;

    public bool LastLevelExtremeBadExperience() => Last?.IsExtremeBadLevel ?? false;

    public int LastLevelTotalLose() => Last?.totalLose ?? 0;

    public int LastLevelBuyCount() => Last?.totalBuyMove ?? 0;

    public bool LastLevelBuyMoveMoreThan(int moveCount) => LastLevelBuyCount() > moveCount;

    public bool LastLevelLoseAndBuyMoveMoreThan(int moveCount) =>
        LastLevelTotalLose() >= 1 && LastLevelBuyCount() > moveCount;

    public bool LastLevelLoseAndGoldLessThan(int goldNum) =>
        LastLevelTotalLose() >= 1 && PlayerStatus.Instance.coinNum < goldNum;

    public bool Last10LevelBuyMoveMoreThan(int moveCount) => Last10LevelBuyMoveTotal() > moveCount;

    public int Last10LevelBuyMoveTotal() => LastGroupLevelBuyMoveTotal(10);

    public int LastGroupLevelBuyMoveTotal(int totalLevel) =>
        Range(ProfileLevel - totalLevel + 1, ProfileLevel).Sum(s => s.totalBuyMove);

    public int LastGroupLevelBuyMoveAverage(int lastTotalLevel)
    {
        var played = Range(ProfileLevel - lastTotalLevel + 1, ProfileLevel).ToList();
        return played.Count == 0 ? 0 : played.Sum(s => s.totalBuyMove) / played.Count;
    }

    public int LastGroupLevelTotalLose(int lastLevelCount) =>
        Range(ProfileLevel - lastLevelCount + 1, ProfileLevel).Sum(s => s.totalLose);

    /// <summary>Bad levels among the <paramref name="maxLevel"/> levels below the profile level.</summary>
    public int LastGroupLevelBadLoseTotal(int maxLevel) =>
        ProfileLevel - maxLevel < 1 ? 0 : LastGroupLevelBadLoseTotal(ProfileLevel - maxLevel, ProfileLevel);

    /// <summary>Bad levels among <paramref name="fromLevel"/> up to but not including <paramref name="toLevel"/>.</summary>
    public int LastGroupLevelBadLoseTotal(int fromLevel, int toLevel) =>
        fromLevel < 1 || toLevel < 1 ? 0 : Range(fromLevel, toLevel - 1).Count(s => s.IsBadLevel);

    public bool LastGroupLevelBadLoseMoreThan(int fromLevel, int toLevel, int num) =>
        LastGroupLevelBadLoseTotal(fromLevel, toLevel) > num;

    public bool Last5LevelBadLoseMoreThan(int num) => LastGroupLevelBadLoseTotal(5) > num;

    public bool Last10LevelBadLoseMoreThan(int num) => LastGroupLevelBadLoseTotal(10) > num;

    /// <summary>The largest lose count of any level so far, caught up from where the last call stopped.</summary>
    public int MaxRetryCount()
    {
        var level = ProfileLevel;
        var max = userData.maxRetryCount;
        foreach (var statistic in Range(_fetchRetryFrom, level))
            max = Math.Max(max, statistic.totalLose);
        userData.maxRetryCount = max;
        _fetchRetryFrom = level;
        return max;
    }

    public bool UserNotReturnAfter(int dayNum) => Services.Analytics.QvAnalytic.DayNumAfterLastOpen >= dayNum;

    /// <summary>Moves bought over every level below the profile level (summed once), at it and in the running level.</summary>
    public int TotalBuyMove()
    {
        var level = ProfileLevel;
        if (fetchBuyMoveIndex != level)
        {
            totalBuyMove = Range(1, level - 1).Sum(s => s.totalBuyMove);
            fetchBuyMoveIndex = level;
        }
        var running = SessionInfo.current?.BoughtMoves ?? 0;
        return totalBuyMove + LastLevelBuyCount() + running;
    }
}
