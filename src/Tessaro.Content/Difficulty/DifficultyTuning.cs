using Tessaro.Difficulty;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Content.Difficulty;

/// <summary>
/// The tuning assets that ship with the game. Their documents stand in while the remote configuration holds none:
/// the hard thresholds, the level chains, and the (empty) hard-mode targets and stage percentages.
/// </summary>
public static class DifficultyTuning
{
    public static void Register()
    {
        HardThresholdConfig.BuiltIn.Value = HardThresholds;
        LevelChainConfig.BuiltIn.Value = LevelChains;
        CountryHardModeConfig.BuiltIn.Value = HardModeTargets;
        CountryLevelStageConfig.BuiltIn.Value = static () => new CountryLevelStageConfig();
    }

    /// <summary>Losses per level range at which a level of each hardness counts as too hard for the player.</summary>
    static HardThresholdConfig HardThresholds() =>
        new()
        {
            allHardThreshold = new AllHardThreshold
            {
                h =
                [
                    Range(20, normal: 3, hard: 5, superHard: 7),
                    Range(50, normal: 4, hard: 6, superHard: 8),
                    Range(100, normal: 5, hard: 7, superHard: 9),
                    Range(9999, normal: 6, hard: 8, superHard: 10),
                ],
            },
        };

    static HardThreshold Range(int upTo, int normal, int hard, int superHard) =>
        new()
        {
            l = upTo,
            n = normal,
            h = hard,
            s = superHard,
        };

    /// <summary>
    /// The marks of a level's finished attempt, by its hardness: a win is big with this many moves left, a loss heavy
    /// with more than this share of the work left. Harder levels ask for fewer moves and forgive more work.
    /// </summary>
    static readonly (int bigWinMovesLeft, int heavyLossPercent)[] MarksByHardness = [(4, 20), (3, 25), (2, 30)];

    /// <summary>Two chains of five levels after the early ranking, then chains of ten; each shipped level's marks.</summary>
    static LevelChainConfig LevelChains() =>
        new()
        {
            MaxLevel = LevelFileManager.ShippedLevels,
            allLevelChainConfig = new AllLevelChainConfig
            {
                c = "5,5,10",
                w =
                [
                    new ChainWinLosePercent
                    {
                        l = 9999,
                        w = 60,
                        o = 40,
                    },
                ],
                sP = [.. Enumerable.Range(1, LevelFileManager.ShippedLevels).Select(ChainPoint)],
            },
        };

    static LevelPoint ChainPoint(int level)
    {
        var (movesLeft, lossPercent) = MarksByHardness[LevelRule.GetLevelType(level)];
        return new LevelPoint
        {
            l = level,
            p = PType.S,
            m = movesLeft,
            d = lossPercent,
        };
    }

    /// <summary>
    /// The losses aimed at on each hard and super hard level, by skill rank: a stronger player may lose a level
    /// more often before the hard mode lets up. The country list serves the authors of every country document.
    /// </summary>
    static CountryHardModeConfig HardModeTargets()
    {
        var config = new CountryHardModeConfig
        {
            allCountryConfig = new AllCountryConfig
            {
                c = [.. Enum.GetValues<UserSkillLevel>().Where(s => s < UserSkillLevel.MaxValue).Select(TargetsFor)],
            },
            dataFlag = """
                [{"name":"Germany","code":"de"},{"name":"Austria","code":"at"},{"name":"France","code":"fr"},
                 {"name":"Italy","code":"it"},{"name":"Spain","code":"es"},{"name":"United Kingdom","code":"gb"},
                 {"name":"United States","code":"us"},{"name":"Brazil","code":"br"},{"name":"Japan","code":"jp"},
                 {"name":"Korea","code":"kr"},{"name":"Vietnam","code":"vn"},{"name":"India","code":"in"}]
                """,
        };
        config.BuildCountryList();
        return config;
    }

    const int StrongRank = (int)UserSkillLevel.C_Kha;

    static CountryConfig TargetsFor(UserSkillLevel skill) =>
        new()
        {
            s = skill,
            d =
            [
                .. Enumerable
                    .Range(1, LevelFileManager.ShippedLevels)
                    .Where(level => LevelRule.GetLevelType(level) > 0)
                    .Select(level => new LevelTargetLose
                    {
                        l = level,
                        t = LevelRule.GetLevelType(level) + ((int)skill >= StrongRank ? 1 : 0),
                    }),
            ],
        };
}
