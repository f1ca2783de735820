/*
 * Runs attempts at shipped levels through the scene loader, in a World with a fixed seed and a
 * manual clock, and checks the choice at the start and the records at the end. The constructor
 * registers the scenes and level files before any level opens. OpenLevel then steps frames until
 * the board waits for a swap. To end an attempt, a test sets the rule's mode to YouWin or YouLose
 * and steps until the result shows in the level's statistics.
 */
using Tessaro.Content.Scenes;
using Tessaro.Difficulty;
using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Difficulty.Modes;

/// <summary>Attempts at a shipped level: the choice made at its start and the booking of its end.</summary>
[Collection(LevelSessions.Other)]
public sealed class AttemptPlayTests : IDisposable
{
    /// <summary>
    /// Bounds the wait in StepUntil, so a condition that never comes true fails the test instead of
    /// hanging it.
    /// </summary>
    private const int FrameLimit = 900;

    private readonly World world = new(
        new WorldOptions
        {
            Repeatable = true,
            Seed = 11,
            HostClock = new ManualClock(new DateTime(2026, 1, 1)),
        }
    );

    public AttemptPlayTests()
    {
        world.AddSystem(new InputState());
        GameSceneContent.Register(world);
        // A bare object answers for the title scene, so a change to that scene needs none of its
        // real content.
        world.Scenes.Register(SceneLoader.TitleSceneName, _ => new SceneObject("TitleStandIn"));
        // This instance is static and so outlives the test. The class sits in a named collection
        // because xUnit does not run the classes of one collection in parallel.
        LevelFileManager.Instance = LevelFileManager.Shipped();
    }

    public void Dispose() => world.Dispose();

    private LevelRule OpenLevel(int level)
    {
        // On a retry the old session is still current when the load begins. Comparing with it
        // keeps the wait from ending on the attempt that is already over.
        var before = SessionInfo.current;
        PlayerStatus.Instance.Level = level;
        SceneLoader.LoadLevel(level);
        StepUntil(() =>
            SessionInfo.current != before && SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait }
        );
        return SessionInfo.current!.rule!;
    }

    [Fact]
    public void AFreshPlayersFirstAttemptAtLevelFiveIsAWinWithItsWinConfiguration()
    {
        using var scope = world.Enter();
        OpenLevel(5);
        Assert.Equal((PlayMode.Win, 0), (PlayModeContext.playMode, PlayModeContext.Instance!.RetryCount));
        Assert.Equal(PType.W, PlayModeContext.ProgressType);
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void ARunningBonusAddsItsMovesToTheLevelsCount()
    {
        using var scope = world.Enter();
        // The bonus must be saved before the level opens, because its moves are added when the
        // attempt starts. The expected 27 already includes them.
        UserExpManager.SaveRunningExp(new BonusExp(3, 2, 0, 0, "test", ReasonID.R2, false, 1f, false));
        OpenLevel(5);
        Assert.Equal(27, SessionInfo.current!.GetMovesCount());
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void ALossIsBookedWithAFinitePercentAndTheRetryIsSteeredByIt()
    {
        using var scope = world.Enter();
        // A streak of 4 is planted so that the 0 read later proves a reset and not just an
        // untouched default.
        GamePrefs.Store.SetInt(LDKey.ContinueWinCount, 4);
        var rule = OpenLevel(3);
        // A percent of the starting points is finite only if the start is above zero, so this is
        // checked before the loss.
        Assert.True(AttemptBooking.StartDP > 0, "the start of the board was not measured");

        rule.mode = PlayingMode.YouLose;
        // Passing false does not create the statistic, so it stays null until the loss is booked,
        // some frames after the mode was set.
        StepUntil(() => User.Instance.GetLevelStatistic(3, false) is not null);

        var lost = User.Instance.GetLevelStatistic(3, false)!;
        Assert.Equal(1, lost.totalLose);
        Assert.InRange(lost.Item(PType.W).rmDP![0], 0, 100);
        Assert.Equal(0, GamePrefs.Store.GetInt(LDKey.ContinueWinCount));

        OpenLevel(3);
        // One booked loss makes this retry 1, and the mode moves from Win to AlmostWin, with the
        // progress type going from W to SE.
        Assert.Equal((PlayMode.AlmostWin, 1), (PlayModeContext.playMode, PlayModeContext.Instance!.RetryCount));
        Assert.Equal(PType.SE, PlayModeContext.ProgressType);
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void AWinIsBookedUnderTheAttemptsTypeAndCountsTheStreak()
    {
        using var scope = world.Enter();
        var rule = OpenLevel(3);
        rule.mode = PlayingMode.YouWin;
        // While there is no statistic the left side is null, and null == 1 is false, so the wait
        // goes on until the win is booked.
        StepUntil(() => User.Instance.GetLevelStatistic(3, false)?.totalWin == 1);

        var won = User.Instance.GetLevelStatistic(3, false)!.WinStatistic!;
        Assert.Equal(PType.W, won.pType);
        Assert.Equal(1, GamePrefs.Store.GetInt(LDKey.ContinueWinCount));
        Assert.Equal(1, User.Instance.TotalFirstWinLevel());
        Assert.Equal(-1, LDManager.continueRetryAlmostWinFailCount);
        Assert.Empty(world.Errors.Recent);
    }

    private void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no frame. It
        // is tested once more after the loop, because the limit may have ended it.
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the condition was never met");
    }
}
