using Tessaro.Bots;
using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Bots;

/// <summary>
/// The bot's thinking predicts what the specials on the board would clear, and must leave the game where it stands:
/// a bot's game is the game a player making the same swaps would get.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class BotThinkingTests
{
    private const int FrameLimit = 3600;
    private static readonly int2 Special = int2.Get(3, 3);
    private static readonly int2 Partner = int2.Get(4, 3);

    public static TheoryData<string, ItemID, ItemID> Boards =>
        new()
        {
            // A lone flyer: the bot draws the target it would strike from its weighed targets.
            { "lone flyer", ItemID.Flyer, ItemID.None },
            // A disco ball beside a rocket: the bot rolls which way each copy of the rocket would fire.
            { "disco ball and rocket", ItemID.DiscoBall, ItemID.CrossGrayBomb },
        };

    [Theory]
    [MemberData(nameof(Boards))]
    public void AGameTheBotThoughtAboutDealsAsTheSameSwapReplayedWithoutThinking(
        string board,
        ItemID special,
        ItemID partner
    )
    {
        for (var seed = 1; seed <= 3; seed++)
        {
            var thought = Play(seed, special, partner, think: true);
            var replayed = Play(seed, special, partner, think: false);

            Assert.True(replayed == thought, $"{board}, seed {seed}: the bot's thinking changed the game");
        }
    }

    // The stress run fires random swaps, as a player in a hurry would: its picks are its own, and the same swaps made at
    // the same frames without it deal the same game.
    [Fact]
    public void AStressRunDealsAsItsSwapsReplayedWithoutIt()
    {
        var swaps = new List<(int frame, int2 from, int2 to)>();
        var stressed = Stress(seed: 2, swaps, replay: null);
        Assert.NotEmpty(swaps);

        Assert.Equal(stressed, Stress(seed: 2, [], replay: swaps));
    }

    /// <summary>
    /// Opens level 1 and lets the bot fire its stress run, recording the swaps the board took, or replays recorded
    /// swaps at their frames from a routine of the bot's; the board once the swaps have all been made and it rests.
    /// </summary>
    private static string Stress(int seed, List<(int frame, int2 from, int2 to)> taken, List<(int, int2, int2)>? replay)
    {
        using var world = LevelWorld.Create(seed);
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var (rule, bot) = OpenWithIdleBot(world);
        var frame = 0;
        Project.onSwapByPlayer.AddListener((from, to) => taken.Add((frame, from.position, to.position)));

        if (replay is null)
            bot.StressRun();
        else
            bot.StartRoutine(Replay(rule, replay, () => frame));
        for (; frame < FrameLimit && !(frame > StressFrames && Rested(rule)); frame++)
            world.Step();

        Assert.True(Rested(rule), "the board never came to rest");
        Assert.Equal(reports, ErrorReport.Count);
        return $"after {frame} frames: board {BoardDigest.Text()}";
    }

    // Ten swaps a tenth of a second apart, with room to spare.
    private const int StressFrames = 120;

    private static IEnumerator<object?> Replay(MatchThreeSwapRule rule, List<(int, int2, int2)> swaps, Func<int> frame)
    {
        foreach (var (at, from, to) in swaps)
        {
            while (frame() < at)
                yield return null;
            rule.SwapByPlayer(Slot.allActive[from]!, MyUtils.ToSide(to - from));
        }
    }

    /// <summary>
    /// Opens level 1 with the specials placed, lets the bot value the board when asked, then fires the special (a tap,
    /// or the swap with its partner): the slots cleared in order, and the board once it rests.
    /// </summary>
    private static string Play(int seed, ItemID special, ItemID partner, bool think)
    {
        using var world = LevelWorld.Create(seed);
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var (rule, bot) = OpenWithIdleBot(world);
        var slot = Slot.allActive[Special]!;
        LevelWorld.PlaceSpecial(slot, special);
        if (partner != ItemID.None)
            LevelWorld.PlaceSpecial(Slot.allActive[Partner]!, partner);
        rule.IsThereAnyMoves();
        if (think)
            Think(bot);
        var cleared = new List<int2>();
        Project.onSlotContentPrepareToDestroy.AddListener(c =>
        {
            if (c.slot is { } at)
                cleared.Add(at.position);
        });

        if (partner == ItemID.None)
            rule.Match(slot);
        else
            rule.SwapByPlayer(slot, MyUtils.ToSide(Partner - Special));
        bool Done() => cleared.Count > 0 && Rested(rule);
        for (var frame = 0; frame < FrameLimit && !Done(); frame++)
            world.Step();

        Assert.True(Done(), "the special never went off, or the board never came to rest");
        Assert.Equal(reports, ErrorReport.Count);
        return $"cleared {string.Join(" ", cleared)}; board {BoardDigest.Text()}";
    }

    /// <summary>
    /// Opens level 1 with the bot started and stopped before its first move, so that it is set on the level but plays
    /// nothing by itself.
    /// </summary>
    private static (MatchThreeSwapRule rule, MatchThreeBot bot) OpenWithIdleBot(World world)
    {
        LevelWorld.OpenFirstLevel(world);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        var bot =
            MatchThreeBot.Instance ?? new Engine.Scenes.SceneObject("MatchThreeBot").AddComponent<MatchThreeBot>();
        bot.Run(BotType.Human, 0);
        bot.StopBot();
        return (rule, bot);
    }

    /// <summary>The bot values every move of the board and hands back its choice as a hint, playing nothing.</summary>
    private static void Think(MatchThreeBot bot)
    {
        MatchThreeBot.helpHint = true;
        try
        {
            Assert.NotNull(bot.NewBotPlay());
        }
        finally
        {
            MatchThreeBot.helpHint = false;
        }
    }

    private static bool Rested(MatchThreeSwapRule rule) =>
        rule.IsEndGame || rule is { mode: PlayingMode.Wait, hasNoFalling: true, swaping: false };
}
