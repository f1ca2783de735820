namespace Tessaro.Events;

/// <summary>
/// A Car Race racer. An opponent never plays: it holds ten finishing times, in seconds from the race start, and its
/// progress marker (<see cref="PlayerInfo.botLevel"/>) counts the times that have passed. The player's own entry
/// carries the player's level instead.
/// </summary>
[Serializable]
public sealed class CarRaceBot : PlayerInfo
{
    public const int ScheduleLength = 10;
    const float LastMoveFactor = 1.5f;
    const float TwoMovesFactor = 1.3f;

    public BotLevelType type;
    public List<int> timeStamps = [];

    public void Init(BotLevelType botType, IReadOnlyList<RaceLevelTarget>? levelConfigs)
    {
        type = botType;
        GeneratePlayTime(levelConfigs);
    }

    /// <summary>Appends ten cumulative finishing times; levels beyond the table take a plain random time.</summary>
    public void GeneratePlayTime(IReadOnlyList<RaceLevelTarget>? levelConfigs)
    {
        var config = CarRaceConfig.Instance;
        var sum = 0;
        for (var i = 0; i < ScheduleLength; i++)
        {
            var time =
                levelConfigs is not null && i < levelConfigs.Count
                    ? LevelTime(config, levelConfigs[i])
                    : EngineRandom.Range(config.BotMinPlayTime, config.BotMaxPlayTime);
            sum += Math.Clamp(time, config.BotMinPlayTime, config.BotMaxPlayTime);
            timeStamps.Add(sum);
        }
    }

    int LevelTime(CarRaceConfig config, RaceLevelTarget level)
    {
        var attempts = config.GetBotTarget(type, level.TargetAttempts);
        return Math.Max(attempts, 1) * GetLevelPlayTime(level.TargetRemainMoves, level.Moves);
    }

    /// <summary>One attempt's seconds; levels meant to end on the last moves take longer.</summary>
    public int GetLevelPlayTime(int remainMove, int startMove)
    {
        var time = CarRaceConfig.Instance.GetBotPlayTime(type, startMove);
        return remainMove switch
        {
            <= 1 => (int)(time * LastMoveFactor),
            2 => (int)(time * TwoMovesFactor),
            _ => time,
        };
    }

    /// <summary>
    /// Moves the marker to the levels whose finishing time lies strictly before now. Without a schedule one is drawn
    /// and the marker stays for this update.
    /// </summary>
    public void UpdateScore(int startLevel, DateTime startTime) =>
        UpdateScore(startLevel, startTime, AsynDateTime.GoogleNow);

    /// <summary>Moves the marker as of <paramref name="at"/>: a race cut short by the window's end counts to that end.</summary>
    public void UpdateScore(int startLevel, DateTime startTime, DateTime at)
    {
        if (timeStamps.Count == 0)
        {
            GeneratePlayTime(null);
            return;
        }
        var elapsed = (at - startTime).TotalSeconds;
        var passed = timeStamps.FindLastIndex(stamp => stamp < elapsed);
        if (passed >= 0)
            botLevel = startLevel + passed + 1;
    }
}
