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

    [Fact]
    public void TheBotsLookAheadLeavesTheLiveDrawsAloneAndReadsTheSameWhateverCameBefore()
    {
        var quiet = LookAhead(pooled: 0, first: null);
        // A different move looked at first, so the searches before the sweep draw different amounts, and records
        // taken and handed back so the pools hand out others.
        var first = LookAhead(pooled: 0, first: 1);
        var second = LookAhead(pooled: 300, first: 2);

        Assert.Equal(quiet.live, first.live);
        Assert.Equal(quiet.live, second.live);
        Assert.Contains(first.sweep, read => read.Contains('@'));
        Assert.Equal(first.sweep, second.sweep);
    }

    /// <summary>
    /// Opens level 3, churns the generator's pools and looks ahead as the bot does, at one plain move and then at
    /// every plain move in turn; what the sweep read, and the next draws of the live game's streams and scratch.
    /// </summary>
    private static (List<string> sweep, string live) LookAhead(int pooled, int? first)
    {
        using var world = LevelWorld.Create(seed: 1);
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(3), 1);
        SceneLoader.LoadLevel(3);
        for (var frame = 0; frame < FrameLimit && !WaitsForAMove(); frame++)
            world.Step();
        Assert.True(WaitsForAMove(), "the level never waited for a move");
        Churn<GSolution>(pooled);
        Churn<GMove>(pooled);
        Churn<GSlotContent>(pooled);
        Churn<GContentMovePath>(pooled);
        Churn<MatrixColor>(pooled);
        var plain = MatchThreeSwapRule
            .curMoves.Where(m => m.solution is not null && m.booster is null)
            .DistinctBy(m => (m.from, m.to))
            .ToList();
        if (first is { } index)
            Read(plain[index]);
        var sweep = first is null ? [] : plain.Select(Read).ToList();
        Assert.Equal(reports, ErrorReport.Count);
        return (sweep, LiveDraws());
    }

    /// <summary>What a look ahead at a move reads, its records handed back.</summary>
    private static string Read(MatchThreeSwapRule.Move move)
    {
        var same = MatchThreeSwapRule.curMoves.Where(m => m.from == move.from && m.to == move.to).ToList();
        var (solutions, followUps) = MatchThreeSwapSmartGenerator.FindBoosterAfterMove(same);
        var read = Digest(solutions, followUps);
        MatchThreeSwapSmartGenerator.ForgetPredictions();
        return read;
    }

    /// <summary>Takes records from a pool and hands them back in the same order, so the pool's stack is reordered.</summary>
    private static void Churn<T>(int count)
        where T : PoolableClass, new()
    {
        var taken = Enumerable.Range(0, count).Select(_ => ClassPool<T>.Spawn(PoolableClass.FreeID)).ToList();
        foreach (var record in taken)
            ClassPool<T>.Despawn(record);
    }

    private static string Digest(List<GSolution> solutions, List<GMove> followUps) =>
        string.Join(" ", solutions.Select(Digest))
        + " | "
        + string.Join(
            " ",
            followUps.Select(m =>
                $"{m.from}>{m.to}:" + string.Join("+", m.solutions.Take(m.solutionCount).Select(Digest))
            )
        );

    private static string Digest(GSolution s) =>
        $"{s.matchColor}/{s.bombType}/{s.potential}@" + string.Join(",", s.contents.Take(s.contentCount));

    /// <summary>The next draws of the live game's streams and the order of the search scratch's shuffled list.</summary>
    private static string LiveDraws()
    {
        var cells = Enumerable.Range(0, 10).ToArray();
        ArrayUtil.Shuffle(cells, cells.Length);
        var items = Enumerable.Range(0, 10).ToList();
        ListUtil.Shuffle(items);
        var scratch = MatchThreeSwapSGHelper.B;
        var order = scratch.freematchable.Select(p => MyUtils.freematchable.IndexOf(p));
        return $"{Utils.RandomInt(0, 1000)} {EngineRandom.Range(0, 1000)} {scratch.rand.Next()} "
            + $"[{string.Join(",", cells)}] [{string.Join(",", items)}] [{string.Join(",", order)}]";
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

    private static bool WaitsForAMove() =>
        SessionInfo.current is { isPlaying: true } && AtRest() && MatchThreeSwapRule.curMoves.Count > 0;

    private static bool AtRest() =>
        SessionInfo.current is { isPlaying: false }
        || SessionInfo.current?.rule
            is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true, swaping: false }
            && !SmartGeneratorState.smInThread;
}
