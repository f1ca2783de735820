using Tessaro.Bots;
using Tessaro.Content.Board.Specials;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Game.Tests.Bots;

/// <summary>
/// Autoplay plays one world per game on every core: a bot game must end on the same board whether it runs alone or
/// beside others. The special chips' templates are the state all worlds share.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class BotGamesSideBySideTests
{
    private const int FrameLimit = 60_000;

    [Fact]
    public void ValuingTheRocketAMatchWouldMakeLeavesTheSharedTemplateAsPrepared()
    {
        var template = SpecialTemplates.Rocket().Main;
        var prepared = template.direction;
        using var world = LevelWorld.Create(seed: 1);
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var (bot, rule) = OpenLevel(world, level: 8);
        var plain = MatchThreeSwapRule.curMoves.First(m => m.solution is not null && m.booster is null);

        // A horizontal four points its rocket up the column, a vertical four along the row: one of them differs
        // from whatever the template holds.
        bot.NewBotPlay();
        foreach (var kind in new[] { BoosterKind.Horizontalx4, BoosterKind.Verticalx4 })
        {
            Assert.Same(template, rule.GetCombinationBomb(kind));
            bot.CreateBombPoint(RocketMaking(plain, rule, kind), [], []);
            Assert.Equal(prepared, template.direction);
        }
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void BotGamesPlayedSideBySideEndAsTheyDoAlone()
    {
        // Levels whose bot games made rockets early and ended elsewhere when eight games ran at once.
        (int level, int seed)[] games = [(8, 1), (11, 1), (20, 1), (22, 1)];
        var alone = games.Select(g => Play(g.level, g.seed)).ToArray();
        var together = new string[games.Length];
        Parallel.For(
            0,
            games.Length,
            new ParallelOptions { MaxDegreeOfParallelism = games.Length },
            i => together[i] = Play(games[i].level, games[i].seed)
        );
        Assert.Equal(alone, together);
    }

    private static (MatchThreeBot bot, MatchThreeSwapRule rule) OpenLevel(World world, int level)
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(level), 1);
        SceneLoader.LoadLevel(level);
        for (var f = 0; f < 900 && !IsWaiting(); f++)
            world.Step();
        Assert.True(IsWaiting(), $"level {level} did not start");
        var bot = MatchThreeBot.Instance ?? new SceneObject("MatchThreeBot").AddComponent<MatchThreeBot>();
        return (bot, (MatchThreeSwapRule)SessionInfo.current!.rule!);
    }

    private static bool IsWaiting() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true }
        && MatchThreeSwapRule.curMoves.Count > 0;

    private static Move RocketMaking(Move plain, MatchThreeSwapRule rule, BoosterKind kind)
    {
        var solution = BotSolutions.CopyOf(plain.solution!);
        solution.bombType = kind;
        solution.bomb = rule.GetCombinationBomb(kind);
        solution.bombSlot = Slot.allActive[plain.from];
        return new Move
        {
            from = plain.from,
            to = plain.to,
            solution = solution,
        };
    }

    /// <summary>One bot game in a world of its own: how it ended, after how many frames, on which board.</summary>
    private static string Play(int level, int seed)
    {
        using var world = LevelWorld.Create(seed);
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var (bot, rule) = OpenLevel(world, level);
        var finished = false;
        MatchThreeBot.OnBotRunningFinished.AddListener(() => finished = true);
        bot.Run(BotType.Human, 0);
        var frames = 0;
        for (; frames < FrameLimit && !(finished && rule.IsEndGame); frames++)
        {
            world.Step();
            if (LevelRule.WaitingUserBuyMove)
            {
                Tessaro.Ui.PopupManager.Instance?.CloseAllPopup(false);
                LevelRule.WaitingUserBuyMove = false;
            }
        }
        return $"level {level} seed {seed}: {rule.mode} after {frames} frames, "
            + $"{ErrorReport.Count - reports} reports, board {BoardDigest.Text()}";
    }
}
