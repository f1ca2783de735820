namespace Tessaro.Difficulty;

/// <summary>A country block of a move document: the countries it serves (none listed: every country) and its levels.</summary>
public sealed class CountryLevels
{
    public List<string>? c = [];
    public List<CountryLevel>? l = [];

    public List<string> countryCodes => c ??= [];

    public List<CountryLevel> levels => l ??= [];

    public bool Serves(string country) => c is not { Count: > 0 } || c.Contains(country);

    public List<(string name, string code)> GetCountryName() => CountryHardModeConfig.CountryNameCodes();
}

/// <summary>The move counts of one level (or, in the range documents, of the levels up to it) by skill rank.</summary>
public sealed class CountryLevel
{
    public int l = 1;
    public List<LevelByUserSkill>? t = [];

    public int level => l;

    public List<LevelByUserSkill> levelByUserSkills => t ??= [];
}

/// <summary>A move count for one skill rank.</summary>
public sealed class LevelByUserSkill
{
    public UserSkillLevel s = UserSkillLevel.A_Kem;
    public int m;

    public UserSkillLevel userSkill => s;

    public int move => m;
}
