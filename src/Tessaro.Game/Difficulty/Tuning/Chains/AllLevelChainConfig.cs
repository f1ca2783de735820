namespace Tessaro.Difficulty;

/// <summary>
/// The level chains after the early ranking levels: their lengths, the win and lose shares that move the skill rank
/// at a chain's end, and per level what makes a win big or a loss heavy.
/// </summary>
public sealed partial class AllLevelChainConfig
{
    public List<ChainWinLosePercent>? w = [];

    /// <summary>The chain lengths as integers separated by commas; the last length repeats.</summary>
    public string c = "";
    public List<LevelPoint>? sP = [];

    public List<ChainWinLosePercent> winLosePercent => w ??= [];

    public string ChainDuration => c;

    public List<LevelPoint> normalLevelPoint => sP ??= [];

    /// <summary>The chain lengths; none when the text is empty or any item is not an integer.</summary>
    public List<int>? GetChainDuration() => StringUtils.ToListInt(c, ',');

    /// <summary>The first share record in stored order that reaches the level; 60 % and 40 % without one.</summary>
    public ChainWinLosePercent GetChainWinLosePercent(int level) =>
        w?.FirstOrDefault(r => r.l >= level) ?? ChainWinLosePercent.Default(level);

    /// <summary>The level's point (the type is not compared); a default point without one.</summary>
    public LevelPoint this[int level, PType type] =>
        sP?.FirstOrDefault(p => p.l == level) ?? new LevelPoint { l = level, p = type };
}

/// <summary>The win and lose shares of the chains ending up to one level.</summary>
public sealed class ChainWinLosePercent
{
    const int DefaultWin = 60;
    const int DefaultLose = 40;

    public int l;
    public int w;
    public int o;

    public int Level => l;

    public int WinPercent => w;

    public int LosePercent => o;

    public static ChainWinLosePercent Default(int level) =>
        new()
        {
            l = level,
            w = DefaultWin,
            o = DefaultLose,
        };
}
