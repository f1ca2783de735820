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
    private const int LongSearchSteps = 400;
    private const int FramesAfterLeaving = 10;

    public static List<LeaveRun> Run(int games, int threads)
    {
        LevelFileManager.Instance = LevelFileManager.Shipped();
        LeaveRuns.WarmUp();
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
        // The first level's lesson would allow only its own swap; the game makes the first plain move on offer.
        Foundation.GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(seed % 2 == 0 ? 1 : 9);
        if (!LeaveRuns.Step(world, LeaveRuns.AtRest))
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
        var searching = LeaveRuns.Step(world, () => rule.mode == PlayingMode.SmartGenerator);
        SessionAssistant.Instance?.Quit();
        for (var frame = 0; frame < FramesAfterLeaving; frame++)
            world.Step();
        var stopped = !SmartGeneratorState.smInThread;
        SceneLoader.LoadLevel(seed % 2 == 0 ? 9 : 1);
        var next = LeaveRuns.Step(world, LeaveRuns.AtRest);
        var run = new LeaveRun(seed, searching, stopped, next, ErrorReport.Count);
        run.Messages.AddRange(messages);
        return run;
    }

    public static void Print(List<LeaveRun> runs) => LeaveRuns.Print(runs, "search running");
}
