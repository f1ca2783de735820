using Tessaro.Board;
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.GameCore;
using Tessaro.Generator;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Rules;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Tools.Bench;

/// <summary>The outcome of one planned-refill task played on a level.</summary>
public sealed record SearchRun(
    string Task,
    bool Started,
    bool Succeeded,
    int Steps,
    int Mismatches,
    double SearchMs,
    bool MismatchAfterBooster = false
);

/// <summary>A benched task kind, and the special chip that must stand on the board for it, if any.</summary>
public sealed record SearchTask(string Name, Func<SmartGeneratorTask> Make, Kind? Standing = null);

/// <summary>
/// Plays each kind of generator task on seeded levels without a window: load the level, make one move, queue the
/// task, and follow its search and live replay to the end. A task that mixes with a special already on the board
/// finds one placed at the foot of the middle column before the move.
/// </summary>
public static class SearchCase
{
    private const int FrameLimit = 1800;

    /// <summary>Frames within which a changed board sets the rule matching again.</summary>
    private const int SettleFrames = 60;

    public static readonly SearchTask[] Tasks =
    [
        new(
            "BoosterAtRandomPosition Horizontalx4",
            () => Booster(SmartGeneratorTaskType.BoosterAtRandomPosition, Kind.Horizontalx4)
        ),
        new(
            "BoosterAtColumn Horizontalx4 3-5",
            () => Booster(SmartGeneratorTaskType.BoosterAtColumn, Kind.Horizontalx4, 3, 5)
        ),
        new(
            "BoosterAtRandomPosition Verticalx4",
            () => Booster(SmartGeneratorTaskType.BoosterAtRandomPosition, Kind.Verticalx4)
        ),
        new(
            "BoosterAtRandomPosition Square",
            () => Booster(SmartGeneratorTaskType.BoosterAtRandomPosition, Kind.Square)
        ),
        new("BoosterAtRandomPosition Cross", () => Booster(SmartGeneratorTaskType.BoosterAtRandomPosition, Kind.Cross)),
        new(
            "BoosterAtRandomPosition Horizontalx5",
            () => Booster(SmartGeneratorTaskType.BoosterAtRandomPosition, Kind.Horizontalx5)
        ),
        new(
            "BoosterAtRandomPositionOneStep Square",
            () => Booster(SmartGeneratorTaskType.BoosterAtRandomPositionOneStep, Kind.Square)
        ),
        new(
            "PreBoosterAtRandomPosition Cross",
            () => Booster(SmartGeneratorTaskType.PreBoosterAtRandomPosition, Kind.Cross)
        ),
        new(
            "MultiBoosters Horizontalx4 + Square, forced mix",
            () => new MultiBoostersTask([Kind.Horizontalx4, Kind.Square], false, true, true, false)
        ),
        new("NoBooster", () => new SmartGeneratorTask { type = SmartGeneratorTaskType.NoBooster }),
        new("ColorMatch red", () => new ColorMatchTask(ItemColor.Red)),
        new("FreeMatch", () => new SmartGeneratorTask { type = SmartGeneratorTaskType.FreeMatch }),
        new("SomeFreeMatches", () => new SmartGeneratorTask { type = SmartGeneratorTaskType.SomeFreeMatches }),
        new("MatchNearPositions", () => new MatchNearPositionsTask([], false)),
        new("LightNoBooster TNormal", () => new FakeNativeMatchTask(MyUtils.noBoosterStraightMatchsNew)),
        new("LightFreeMatch", () => new SmartGeneratorTask { type = SmartGeneratorTaskType.LightFreeMatch }),
        new(
            "BoosterMixableBooster Horizontalx4 beside a Square",
            () => Mixable(new BoosterMixableBoosterTask(Kind.Horizontalx4, Kind.Square)),
            Kind.Square
        ),
        new(
            "PreboosterMixableBooster Horizontalx4 beside a Square",
            () => Mixable(new PreboosterMixableBoosterTask(Kind.Horizontalx4, Kind.Square)),
            Kind.Square
        ),
    ];

    // As the staged control queues a mix: three steps a try, at most one plain three.
    private static SmartGeneratorTask Mixable(SmartGeneratorTask task)
    {
        task.stepPerTry = 3;
        task.maxMatch3 = 1;
        return task;
    }

    private static SmartGeneratorTask Booster(SmartGeneratorTaskType type, Kind kind, int min = -1, int max = -1) =>
        new(type, kind, 1, 3, false, false, min, max, false);

    /// <summary>Every task kind on the given number of seeded boards, spread over the cores.</summary>
    /// <remarks>Board n plays level n of the list, cycling; its seed is n.</remarks>
    public static List<SearchRun> Run(int boards, int threads, int[] levels)
    {
        LevelFileManager.Instance = LevelFileManager.Shipped();
        WarmUp();
        var jobs = Tasks.SelectMany(t => Enumerable.Range(1, boards).Select(seed => (task: t, seed))).ToList();
        var runs = new SearchRun[jobs.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads };
        Parallel.For(
            0,
            jobs.Count,
            options,
            i => runs[i] = Play(jobs[i].task, jobs[i].seed, levels[(jobs[i].seed - 1) % levels.Length])
        );
        return [.. runs];
    }

    private static SearchRun Play(SearchTask benched, int seed, int level)
    {
        var name = benched.Name;
        using var world = new World(
            new WorldOptions
            {
                Repeatable = true,
                Seed = seed,
                HostClock = new ManualClock(new DateTime(2026, 1, 1)),
            }
        );
        using var scope = world.Enter();
        GameSceneContent.Register(world);
        // The search alone: the level's own steering would queue requests of its own around the measured task.
        Difficulty.SteeringPin.Current = AutoplaySteering.PinFor(AutoplaySteering.Off, null);
        // A level's lesson would allow only its own swap; the bench plays the first plain move on offer.
        Foundation.GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(level), 1);
        SceneLoader.LoadLevel(level);
        if (!Step(world, AtRest))
            return new SearchRun(name, false, false, 0, 0, 0);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        if (benched.Standing is { } kind && !PlaceSpecial(world, rule, kind))
            return new SearchRun(name, false, false, 0, 0, 0);
        var task = benched.Make();
        SmartGeneratorTaskResult? reported = null;
        Project.OnGeneratorTaskDone.AddListener((t, r) => reported = ReferenceEquals(t, task) ? r : reported);
        MatchThreeSwapSmartGenerator.AddTask(task);
        var move = MatchThreeSwapRule.curMoves.FirstOrDefault(m => m.to is not null && m.booster is null);
        if (move is null)
            return new SearchRun(name, false, false, 0, 0, 0);
        var from = Slot.allActive[move.from]!;
        rule.SwapByPlayer(from, MyUtils.straightSides.First(side => from[side] == Slot.allActive[move.to!]));
        var ended = Step(world, () => reported is not null && AtRest());
        var (steps, mismatches) = SmartGeneratorState.replayCounts;
        return new SearchRun(
            name,
            ended,
            task.result == SmartGeneratorTaskResult.Succes,
            steps,
            mismatches,
            task.searchMilliseconds,
            mismatches > 0 && BoosterPlannedBefore(task, SmartGeneratorState.lastMismatchStep)
        );
    }

    /// <summary>
    /// Puts a special of the kind at the foot of the middle column, in place of the plain chip there, and lets the
    /// board come to rest; false when the level has no such cell or special.
    /// </summary>
    private static bool PlaceSpecial(World world, MatchThreeSwapRule rule, Kind kind)
    {
        var column = MatrixColor.column / 2;
        var slot = Slot.allActive.Values.Where(s => s.x == column && s.chip is SimpleChip).MinBy(s => s.y);
        if (slot is null || rule.GetCombinationBomb(kind) is not { } template)
            return false;
        var special = FieldAssistant.Add(
            template,
            slot,
            ItemColor.Unknown,
            false,
            null,
            Side.Top,
            MatchThreeSwapRule.RocketDirectionOf(kind),
            false
        );
        if (special is null)
            return false;
        // The new special changes the board, so the rule runs a matching pass, which would pick up a task already
        // queued, before it waits again and offers the moves of the new board.
        Step(world, () => rule.mode != PlayingMode.Wait, SettleFrames);
        return Step(world, AtRest);
    }

    /// <summary>An earlier step of the plan left a booster, which the live rule cannot make yet.</summary>
    private static bool BoosterPlannedBefore(SmartGeneratorTask task, int step) =>
        task.stepSolutions.Any(p => p.Key < step && p.Value.Any(s => s.bombType != Kind.Match3));

    private static bool AtRest() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };

    private static bool Step(World world, Func<bool> condition, int limit = FrameLimit)
    {
        for (var frame = 0; frame < limit && !condition(); frame++)
            world.Step();
        return condition();
    }

    /// <summary>One row per task kind: boards, searches that succeeded, replayed steps that left the plan, times.</summary>
    public static void Print(List<SearchRun> runs)
    {
        Console.WriteLine(
            "| task | boards | played | success | steps replayed | mismatched steps | after a planned booster | median ms | p99 ms |"
        );
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var group in runs.GroupBy(r => r.Task))
        {
            var played = group.Where(r => r.Started).ToList();
            var times = played.Select(r => r.SearchMs).Order().ToList();
            var steps = played.Sum(r => r.Steps);
            var bad = played.Sum(r => r.Mismatches);
            Console.WriteLine(
                $"| {group.Key} | {group.Count()} | {played.Count} | {played.Count(r => r.Succeeded)} | {steps} | {bad} | {played.Count(r => r.MismatchAfterBooster)} | {Percentile(times, 0.5):F2} | {Percentile(times, 0.99):F2} |"
            );
        }
    }

    private static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)];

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
