namespace Tessaro.Difficulty;

/// <summary>The level move counts ("CountryLevelMoveConfig").</summary>
public sealed class AllCountryLevels
{
    public List<CountryLevels>? c = [];

    public List<CountryLevels> countryConfigs => c ??= [];

    /// <summary>The move count of the level for the player's rank; 0 for none.</summary>
    public int GetMove(int level) =>
        CountryMoveLookup.Find(
            c,
            level,
            PipelineDataManager.Instance.UserSkillLevel,
            CountryMoveLookup.LevelMatch.Exact
        ) ?? 0;
}

/// <summary>The move counts under test ("CountryTestMoveConfig").</summary>
public sealed class AllCountryTestMoves
{
    public List<CountryLevels>? p = [];

    public List<CountryLevels> testMoveConfigs => p ??= [];

    public int GetTestMove(int level, UserSkillLevel skill) =>
        CountryMoveLookup.Find(p, level, skill, CountryMoveLookup.LevelMatch.Exact) ?? 0;
}

/// <summary>Moves added by level range ("CountryPlusMoveConfig", and the remaining-move adds of "CountryRemainMoveAddConfig").</summary>
public sealed class AllCountryPlusMoves
{
    /// <summary>Marks no value; it cannot be configured as a move count.</summary>
    public const int NoValue = -100;

    public List<CountryLevels>? p = [];

    public List<CountryLevels> plusMoveConfigs => p ??= [];

    public int GetPlusMove(int level, UserSkillLevel skill) =>
        CountryMoveLookup.Find(p, level, skill, CountryMoveLookup.LevelMatch.UpTo) ?? NoValue;
}

/// <summary>The early ranking levels and their win-move thresholds ("EarlyLevelWinMoveThreshold").</summary>
public sealed class AllCountryMoves
{
    /// <summary>The early milestone levels; the last is the final early level.</summary>
    public List<int>? m = [];
    public List<CountryLevels>? p = [];

    public List<int> rankUserMilstone => m ??= [];

    public List<CountryLevels> moveConfigs => p ??= [];

    public int GetTestMove(int level, UserSkillLevel skill) =>
        CountryMoveLookup.Find(p, level, skill, CountryMoveLookup.LevelMatch.Exact) ?? 0;
}
