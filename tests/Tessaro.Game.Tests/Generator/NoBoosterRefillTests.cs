using Tessaro.Difficulty;
using Tessaro.Game.Tests.Difficulty;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;

namespace Tessaro.Game.Tests.Generator;

/// <summary>
/// The same seeded games, played the same way, once on random refills and once with a no-booster plan before every
/// move: the planned refills leave far fewer boosters to chance.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class NoBoosterRefillTests
{
    private const int Level = 9;
    private const int Moves = 10;
    private static readonly int[] Seeds = [21, 22, 23, 24, 25, 26, 27, 28, 29, 30];

    /// <summary>Boosters a move that the player's own swaps did not make, over the seeds.</summary>
    private static double GivenAMove(bool planned)
    {
        var given = 0;
        var moves = 0;
        foreach (var seed in Seeds)
        {
            // A pin without a configuration keeps the level unsteered: the plans queued here are the only ones.
            using var play = new SteeredPlay(Level, seed, new SteeringPin());
            for (var move = 0; move < Moves; move++)
            {
                if (planned)
                    MatchThreeSwapSmartGenerator.AddTask(
                        new SmartGeneratorTask { type = SmartGeneratorTaskType.NoBooster }
                    );
                if (play.Play(1) == 0)
                    break;
                moves++;
            }
            given += play.GivenBoosters;
            if (planned)
                Assert.Contains(
                    play.Done,
                    d => d is { type: SmartGeneratorTaskType.NoBooster, result: SmartGeneratorTaskResult.Succes }
                );
        }
        return (double)given / moves;
    }

    [Fact]
    public void NoBoosterPlansMakeFarFewerBoostersThanRandomRefills()
    {
        var random = GivenAMove(planned: false);
        var planned = GivenAMove(planned: true);

        // At least two in five of the chance boosters are gone (about half of them over these seeds).
        Assert.True(planned < 0.6 * random, $"no-booster plans {planned:F2} a move against random refills {random:F2}");
    }
}
