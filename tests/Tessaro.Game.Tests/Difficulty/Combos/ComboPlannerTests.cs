/*
 * These tests drive the combo planner, CPManager, on real levels and read its decisions from the
 * queue in MatchThreeSwapSmartGenerator. The smaller ones use the Planner helper, which puts a
 * chosen SimComboState into the planner, and then call one planting method. The larger ones call
 * DoTask, which runs a whole combo and reports its outcome to an APManager, here replaced by
 * ReportCounter. ComboLevel must come first in each test, since it opens the level that the
 * planner, the slots and the queue belong to.
 */
using Tessaro.Difficulty;
using Tessaro.Engine.Scenes;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Order = Tessaro.Generator.SmartGeneratorTaskType;

namespace Tessaro.Game.Tests.Difficulty.Combos;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other. These tests reach the
/// planner, the session and the task queue through static members.
/// </summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class ComboPlannerTests
{
    /// <summary>Counts the planner's end reports instead of booking them.</summary>
    private sealed class ReportCounter : APManager
    {
        public readonly List<bool> results = [];

        /// <summary>
        /// The base method is not called, so only the success flag is kept, and the length of the
        /// list is the number of reports.
        /// </summary>
        public override void OnGBResult(
            SmartGeneratorTask? task,
            bool success,
            Dictionary<Kind, List<int2>>? allNewBoosters,
            bool luckySuccess,
            bool isShouldRetry
        ) => results.Add(success);
    }

    public enum Setup
    {
        Fresh,
        DiscoPreBoostersFailed,
        FinalTryDiscoMissing,
    }

    [Theory]
    [InlineData(Setup.Fresh, Order.PreBoosterAtRandomPosition, Kind.Horizontalx5)]
    [InlineData(Setup.DiscoPreBoostersFailed, Order.BoosterAtRandomPosition, Kind.Horizontalx5)]
    [InlineData(Setup.FinalTryDiscoMissing, Order.BoosterAtRandomPosition, Kind.Square)]
    public void ADiscoAndSquarePairPlantsByItsCounters(Setup setup, Order type, Kind booster)
    {
        using var level = new ComboLevel(1);
        var planner = Planner(Kind.Horizontalx5, Kind.Square);
        var disco = planner.comboState.b1;
        // Three failures are the disco's limit for pre-booster attempts next to a square. Once
        // they are used up, the planner stops asking for a pre-booster and orders the disco
        // itself.
        if (setup == Setup.DiscoPreBoostersFailed)
            disco.preFailedCount = 3;
        if (setup == Setup.FinalTryDiscoMissing)
        {
            // The disco's pre-booster was seen this very move, so it is not placed directly; the last try is next.
            (disco.preSuccessCount, disco.preSuccessAtMove, planner.remainMove) = (1, 9, 9);
            // One below the maximum makes this the last try. With the disco still missing, the
            // planner orders the square instead of the disco.
            planner.comboState.tryCount = planner.comboState.TryCountMax - 1;
        }

        Assert.True(planner.CheckCreatePreOrBoosterAfterExplosion());

        // Assert.Single also proves that one check queues one task, not one for each booster of
        // the pair.
        var queued = Assert.Single(MatchThreeSwapSmartGenerator.Tasks!);
        Assert.Equal((type, booster), (queued.type, queued.boosterType));
    }

    [Fact]
    public void PlantingsAimAtTheirColumnAndOnlyTheFirstOfAMoveGetsIn()
    {
        using var level = new ComboLevel(1);
        var planner = Planner(Kind.Cross, Kind.Square);

        planner.CreateBoosterAtPos(Kind.Square, Kind.Cross, int2.Get(5, 2));
        // The square's task is still queued, so this second request adds nothing, and the check
        // below finds the square alone.
        planner.CreateBoosterAtRandomPos(Kind.Cross);
        var column = Assert.Single(MatchThreeSwapSmartGenerator.Tasks!);
        // The position (5, 2) turns into a column range from 5 to 5.
        Assert.Equal(
            (Order.BoosterAtColumn, Kind.Square, 5, 5),
            (column.type, column.boosterType, column.minColumn, column.maxColumn)
        );

        // Emptying the queue is enough to let another planting in, though no move has been played.
        // The predict task carries no moves, so its first booster is ordered at a random position
        // instead of a column.
        MatchThreeSwapSmartGenerator.ClearTasks();
        planner.AddQueuePredictTask(PredictTask.Create(0, [], [], Kind.Square, Kind.Cross));
        var anywhere = Assert.Single(MatchThreeSwapSmartGenerator.Tasks!);
        Assert.Equal((Order.BoosterAtRandomPosition, Kind.Square), (anywhere.type, anywhere.boosterType));
    }

    [Fact]
    public void BoostersAlreadyStandingSideBySideEndTheComboAtOnce()
    {
        using var level = new ComboLevel(1);
        // The counter has to be in the scene before DoTask, because the result is reported during
        // that call.
        var counter = new SceneObject("Progress").AddComponent<ReportCounter>();
        // A bomb and a square in neighbouring columns, rows apart: near enough to be mixed.
        var bomb = Slot.allActive.Values.First(s =>
            s.chip is SimpleChip && Slot.allActive[int2.Get(s.position.x + 1, s.position.y + 3)]?.chip is SimpleChip
        );
        var square = Slot.allActive[int2.Get(bomb.position.x + 1, bomb.position.y + 3)]!;
        Playable.LevelWorld.PlaceSpecial(bomb, ItemID.GrayBomb);
        Playable.LevelWorld.PlaceSpecial(square, ItemID.Flyer);
        var planner = CPManager.Instance!;
        SessionInfo.current!.design.actionType = 1;

        planner.DoTask(MatchThreeSwapRule.curNoActiveBoosterMoves, Kind.Cross, Kind.Square, true, startTask: true);

        // No frame is stepped between DoTask and these checks. The planner finds the pair, counts
        // one success for each booster, reports and stops within the call, leaving no task queued.
        Assert.Equal([true], counter.results);
        Assert.Equal((1, 1), (planner.comboState.b1.norSuccessCount, planner.comboState.b2.norSuccessCount));
        Assert.False(planner.IsRunning);
        Assert.False(MatchThreeSwapSmartGenerator.HasTask());
        Assert.Equal([bomb.position], planner.GetBoosterPos(Kind.Cross));
        // A kind that is not on the board gives an empty list, not null.
        Assert.Empty(planner.GetBoosterPos(Kind.Verticalx5));
    }

    [Fact]
    public void ADiscoPlusRocketStagePlantsPreBoostersAndReportsOneResult()
    {
        using var level = new ComboLevel(9);
        var counter = new SceneObject("Progress").AddComponent<ReportCounter>();
        var planner = CPManager.Instance!;
        SessionInfo.current!.design.actionType = 1;
        var plantings = new List<(Order type, Kind booster)>();
        // The listener is added before DoTask so that the first planting is recorded as well.
        Project.OnGeneratorTaskDone.AddListener((task, _) => plantings.Add((task!.type, task.boosterType)));

        planner.DoTask(
            MatchThreeSwapRule.curNoActiveBoosterMoves,
            Kind.Horizontalx5,
            Kind.Horizontalx4,
            true,
            startTask: true
        );

        Assert.Equal(ComboStateType.DiscoXRocket, planner.comboState.comType);
        // DoTask only queues the order. The planting shows up in the list above once the moves
        // below have been played.
        var first = Assert.Single(MatchThreeSwapSmartGenerator.Tasks!);
        Assert.Equal((Order.PreBoosterAtRandomPosition, Kind.Horizontalx5), (first.type, first.boosterType));
        // Twenty moves are a bound against an endless run. If the planner is still running after
        // them, the check behind the loop fails.
        for (var move = 0; move < 20 && planner.IsRunning; move++)
        {
            // The planner's simulation has to finish before the next swap, so that each move is
            // played after the planner has decided.
            level.StepUntil(() => !BSManager.IsSimulatingNow, "the simulation done");
            Assert.True(
                level.PlayFirstMove(),
                $"the level ended before the planner, at try {planner.comboState.tryCount}"
            );
        }
        Assert.False(planner.IsRunning);
        Assert.Contains((Order.PreBoosterAtRandomPosition, Kind.Horizontalx5), plantings);

        // An ended planner ignores later idle moments and stops; only the one result stands.
        for (var move = 0; move < 3; move++)
            level.PlayFirstMove();
        planner.ForceStop();
        // This fails on no report as well as on a second one, so ForceStop on an ended planner
        // must add nothing.
        Assert.Single(counter.results);
        Assert.Equal(0, level.world.Errors.Count);
    }

    private static CPManager Planner(Kind booster1, Kind booster2)
    {
        // The state is set after Init so that the checks see exactly this pair. Clearing the queue
        // last leaves only what the test itself plants.
        var planner = CPManager.Instance!;
        planner.Init();
        planner.comboState = SimComboState.CreateInstance(booster1, booster2);
        MatchThreeSwapSmartGenerator.ClearTasks();
        return planner;
    }
}
