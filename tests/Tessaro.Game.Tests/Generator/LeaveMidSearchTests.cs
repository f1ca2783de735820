/*
 * Plays level 1 with six seeds until a swap starts a generator search, quits at that moment, and
 * checks that the search ends quietly and that level 2 can still be played to rest. Each seed gets
 * its own World, which advances only when the test steps it. The error count is taken before the
 * first seed and compared after the last, so a report from any round fails the test.
 */
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Generator;

/// <summary>Searches on real worker threads, with the level left while they run.</summary>
[Collection(LevelSessions.Other)]
public sealed class LeaveMidSearchTests
{
    /// <summary>
    /// Bounds each wait, so a state that is never reached fails with a message instead of hanging
    /// the run.
    /// </summary>
    private const int FrameLimit = 1800;

    [Fact]
    public void LeavingALevelMidSearchStopsTheSearchWithoutAnErrorReport()
    {
        var reports = ErrorReport.Count;
        for (var seed = 1; seed <= 6; seed++)
        {
            using var world = new World(
                new WorldOptions
                {
                    Repeatable = false,
                    Seed = seed,
                    HostClock = new ManualClock(new DateTime(2026, 1, 1)),
                }
            );
            // Declared after the world, so it is disposed first and the world is left before it is
            // torn down.
            using var scope = world.Enter();
            GameSceneContent.Register(world);
            LevelFileManager.Instance = LevelFileManager.Shipped();
            // The level's lesson would allow only its own swap; this test plays any move.
            GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
            SceneLoader.LoadLevel(1);
            // At rest means that the rule waits for a move and nothing is falling; a swap is made
            // only from there.
            Step(
                world,
                () => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true },
                "the level at rest"
            );
            var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
            // Many steps keep the worker busy while the level is left.
            MatchThreeSwapSmartGenerator.AddTask(
                new SmartGeneratorTask { type = SmartGeneratorTaskType.SomeFreeMatches, stepPerTry = 400 }
            );
            // Moves that have no target slot or use a booster are passed over, since the test
            // needs a plain swap.
            var move = MatchThreeSwapRule.curMoves.First(m => m.to is not null && m.booster is null);
            var from = Slot.allActive[move.from]!;
            // The move names its target slot but SwapByPlayer wants a direction, so the side of
            // the start slot that leads to the target is looked up.
            rule.SwapByPlayer(from, MyUtils.straightSides.First(side => from[side] == Slot.allActive[move.to]));
            Step(world, () => rule.mode == PlayingMode.SmartGenerator, "a search started");

            SessionAssistant.Instance!.Quit();
            // Allows ten frames for the worker to notice that the level is gone.
            for (var frame = 0; frame < 10; frame++)
                world.Step();
            Assert.False(SmartGeneratorState.smInThread);

            // Another level starts and comes to rest after the one left mid-search.
            SceneLoader.LoadLevel(2);
            Step(
                world,
                () => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true },
                "the next level at rest"
            );
        }
        // Compared after every world has been disposed, so errors raised during the teardown count
        // too.
        Assert.Equal(reports, ErrorReport.Count);
    }

    private static void Step(World world, Func<bool> condition, string what)
    {
        // The condition is asked before each frame, so one that already holds costs no step.
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        // Asked once more, so a condition met by the very last frame still passes. Conditions
        // given here must bear being asked repeatedly.
        Assert.True(condition(), "never " + what);
    }
}
