/*
 * Checks how the race tuning draws plans, opponents, attempts and play times, and how an
 * opponent's schedule is laid out. Config builds a tiny tuning with one plan and one opponent
 * type, so random draws have a known outcome and lookups of anything else take the fallback path.
 * The last test inspects the tuning returned by BuiltIn instead.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;

namespace Tessaro.Game.Tests.Events.CarRace;

/// <summary>The race tuning's draws and the opponents' schedules.</summary>
public sealed class CarRaceConfigTests
{
    static CarRaceConfig Config() =>
        new()
        {
            winConfigs =
            [
                new CarRaceWinConfig
                {
                    // The only plan, holding only type B at full weight. Asking for another plan
                    // or type therefore exercises the fallbacks.
                    winType = CarRaceWinType.Lose,
                    percent = 100,
                    botLevels = [new CarRaceBotLevel { type = BotLevelType.B, percent = 100 }],
                },
            ],
            botConfigs =
            [
                new CarRaceBotTypeConfig
                {
                    type = BotLevelType.B,
                    playTimePerMove = 5f,
                    winTargetPercents = [100],
                    loseLastTargetPercent = 50,
                },
            ],
        };

    [Theory]
    // One weight of 100 always needs one attempt; a missing type needs the level's own target.
    [InlineData(BotLevelType.B, 1, 1)]
    [InlineData(BotLevelType.B, 4, 1)]
    [InlineData(BotLevelType.S, 3, 3)]
    public void The_attempts_an_opponent_needs_follow_its_weights(BotLevelType type, int target, int attempts)
    {
        using var world = new LiveOpsWorld();
        var config = Config();
        // The attempts are drawn at random, so the call is repeated to catch a result that varies.
        for (var i = 0; i < 20; i++)
            Assert.Equal(attempts, config.GetBotTarget(type, target));
    }

    [Fact]
    public void Draws_stay_within_the_configured_plans()
    {
        using var world = new LiveOpsWorld();
        var config = Config();
        Assert.Equal(CarRaceWinType.Lose, config.GetRandomWinType());
        // A win type the tuning lacks still yields opponents, from another plan's mix.
        Assert.Equal(
            [BotLevelType.B, BotLevelType.B, BotLevelType.B, BotLevelType.B],
            config.GetBotTypeList(CarRaceWinType.WinFirst, 4)
        );
        // 20 moves at 5 per move give 100, and the accepted range allows 30 either way. A type
        // without tuning yields 0.
        Assert.InRange(config.GetBotPlayTime(BotLevelType.B, 20), 70, 130);
        Assert.Equal(0, config.GetBotPlayTime(BotLevelType.D, 20));
    }

    [Fact]
    public void Every_step_of_a_schedule_lies_within_the_level_time_bounds()
    {
        using var world = new LiveOpsWorld();
        var bot = new CarRaceBot { type = BotLevelType.D };
        bot.GeneratePlayTime([new RaceLevelTarget(2, 1, 25), new RaceLevelTarget(1, 5, 30)]);
        // The stamps are running totals, so each step is a stamp minus the one before, with 0
        // ahead of the first: stamps of 100 and 250 give steps of 100 and 150. Zip stops at the
        // shorter list, which leaves the extra last entry unused.
        var steps = bot.timeStamps.Zip([0, .. bot.timeStamps], static (stamp, before) => stamp - before);
        Assert.Equal(CarRaceBot.ScheduleLength, bot.timeStamps.Count);
        Assert.All(
            steps,
            static step => Assert.InRange(step, CarRaceConfig.DefaultMinPlayTime, CarRaceConfig.DefaultMaxPlayTime)
        );
    }

    [Fact]
    public void The_shipped_tuning_has_every_plan_and_type_and_its_extra_attempts_end()
    {
        var tuning = CarRaceConfig.BuiltIn();
        // Compares whole sequences, so a missing, repeated or reordered plan fails. None is left
        // out because it is not a plan to draw.
        Assert.Equal(
            Enum.GetValues<CarRaceWinType>().Where(static w => w != CarRaceWinType.None),
            tuning.winConfigs.Select(static w => w.winType)
        );
        Assert.Equal(Enum.GetValues<BotLevelType>(), tuning.botConfigs.Select(static b => b.type));
        // Staying at 98 or below leaves a chance for the extra attempts to stop; at 100 they could
        // go on without end.
        Assert.All(tuning.botConfigs, static b => Assert.InRange(b.loseLastTargetPercent, 0, 98));
    }
}
