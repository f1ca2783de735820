/*
 * Checks the lookup rules of the tuning documents for stage percentages, hard-mode targets, hard
 * thresholds, skill chains and level points. Tests build a document in code or parse it from text;
 * those read through static lookups are installed as the class's BuiltIn value. Country, skill
 * level, play mode and chain start are shared static state, so each test that depends on them
 * opens a DifficultyFixture before setting them.
 */
using Tessaro.Difficulty;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Difficulty.Tuning;

public class TuningDocumentTests
{
    static rStageConfig Stage(int boosterLucky) => new() { l = boosterLucky };

    /// <summary>
    /// The first block names no country and acts as the fallback. In an entry, l is the highest
    /// level covered, h holds the stages for Hard and s those for SuperHard.
    /// </summary>
    static AllCountryStageConfig StageDocument() =>
        new()
        {
            c =
            [
                new AllStageConfig
                {
                    l =
                    [
                        new StageConfigByLevel { l = 100, h = [Stage(1)] },
                        new StageConfigByLevel
                        {
                            l = 9999,
                            h = [Stage(2)],
                            s = [Stage(3)],
                        },
                    ],
                },
                new AllStageConfig
                {
                    c = ["de", "at"],
                    l = [new StageConfigByLevel { l = 500, h = [Stage(4), Stage(5)] }],
                },
                new AllStageConfig { c = ["it"], l = [] },
                new AllStageConfig { c = ["es"], l = [new StageConfigByLevel { l = 50, h = [Stage(6)] }] },
            ],
        };

    /// <summary>
    /// Level 100 still belongs to the entry up to 100, and 120 moves on to the next. A country that
    /// is listed never falls back to the first block: "it" has no entries and "es" ends at level
    /// 50, so both give null. A hardness outside the known values gives null as well.
    /// </summary>
    [Theory]
    [InlineData("de", 120, LevelHard.Hard, new[] { 4, 5 })]
    [InlineData("fr", 120, LevelHard.Hard, new[] { 2 })]
    [InlineData("fr", 100, LevelHard.Hard, new[] { 1 })]
    [InlineData("", 120, LevelHard.SuperHard, new[] { 3 })]
    [InlineData("it", 120, LevelHard.Hard, null)]
    [InlineData("es", 120, LevelHard.Hard, null)]
    [InlineData("fr", 120, (LevelHard)3, null)]
    public void StagePercentagesComeFromTheBlockThatListsTheCountryElseTheFirst(
        string country,
        int level,
        LevelHard hardness,
        int[]? expected
    )
    {
        using var game = new DifficultyFixture();
        PlayerStatus.Instance.country = country;
        var stages = StageDocument().GetStageConfig(level, hardness);
        Assert.Equal(expected, stages?.Select(s => s.boosterLuckyPercentage).ToArray());
    }

    [Fact]
    public void EachStageLookupHandsOutFreshRecords()
    {
        using var game = new DifficultyFixture();
        PlayerStatus.Instance.country = "fr";
        var document = StageDocument();
        // Changing a returned record must not reach the document, or one caller's adjustment would
        // leak into later lookups.
        document.GetStageConfig(120, LevelHard.Hard)![0].boosterLuckyPercentage = 90;
        Assert.Equal(2, document.GetStageConfig(120, LevelHard.Hard)![0].boosterLuckyPercentage);
    }

    [Fact]
    public void HardModeTargetsTakeTheFirstDefaultAndTheLastOverrideOfALevel()
    {
        using var game = new DifficultyFixture();
        const string text = """
            {"c":[{"s":2,"d":[{"l":12,"t":3},{"l":20,"t":4},{"l":20,"t":5}],
                   "c":[{"c":[],"t":[{"l":12,"t":9}]},{"c":["de","at"],"t":[{"l":20,"t":6},{"l":20,"t":7}]},{"c":["de"],"t":[{"l":12,"t":8}]}]},
                  {"s":2,"d":[{"l":30,"t":1}]}]}
            """;
        var asset = new CountryHardModeConfig { remoteStr = text };
        asset.ParseFromString();
        // The static lookup takes its asset from BuiltIn, so the parsed text has to be installed
        // there before the first query.
        CountryHardModeConfig.BuiltIn.Value = () => asset;
        PipelineDataManager.Instance.UserSkillLevel = UserSkillLevel.B_TrungBinh;

        PlayerStatus.Instance.country = "de";
        // Only the first block for rank 2 is used, so level 30 is absent. Its defaults give 12 the
        // value 3 and 20 the value 4, the first of two. The first override block listing "de" then
        // sets 20 to 6 and finally 7; the later "de" block with 8 for level 12 is not applied.
        Assert.Equal(new Dictionary<int, int> { [12] = 3, [20] = 7 }, CountryHardModeConfig.GetHarModeConfig());
        PlayerStatus.Instance.country = "fr";
        // The override block with an empty country list does not serve everyone here, so "fr"
        // keeps the plain defaults.
        Assert.Equal(new Dictionary<int, int> { [12] = 3, [20] = 4 }, CountryHardModeConfig.GetHarModeConfig());
        PipelineDataManager.Instance.UserSkillLevel = UserSkillLevel.C_Kha;
        // No block exists for this rank, which gives an empty dictionary rather than null.
        Assert.Empty(CountryHardModeConfig.GetHarModeConfig());
    }

    [Fact]
    public void AHardModeAssetWritesItsDocumentSortedByLevel()
    {
        var asset = new CountryHardModeConfig
        {
            allCountryConfig = new AllCountryConfig
            {
                c =
                [
                    new CountryConfig
                    {
                        s = UserSkillLevel.A_Kem,
                        d = [new() { l = 9, t = 1 }, new() { l = 3, t = 2 }],
                    },
                ],
            },
        };
        asset.Generate();
        // Level 3 comes before 9 although it was added second, the rank is written as its number,
        // and the unset override list is written as an empty array.
        Assert.Equal("""{"c":[{"s":1,"d":[{"l":3,"t":2},{"l":9,"t":1}],"c":[]}]}""", asset.remoteStr);
    }

    /// <summary>
    /// Stored order decides, not the closest range: level 20 is taken by the range up to 50, which
    /// has no Normal value, so the result is 1 and not the 4 of the range up to 30. Level 60 is
    /// beyond both ranges and also gives 1.
    /// </summary>
    [Theory]
    [InlineData(40, LevelHard.SuperHard, 9)]
    [InlineData(20, LevelHard.Normal, 1)]
    [InlineData(60, LevelHard.Hard, 1)]
    [InlineData(40, (LevelHard)5, 1)]
    public void HardThresholdsTakeTheFirstRangeInStoredOrderThatReachesTheLevel(
        int level,
        LevelHard hardness,
        int expected
    )
    {
        using var game = new DifficultyFixture();
        var asset = new HardThresholdConfig { remoteStr = """{"h":[{"l":50,"s":9},{"l":30,"n":4,"h":5,"s":6}]}""" };
        asset.ParseFromString();
        HardThresholdConfig.BuiltIn.Value = () => asset;
        Assert.Equal(expected, HardThresholdConfig.GetHardThreshold(level, hardness));
    }

    /// <summary>
    /// Chains start after level 20, so "5,5,10" ends at 25, 30 and 40, and then the last length
    /// repeats to give 50 and 60. A last length of 0 adds no further ends after 25. With -1 the
    /// second boundary falls back to 24, and the levels tested from there up all count. One
    /// unreadable length voids the whole list, including the valid 5 before it.
    /// </summary>
    [Theory]
    [InlineData("5,5,10", new[] { 25, 30, 40, 50, 60 }, new[] { 26, 45, 20 })]
    [InlineData("5,0", new[] { 25 }, new[] { 26, 30 })]
    [InlineData("5,-1", new[] { 24, 25, 26, 27 }, new[] { 23 })]
    [InlineData("", new int[0], new[] { 25 })]
    [InlineData("5,x", new int[0], new[] { 25 })]
    public void ChainsEndAtTheirBoundariesAndThenEveryLastLength(string lengths, int[] ends, int[] notEnds)
    {
        using var game = new DifficultyFixture();
        LevelChainConfig.LevelPhanLoaiFinal = 20;
        var chains = new AllLevelChainConfig { c = lengths };
        Assert.All(ends, level => Assert.True(chains.IsCalculateSkillLevel(level), $"level {level}"));
        Assert.All(notEnds, level => Assert.False(chains.IsCalculateSkillLevel(level), $"level {level}"));
    }

    /// <summary>
    /// Within the list the window starts on the previous boundary itself, as with 30 for level 40.
    /// Past the list it starts one level later: 50 - 10 + 1 = 41.
    /// </summary>
    [Theory]
    [InlineData(25, 20)]
    [InlineData(30, 25)]
    [InlineData(40, 30)]
    [InlineData(50, 41)]
    public void AListedChainsWindowStartsAtThePreviousBoundary(int level, int from)
    {
        using var game = new DifficultyFixture();
        LevelChainConfig.LevelPhanLoaiFinal = 20;
        Assert.Equal(from, new AllLevelChainConfig { c = "5,5,10" }.FromLevel(level));
    }

    [Fact]
    public void AWinIsBigWhenTheMovesLeftReachTheTargetAndALossHeavyAboveTheHardnessAllowance()
    {
        using var game = new DifficultyFixture();
        PowerUpStatus.Instance.powerBox.progress = 2;
        var point = new LevelPoint
        {
            l = 25,
            m = 4,
            d = 20,
        };
        // With m at 4 and the power box at progress 2, six moves left make a big win and five do
        // not.
        Assert.Equal((1, 0), point.CheckTangGiamHang(true, 6, 0, 3, PType.S, LevelHard.Normal));
        Assert.Equal((0, 0), point.CheckTangGiamHang(true, 5, 0, 3, PType.S, LevelHard.Normal));
        // A negative stored target reads as zero.
        Assert.Equal(0, new LevelPoint { m = -3 }.RemainMove);

        PlayModeContext.playMode = PlayMode.Hard;
        // The work left may exceed d, which is 20, before a loss is heavy: on a SuperHard level in
        // Hard mode 35 is still allowed and 41 is not.
        Assert.Equal((0, 0), point.CheckTangGiamHang(false, 0, 35, 3, PType.S, LevelHard.SuperHard));
        Assert.Equal((0, 1), point.CheckTangGiamHang(false, 0, 41, 3, PType.S, LevelHard.SuperHard));
        // A chain configuration with nothing set still supplies a w of 60 for 7.
        Assert.Equal(
            new ChainWinLosePercent
            {
                l = 7,
                w = 60,
                o = 40,
            }.w,
            new AllLevelChainConfig().GetChainWinLosePercent(7).w
        );
    }
}
