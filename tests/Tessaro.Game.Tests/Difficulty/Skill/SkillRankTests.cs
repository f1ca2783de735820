/*
 * Covers the player's skill rank from single attempts up to chains of levels. Attempts add up to a
 * big win or big loss per level, early milestones set a first rank from the moves of each win, and
 * later chains of levels move it. Tests that need remote values open a RemoteFixture with JSON
 * before touching the PipelineDataManager, User and LevelChainConfig statics, because the rules
 * read their thresholds from that configuration.
 */
using Tessaro.Difficulty;

namespace Tessaro.Game.Tests.Difficulty.Skill;

public class SkillRankTests
{
    /// <summary>
    /// Makes one record per tuple, in order, all of type S, so only the number of records and their
    /// win and loss marks differ between cases.
    /// </summary>
    static LevelPipelineData Records(params (int win, int loss)[] attempts) =>
        new()
        {
            pipelineDatas =
            [
                .. attempts.Select(a => new PipelineData
                {
                    pType = PType.S,
                    thangDam = a.win,
                    thuaDam = a.loss,
                }),
            ],
        };

    /// <summary>
    /// One win in two records counts, while two wins in four do not. For losses the share must
    /// exceed forty percent: 2 of 5 is exactly 40% and gives 0, 3 of 5 is 60% and gives 1.
    /// </summary>
    [Fact]
    public void ALevelCountsAsABigWinOnlyWithTwoRecordsAtMostAndAsABigLossAboveFortyPercent()
    {
        Assert.Equal(1, Records((1, 0), (0, 0)).ThangDam);
        Assert.Equal(0, Records((1, 0), (0, 0), (0, 0), (1, 0)).ThangDam);
        Assert.Equal(0, Records((0, 1), (0, 1), (0, 0), (0, 0), (0, 0)).ThuaDam);
        Assert.Equal(1, Records((0, 1), (0, 1), (0, 1), (0, 0), (0, 0)).ThuaDam);
    }

    /// <summary>
    /// C# lets any int be cast to the enum, so 0 and 7 reach the property as undeclared values and
    /// come back as the lowest and highest rank, while 3 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, UserSkillLevel.A_Kem)]
    [InlineData(7, UserSkillLevel.E_XuatSac)]
    [InlineData(3, UserSkillLevel.C_Kha)]
    public void TheRankIsKeptWithinItsRange(int stored, UserSkillLevel expected)
    {
        using var game = new DifficultyFixture();
        PipelineDataManager.Instance.UserSkillLevel = (UserSkillLevel)stored;
        Assert.Equal(expected, PipelineDataManager.Instance.UserSkillLevel);
        Assert.Equal("C", UserSkillEnumUtil.ToShort(UserSkillLevel.C_Kha));
    }

    /// <summary>
    /// The pair 5 and 4.9 brackets the lowest boundary: 5 still earns B_TrungBinh and anything just
    /// under it falls to A_Kem.
    /// </summary>
    [Theory]
    [InlineData(9f, UserSkillLevel.E_XuatSac)]
    [InlineData(8f, UserSkillLevel.D_Gioi)]
    [InlineData(6.5f, UserSkillLevel.C_Kha)]
    [InlineData(5f, UserSkillLevel.B_TrungBinh)]
    [InlineData(4.9f, UserSkillLevel.A_Kem)]
    public void AnAverageScoreGivesItsRank(float score, UserSkillLevel expected) =>
        Assert.Equal(expected, PipelineDataManager.ScoreToRank(score));

    [Fact]
    public void TheFinalEarlyMilestoneRanksThePlayerFromTheMovesOfEachWin()
    {
        using var game = new RemoteFixture(
            """
            { "EarlyLevelWinMoveThreshold": { "m": [2, 4], "p": [ { "c": [], "l": [
                { "l": 1, "t": [ { "s": 5, "m": 10 }, { "s": 4, "m": 12 }, { "s": 3, "m": 14 }, { "s": 1, "m": 40 } ] },
                { "l": 2, "t": [ { "s": 5, "m": 10 }, { "s": 4, "m": 12 }, { "s": 3, "m": 14 }, { "s": 1, "m": 40 } ] },
                { "l": 3, "t": [ { "s": 5, "m": 10 }, { "s": 4, "m": 12 }, { "s": 3, "m": 14 }, { "s": 1, "m": 40 } ] },
                { "l": 4, "t": [ { "s": 5, "m": 10 }, { "s": 4, "m": 12 }, { "s": 3, "m": 14 }, { "s": 1, "m": 40 } ] } ] } ] } }
            """
        );
        PlayerStatus.Instance.country = "de";
        int[] movesUsed = [9, 10, 12, 14];
        // Level n takes movesUsed[n - 1], so levels 1 to 4 are won in 9, 10, 12 and 14 moves. The
        // wins must be stored before the update at milestone 4, which ranks the player from them.
        for (var level = 1; level <= 4; level++)
            User.Instance.GetLevelStatistic(level, true)!.OnWin(PType.W, 5, movesUsed[level - 1], 0);

        PipelineDataManager.Instance.UpdateEarlySkillLevel(4, true);

        Assert.Equal(UserSkillLevel.E_XuatSac, PipelineDataManager.Instance.UserSkillLevel);
        Assert.Equal(UserSkillLevel.E_XuatSac, PipelineDataManager.Instance.FixedUserSkillLevel);
        Assert.Equal(4, LevelChainConfig.LevelPhanLoaiFinal);
    }

    /// <summary>
    /// The configuration names milestone 3 but has no threshold table. Starting from D_Gioi makes
    /// the drop to A_Kem visible as a write, not as a default left in place.
    /// </summary>
    [Fact]
    public void AMilestoneWithoutThresholdsSetsTheWeakestRank()
    {
        using var game = new RemoteFixture("""{ "EarlyLevelWinMoveThreshold": { "m": [3] } }""");
        PipelineDataManager.Instance.UserSkillLevel = UserSkillLevel.D_Gioi;
        User.Instance.GetLevelStatistic(3, true)!.OnWin(PType.W, 5, 9, 0);
        PipelineDataManager.Instance.UpdateEarlySkillLevel(3, true);
        Assert.Equal(UserSkillLevel.A_Kem, PipelineDataManager.Instance.UserSkillLevel);
    }

    const string Chains = """{ "LevelChainConfig": { "c": "5,5,10", "w": [ { "l": 9999, "w": 60, "o": 40 } ] } }""";

    /// <summary>
    /// Adds one record with one win mark for each level, both ends included. A single record stays
    /// within the two-record limit, so every added level counts as a big win.
    /// </summary>
    static void BigWins(int from, int to)
    {
        var skill = PipelineDataManager.Instance;
        for (var level = from; level <= to; level++)
            skill.levelPipelineDatas!.Add(
                new LevelPipelineData { level = level, pipelineDatas = [new PipelineData { thangDam = 1 }] }
            );
    }

    /// <summary>
    /// With the last milestone at 20 and a first chain of 5 levels, that chain runs from 21 to 25.
    /// The call for level 26 therefore leaves the rank alone, and the call for 25, with five big
    /// wins out of five against a share of 60, lifts it by one step only.
    /// </summary>
    [Fact]
    public void ThreeBigWinsAtTheTopOfAChainAndItsWinShareStillMoveTheRankOneStep()
    {
        using var game = new RemoteFixture(Chains);
        LevelChainConfig.LevelPhanLoaiFinal = 20;
        var skill = PipelineDataManager.Instance;
        skill.UserSkillLevel = UserSkillLevel.B_TrungBinh;
        BigWins(21, 25);
        skill.UpdateUserSkill(26, true, true, 9, 0, PType.S, 3, Tessaro.Popups.LevelHard.Normal);
        Assert.Equal(UserSkillLevel.B_TrungBinh, skill.UserSkillLevel);
        skill.UpdateUserSkill(25, true, true, 9, 0, PType.S, 3, Tessaro.Popups.LevelHard.Normal);
        Assert.Equal(UserSkillLevel.C_Kha, skill.UserSkillLevel);
    }

    /// <summary>
    /// A chain length of -3 after milestone 20 puts the chain's end at 17 while its start would be
    /// 21. The call uses exactly level 17, so the end matches and the big wins on 10 to 17 still
    /// must not count.
    /// </summary>
    [Fact]
    public void AChainWhoseFirstLevelIsAboveTheCurrentOneChangesNothing()
    {
        using var game = new RemoteFixture("""{ "LevelChainConfig": { "c": "-3" } }""");
        LevelChainConfig.LevelPhanLoaiFinal = 20;
        var skill = PipelineDataManager.Instance;
        BigWins(10, 17);
        skill.UpdateUserSkill(17, true, true, 9, 0, PType.S, 3, Tessaro.Popups.LevelHard.Normal);
        Assert.Equal(UserSkillLevel.A_Kem, skill.UserSkillLevel);
    }

    /// <summary>
    /// The three losses share one manager and change one condition at a time, so their order
    /// matters. The first has a test move count for level 1, the second has no country but a saved
    /// bonus, and the third has neither and is the only one recorded. Its single loss is 1 of 1,
    /// above forty percent, hence a big loss.
    /// </summary>
    [Fact]
    public void AnAttemptUnderATestMoveCountOrWithBonusMovesRecordsNothingForTheChains()
    {
        using var game = new RemoteFixture(
            """{ "CountryTestMoveConfig": {"p":[{"c":[],"l":[{"l":1,"t":[{"s":1,"m":18}]}]}]} }"""
        );
        PlayerStatus.Instance.country = "de";
        LevelDesign.selected = new LevelDesign { number = 1 };
        var skill = PipelineDataManager.Instance;
        skill.OnGameLose(false, 80, new ProgressConfig { progType = PType.S });
        Assert.Empty(skill.levelPipelineDatas!);

        PlayerStatus.Instance.country = "";
        UserExpManager.SaveRunningExp(new BonusExp(3, 2, 0, 0, "test", ReasonID.R2, false, 1f, false));
        skill.OnGameLose(false, 80, new ProgressConfig { progType = PType.S });
        Assert.Empty(skill.levelPipelineDatas!);

        UserExpManager.SaveRunningExp(new BonusExp());
        skill.OnGameLose(false, 80, new ProgressConfig { progType = PType.S });
        Assert.Equal(1, Assert.Single(skill.levelPipelineDatas!).ThuaDam);
    }
}
