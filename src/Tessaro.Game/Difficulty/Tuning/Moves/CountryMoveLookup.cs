namespace Tessaro.Difficulty;

/// <summary>
/// The lookup the move documents share: the first block that serves the player's country is the only one consulted,
/// then a level entry, then the rank's record; any gap gives no value.
/// </summary>
public static class CountryMoveLookup
{
    /// <summary>How a level entry is taken: the exact level, or the first entry in stored order that reaches it.</summary>
    public enum LevelMatch
    {
        Exact,
        UpTo,
    }

    public static int? Find(List<CountryLevels>? blocks, int level, UserSkillLevel skill, LevelMatch match)
    {
        var country = PlayerStatus.Instance.country;
        if (blocks is not { Count: > 0 } || string.IsNullOrEmpty(country))
            return null;
        var block = blocks.FirstOrDefault(b => b.Serves(country));
        if (block?.l is not { Count: > 0 } entries)
            return null;
        var entry = entries.FirstOrDefault(e => match == LevelMatch.Exact ? e.l == level : e.l >= level);
        if (entry?.t is not { Count: > 0 } records)
            return null;
        return records.FirstOrDefault(r => r.s == skill)?.m;
    }
}
