using System.Text.Json.Serialization;

namespace Tessaro.Levels;

/// <summary>The level options of a group of countries, one per source.</summary>
public sealed class LevelRemoteCountry
{
    [JsonPropertyName("f")]
    public List<string> countryCodes = [];

    [JsonPropertyName("m")]
    public LevelRemoteOption main = new();

    [JsonPropertyName("a")]
    public LevelRemoteOption option1 = new();

    [JsonPropertyName("b")]
    public LevelRemoteOption option2 = new();

    [JsonPropertyName("c")]
    public LevelRemoteOption option3 = new();

    [JsonPropertyName("d")]
    public LevelRemoteOption option4 = new();

    [JsonPropertyName("e")]
    public LevelRemoteOption option5 = new();

    public IEnumerable<LevelRemoteOption> allOptions => [main, option1, option2, option3, option4, option5];

    public bool IsRightCountry(string country) => countryCodes.Count == 0 || countryCodes.Contains(country);

    /// <summary>The first option, in source order, whose setting for the level is switched on.</summary>
    public (LevelRemote?, LevelSource) GetApplyRemote(int level)
    {
        foreach (var option in allOptions)
            if (option[level] is { Apply: true } remote)
                return (remote, option.levelSource);
        return (null, LevelSource.Main);
    }

    /// <summary>The first option whose level setting, or whose default groups and range, match the player's groups.</summary>
    public (LevelRemote?, LevelSource) GetRemoteByGroup(int level, string playerGroups)
    {
        foreach (var option in allOptions)
        {
            if (
                option[level] is { } remote
                && remote.Groups.Exists(g => playerGroups.Contains(g, StringComparison.Ordinal))
            )
                return (remote, option.levelSource);
            if (option.MatchesDefault(level, playerGroups))
                return (LevelRemote.Default(level), option.levelSource);
        }
        return (null, LevelSource.Main);
    }
}

/// <summary>One source's remote option: per-level switches and a default group range.</summary>
public sealed class LevelRemoteOption
{
    [JsonPropertyName("s")]
    public LevelSource levelSource;

    [JsonPropertyName("g")]
    public List<string> DefaultGroups = [];

    [JsonPropertyName("f")]
    public int DefaultFromLevel;

    [JsonPropertyName("t")]
    public int DefaultToLevel;

    [JsonPropertyName("l")]
    public List<LevelRemote> levelRemotes = [];

    public LevelRemote? this[int level] => levelRemotes.Find(r => r.Level == level);

    public bool MatchesDefault(int level, string playerGroups) =>
        DefaultGroups.Exists(g => playerGroups.Contains(g, StringComparison.Ordinal))
        && level >= DefaultFromLevel
        && level <= DefaultToLevel;
}

/// <summary>One level's remote setting in an option.</summary>
public sealed class LevelRemote
{
    static readonly Engine.WorldLocal<LevelRemote> shared = new(() => new LevelRemote());

    [JsonPropertyName("l")]
    public int Level;

    [JsonPropertyName("g")]
    public List<string> Groups = [];

    [JsonPropertyName("a")]
    public bool Apply;

    public bool IsModified => Apply || Groups.Count > 0;

    public bool IsMatch(string text) => string.Equals(LevelXml.Int(Level), text, StringComparison.OrdinalIgnoreCase);

    /// <summary>The one shared record standing for a choice by default groups, set to the given level.</summary>
    public static LevelRemote Default(int level)
    {
        shared.Value.Level = level;
        return shared.Value;
    }
}
