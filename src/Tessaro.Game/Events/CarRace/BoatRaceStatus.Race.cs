using Tessaro.Services.Remote;

namespace Tessaro.Events;

public sealed partial class BoatRaceStatus
{
    const int FinishedToEnd = 3;
    const int FinishMarkerLead = 5;
    const int PlusMovesFromLevel = 150;

    /// <summary>Brings the opponents up to now, takes the player's level and ranks; only in a joined race.</summary>
    public void UpdateScore() => UpdateScore(AsynDateTime.GoogleNow);

    void UpdateScore(DateTime at)
    {
        if (!HasJoined || fakePlayers.Count == 0)
            return;
        var start = StartTime;
        foreach (var bot in fakePlayers.Skip(1))
            if (bot.botLevel < endLevel)
                bot.UpdateScore(startLevel, start, at);
        fakePlayers[0].botLevel = PlayerStatus.Instance.level;
        UpdateRank();
    }

    /// <summary>
    /// Ranks the racers by marker and rewrites the finished ones' markers so they keep their finishing order above
    /// every racer still running; three finishers, or the player's own finish, end the race.
    /// </summary>
    public void UpdateRank()
    {
        if (fakePlayers.Count == 0)
            return;
        var sorted = GetSortedPlayerList();
        var own = sorted.IndexOf(fakePlayers[0]);
        rank = own >= 0 ? own + 1 : MissingRank;
        var finished = 0;
        for (var i = 0; i < sorted.Count; i++)
        {
            if (sorted[i].botLevel < endLevel)
                continue;
            sorted[i].botLevel = endLevel + FinishMarkerLead - i;
            finished++;
        }
        if (HasJoined && (finished >= FinishedToEnd || fakePlayers[0].botLevel >= endLevel))
            EndRace();
        Save();
    }

    /// <summary>
    /// The window closed on a race still running (the game may have been closed through the end): the opponents are
    /// moved to where they stood at the window's end, and a race they had not finished by then ends there, lost, since
    /// only a player who crossed the line wins. Either way the race waits for its lanes to be seen. A won race still
    /// unclaimed at the window's end keeps its claim: its lanes open at the next start and pay it there, once.
    /// </summary>
    public override void OnTimerOut()
    {
        if (IsClaimable && IsRealFinished)
            return;
        if (!HasJoined || !IsRealFinished)
        {
            base.OnTimerOut();
            return;
        }
        UpdateScore(EndTime);
        if (!HasJoined)
            return;
        CountRace();
        state = EventState.FinishAfterJoin;
    }

    void EndRace()
    {
        CountRace();
        if (rank > FinishedToEnd)
        {
            state = EventState.FinishAfterJoin;
            return;
        }
        winCountPerEvent++;
        state = EventState.Claimable;
    }

    void CountRace()
    {
        finishedCount++;
        finishCountPerDay++;
        winType = CarRaceWinType.None;
    }

    /// <summary>A copy of the racers, highest marker first; equal markers keep the order the sort leaves.</summary>
    public List<CarRaceBot> GetSortedPlayerList() => [.. fakePlayers.OrderByDescending(static bot => bot.botLevel)];

    /// <summary>Rows for the ranked list: levels won in the race as the score, highest first.</summary>
    public RankItemData[] GetRankList()
    {
        var rows = GetSortedPlayerList()
            .Select(
                (bot, i) =>
                    new RankItemData
                    {
                        unlocked = true,
                        id = bot.id,
                        playerName = bot.name,
                        avatarId = bot.avatarId,
                        clanName = bot.clanName,
                        clanId = bot.clanId,
                        score = bot.botLevel - startLevel,
                        rank = i + 1,
                    }
            )
            .OrderByDescending(static row => row.score);
        return [.. rows];
    }

    /// <summary>
    /// The reward table of this race: that of the races won in the window before it. A won race has already
    /// counted itself, so its table is the one shown while it ran.
    /// </summary>
    public List<RankDataSet> RaceRewardTable() =>
        DataSetter.Instance.GetCarRaceData(Math.Clamp(winCountPerEvent - (IsClaimable ? 1 : 0), 0, 2));

    /// <summary>Copies the progress markers in list order from the server's list; a missing place gives 0.</summary>
    public void UpdateBotScores(List<int> botScores)
    {
        for (var i = 0; i < fakePlayers.Count; i++)
            fakePlayers[i].botLevel = i < botScores.Count ? botScores[i] : 0;
    }

    public List<int> GetBotScores() => [.. fakePlayers.Select(static bot => bot.botLevel)];

    /// <summary>
    /// What each race level asks, read from its level file: the attempts and remaining moves it aims at, and the
    /// moves of the player's skill pipeline (with the country's added moves in races from level 150).
    /// </summary>
    public static List<RaceLevelTarget> PreLoadTargetAndRemainMove(int fromLevel, int toLevel)
    {
        var skill = PipelineDataManager.Instance.UserSkillLevel;
        var plusMoves = FirebaseRemote.Instance.allCountryPlusMoves;
        var levels = new List<RaceLevelTarget>();
        for (var level = fromLevel; level < toLevel; level++)
        {
            // A level without a file ends the table; the levels after it take plain random times.
            if (LevelAssistant.ReloadLevel(level) is not { } design)
                break;
            levels.Add(Target(design, level, fromLevel, skill, plusMoves));
        }
        return levels;
    }

    static RaceLevelTarget Target(
        LevelDesign design,
        int level,
        int fromLevel,
        UserSkillLevel skill,
        AllCountryPlusMoves? plusMoves
    )
    {
        var config = design.pConfigs?.Find(c => (int)c.pipeline == (int)skill && c.progType == PType.SE);
        if (config is null)
            return new RaceLevelTarget(design.targetDiff, design.targetRM, design.movesCount);
        var plus = fromLevel >= PlusMovesFromLevel && plusMoves is not null ? plusMoves.GetPlusMove(level, skill) : 0;
        if (plus <= 0)
            return new RaceLevelTarget(design.targetDiff, design.targetRM, config.move);
        design.movesCount += plus;
        return new RaceLevelTarget(design.targetDiff, design.targetRM, design.movesCount);
    }
}
