using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Home;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Generator;

/// <summary>A planned refill on a real level: the search runs, the plan replays, and the board shows its promise.</summary>
[Collection(LevelSessions.Other)]
public sealed class LiveReplayTests
{
    private const int FrameLimit = 1800;

    /// <summary>Plays a level until a queued task has been searched and replayed; the reported result.</summary>
    internal static (SmartGeneratorTaskResult? result, World world) PlayTask(
        int seed,
        int level,
        Func<SmartGeneratorTask> make,
        out SmartGeneratorTask task
    )
    {
        var world = new World(
            new WorldOptions
            {
                Repeatable = true,
                Seed = seed,
                HostClock = new ManualClock(new DateTime(2026, 1, 1)),
            }
        );
        using var scope = world.Enter();
        GameSceneContent.Register(world);
        LevelFileManager.Instance = LevelFileManager.Shipped();
        // The level's lesson would allow only its own swap; these plays take any move.
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(level), 1);
        SceneLoader.LoadLevel(level);
        Step(
            world,
            () => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true }
        );
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        SmartGeneratorTaskResult? reported = null;
        var made = task = make();
        Project.OnGeneratorTaskDone.AddListener((t, r) => reported = ReferenceEquals(t, made) ? r : reported);
        MatchThreeSwapSmartGenerator.AddTask(made);
        var move = MatchThreeSwapRule.curMoves.First(m => m.to is not null && m.booster is null);
        var from = Slot.allActive[move.from]!;
        rule.SwapByPlayer(from, MyUtils.straightSides.First(side => from[side] == Slot.allActive[move.to]));
        Step(world, () => reported is not null && rule.mode == PlayingMode.Wait && rule.hasNoFalling);
        return (reported, world);
    }

    private static void Step(World world, Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
    }

    public static TheoryData<string> Kinds =>
        ["rocket in columns 3-5", "red match", "no booster", "bomb one swap away"];

    private static SmartGeneratorTask Make(string kind) =>
        kind switch
        {
            "rocket in columns 3-5" => new SmartGeneratorTask(
                SmartGeneratorTaskType.BoosterAtColumn,
                Kind.Horizontalx4,
                3,
                3,
                false,
                false,
                3,
                5,
                false
            ),
            "red match" => new ColorMatchTask(ItemColor.Red) { tryCount = 3 },
            "bomb one swap away" => new SmartGeneratorTask(
                SmartGeneratorTaskType.PreBoosterAtRandomPosition,
                Kind.Cross,
                3,
                3,
                false,
                false,
                -1,
                -1,
                false
            ),
            _ => new SmartGeneratorTask { type = SmartGeneratorTaskType.NoBooster },
        };

    private static bool Promised(string kind, SmartGeneratorTask task)
    {
        var planned = task.stepSolutions.Values.SelectMany(x => x).ToList();
        return kind switch
        {
            "rocket in columns 3-5" => planned.Any(x =>
                x.bombType == Kind.Horizontalx4 && x.bombSlot?.x is >= 3 and <= 5
            ),
            // Red is cleared within the steps of the run that succeeded, not only by the closing bake after them.
            "red match" => task
                .stepSolutions.Where(p => p.Key < task.stepPerTry - MatchThreeSwapSmartGenerator.StepsAddedPerRun)
                .SelectMany(p => p.Value)
                .Any(x => x.matchColor == ItemColor.Red),
            // The planned swap, checked on the live board before it is made, makes the bomb.
            "bomb one swap away" => task
                .stepMoves.Values.SelectMany(x => x)
                .Any(m => m.targetSolution?.bombType == Kind.Cross && m.from is not null && m.to is not null),
            // Shapes standing on the board when the plan starts are matched at its first step; none is made later.
            _ => task.stepSolutions.Where(p => p.Key > 0).SelectMany(p => p.Value).All(x => x.bombType == Kind.Match3),
        };
    }

    // The replay verifies every planned match of every replayed step on the live board, the promised one among them;
    // a planned rocket then stands where the plan put it.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASuccessfulPlanReplaysOnTheLiveBoardWithoutAMismatch(string kind)
    {
        var reports = ErrorReport.Count;
        var successes = 0;
        for (var seed = 1; seed <= 4; seed++)
        {
            var (result, world) = PlayTask(seed, 1, () => Make(kind), out var task);
            using (world.Enter())
            {
                var (steps, mismatches) = SmartGeneratorState.replayCounts;
                Assert.True(result is not null, $"seed {seed}: the task was never reported");
                Assert.True(mismatches == 0, $"seed {seed}: {mismatches} of {steps} steps left the plan");
                if (result == SmartGeneratorTaskResult.Succes)
                {
                    successes++;
                    Assert.True(Promised(kind, task), $"seed {seed}: the plan lacks its promise");
                    if (kind == "rocket in columns 3-5")
                        Assert.Contains(
                            ILiveContent.GetAllAlive(ItemID.CrossGrayBomb),
                            c => c.slot?.position.x is >= 3 and <= 5
                        );
                }
            }
            world.Dispose();
        }
        Assert.True(successes >= 2, $"{successes} of 4 searches succeeded");
        Assert.Equal(reports, ErrorReport.Count);
    }
}
