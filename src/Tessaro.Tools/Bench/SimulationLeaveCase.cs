/*
 * Starts the booster simulation in many games side by side, quits each level right after the
 * start, and records whether the simulation stopped, whether another level then came to rest, and
 * how many errors the world gathered. Run prepares what the games share, then each Play builds and
 * enters a world of its own. Inside Play the order is the test: each flag is read at the one
 * moment it describes. Done adds the error texts to the result while the world still exists.
 */
using Tessaro.Content.Scenes;
using Tessaro.Difficulty;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Generator;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Rules;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Tools.Bench;

/// <summary>
/// Games on real worker threads in which the booster simulation is running when the level is left: it must stop at
/// once, report nothing, and leave the next level playable.
/// </summary>
public static class SimulationLeaveCase
{
    private const int FramesAfterLeaving = 10;

    public static List<LeaveRun> Run(int games, int threads)
    {
        LevelFileManager.Instance = LevelFileManager.Shipped();
        LeaveRuns.WarmUp();
        var runs = new LeaveRun[games];
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads };
        // Each game writes only its own slot, so the array needs no lock and the results stay in
        // seed order: index 0 holds seed 1.
        Parallel.For(0, games, options, i => runs[i] = Play(i + 1));
        return [.. runs];
    }

    private static LeaveRun Play(int seed)
    {
        using var world = new World(
            new WorldOptions
            {
                Repeatable = false,
                Seed = seed,
                HostClock = new ManualClock(new DateTime(2026, 1, 1)),
            }
        );
        using var scope = world.Enter();
        GameSceneContent.Register(world);
        // Odd seeds go from level 9 to level 1 and even seeds from 1 to 9, so two games already
        // cover both directions.
        SceneLoader.LoadLevel(seed % 2 == 0 ? 1 : 9);
        if (!LeaveRuns.Step(world, LeaveRuns.AtRest))
            return Done(world, new LeaveRun(seed, false, false, false, world.Errors.Count));
        // A progress manager lets the worker convert its attempts itself, as in a steered level.
        new SceneObject(nameof(APManager)).AddComponent<APManager>();
        BSManager.Instance.Simulate(EveryMove());
        // Read before Quit, because afterwards it could not tell whether the worker was busy when
        // the level was left.
        var simulating = BSManager.Instance.IsWorkerBusy;
        SessionAssistant.Instance?.Quit();
        // Read before another frame runs, so a simulation that winds down only over later frames
        // counts as not stopped.
        var stopped = !BSManager.IsSimulatingNow;
        for (var frame = 0; frame < FramesAfterLeaving; frame++)
            world.Step();
        SceneLoader.LoadLevel(seed % 2 == 0 ? 9 : 1);
        var next = LeaveRuns.Step(world, LeaveRuns.AtRest);
        return Done(world, new LeaveRun(seed, simulating, stopped, next, world.Errors.Count));
    }

    /// <summary>Every candidate swap, each with a long budget of free-match searches.</summary>
    private static List<PredictTask> EveryMove() =>
        [
            .. CPManager
                .FindUniqeMoveList(MatchThreeSwapRule.curNoActiveBoosterMoves)
                .Select(
                    (group, id) =>
                        PredictTask.Create(
                            id,
                            group,
                            group,
                            Kind.Match3,
                            Kind.Match3,
                            new Stack<SimulationOrder>([
                                SimulationOrder.CreateSimOrder(
                                    SmartGeneratorTaskType.FreeMatch,
                                    false,
                                    BSManager.maxTryCount
                                ),
                            ])
                        )
                ),
        ];

    private static LeaveRun Done(World world, LeaveRun run)
    {
        run.Messages.AddRange(
            world.Errors.Recent.Select(r => r.Tag + ": " + r.Exception?.GetType().Name + " " + r.Exception?.Message)
        );
        return run;
    }

    public static void Print(List<LeaveRun> runs) => LeaveRuns.Print(runs, "worker searching");
}
