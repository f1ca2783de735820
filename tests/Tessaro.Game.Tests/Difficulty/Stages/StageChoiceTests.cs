/*
 * Covers how the control chooses its stage and prepares the data behind it. One group reads the
 * stage from the moves left, the remaining work and the stop threshold; another checks that
 * incomplete percentages, combos and borrowed configurations are completed while loading or
 * parsing. The manager's work and start move are set after the StagedFixture exists, whereas
 * design values go in through its callback.
 */
using Tessaro.Difficulty;
using static Tessaro.Game.Tests.Difficulty.Stages.StagedFixture;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Difficulty.Stages;

public sealed class StageChoiceTests
{
    /// <summary>
    /// With 30 starting moves, stage 1 lasts down to 26, stage 2 from 25 to 11, and stage 3 from
    /// 10. The work of 50 is kept high so that the moves decide.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(26, 1)]
    [InlineData(25, 2)]
    [InlineData(11, 2)]
    [InlineData(10, 3)]
    [InlineData(1, 3)]
    public void AThirtyMoveLevelReadsItsMoveStagesByTheMovesLeft(int movesLeft, int stage)
    {
        using var f = new StagedFixture(Staged(PType.S));
        f.Manager.currentTotalDP = 50;
        f.Manager.startMove = 30;

        Assert.Equal(stage, f.Manager.GetStageByMoveRange(0, movesLeft));
    }

    /// <summary>
    /// Under P3 with the last milestone at 50, stage 3 already begins at 20 moves left, where the
    /// ordinary configuration would wait until 10.
    /// </summary>
    [Theory]
    [InlineData(21, 2)]
    [InlineData(20, 3)]
    public void AnEarlyP3PlayerReachesTheLastStageSooner(int movesLeft, int stage)
    {
        var config = Staged(PType.S);
        config.pipeline = Pipeline.P3;
        using var f = new StagedFixture(config);
        LevelChainConfig.LevelPhanLoaiFinal = 50;
        f.Manager.currentTotalDP = 50;
        f.Manager.startMove = 30;

        Assert.Equal(stage, f.Manager.GetStageByMoveRange(0, movesLeft));
    }

    [Fact]
    public void BeforeTheFirstMoveTheStageReadsThreeAndOnceTheThresholdIsReachedFourForGood()
    {
        using var f = new StagedFixture(new ProgressConfig { progType = PType.S, stopTargetSlot = 10 });
        f.Manager.currentTotalDP = 50;
        Assert.Equal(3, f.Manager.CurrentStage);

        f.Manager.currentTotalDP = 10;
        Assert.Equal(4, f.Manager.CurrentStage);
        // The work climbs back above the threshold of 10, yet the stage stays 4, so the final
        // stage is remembered and not worked out afresh.
        f.Manager.currentTotalDP = 40;
        Assert.Equal(4, f.Manager.CurrentStage);
    }

    /// <summary>
    /// A start rocket alone leaves the threshold at 10 and adding a bomb takes off 1. A start disco
    /// together with a box level of 2 takes off 3, giving 7.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 0, 10)]
    [InlineData(true, true, false, 0, 9)]
    [InlineData(false, false, true, 2, 7)]
    public void StartBoostersLowerTheStopThreshold(bool rocket, bool bomb, bool disco, int box, int threshold)
    {
        using var f = new StagedFixture(
            new ProgressConfig { progType = PType.S, stopTargetSlot = 10 },
            design: d =>
            {
                d.startRocket = rocket;
                d.startBomb = bomb;
                d.startDicso = disco;
                d.powerupBoxLevel = box;
            }
        );

        Assert.Equal(threshold, f.Manager.GetStopTargetSlot());
    }

    /// <summary>
    /// An empty list becomes four records at 100, and a list of three keeps its own records and
    /// gains a fourth. Two records are left as they are, which the -1 row signals. The filling
    /// changes the configuration's own list, as the same-instance check shows.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 0)]
    [InlineData(2, -1)]
    public void MissingStagePercentagesAreFilledUpToFourLightRefillRecords(int records, int firstLight)
    {
        var config = new ProgressConfig
        {
            progType = PType.S,
            commonStages = [.. Enumerable.Range(0, records).Select(_ => new CommonStageConfig())],
        };
        using var f = new StagedFixture(config);

        Assert.Same(config.commonStages, f.Manager.commonStages);
        Assert.Equal(firstLight < 0 ? 2 : 4, f.Manager.commonStages.Count);
        if (firstLight >= 0)
            Assert.Equal(
                (firstLight, 100),
                (f.Manager.commonStages[0].lightNoBoosterPercentage, f.Manager.commonStages[3].lightNoBoosterPercentage)
            );
    }

    /// <summary>
    /// The first combo goes into the task itself. With three combos, two kinds wait, which is one
    /// further pair and not both; with a single combo nothing waits.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void AComboStageKeepsOneMorePairWaitingOnlyWhenItHasSeveral(int combos, int waiting)
    {
        using var f = new StagedFixture(Staged(PType.S));
        var stage = Stage(20, 10, LuckyType.Combo);
        stage.combos =
        [
            ((int)Kind.Horizontalx5, (int)Kind.Square, 1),
            ((int)Kind.Cross, (int)Kind.Cross, 1),
            ((int)Kind.Cross, (int)Kind.Cross, 1),
        ];
        stage.combos = stage.combos[..combos];

        var task = f.Manager.ParseStageTask(stage)!;

        Assert.Equal((Kind.Horizontalx5, Kind.Square, 1), (task.booster1, task.booster2, task.maxTryCount));
        Assert.Equal(waiting, f.Manager.waitCombos.Count);
        Assert.All(f.Manager.waitCombos, k => Assert.Equal(Kind.Cross, k));
    }

    /// <summary>
    /// Work of 28 selects the stage at 30, and 9 moves on to the final one at 10. Rising again to
    /// 25 returns false and keeps the final stage.
    /// </summary>
    [Fact]
    public void TheStageMovesOnWithTheWorkButNotBackUntilPastTheMidpoint()
    {
        using var f = new StagedFixture(Staged(PType.S, Stage(30, 0), Stage(10, 0)));
        var ps = 0;
        f.Manager.currentTotalDP = 28;
        Assert.True(f.Manager.GetNewStageConfig(null, false, ref ps));
        Assert.Equal(30, f.Manager.currStageConfig!.DP);

        f.Manager.currentTotalDP = 9;
        Assert.True(f.Manager.GetNewStageConfig(f.Manager.currStageConfig, false, ref ps));
        Assert.Equal((10, true), (f.Manager.currStageConfig!.DP, f.Manager.currStageConfig.isFinalStage));

        f.Manager.currentTotalDP = 25;
        Assert.False(f.Manager.GetNewStageConfig(f.Manager.currStageConfig, false, ref ps));
        Assert.Equal(10, f.Manager.currStageConfig!.DP);
    }

    /// <summary>
    /// The child keeps its own type and pipeline but takes the threshold 6 and the very same stage
    /// list from its parent, so a change to that list would show in both. An id that is not found
    /// yields the first configuration, and a difficulty without a match yields an empty result, not
    /// null.
    /// </summary>
    [Fact]
    public void ParentBorrowingTakesTheParentsStagesAndAnUnknownTryFallsBackToTheFirst()
    {
        var parent = new ProgressConfig
        {
            id = 4,
            progType = PType.S,
            stopTargetSlot = 6,
            configs = [Stage(20, 5)],
        };
        var child = new ProgressConfig
        {
            id = 9,
            progType = PType.W,
            parentProgType = PType.S,
            parentID = 4,
            pipeline = Pipeline.P2,
        };
        List<ProgressConfig> all = [parent, child];

        var found = APManager.FindProgressConfigByTryID(all, 9)!;
        Assert.Equal((PType.W, 6, Pipeline.P2), (found.progType, found.stopTargetSlot, found.pipeline));
        Assert.Same(parent.configs, found.configs);
        Assert.Same(parent, APManager.FindProgressConfigByTryID(all, 77));
        Assert.Empty(APManager.FindProgressConfigByDifficulty(all, PType.H, Pipeline.P1));
    }
}
