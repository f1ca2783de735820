using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Generator;

/// <summary>
/// One seed and one set of moves give one board, whatever other games ran before in the process and on whichever
/// thread the game runs: the search keeps nothing from one world to the next.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class RepeatabilityTests
{
    private const int FrameLimit = 1800;
    private const int Moves = 6;

    [Fact]
    public async Task TheSameSeedGivesTheSameBoardAfterOtherWorldsAndOnAnotherThread()
    {
        var first = Play(level: 3, seed: 5);
        Play(level: 1, seed: 11);
        Play(level: 3, seed: 8);
        var again = Play(level: 3, seed: 5);
        var elsewhere = await Task.Run(() => Play(level: 3, seed: 5));

        Assert.Equal(first, again);
        Assert.Equal(first, elsewhere);
    }

    [Fact]
    public void EveryWorldStartsTheSearchsOwnStateAfresh()
    {
        (int draw, IEnumerable<int2> order) Use(int seed)
        {
            using var world = new World(new WorldOptions { Repeatable = true, Seed = seed });
            using var scope = world.Enter();
            var scratch = MatchThreeSwapSGHelper.B;
            var state = (scratch.rand.Next(), scratch.nearMatchs.ToList());
            // What a search leaves behind: a stream drawn on and a list shuffled in place.
            scratch.rand.Next();
            scratch.nearMatchs.Reverse();
            return state;
        }

        var first = Use(5);
        Use(9);
        var again = Use(5);

        Assert.Equal(first.draw, again.draw);
        Assert.Equal(first.order, again.order);
    }

    /// <summary>
    /// Plays the first plain move on offer a few times with a planned refill queued before each; what lies in every
    /// slot at the end.
    /// </summary>
    private static string Play(int level, int seed)
    {
        using var world = LevelWorld.Create(seed);
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        // The level's lesson would allow only its own swap; this game takes any move.
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(level), 1);
        SceneLoader.LoadLevel(level);
        StepToRest(world);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        for (var move = 0; move < Moves && SessionInfo.current is { isPlaying: true }; move++)
        {
            // Both kinds draw from the search's own random stream and shuffle its offset lists.
            var type = move % 2 == 0 ? SmartGeneratorTaskType.LightFreeMatch : SmartGeneratorTaskType.SomeFreeMatches;
            MatchThreeSwapSmartGenerator.AddTask(new SmartGeneratorTask { type = type, stepPerTry = 6 });
            var plain = MatchThreeSwapRule.curMoves.First(m => m.to is not null && m.booster is null);
            var from = Slot.allActive[plain.from]!;
            rule.SwapByPlayer(from, MyUtils.straightSides.First(side => from[side] == Slot.allActive[plain.to]));
            world.Step();
            StepToRest(world);
        }
        Assert.Equal(reports, ErrorReport.Count);
        return string.Join(
            ";",
            Slot.allActive.Values.OrderBy(s => s.position.y)
                .ThenBy(s => s.position.x)
                .Select(s => string.Join(",", s.contents.Select(c => $"{c.itemID}/{c.color}")))
        );
    }

    private static void StepToRest(World world)
    {
        for (var frame = 0; frame < FrameLimit && !AtRest(); frame++)
            world.Step();
        Assert.True(AtRest(), "the level never came to rest");
    }

    private static bool AtRest() =>
        SessionInfo.current is { isPlaying: false }
        || SessionInfo.current?.rule
            is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true, swaping: false }
            && !SmartGeneratorState.smInThread;
}
