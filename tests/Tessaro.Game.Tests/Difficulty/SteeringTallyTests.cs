using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Tools;

namespace Tessaro.Game.Tests.Difficulty;

/// <summary>
/// The steering measurement's records agree with what the play-out reported: a replay that left its plan ends its
/// task as failed, and every task reported is counted once by its origin.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class SteeringTallyTests
{
    [Fact]
    public void EveryReplayThatLeftItsPlanWasReportedAsAFailedTaskOfItsType()
    {
        var replayed = 0;
        foreach (var seed in new[] { 1, 2, 3 })
        {
            var options = new AutoplayOptions("9", null, 1, seed, "bot", false, Arm: AutoplaySteering.Hold);
            var game = AutoplayGame.Play(9, seed, options);
            var tally = game.steering!;
            Assert.Equal(0, game.errors);
            Assert.NotEqual(AutoplayGame.Stall, game.result);
            Assert.InRange(tally.mismatchedSteps, 0, tally.replayedSteps);
            foreach (var (type, count) in tally.failedInReplay)
                Assert.InRange(count, 1, tally.tasks.GetValueOrDefault((type, SmartGeneratorTaskResult.Fail)));
            Assert.Equal(tally.tasks.Values.Sum(), tally.byOrigin.Values.Sum());
            replayed += tally.replayedSteps;
        }
        Assert.True(replayed > 0, "no planned step was replayed in three held games");
    }
}
