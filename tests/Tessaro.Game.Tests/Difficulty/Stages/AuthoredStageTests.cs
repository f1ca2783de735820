/*
 * Compares each level file's authored steering with the board that the level really starts with.
 * The file is parsed for its configurations, and a SteeredPlay is opened on the same level so that
 * BoardStateMonitor can measure the starting work.
 */
using Tessaro.Difficulty;
using Tessaro.Game.Tests.Levels;
using Tessaro.Game.Tests.Playable;
using Tessaro.Levels;

namespace Tessaro.Game.Tests.Difficulty.Stages;

/// <summary>The shipped levels carry steering that can act: every kind of attempt finds a staged configuration.</summary>
[Collection(LevelSessions.Other)]
public sealed class AuthoredStageTests
{
    public static TheoryData<int> Levels =>
        [.. Enumerable.Range(1, LevelFileManager.ShippedLevels).Except(ShippedLevelTests.BonusRounds)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelHasWinHoldAndStandardStagesFromItsMeasuredStartWork(int level)
    {
        var design = LevelFiles.ReadFully(File.ReadAllText(LevelFiles.PathOf(level)));
        using var play = new SteeredPlay(level, seed: level);
        // The measurement takes no argument and reads the current board, so the play must already
        // be open.
        var startDP = BoardStateMonitor.GetCurrentOnBoardDP();

        Assert.Equal(1, design.actionType);
        Assert.Equal([PType.W, PType.H, PType.SE], design.pConfigs!.Select(c => c.progType));
        foreach (var config in design.pConfigs!)
        {
            Assert.Equal(Pipeline.P3, config.pipeline);
            Assert.Equal(4, config.commonStages.Count);
            // The threshold stays below the starting work, so no level begins with its stop
            // condition already met.
            Assert.InRange(config.stopTargetSlot, 1, startDP - 1);
            Assert.Equal(startDP, config.configs[0].DP);
            Assert.All(config.configs, s => Assert.True(s.targetMove > 0));
            Assert.Equal(
                config.configs.OrderByDescending(s => s.DP).Select(s => s.DP),
                config.configs.Select(s => s.DP)
            );
        }
    }
}
