namespace Tessaro.Difficulty;

/// <summary>The hard-mode target-lose counts: one record per skill rank.</summary>
public sealed class AllCountryConfig
{
    public List<CountryConfig>? c = [];

    public List<CountryConfig> CountryConfigs => c ??= [];

    /// <summary>The first record of the rank, or none.</summary>
    public CountryConfig? this[UserSkillLevel userSkill] => CountryConfigs.FirstOrDefault(r => r.s == userSkill);
}

/// <summary>The target lose counts of one skill rank: the default ones and per-country overrides.</summary>
public sealed class CountryConfig
{
    public UserSkillLevel s;
    public List<LevelTargetLose>? d = [];
    public List<CountryTargetLoseGroup>? c = [];

    public UserSkillLevel SkillLevel => s;

    public List<LevelTargetLose> DefaultTargetLoses => d ??= [];

    public List<CountryTargetLoseGroup> CountryTargetLoses => c ??= [];
}

/// <summary>Target lose counts that replace the defaults for the listed countries.</summary>
public sealed class CountryTargetLoseGroup
{
    public List<string>? c = [];
    public List<LevelTargetLose>? t = [];

    public List<string> countryCodes => c ??= [];

    public List<LevelTargetLose> TargetLose => t ??= [];

    /// <summary>The country choices offered when the list is edited.</summary>
    public List<(string name, string code)> GetCountryName() => CountryHardModeConfig.CountryNameCodes();
}

/// <summary>The number of losses aimed at on one level.</summary>
public sealed class LevelTargetLose
{
    public int l;
    public int t;

    public int level => l;

    public int targetLose => t;
}
