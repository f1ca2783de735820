/*
 * Compares two steering set-ups by playing the same level with the same seeds under each and
 * pooling the results per move. Pin replaces the authored percentages, and PerMove plays every
 * seed and counts both the boosters given and the searches behind them.
 */
using Tessaro.Difficulty;
using Tessaro.Game.Tests.Playable;

namespace Tessaro.Game.Tests.Difficulty.Stages;

/// <summary>Over the same seeded games the staged help asks for boosters and plants them; the hold barely does.</summary>
[Collection(LevelSessions.Other)]
public sealed class HelpAgainstHoldTests
{
    private const int Level = 9;
    private const int Moves = 12;
    private static readonly int[] Seeds = [11, 12, 13, 14, 15, 16];

    /// <summary>
    /// Works on a clone of the authored configuration. The weights delegate runs four times, so
    /// each stage gets its own record, and with keepStages false the list of work stages is
    /// emptied, leaving only the percentages to steer.
    /// </summary>
    private static SteeringPin Pin(PType type, PlayMode mode, Func<CommonStageConfig> weights, bool keepStages) =>
        new()
        {
            playMode = mode,
            experienceType = ExperienceType.ManDoc,
            configFor = design =>
            {
                var config = design.pConfigs!.First(c => c.progType == type).Clone();
                config.commonStages = [.. Enumerable.Range(0, 4).Select(_ => weights())];
                if (!keepStages)
                    config.configs = [];
                return config;
            },
        };

    /// <summary>
    /// Per move over the seeds: boosters that neither the player's own swap nor a mix made, and booster searches run.
    /// </summary>
    private static (double given, double searches) PerMove(SteeringPin pin)
    {
        // Totals are divided once at the end, so a game in which Play returns fewer moves weighs
        // less. The cast to double keeps the fractions that integer division would drop.
        var given = 0;
        var searches = 0;
        var moves = 0;
        foreach (var seed in Seeds)
        {
            using var play = new SteeredPlay(Level, seed, pin);
            moves += play.Play(Moves);
            given += play.GivenBoosters;
            // The pattern skips finished tasks that have no type.
            searches += play.Done.Count(d => d.type is { } type && BoosterSearches.Contains(type));
        }
        return ((double)given / moves, (double)searches / moves);
    }

    private static readonly Tessaro.Generator.SmartGeneratorTaskType[] BoosterSearches =
    [
        Tessaro.Generator.SmartGeneratorTaskType.BoosterAtRandomPosition,
        Tessaro.Generator.SmartGeneratorTaskType.BoosterAtRandomPositionOneStep,
        Tessaro.Generator.SmartGeneratorTaskType.PreBoosterAtRandomPosition,
        Tessaro.Generator.SmartGeneratorTaskType.BoosterAtColumn,
        Tessaro.Generator.SmartGeneratorTaskType.MultiBoosters,
    ];

    [Fact]
    public void TheWinConfigurationsHelpAsksForAndGivesMoreBoostersAMoveThanTheHardOnesHold()
    {
        var help = PerMove(
            Pin(
                PType.W,
                PlayMode.Win,
                () =>
                    new CommonStageConfig
                    {
                        boosterLuckyPercentage = 60,
                        preBoosterPercentage = 30,
                        freeMatchPercentage = 10,
                    },
                keepStages: true
            )
        );
        var hold = PerMove(
            Pin(PType.H, PlayMode.Hard, () => new CommonStageConfig { noBoosterPercentage = 100 }, false)
        );

        // Searches follow the percentages directly and must exceed three times the hold's rate,
        // while boosters given only have to be more frequent.
        Assert.True(
            help.searches > 3 * hold.searches && help.given > hold.given,
            $"help {help} against hold {hold} a move"
        );
    }
}
