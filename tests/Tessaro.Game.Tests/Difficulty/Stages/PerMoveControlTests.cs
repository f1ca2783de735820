/*
 * Exercises the decisions that the staged control takes on each move: whether a task runs fast,
 * which request goes to the generator, and whether a predicted plan can stand in for a search.
 * Tests set the manager's work, skill or counters through a StagedFixture, trigger one step, and
 * read the outcome with TakeQueued. Since only one request can wait at a time, taking it out
 * between steps is what lets the next step queue its own. The second class does the same for plans
 * made ahead of a swap.
 */
using Tessaro.Difficulty;
using Tessaro.Generator;
using static Tessaro.Game.Tests.Difficulty.Stages.StagedFixture;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Difficulty.Stages;

public sealed class PerMoveControlTests
{
    /// <summary>
    /// For a target of 10 moves, 14 left is the first fast count without power-ups, and a power-up
    /// box level of 3 moves that point to 16. Each pair of rows sits on both sides of its boundary.
    /// </summary>
    [Theory]
    [InlineData(0, 14, true)]
    [InlineData(0, 13, false)]
    [InlineData(3, 16, true)]
    [InlineData(3, 15, false)]
    public void ARunningTaskIsFastOnceMoreMovesAreLeftThanItsTargetAndMargin(int powerups, int movesLeft, bool fast)
    {
        using var f = new StagedFixture(Staged(PType.S, Stage(20, 10)), design: d => d.powerupBoxLevel = powerups);
        // The rank is set explicitly because a weaker player in an early level is never judged
        // fast, which would hide the margin.
        f.Manager.userSkill = UserSkillLevel.C_Kha;
        var task = new StageTask { targetMove = 10 };

        Assert.Equal(fast, f.Manager.IsFastProgessByMove(task, movesLeft, 20));
    }

    /// <summary>
    /// With 25 moves left against a target of 10, the count is far past the margin that makes a
    /// stronger player fast, so the false result comes from the rank and the level number.
    /// </summary>
    [Fact]
    public void AWeakPlayerInTheEarlyLevelsIsNeverFastByMoves()
    {
        using var f = new StagedFixture(Staged(PType.S, Stage(20, 10)), design: d => d.number = 20);
        f.Manager.userSkill = UserSkillLevel.B_TrungBinh;

        Assert.False(f.Manager.IsFastProgessByMove(new StageTask { targetMove = 10 }, 25, 20));
    }

    [Fact]
    public void ASecondRequestInTheSameMoveIsDroppedAndAnUnplannedComboPairQueuesNothing()
    {
        using var f = new StagedFixture(Staged(PType.S));
        APManager.AddLightNoBoosterQueue(false);
        // The light request is still waiting, so this one is dropped instead of replacing it or
        // lining up behind it.
        f.Manager.AddNoBoosterQueue(2);
        Assert.Equal([SmartGeneratorTaskType.LightNoBooster], f.TakeQueued().Select(t => t.type));

        var pair = StageTask.Create(SmartGeneratorTaskType.MultiBoosters, [Kind.Cross, Kind.Square], null);
        APManager.AddQueueTask(pair, isUseMultitask: false, false, true, 1);
        Assert.Empty(f.TakeQueued());
        // The same pair is sent twice with only isUseMultitask changed, which shows that this flag
        // alone decides between nothing and a MultiBoostersTask.
        APManager.AddQueueTask(pair, isUseMultitask: true, false, true, 1);
        Assert.IsType<MultiBoostersTask>(f.TakeQueued().Single());
    }

    /// <summary>
    /// Entering the bonus phase stops requests but not bookkeeping: the move counter still
    /// advances, and the work left at move 0, here 15, is still stored in remainDPAtBuyMove.
    /// </summary>
    [Fact]
    public void TheBonusPhaseCountsMovesButSteersNothing()
    {
        using var f = new StagedFixture(Staged(PType.S, Stage(20, 0)));
        f.Manager.currentTotalDP = 15;
        f.Manager.OnLevelBeforeBonus();

        f.Manager.OnMoveCountChanged(0);

        Assert.Empty(f.TakeQueued());
        Assert.Equal(2, f.Manager.consecutiveNoBoosterMove);
        Assert.Equal(15, APManager.remainDPAtBuyMove);
    }

    [Fact]
    public void TheWorkAtTheLastMoveIsKeptOnlyBeforeAnyPurchase()
    {
        using var f = new StagedFixture(Staged(PType.S, Stage(20, 0)));
        f.Manager.currentTotalDP = 12;
        // Once moves have been bought, reaching 0 again must not store the remaining work, so the
        // value stays 0 instead of becoming 12.
        f.Manager.OnBuyMoveEvent();

        f.Manager.OnMoveCountChanged(0);

        Assert.Equal(0, APManager.remainDPAtBuyMove);
    }

    [Fact]
    public void EveryMoveOfAStageWithoutTargetMovesEndsInMidGameHelp()
    {
        using var f = new StagedFixture(Staged(PType.S, Stage(40, 0), Stage(10, 0)));
        f.Manager.currentTotalDP = 35;
        var queued = 0;
        // The loop runs from 29 down to 21, which is nine moves. The queue is emptied on each
        // pass, so a total of 9 means the moves gave one request each on average, none lost to one
        // still waiting.
        for (var moves = 29; moves > 20; moves--)
        {
            f.Manager.OnMoveCountChanged(moves);
            Assert.False(f.Manager.IsSlowProgressTotal());
            queued += f.TakeQueued().Count;
        }

        Assert.False(f.Manager.autoControlProgress);
        Assert.Equal(9, queued);
    }

    /// <summary>
    /// The percentages act as relative weights and need not add up to 100: 10 against 20 gives
    /// pre-boosters two draws in three.
    /// </summary>
    [Fact]
    public void TheStagePercentagesDrawBoostersAndPreBoostersByWeight()
    {
        using var f = new StagedFixture(
            new ProgressConfig
            {
                progType = PType.S,
                commonStages =
                [
                    .. Enumerable
                        .Range(0, 4)
                        .Select(_ => new CommonStageConfig { boosterLuckyPercentage = 10, preBoosterPercentage = 20 }),
                ],
            }
        );
        // The limit lies well above the 600 draws, so that the percentages and not a run of moves
        // without boosters decide the type.
        f.Manager.consitiveMidgamNoboosterMax = 1000;
        f.Manager.consitiveMidgamNoboosterCount = 1;
        var pre = 0;
        const int draws = 600;
        for (var i = 0; i < draws; i++)
        {
            f.Manager.MidgameImpact(0, false, false, false, null, 1);
            var type = f.TakeQueued().Single().type;
            pre += type == SmartGeneratorTaskType.PreBoosterAtRandomPosition ? 1 : 0;
            Assert.Contains(
                type,
                new[]
                {
                    SmartGeneratorTaskType.PreBoosterAtRandomPosition,
                    SmartGeneratorTaskType.BoosterAtRandomPositionOneStep,
                }
            );
        }

        // Expects 400 pre-boosters with a margin of 60, so 340 to 460. The standard deviation is
        // about 11.5, which makes a chance failure very unlikely.
        Assert.InRange(pre, draws * 2 / 3 - 60, draws * 2 / 3 + 60);
    }

    /// <summary>
    /// Five flyers make the board crowded, and the fourth argument is true here, unlike in the
    /// other MidgameImpact calls of these tests. The manager keeps count between calls, so the same
    /// call gives a light refill three times and a booster the fourth time.
    /// </summary>
    [Fact]
    public void ACrowdedBoardInASlowPhaseGivesThreeLightRefillsThenASmallBooster()
    {
        using var f = new StagedFixture(Staged(PType.S, Stage(20, 10)));
        for (var x = 0; x < 5; x++)
            f.Board.Flyer(x, 0);

        // Select is lazy and its body has side effects; ToList runs the four calls once and in
        // order before anything is compared.
        var types = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                f.Manager.MidgameImpact(0, false, false, true, null, 1);
                return f.TakeQueued().Single().type;
            })
            .ToList();

        Assert.Equal(
            [
                SmartGeneratorTaskType.LightNoBooster,
                SmartGeneratorTaskType.LightNoBooster,
                SmartGeneratorTaskType.LightNoBooster,
                SmartGeneratorTaskType.BoosterAtRandomPosition,
            ],
            types
        );
    }

    /// <summary>
    /// A bomb with a rocket is only Medium, while a bomb with a plain chip or another bomb is Big.
    /// Null stands for a pair without a size, as with two rockets or two flyers.
    /// </summary>
    [Theory]
    [InlineData("rocket", "bomb", ExpType.Medium)]
    [InlineData("plain", "bomb", ExpType.Big)]
    [InlineData("bomb", "bomb", ExpType.Big)]
    [InlineData("disco", "plain", ExpType.Big)]
    [InlineData("rocket", "rocket", null)]
    [InlineData("flyer", "flyer", null)]
    public void TheStagedControlSizesASwappedPairByItsOwnRule(string first, string second, ExpType? size)
    {
        using var board = new SteeringBoard();
        Assert.Equal(size, APManager.ClassifySwap(Chip(board, first, 0), Chip(board, second, 1)));
    }

    /// <summary>
    /// Puts the chip on the board in row 0 as well as returning it, so a pair needs two different
    /// columns. An unknown kind becomes a plain chip.
    /// </summary>
    private static IChip Chip(SteeringBoard board, string kind, int x) =>
        kind switch
        {
            "disco" => board.Disco(x, 0),
            "rocket" => board.Rocket(x, 0),
            "bomb" => board.Bomb(x, 0),
            "flyer" => board.Flyer(x, 0),
            _ => board.Plain(x, 0),
        };

    /// <summary>
    /// With work and threshold both at 5, the trigger move accepts only the disco treat. Once the
    /// work drops to 4, below the threshold, the single booster is accepted and queued. The call
    /// with 2 against 1 shows that the two move numbers must match even when the work fits.
    /// </summary>
    [Fact]
    public void AtTheTriggerMoveWithTheWorkAtTheThresholdOnlyTheDiscoTreatIsPrepared()
    {
        using var f = new StagedFixture(new ProgressConfig { progType = PType.S, stopTargetSlot = 5 });
        f.Manager.currentTotalDP = 5;

        Assert.True(APManager.PrepareDiscoXBoosterTrigger(1, 1, 5, 5));
        Assert.False(f.Manager.PrepareMultiBoosterTrigger(1, 1));
        Assert.False(f.Manager.PrepareOnlyOneBoosterTrigger(1, 1));
        Assert.False(APManager.PrepareDiscoXBoosterTrigger(2, 1, 5, 5));

        f.Manager.currentTotalDP = 4;
        Assert.True(f.Manager.PrepareOnlyOneBoosterTrigger(1, 1));
        Assert.Equal(SmartGeneratorTaskType.BoosterAtRandomPositionOneStep, f.TakeQueued().Single().type);
    }
}

/// <summary>
/// Covers plans simulated ahead of time for a particular swap, and when such a plan is used,
/// ignored or discarded.
/// </summary>
public sealed class PredictedSwapTests
{
    /// <summary>
    /// Every stage draws a no-booster refill with certainty, the same type as the stored plan, so a
    /// test has to tell the two apart by instance. The caller disposes the fixture.
    /// </summary>
    private static StagedFixture NoBoosterOnly()
    {
        var f = new StagedFixture(
            new ProgressConfig
            {
                progType = PType.S,
                commonStages =
                [
                    .. Enumerable.Range(0, 4).Select(_ => new CommonStageConfig { noBoosterPercentage = 100 }),
                ],
            }
        );
        f.Manager.consitiveMidgamNoboosterMax = 1000;
        f.Manager.consitiveMidgamNoboosterCount = 1;
        return f;
    }

    /// <summary>A finished simulation's plan for the swap of two cells.</summary>
    private static PredictTask Plan(Slot from, Slot to, out SmartGeneratorTask plan)
    {
        var move = new MatchThreeSwapRule.Move { from = from.position, to = to.position };
        plan = new SmartGeneratorTask
        {
            type = SmartGeneratorTaskType.NoBooster,
            result = SmartGeneratorTaskResult.Succes,
        };
        return new PredictTask
        {
            predictMove = [move],
            simSucess = true,
            sucessTask = plan,
        };
    }

    [Fact]
    public void TheStoredPlanOfTheSwapMadeIsQueuedInPlaceOfANewSearch()
    {
        using var f = NoBoosterOnly();
        // The plan runs from (1, 0) to (0, 0) while the player swaps the other way round, so the
        // match must not depend on direction. The swap is reported before MidgameImpact because
        // the lookup needs to know it.
        f.Manager.noBoosterPredictTask = [Plan(f.Board[1, 0], f.Board[0, 0], out var plan)];
        f.Manager.OnSwap(f.Board[0, 0], f.Board[1, 0]);

        f.Manager.MidgameImpact(0, false, false, false, null, 1);

        Assert.Same(plan, f.TakeQueued().Single());
        Assert.Empty(f.Manager.noBoosterPredictTask);
    }

    [Fact]
    public void APlanIsNeverReadWhileARequestWaitsNorKeptPastTheMoveItWasMadeFor()
    {
        using var f = NoBoosterOnly();
        f.Manager.OnSwap(f.Board[0, 0], f.Board[1, 0]);
        f.Manager.noBoosterPredictTask = [Plan(f.Board[0, 0], f.Board[1, 0], out var plan)];
        var waiting = new SmartGeneratorTask { type = SmartGeneratorTaskType.ColorMatch };
        // A request already in the queue wins even though the stored plan fits the swap exactly.
        MatchThreeSwapSmartGenerator.AddTask(waiting);

        f.Manager.MidgameImpact(0, false, false, false, null, 1);
        Assert.Same(waiting, f.TakeQueued().Single());

        // A fresh plan is stored so that the empty list at the end can only come from the move
        // change.
        f.Manager.noBoosterPredictTask = [Plan(f.Board[0, 0], f.Board[1, 0], out _)];
        f.Manager.currStageConfig = new StageConfig { DP = 99, IsParsed = true };
        f.Manager.isBonusWin = true;
        f.Manager.OnMoveCountChanged(20);
        Assert.Empty(f.Manager.noBoosterPredictTask);
    }
}
