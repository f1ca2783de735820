/*
 * Plays match-three levels with the bot inside a seeded World and checks its choices, its swaps
 * and how a run ends. A test enters the world, starts a level through StartLevel, attaches
 * listeners, calls Run and steps frames until something happens. The hint tests set helpHint
 * first, so the bot hands back a move and plays nothing. Two theories call the scoring functions
 * directly, and the last compares two separate worlds that differ only in how the valuing is
 * spread over frames.
 */
using Tessaro.Bots;
using Tessaro.Content.Board;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Bots;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because tests here set
/// switches on the MatchThreeBot class itself.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class MatchThreeBotTests : IDisposable
{
    private const int FrameLimit = 60_000;

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own world, and
    /// Dispose ends it. The fixed seed and the manual clock keep a run the same from one time to
    /// the next.
    /// </summary>
    private readonly World world = new(
        new WorldOptions
        {
            Repeatable = true,
            Seed = 3,
            HostClock = new ManualClock(new DateTime(2026, 1, 1)),
        }
    );

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Must be called inside an entered world. The catalogue and the level files are set up before
    /// the scene asks for a level. It returns as soon as the level has been accepted, without
    /// stepping, so a test that needs a board at rest has to wait for it.
    /// </summary>
    private (MatchThreeBot bot, MatchThreeSwapRule rule) StartLevel(int level)
    {
        BoardCatalogue.Register();
        LevelFileManager.Instance = LevelFileManager.Shipped();
        var scene = new SceneObject("Game").AddComponent<GameScene>();
        Assert.True(scene.StartLevel(level));
        var bot = new SceneObject("MatchThreeBot").AddComponent<MatchThreeBot>();
        return (bot, (MatchThreeSwapRule)SessionInfo.current!.rule!);
    }

    /// <summary>
    /// Gives up silently at FrameLimit, so the caller must assert the condition it waited for, or a
    /// later check has to fail without it.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        for (var frame = 0; frame < FrameLimit && !done(); frame++)
            world.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(11)]
    public void TheBotPlaysALevelToItsEndAndReportsTheRunOnce(int level)
    {
        using var scope = world.Enter();
        // Errors are judged by the difference from this count, so reports made earlier do not fail
        // the test.
        var reports = ErrorReport.Count;
        var (bot, rule) = StartLevel(level);
        var finished = 0;
        // Attached before Run, so an end announced at any point of the run is counted.
        MatchThreeBot.OnBotRunningFinished.AddListener(() => finished++);
        var swaps = 0;
        Project.onSwapByPlayer.AddListener((_, _) => swaps++);

        bot.Run(BotType.Human, 0);
        StepUntil(() => finished > 0);
        // The hub announces the end more than once; the run must still finish once.
        for (var frame = 0; frame < 600; frame++)
            world.Step();

        Assert.Equal(1, finished);
        Assert.True(rule.IsEndGame);
        Assert.False(bot.IsRunning);
        Assert.True(swaps >= 1);
        // One swap a choice: a hoarding choice that played used to be followed by a second swap of the tie rule.
        Assert.InRange(swaps, 1, SessionInfo.usedMove);
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void TheBotHoldsItsMoveWhileThePowerUpBoxThrowsAndPlaysOnceItHasGone()
    {
        using var scope = world.Enter();
        var box = Tessaro.Content.Scenes.PowerupBoxContent.Build();
        var (bot, rule) = StartLevel(4);
        StepUntil(() => rule is { mode: PlayingMode.Wait, hasNoFalling: true });
        var swaps = 0;
        Project.onSwapByPlayer.AddListener((_, _) => swaps++);
        // The throw has to be under way before Run; otherwise the bot could swap at once and the
        // wait would not be tested.
        Assert.True(box.skeletonAnimation.Play("1"));

        bot.Run(BotType.Human, 0);
        for (var frame = 0; frame < 120; frame++)
            world.Step();
        Assert.Equal(0, swaps);

        // Stepping stops on the frame of the first swap, so the next check shows that the
        // animation was already over when the bot moved.
        StepUntil(() => swaps > 0);
        Assert.False(box.skeletonAnimation.IsPlaying());
        Assert.True(swaps > 0);
    }

    [Fact]
    public void StoppingClearsTheLoopsAndNoLevelEndReachesTheBotAfterwards()
    {
        using var scope = world.Enter();
        var (bot, rule) = StartLevel(1);
        var finished = 0;
        MatchThreeBot.OnBotRunningFinished.AddListener(() => finished++);
        // Ten loops are asked for, so the zero checked after StopBot shows the remaining ones were
        // dropped rather than used up.
        bot.Run(BotType.Human, 10);
        StepUntil(() => rule.mode == PlayingMode.Wait && SessionInfo.current!.isPlaying);

        bot.StopBot();
        Assert.Equal(0, MatchThreeBot.loopTime);
        // Announces a level end by hand. If the bot were still listening, it would take this as
        // the end of its game and could raise the finished event.
        SafeInvokeUtil.SafeInvoke(Project.onLevelEnd);

        Assert.Equal(0, finished);
        Assert.False(bot.IsRunning);
    }

    [Fact]
    public void AHintDeliveryReturnsTheChosenMoveAndLeavesTheBoardAlone()
    {
        using var scope = world.Enter();
        var (bot, rule) = StartLevel(1);
        StepUntil(() => rule.mode == PlayingMode.Wait && SessionInfo.current!.isPlaying && rule.hasNoFalling);
        // The chips are listed in slot order and compared again after the hint; a swap would put
        // two of them in other places and break the equality.
        var before = Slot.allActive.Values.Select(s => s.chip).ToList();
        var swaps = 0;
        Project.onSwapByPlayer.AddListener((_, _) => swaps++);
        // Set before Run, so that Run does not start playing. The finally block resets it even
        // when an assertion throws, since the switch belongs to the class and not to this bot.
        MatchThreeBot.helpHint = true;
        try
        {
            bot.Run(BotType.Human, 0);
            var hint = bot.NewBotPlay();
            world.Step();

            Assert.NotNull(hint);
            Assert.Contains(hint, MatchThreeSwapRule.curMoves);
            Assert.Equal(0, swaps);
            Assert.Equal(before, Slot.allActive.Values.Select(s => s.chip).ToList());
        }
        finally
        {
            MatchThreeBot.helpHint = false;
        }
    }

    [Fact]
    public void TwoSpecialsSideBySideAreSwappedIntoTheirMix()
    {
        using var scope = world.Enter();
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        var (bot, rule) = StartLevel(1);
        StepUntil(() => rule.mode == PlayingMode.Wait && SessionInfo.current!.isPlaying && rule.hasNoFalling);
        LevelWorld.PlaceSpecial(Slot.allActive[int2.Get(3, 3)]!, ItemID.CrossGrayBomb);
        LevelWorld.PlaceSpecial(Slot.allActive[int2.Get(4, 3)]!, ItemID.GrayBomb);
        // The specials were put down after the board had come to rest, so the moves are searched
        // again before the bot chooses among them.
        rule.IsThereAnyMoves();
        MatchThreeBot.helpHint = true;
        try
        {
            bot.Run(BotType.Human, 0);
            var hint = bot.NewBotPlay();

            // A rocket with an area bomb clears three rows and three columns: worth more than either fired alone.
            Assert.Equal(ItemID.CrossBigExplosionMix, hint?.boosterMix?.mix);
        }
        finally
        {
            MatchThreeBot.helpHint = false;
        }
    }

    /// <summary>
    /// The bonus depends on the special, the share of work left, the moves left and whether the cap
    /// is reached. With 0.6 left and 20 moves a CrossGrayBomb earns 200, but 0 at the cap, where a
    /// DiscoBall still earns 5000. With 0.1 left a DiscoBall earns 10000 at 4 moves and 0 at 2.
    /// </summary>
    [Theory]
    [InlineData(ItemID.CrossGrayBomb, 0.6f, 20, false, 200)]
    [InlineData(ItemID.CrossGrayBomb, 0.6f, 20, true, 0)]
    [InlineData(ItemID.GrayBomb, 0.4f, 12, false, 100)]
    [InlineData(ItemID.GrayBomb, 0.3f, 10, false, 100)] // three tenths in single precision is just above 0.3
    [InlineData(ItemID.CrossGrayBomb, 0.2f, 6, false, 50)]
    [InlineData(ItemID.DiscoBall, 0.6f, 20, true, 5000)]
    [InlineData(ItemID.Flyer, 0.6f, 20, false, 0)]
    [InlineData(ItemID.DiscoBall, 0.1f, 4, false, 10000)]
    [InlineData(ItemID.CrossGrayBomb, 0.1f, 4, false, 0)]
    [InlineData(ItemID.DiscoBall, 0.1f, 2, false, 0)]
    public void MakingASpecialEarnsItsBandsBonus(ItemID kind, float workLeft, int moves, bool atCap, int bonus)
    {
        Assert.Equal(bonus, MatchThreeBot.CreateBonus(kind, workLeft, moves, atCap));
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: 15 moves or more give (0.5, 3), 10 to 14 give
    /// (0.4, 2), 5 to 9 give (0.3, 0) and fewer give (0.25, 0).
    /// </summary>
    [Theory]
    [InlineData(20, 0.5f, 3)]
    [InlineData(15, 0.5f, 3)]
    [InlineData(14, 0.4f, 2)]
    [InlineData(10, 0.4f, 2)]
    [InlineData(9, 0.3f, 0)]
    [InlineData(5, 0.3f, 0)]
    [InlineData(4, 0.25f, 0)]
    [InlineData(0, 0.25f, 0)]
    public void TheMovesLeftChooseTheAlmostWinShareAndTheBoosterCap(int movesLeft, float share, int cap)
    {
        Assert.Equal((share, cap), MatchThreeBot.MoveBand(movesLeft));
    }

    // In the program the bot values the board a share of a frame at a time, as a player thinks while the game runs
    // on; the values, and so the move, must be those of valuing at once. The first move of a level meets the same
    // board both ways (later ones may not: the valuing's frames move the rest of the game).
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void ValuingAcrossFramesPlaysTheMoveOfValuingAtOnce(int level)
    {
        var atOnce = FirstSwap(level, spread: false);
        var across = FirstSwap(level, spread: true);

        // Without this check two games that never swapped would compare equal as null.
        Assert.NotNull(atOnce.swap);
        Assert.Equal(atOnce.swap, across.swap);
        Assert.True(across.frames > atOnce.frames, "the valuing took frames of its own");
    }

    /// <summary>
    /// Plays in a world of its own with a fixed seed, so the spread flag is the only difference
    /// between two calls for a level. Returns the first swap, or null if none came within
    /// FrameLimit, and the frames stepped since Run.
    /// </summary>
    private static ((int2 from, int2 to)? swap, int frames) FirstSwap(int level, bool spread)
    {
        using var game = new World(
            new WorldOptions
            {
                Repeatable = true,
                Seed = 3,
                HostClock = new ManualClock(new DateTime(2026, 1, 1)),
            }
        );
        using var scope = game.Enter();
        var reports = ErrorReport.Count;
        BoardCatalogue.Register();
        LevelFileManager.Instance = LevelFileManager.Shipped();
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(level), 1);
        var scene = new SceneObject("Game").AddComponent<GameScene>();
        Assert.True(scene.StartLevel(level));
        var bot = new SceneObject("MatchThreeBot").AddComponent<MatchThreeBot>();
        MatchThreeBot.SpreadsValuing = spread;
        // No share at all: every move is valued in a frame of its own.
        MatchThreeBot.ValuingMillisecondsPerFrame = 0;
        (int2, int2)? swap = null;
        // The ??= keeps the first swap; a later one in the same frame cannot replace it.
        Project.onSwapByPlayer.AddListener((from, to) => swap ??= (from.position, to.position));

        bot.Run(BotType.Human, 0);
        var frames = 0;
        for (; frames < FrameLimit && swap is null; frames++)
            game.Step();

        Assert.Equal(reports, ErrorReport.Count);
        return (swap, frames);
    }
}
