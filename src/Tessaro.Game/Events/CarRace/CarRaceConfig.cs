namespace Tessaro.Events;

/// <summary>
/// The Car Race tuning: the win types with their weights and opponent mixes, and how long each opponent type takes.
/// Opponents' schedules are drawn from it when a race is joined.
/// </summary>
public sealed partial class CarRaceConfig
{
    public const int DefaultPlayTimeVariant = 30;
    public const int DefaultMinPlayTime = 30;
    public const int DefaultMaxPlayTime = 1000;
    const int PercentDrawTop = 100;

    public List<CarRaceWinConfig> winConfigs = [];
    public List<CarRaceBotTypeConfig> botConfigs = [];
    public int botPlayTimeVariant = DefaultPlayTimeVariant;
    public int BotMinPlayTime = DefaultMinPlayTime;
    public int BotMaxPlayTime = DefaultMaxPlayTime;

    /// <summary>The asset the first scene holds, else the built-in tuning; kept once found.</summary>
    public static CarRaceConfig Instance => ResourceManager.Resolve(holder => holder.carRaceConfig, BuiltIn);

    /// <summary>Draws the race's outcome plan by the win configs' weights.</summary>
    public CarRaceWinType GetRandomWinType()
    {
        var ranges = new WeightRanges<CarRaceWinType>();
        foreach (var config in winConfigs)
            ranges.Add(config.winType, config.percent);
        if (ranges.Total > 1 && ranges.Find(EngineRandom.Range(1, ranges.Total)) is { } drawn)
            return drawn;
        return (CarRaceWinType)Math.Max(0, EngineRandom.Range(0, Math.Max(1, winConfigs.Count - 1)));
    }

    /// <summary>The opponent mix of a win type; an unknown win type takes a random config's mix.</summary>
    public List<CarRaceBotLevel> GetBotLevelRange(CarRaceWinType winType)
    {
        if (winConfigs.Find(config => config.winType == winType) is { } found)
            return found.botLevels;
        return winConfigs.Count == 0 ? [] : winConfigs[EngineRandom.Range(0, winConfigs.Count)].botLevels;
    }

    /// <summary><paramref name="count"/> opponent types drawn from the win type's mix; a draw outside it adds none.</summary>
    public List<BotLevelType> GetBotTypeList(CarRaceWinType winType, int count)
    {
        var ranges = new WeightRanges<BotLevelType>();
        foreach (var level in GetBotLevelRange(winType))
            ranges.Add(level.type, level.percent);
        var types = new List<BotLevelType>(count);
        if (ranges.Total < 1)
            return types;
        for (var i = 0; i < count; i++)
            if (ranges.Find(EngineRandom.Range(1, ranges.Total + 1)) is { } type)
                types.Add(type);
        return types;
    }

    /// <summary>
    /// The attempts an opponent of the type needs at a level that aims at <paramref name="targetCount"/> attempts:
    /// drawn by the type's weights up to that count, else the count plus extra attempts by the type's lose chance.
    /// </summary>
    public int GetBotTarget(BotLevelType botType, int targetCount)
    {
        if (botConfigs.Find(config => config.type == botType) is not { } config)
            return targetCount;
        var ranges = new WeightRanges<int>();
        for (var i = 0; targetCount >= 1 && i < config.winTargetPercents.Count && i < targetCount; i++)
            ranges.Add(i + 1, config.winTargetPercents[i]);
        if (ranges.Total > 1 && ranges.Find(EngineRandom.Range(1, ranges.Total)) is { } attempts)
            return attempts;
        var count = targetCount;
        while (EngineRandom.Range(1, PercentDrawTop) <= config.loseLastTargetPercent)
            count++;
        return count;
    }

    /// <summary>Seconds of one attempt at a level of <paramref name="startMove"/> moves; 0 for a type without config.</summary>
    public int GetBotPlayTime(BotLevelType botType, int startMove)
    {
        if (botConfigs.Find(config => config.type == botType) is not { } config)
            return 0;
        var time = config.playTimePerMove * startMove;
        return (int)EngineRandom.Range(time - botPlayTimeVariant, time + botPlayTimeVariant);
    }

    /// <summary>
    /// Weighted ranges [s, s + weight] in insertion order, s the sum of the weights before; a repeated key replaces
    /// its range in place. A value on a boundary belongs to the earlier range.
    /// </summary>
    sealed class WeightRanges<TKey>
        where TKey : struct
    {
        readonly List<(TKey key, int start, int end)> ranges = [];

        public int Total { get; private set; }

        public void Add(TKey key, int weight)
        {
            var range = (key, Total, Total + weight);
            var at = ranges.FindIndex(entry => EqualityComparer<TKey>.Default.Equals(entry.key, key));
            if (at >= 0)
                ranges[at] = range;
            else
                ranges.Add(range);
            Total += weight;
        }

        public TKey? Find(int value)
        {
            foreach (var (key, start, end) in ranges)
                if (start <= value && value <= end)
                    return key;
            return null;
        }
    }
}
