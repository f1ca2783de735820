namespace Tessaro.Difficulty;

/// <summary>Per-country replacements of the stage help percentages, by level range and level hardness.</summary>
public sealed class AllCountryStageConfig
{
    public List<AllStageConfig>? c = [];

    public List<AllStageConfig> countryConfigs => c ??= [];

    /// <summary>
    /// The percentages for the player's country: the first block that lists the country decides, whatever it holds;
    /// a player whose country no block lists, or who has none, gets the first block.
    /// </summary>
    public List<CommonStageConfig>? GetStageConfig(int level, LevelHard levelHard)
    {
        if (c is not { Count: > 0 } blocks)
            return null;
        var country = PlayerStatus.Instance.country;
        if (string.IsNullOrEmpty(country))
            return GetCommonStageConfigs(blocks[0], level, levelHard);
        var listed = blocks.FirstOrDefault(b => b.c is { Count: > 0 } codes && codes.Contains(country));
        if (listed is null)
            return GetCommonStageConfigs(blocks[0], level, levelHard);
        return listed.l is { Count: > 0 } ? GetCommonStageConfigs(listed, level, levelHard) : null;
    }

    /// <summary>Fresh records of the block's first entry that reaches the level, for the hardness asked.</summary>
    public List<CommonStageConfig>? GetCommonStageConfigs(AllStageConfig? stageConfig, int level, LevelHard levelHard)
    {
        if (stageConfig?.l is not { Count: > 0 } entries)
            return null;
        var entry = entries.FirstOrDefault(e => e.l >= level);
        var stages = levelHard switch
        {
            LevelHard.Normal => entry?.n,
            LevelHard.Hard => entry?.h,
            LevelHard.SuperHard => entry?.s,
            _ => null,
        };
        return stages?.ConvertAll(s => s.ToStageConfig());
    }
}

/// <summary>A country block: its countries and its level entries.</summary>
public sealed class AllStageConfig
{
    public List<string>? c = [];
    public List<StageConfigByLevel>? l = [];

    public List<string> countryCodes => c ??= [];

    public List<StageConfigByLevel> levels => l ??= [];

    public List<(string name, string code)> GetCountryName() => CountryHardModeConfig.CountryNameCodes();
}

/// <summary>The stage percentages of the levels up to one level, one list per hardness, one record per stage.</summary>
public sealed class StageConfigByLevel
{
    public int l = 1;
    public List<rStageConfig>? n = [];
    public List<rStageConfig>? h = [];
    public List<rStageConfig>? s = [];

    public int level => l;

    public List<rStageConfig> normals => n ??= [];

    public List<rStageConfig> hards => h ??= [];

    public List<rStageConfig> superHards => s ??= [];
}

/// <summary>The short-key form of one stage's help percentages.</summary>
public sealed class rStageConfig
{
    public int l;
    public int p;
    public int n;
    public int b;
    public int t;
    public int f;
    public int m;

    public int boosterLucky => l;

    public int preBooster => p;

    public int lightNoBooster => n;

    public int noBooster => b;

    public int native => t;

    public int freeMatch => f;

    public int lightFreeMatch => m;

    public CommonStageConfig ToStageConfig() =>
        new()
        {
            boosterLuckyPercentage = l,
            preBoosterPercentage = p,
            lightNoBoosterPercentage = n,
            noBoosterPercentage = b,
            nativePercentage = t,
            freeMatchPercentage = f,
            lightFreeMatchPercentage = m,
        };
}
