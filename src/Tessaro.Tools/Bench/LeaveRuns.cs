using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Home;
using Tessaro.Rules;

namespace Tessaro.Tools.Bench;

/// <summary>What the two leave-mid-work benches share: stepping a game to rest, warming up and the summary line.</summary>
public static class LeaveRuns
{
    public const int FrameLimit = 1800;

    public static bool AtRest() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };

    /// <summary>Steps until the condition holds, at most <see cref="FrameLimit"/> frames; whether it holds.</summary>
    public static bool Step(World world, Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        return condition();
    }

    /// <summary>The error reports, the games whose next level never rested, and one summary line.</summary>
    public static void Print(List<LeaveRun> runs, string working)
    {
        foreach (var m in runs.SelectMany(r => r.Messages).Distinct())
            Console.Error.WriteLine("error report: " + m);
        foreach (var r in runs.Where(r => !r.NextLevelPlayed))
            Console.Error.WriteLine($"game {r.Seed}: the next level did not come to rest");
        Console.WriteLine(
            $"games {runs.Count}: {working} when left {runs.Count(r => r.Searching)}, "
                + $"stopped {runs.Count(r => r.Stopped)}, next level played {runs.Count(r => r.NextLevelPlayed)}, "
                + $"error reports {runs.Sum(r => r.Errors)}"
        );
    }

    // The content templates are shared by every world in the process and are prepared on first use; prepare them
    // once here, before games run side by side.
    public static void WarmUp()
    {
        using var world = new World(
            new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
        );
        using var scope = world.Enter();
        GameSceneContent.Register(world);
        SceneLoader.LoadLevel(1);
        Step(world, AtRest);
    }
}
