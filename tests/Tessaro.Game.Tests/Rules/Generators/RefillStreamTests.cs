using Tessaro.Bots;
using Tessaro.Difficulty;
using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;

namespace Tessaro.Game.Tests.Rules.Generators;

/// <summary>Refills draw from a stream of their own, apart from effects and from the shared stream.</summary>
[Collection(LevelSessions.Other)]
public sealed class RefillStreamTests
{
    private const int FrameLimit = 900;

    [Fact]
    public void DrawsMadeElsewhereBeforeAMoveLeaveItsRefillsAlone()
    {
        var quiet = BoardAfterFirstMove(otherDraws: 0);
        // What particles, sounds, idle clips or the bot's valuation of moves would draw meanwhile.
        var busy = BoardAfterFirstMove(otherDraws: 40);

        Assert.Equal(quiet, busy);
    }

    private static string BoardAfterFirstMove(int otherDraws)
    {
        using var world = LevelWorld.Create(seed: 5);
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        // Unsteered, so that refills are left to chance rather than planned.
        SteeringPin.Current = new SteeringPin { playMode = PlayMode.Win, experienceType = ExperienceType.ManDoc };
        LevelWorld.OpenFirstLevel(world);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        for (var i = 0; i < otherDraws; i++)
        {
            EngineRandom.Range(0, 100);
            Utils.RandomInt(0, 100);
        }
        var swap = MatchThreeSwapRule.curMoves.First(m => m.to is not null && m.booster is null);
        rule.SwapByPlayer(Slot.allActive[swap.from]!, MyUtils.ToSide(swap.to! - swap.from));
        var moves = SessionInfo.current.GetMovesCount();
        for (
            var frame = 0;
            frame < FrameLimit && (SessionInfo.current.GetMovesCount() == moves || !AtRest(rule));
            frame++
        )
            world.Step();
        Assert.True(AtRest(rule), "the board did not come to rest after the move");
        Assert.Equal(reports, ErrorReport.Count);
        return BoardDigest.Text();
    }

    private static bool AtRest(MatchThreeSwapRule rule) =>
        rule is { mode: PlayingMode.Wait, swaping: false, hasNoFalling: true }
        && rule.matchDate == rule.matchDateMemory
        && MatchThreeSwapRule.curMoves.Count > 0;
}
