using Tessaro.Board;
using Tessaro.Bots;
using Tessaro.Content.Board;
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.GameCore;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Tools;

/// <summary>One game of the autoplay verb, in a world of its own, to a win, a loss or a stalled board.</summary>
public static class AutoplayGame
{
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Stall = "stall";

    // A game that has not ended after this many frames (about 33 minutes of play) counts as stalled.
    private const int FrameLimit = 120_000;

    // A board that stays busy this long without asking for a move counts as stalled.
    private const int RestLimit = 3_600;

    private static readonly DateTime Start = new(2026, 1, 1);

    /// <summary>
    /// Plays one game; <paramref name="moreToCome"/>, asked as the game ends, tells whether another game of the run
    /// has yet to start, which would take over this world's records (none given: one may).
    /// </summary>
    public static AutoplayResult Play(int level, int seed, AutoplayOptions options, Func<bool>? moreToCome = null)
    {
        using var world = NewWorld(seed, options.AsProgram);
        AutoplayFolders.Host(world);
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        ErrorReport.Reported += (tag, error) => Console.Error.WriteLine($"level {level} seed {seed}: {tag} {error}");
        var tally = options.SteeringArm is null ? null : new SteeringTally();
        var (result, frames) = PlayIn(world, level, seed, options, tally);
        var movesLeft = SessionInfo.current?.GetMovesCount() ?? 0;
        tally?.Close(movesLeft);
        RecordPools.HandOn = moreToCome?.Invoke() ?? true;
        return new AutoplayResult(
            level,
            seed,
            result,
            movesLeft,
            frames,
            ErrorReport.Count - reports,
            BoardDigest.Hash()
        )
        {
            steering = tally,
            plans = PlanCounts.OfWorld(),
        };
    }

    /// <summary>
    /// A world without a window, on the players' fixed clock: repeatable, or with background work on worker threads
    /// as the program runs it.
    /// </summary>
    private static World NewWorld(int seed, bool asProgram) =>
        new(
            new WorldOptions
            {
                Repeatable = !asProgram,
                Seed = seed,
                HostClock = new ManualClock(Start),
            }
        );

    /// <summary>The level scene as the game builds it (its goal panel and collectors count the goals) and its files.</summary>
    private static void Prepare(World world, AutoplayOptions options)
    {
        GameSceneContent.Register(world);
        LevelFileManager.Instance = LevelFileManager.Shipped();
        if (options.LevelFile is { } file)
            LevelTexts.Load = _ => File.ReadAllText(file.FullName);
    }

    private static (string result, int frames) PlayIn(
        World world,
        int level,
        int seed,
        AutoplayOptions options,
        SteeringTally? tally
    )
    {
        Prepare(world, options);
        return PlayLevel(world, level, seed, options, tally);
    }

    /// <summary>Starts the level in a prepared world and plays it to its end by the chosen player.</summary>
    internal static (string result, int frames) PlayLevel(
        World world,
        int level,
        int seed,
        AutoplayOptions options,
        SteeringTally? tally
    )
    {
        // A scripted lesson would take only its own swap; the players here skip dialogues.
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(level), 1);
        Difficulty.SteeringPin.Current = AutoplaySteering.PinFor(options.SteeringArm, options.ActionType);
        tally?.Attach();
        SceneLoader.LoadLevel(level);
        for (var frame = 0; frame < RestLimit && !IsReady(); frame++)
            world.Step();
        if (SessionInfo.current?.rule is not MatchThreeSwapRule rule || !IsReady())
            return (Stall, 0);
        tally?.OnRest(SessionInfo.current!.GetMovesCount());
        return options.ByBot ? PlayByBot(world, rule, tally) : PlayAtRandom(world, rule, seed, tally);
    }

    /// <summary>Out of moves, the players here decline the offer of more, so the level is lost.</summary>
    internal static void DeclineMoreMoves()
    {
        if (!LevelRule.WaitingUserBuyMove)
            return;
        Ui.PopupManager.Instance?.CloseAllPopup(false);
        LevelRule.WaitingUserBuyMove = false;
    }

    private static bool IsReady() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };

    private static (string, int) PlayByBot(World world, MatchThreeSwapRule rule, SteeringTally? tally)
    {
        // The level scene carries its own bot.
        var bot = MatchThreeBot.Instance ?? new SceneObject("MatchThreeBot").AddComponent<MatchThreeBot>();
        var finished = false;
        MatchThreeBot.OnBotRunningFinished.AddListener(() => finished = true);
        bot.Run(BotType.Human, 0);
        var frames = 0;
        var idle = 0;
        while (!(finished && rule.IsEndGame) && !Over(rule) && frames < FrameLimit && idle < RestLimit)
        {
            world.Step();
            DeclineMoreMoves();
            frames++;
            idle = IsWaiting(rule) ? idle + 1 : 0;
            if (idle == 1)
                tally?.OnRest(SessionInfo.current!.GetMovesCount());
        }
        return (Outcome(rule), frames);
    }

    private static (string, int) PlayAtRandom(World world, MatchThreeSwapRule rule, int seed, SteeringTally? tally)
    {
        var random = new Random(seed);
        var frames = 0;
        var busy = 0;
        while (!Over(rule) && frames < FrameLimit && busy < RestLimit)
        {
            world.Step();
            DeclineMoreMoves();
            frames++;
            if (!IsWaiting(rule))
            {
                busy++;
                continue;
            }
            busy = 0;
            tally?.OnRest(SessionInfo.current!.GetMovesCount());
            if (!BoardSoundness.SettlesSound(world, rule, out var problem))
                ErrorReport.Raise($"autoplay: the waiting board is unsound: {problem}");
            var moves = MatchThreeSwapRule.curMoves;
            if (moves.Count == 0)
                continue;
            PlayOne(rule, moves[random.Next(moves.Count)]);
        }
        return (Outcome(rule), frames);
    }

    private static void PlayOne(MatchThreeSwapRule rule, MatchThreeSwapRule.Move move)
    {
        if (Slot.allActive[move.from] is not { } from)
            return;
        if (move.to is not { } to)
        {
            rule.Match(from);
            return;
        }
        rule.SwapByPlayer(from, MyUtils.ToSide(to - move.from));
    }

    // A swap's result reaches the waiting loop one frame later, through the board's change counter: until the loop
    // has seen it, the rule still reads Wait over a board whose matched cells have just emptied.
    private static bool IsWaiting(MatchThreeSwapRule rule) =>
        SessionInfo.current is { isPlaying: true }
        && rule.mode == PlayingMode.Wait
        && !rule.swaping
        && rule.matchDate == rule.matchDateMemory
        && rule.hasNoFalling;

    // Met goals mark the end of the game at once; the game is over once the rule has decided, or the level closed.
    private static bool Over(MatchThreeSwapRule rule) =>
        rule.mode is PlayingMode.YouWin or PlayingMode.YouLose
        || rule.IsEndGame && SessionInfo.current is { isPlaying: false };

    private static string Outcome(MatchThreeSwapRule rule) =>
        rule.mode switch
        {
            PlayingMode.YouWin => Win,
            PlayingMode.YouLose => Lose,
            _ when rule.IsEndGame && SessionInfo.current is { isPlaying: false } => Win,
            _ => Stall,
        };
}
