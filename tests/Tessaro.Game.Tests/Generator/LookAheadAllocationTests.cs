using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Generator;

/// <summary>
/// The bot's look-ahead runs in the frames a busy level rests in: once its code and pools are warm, a prediction
/// makes no generator task, refill queues or step maps of its own and seeds no new generator for its draws, so the
/// look-ahead leaves little for the collector.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class LookAheadAllocationTests
{
    private const int FrameLimit = 1800;
    private const int Level = 3;

    // A task with its map of refill queues and step maps, or a generator seeded for each stretch, is some kilobytes.
    private const int MostBytesPerPrediction = 1024;

    [Fact]
    public void APredictionAfterTheFirstAllocatesUnderAKilobyte()
    {
        using var world = WaitingLevel();
        var reports = ErrorReport.Count;
        var moves = MatchThreeSwapRule
            .curMoves.Where(m => m.solution is not null && m.booster is null)
            .DistinctBy(m => (m.from, m.to))
            .Select(m => MatchThreeSwapRule.curMoves.Where(x => x.from == m.from && x.to == m.to).ToList())
            .ToList();
        foreach (var same in moves)
            Predict(same);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var same in moves)
            Predict(same);
        var perPrediction = (GC.GetAllocatedBytesForCurrentThread() - before) / moves.Count;

        Assert.True(perPrediction < MostBytesPerPrediction, $"{perPrediction} bytes a prediction over {moves.Count}");
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void ATaskMadeReadyAgainKeepsItsQueuesEmptiedAndASimulationsPlannedRefillStays()
    {
        using var world = WaitingLevel();
        var task = new SmartGeneratorTask { isPredicting = true };
        var queues = task.slotGeneratorColorQueue;
        var (cell, queue) = queues.First();
        queue.Enqueue(GSlotContent.Spawn(ColorCode.Block, (int)MatchThreeSwapRule.Combination.Type.Match3));
        // A simulation that succeeded keeps the refill its task planned, as the booster simulation books it.
        var planned = new Tessaro.Difficulty.PredictTask { SlotGeneratorColorQueue = queues };

        task.ClearPredict();

        Assert.Same(queues, task.slotGeneratorColorQueue);
        Assert.Equal(MatchThreeSwapSmartGenerator.slotGeneratorPos.Keys, queues.Keys);
        Assert.Empty(queues[cell]);
        Assert.Single(planned.SlotGeneratorColorQueue![cell]);
    }

    private static void Predict(List<MatchThreeSwapRule.Move> same)
    {
        MatchThreeSwapSmartGenerator.FindBoosterAfterMove(same);
        MatchThreeSwapSmartGenerator.ForgetPredictions();
    }

    /// <summary>The level open and waiting for a move, its world entered until the returned scope ends.</summary>
    private static WorldInScope WaitingLevel()
    {
        var world = LevelWorld.Create(seed: 1);
        var scope = world.Enter();
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(Level), 1);
        SceneLoader.LoadLevel(Level);
        for (var frame = 0; frame < FrameLimit && !WaitsForAMove(); frame++)
            world.Step();
        Assert.True(WaitsForAMove(), "the level never waited for a move");
        return new WorldInScope(world, scope);
    }

    private sealed class WorldInScope(World world, IDisposable scope) : IDisposable
    {
        public void Dispose()
        {
            scope.Dispose();
            world.Dispose();
        }
    }

    private static bool WaitsForAMove() =>
        SessionInfo.current is { isPlaying: true }
        && SessionInfo.current.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true, swaping: false }
        && !SmartGeneratorState.smInThread
        && MatchThreeSwapRule.curMoves.Count > 0;
}
