/*
 * Plays level 1 from its shipped file with randomly chosen swaps until it is won or lost. The
 * constructor registers the board catalogue and level files and adds a game scene to the test's
 * own world; the test starts the level, then repeats: wait for rest, pick a move, swap, step. The
 * theory's seed varies only the choice of moves, while the world keeps its own fixed seed.
 */
using Tessaro.Content.Board;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Playable;

[Collection(LevelSessions.Other)]
public sealed class FirstLevelTests : IDisposable
{
    private const int FrameLimit = 900;
    private const int MoveLimit = 60;

    private readonly World world = new(
        new WorldOptions
        {
            Repeatable = true,
            Seed = 7,
            HostClock = new ManualClock(new DateTime(2026, 1, 1)),
        }
    );

    private readonly GameScene scene;

    public FirstLevelTests()
    {
        BoardCatalogue.Register();
        LevelFileManager.Instance = LevelFileManager.Shipped();
        scene = new SceneObject("Game").AddComponent<GameScene>();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFirstLevelPlaysFromItsFileToAnEndWithoutAnError(int seed)
    {
        // The test may run on another thread than the one that made the world.
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var failures = new List<string>();
        scene.onStartFailed.AddListener(failures.Add);

        Assert.True(scene.StartLevel(1));

        Assert.Empty(failures);
        Assert.Equal(49, Slot.allActive.Values.Count);
        Assert.All(Slot.allActive.Values, s => Assert.IsType<SimpleChip>(s.chip));
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        for (var frame = 0; frame < FrameLimit && rule.mode != PlayingMode.Wait; frame++)
            world.Step();
        Assert.True(SessionInfo.current.isPlaying, $"the level never started: {rule.mode}");
        var random = new Random(seed);
        var played = 0;
        // Sixty moves are a ceiling against a level that doesn't end; reaching it while still
        // playing fails the assertion after the loop.
        while (SessionInfo.current.isPlaying && played < MoveLimit)
        {
            Assert.True(WaitForPlayer(rule), "the board never came to rest");
            // WaitForPlayer also returns true when the game has ended, so play is checked again
            // before a move is picked.
            if (!SessionInfo.current.isPlaying)
                break;
            var moves = MatchThreeSwapRule.curMoves.Where(m => m.to is not null && m.booster is null).ToList();
            Assert.NotEmpty(moves);
            var move = moves[random.Next(moves.Count)];
            // The comparison tells up from right: (2, 3) to (2, 4) gives Top, (2, 3) to (3, 3)
            // gives Right.
            rule.SwapByPlayer(Slot.allActive[move.from]!, move.to!.y > move.from.y ? Side.Top : Side.Right);
            played++;
            world.Step();
        }
        Assert.True(rule.IsEndGame || !SessionInfo.current.isPlaying, $"still playing after {played} moves");
        Assert.True(played >= 1, "no move was played");
        Assert.Contains(rule.mode, new[] { PlayingMode.YouWin, PlayingMode.YouLose });
        Assert.Equal(reports, ErrorReport.Count);
    }

    /// <summary>
    /// True means either a finished game or a board ready for a swap; false means neither came
    /// within 900 frames.
    /// </summary>
    private bool WaitForPlayer(MatchThreeSwapRule rule)
    {
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            if (!SessionInfo.current!.isPlaying && rule.IsEndGame)
                return true;
            if (rule.mode == PlayingMode.Wait && !rule.swaping && rule.hasNoFalling)
                return true;
            world.Step();
        }
        return false;
    }
}
