using Tessaro.Difficulty;
using Tessaro.Game.Tests.Playable;

namespace Tessaro.Game.Tests.Difficulty.Stages;

/// <summary>The staged help plants boosters that the held-back attempt does not get, over the same seeded games.</summary>
[Collection(LevelSessions.Name)]
public sealed class HelpAgainstHoldTests
{
    private const int Level = 5;
    private const int Moves = 12;
    private static readonly int[] Seeds = [11, 12, 13, 14];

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

    /// <summary>Boosters that the player's own swap did not make, per move, over the seeds.</summary>
    private static double GivenPerMove(SteeringPin pin)
    {
        var given = 0;
        var moves = 0;
        foreach (var seed in Seeds)
        {
            using var play = new SteeredPlay(Level, seed, pin);
            Project.onCreateNewBooster.AddListener(_ => given++);
            Project.onPlayerCreateNewBooster.AddListener(() => given--);
            moves += play.Play(Moves);
        }
        return (double)given / moves;
    }

    [Fact]
    public void TheWinConfigurationsHelpGivesMoreBoostersAMoveThanTheHardOnesHold()
    {
        var help = GivenPerMove(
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
        var hold = GivenPerMove(
            Pin(PType.H, PlayMode.Hard, () => new CommonStageConfig { noBoosterPercentage = 100 }, keepStages: false)
        );

        Assert.True(help > 2 * hold, $"help {help:0.000} against hold {hold:0.000} boosters a move");
    }
}
