namespace Tessaro.Difficulty;

/// <summary>
/// Where chains end. Counting from the last early ranking level, each listed length adds a boundary; past the list
/// the last length repeats (by its size when negative; a length of 0 adds none).
/// </summary>
public sealed partial class AllLevelChainConfig
{
    /// <summary>Whether a chain ends at the level, so that the skill rank is re-evaluated there.</summary>
    public bool IsCalculateSkillLevel(int level)
    {
        if (GetChainDuration() is not { Count: > 0 } lengths)
            return false;
        var boundaries = Boundaries(lengths);
        if (boundaries.Contains(level))
            return true;
        var last = boundaries[^1];
        if (level <= last)
            return false;
        var step = Math.Abs(lengths[^1]);
        return step != 0 && (level - last) % step == 0;
    }

    /// <summary>
    /// The first level of the window the chain ending at the level covers: a listed chain's window starts at the
    /// previous boundary itself; a repeated one holds exactly its length.
    /// </summary>
    public int FromLevel(int level)
    {
        var lengths = GetChainDuration() ?? [];
        var boundaries = Boundaries(lengths);
        var index = boundaries.IndexOf(level);
        if (index == 0)
            return LevelChainConfig.LevelPhanLoaiFinal;
        if (index > 0)
            return boundaries[index - 1];
        return level - (lengths.Count > 0 ? lengths[^1] : 0) + 1;
    }

    static List<int> Boundaries(List<int> lengths)
    {
        var boundaries = new List<int>(lengths.Count);
        var at = LevelChainConfig.LevelPhanLoaiFinal;
        foreach (var length in lengths)
        {
            at += length;
            boundaries.Add(at);
        }
        return boundaries;
    }
}
