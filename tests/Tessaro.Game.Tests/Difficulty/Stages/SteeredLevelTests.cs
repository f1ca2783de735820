/*
 * Plays level 1 through SteeredPlay under three kinds of steering and checks how many generator
 * tasks finished. The first test sets no pin and expects an APManager, the second pins the
 * auto-balancing experience and expects an AutoBalancingManager instead, and the third pins no
 * configuration and expects no tasks. Each test starts a play, makes up to Moves moves and then
 * reads the static managers and session, which belong to the play still open.
 */
using Tessaro.Difficulty;
using Tessaro.Game.Tests.Levels;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;

namespace Tessaro.Game.Tests.Difficulty.Stages;

/// <summary>The steering on a shipped level really reaches the search, and stays away when it is switched off.</summary>
[Collection(LevelSessions.Other)]
public sealed class SteeredLevelTests
{
    private const int Moves = 8;

    [Fact]
    public void AFreshPlayersFirstLevelIsSteeredByItsWinConfigurationAndTheSearchRuns()
    {
        using var play = new SteeredPlay(level: 1, seed: 3);
        var manager = APManager.Instance;
        Assert.NotNull(manager);
        Assert.Equal(PType.W, manager.ProgressType);
        // The generator's worker reads the staged control's experience type without looking it up.
        Assert.Equal(manager.exType, APManager.liveExperienceType);

        var made = play.Play(Moves);
        // Play stops early once the level is won, so fewer than eight moves are accepted only with
        // a win.
        Assert.True(made == Moves || SessionInfo.current!.rule!.mode == PlayingMode.YouWin, $"{made} moves");

        // The bound follows the moves really made and rounds down: eight moves need four tasks,
        // seven need three.
        Assert.True(play.Done.Count >= made / 2, $"only {play.Done.Count} generator tasks ran in {made} moves");
        Assert.Contains(play.Done, d => d.result == SmartGeneratorTaskResult.Succes);
        Assert.NotNull(manager.currStageConfig);
        Assert.True(MatchThreeSwapGameState.Instance!.startDP > 0);
    }

    [Fact]
    public void AnAutoBalancedAttemptSamplesEveryIdleMomentAndQueuesWithItsSettings()
    {
        // The level's own win configuration is reused, so the pin changes the play mode and
        // experience type but not the stages.
        var config = LevelFiles
            .ReadFully(File.ReadAllText(LevelFiles.PathOf(1)))
            .pConfigs!.First(c => c.progType == PType.W);
        var pin = new SteeringPin
        {
            config = config,
            playMode = PlayMode.AlmostWin,
            experienceType = ExperienceType.AutoBalancePartern,
        };
        // A seed whose attempt is still open after the counted moves, so no end bonus has spent the rest.
        using var play = new SteeredPlay(level: 1, seed: 12, pin);
        var balancer = AutoBalancingManager.Instance!;
        Assert.True(balancer.initilized);
        Assert.Null(APManager.Instance);
        Assert.Null(APManager.liveExperienceType);

        var made = play.Play(Moves);

        Assert.True(
            made == Moves,
            $"{made} moves, mode {SessionInfo.current!.rule!.mode}, {SessionInfo.current.design.movesCount} left"
        );
        // The balancer keeps its own count of moves left, which must stay in step with the
        // design's count after each counted move.
        Assert.Equal(SessionInfo.current!.design.movesCount, balancer.remainMove);
        Assert.True(balancer.normalCount + balancer.pushCount + balancer.pullCount > 0);
        Assert.True(play.Done.Count >= Moves / 2, $"only {play.Done.Count} generator tasks ran");
        Assert.True(MatchThreeSwapGameState.Instance!.startDP > 0);
    }

    [Fact]
    public void AnAttemptWithoutAConfigurationRunsNoGeneratorTask()
    {
        // With a pin whose config stays null, the attempt has no stages to steer by.
        var pin = new SteeringPin { playMode = PlayMode.Win, experienceType = ExperienceType.ManDoc };
        using var play = new SteeredPlay(level: 1, seed: 5, pin);

        play.Play(Moves);

        Assert.Empty(play.Done);
        // The starting DP is still measured, so an empty task list does not come from a level that
        // failed to start.
        Assert.True(MatchThreeSwapGameState.Instance!.startDP > 0);
    }
}
