using Tessaro.Board;
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Foundation;
using Tessaro.GameCore;
using Tessaro.Generator;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Tools.Bench;

/// <summary>The outcome of one game left while its search runs: errors reported, and whether the next level played.</summary>
public sealed record LeaveRun(int Seed, bool Searching, bool Stopped, bool NextLevelPlayed, int Errors)
{
    public List<string> Messages { get; } = [];
}

/// <summary>
/// Games on real worker threads: a long search is started and the level is left while it runs, then another level is
/// started in the same game.
/// </summary>
public static class LeaveCase
{
    private const int FrameLimit = 1800;
    private const int LongSearchSteps = 400;
    private const int FramesAfterLeaving = 10;

    public static List<LeaveRun> Run(int games, int threads)
    {
        LevelFileManager.Instance = LevelFileManager.Shipped();
        WarmUp();
        var runs = new LeaveRun[games];
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads };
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
        var messages = new List<string>();
        ErrorReport.Reported += (tag, e) =>
            messages.Add(
                tag + ": " + e?.GetType().Name + " " + e?.Message + " " + e?.StackTrace?.Split('\n').FirstOrDefault()
            );
        GameSceneContent.Register(world);
        SceneLoader.LoadLevel(seed % 2 == 0 ? 1 : 9);
        if (!Step(world, AtRest))
            return new LeaveRun(seed, false, false, false, ErrorReport.Count);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        MatchThreeSwapSmartGenerator.AddTask(
            new SmartGeneratorTask { type = SmartGeneratorTaskType.SomeFreeMatches, stepPerTry = LongSearchSteps }
        );
        var move = MatchThreeSwapRule.curMoves.FirstOrDefault(m => m.to is not null && m.booster is null);
        if (move is null)
            return new LeaveRun(seed, false, false, false, ErrorReport.Count);
        var from = Slot.allActive[move.from]!;
        rule.SwapByPlayer(from, MyUtils.straightSides.First(side => from[side] == Slot.allActive[move.to!]));
        var searching = Step(world, () => rule.mode == PlayingMode.SmartGenerator);
        SessionAssistant.Instance?.Quit();
        for (var frame = 0; frame < FramesAfterLeaving; frame++)
            world.Step();
        var stopped = !SmartGeneratorState.smInThread;
        SceneLoader.LoadLevel(seed % 2 == 0 ? 9 : 1);
        var next = Step(world, AtRest);
        var run = new LeaveRun(seed, searching, stopped, next, ErrorReport.Count);
        run.Messages.AddRange(messages);
        return run;
    }

    private static bool AtRest() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };

    private static bool Step(World world, Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        return condition();
    }

    public static void Print(List<LeaveRun> runs)
    {
        foreach (var m in runs.SelectMany(r => r.Messages).Distinct())
            Console.Error.WriteLine("error report: " + m);
        foreach (var r in runs.Where(r => !r.NextLevelPlayed))
            Console.Error.WriteLine($"game {r.Seed}: the next level did not come to rest");
        Console.WriteLine(
            $"games {runs.Count}: search running when left {runs.Count(r => r.Searching)}, "
                + $"stopped {runs.Count(r => r.Stopped)}, next level played {runs.Count(r => r.NextLevelPlayed)}, "
                + $"error reports {runs.Sum(r => r.Errors)}"
        );
    }

    // The content templates are shared by every world in the process and are prepared on first use; prepare them
    // once here, before games run side by side.
    private static void WarmUp()
    {
        using var world = new World(
            new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
        );
        using var scope = world.Enter();
        GameSceneContent.Register(world);
        SceneLoader.LoadLevel(1);
        for (var frame = 0; frame < FrameLimit && !AtRest(); frame++)
            world.Step();
    }
}
