using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Services.Audio;

namespace Tessaro.Game.Tests.Levels;

/// <summary>
/// A timed level as the game starts it: its goal takes its own sound player when the session sets it up, the moves
/// circle counts the clock rather than moves the level does not limit, its end bonus pays for the time left, and its
/// clock running out loses it with no offer of moves.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class TimedLevelTests() : LevelWorldTest(3)
{
    private const int TimedLevel = 9;
    private const int FrameLimit = 1800;
    private const int OneSecond = 60;

    [Fact]
    public void TheLastSecondsOfATimedLevelTickThroughTheGoalsOwnSound()
    {
        using var scope = world.Enter();
        var timer = StartTimedLevel();

        Assert.NotNull(timer.sound);
        var entry = timer.sound.clips.Single(c => c.name == TimerGoal.TickSound);
        var table = AudioAssistant_SO.Instance.sounds.Select(s => s.fullName).ToHashSet();
        Assert.All(entry.clips, key => Assert.Contains(key, table));
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void TheMovesCircleOfATimedLevelCountsItsClockAndWarnsInItsLastSeconds()
    {
        using var scope = world.Enter();
        var timer = StartTimedLevel();
        var counter = ScoreCounter.Instance!;
        world.Step();

        Assert.Equal(TimerGoal.TimerFormat(timer.time), counter.txtMoves);
        Assert.Equal((false, true), (counter.movesCaption!.ActiveSelf, counter.timeCaption!.ActiveSelf));

        // Spent moves neither show nor warn: the level does not limit them.
        Project.OnUserMove.Invoke(3);
        Project.OnMoveCountChanged.Invoke(3);
        Assert.Equal((TimerGoal.TimerFormat(timer.time), 0), (counter.txtMoves, counter.warningPlays));

        timer.time = TimerGoal.WarningSeconds + 1;
        StepUntil(() => timer.time < TimerGoal.WarningSeconds - 1);
        world.Step();
        Assert.Equal((TimerGoal.TimerFormat(timer.time), 3), (counter.txtMoves, counter.warningPlays));
        Assert.Empty(world.Errors.Recent);
    }

    // The circle counts the clock, so the goal bar leaves it out and shows the other goals alone: the same seconds
    // never count in two places, and the clock takes none of the bar's four places.
    [Fact]
    public void ATimedLevelShowsItsClockOnceInTheMovesCircle()
    {
        using var scope = world.Enter();
        var timer = StartTimedLevel();
        var panel = TargetPanelAssistant.Instance!;
        world.Step();
        var clock = TimerGoal.TimerFormat(timer.time);
        var barTexts = panel.Owner.GetComponentsInChildren<Engine.Ui.Label>().Select(l => l.Text).ToList();

        Assert.Equal(clock, ScoreCounter.Instance!.txtMoves);
        Assert.DoesNotContain(clock, barTexts);
        Assert.DoesNotContain(panel.counters, c => c.goal == timer);
        Assert.DoesNotContain(timer, panel.goals);
        Assert.NotEmpty(panel.counters);
        Assert.Empty(world.Errors.Recent);
    }

    // The clock is shrunk to fit the circle once and kept at that size, so that each second's digits take the place of
    // the last ones' in the same layout: laying a label out anew allocates, and an idle board must not.
    [Fact]
    public void TheClocksSecondsReuseOneLayout()
    {
        using var scope = world.Enter();
        var timer = StartTimedLevel();
        var label = ScoreCounter.Instance!.movesLabel!;
        world.Step();
        var shown = timer.time;
        StepUntil(() => timer.time < shown);
        world.Step();
        var first = label.Block();
        StepUntil(() => timer.time < shown - 1);
        world.Step();

        Assert.Equal(TimerGoal.TimerFormat(timer.time), label.Text);
        Assert.Same(first, label.Block());
    }

    // The level sets 99 moves so that the clock alone limits it: a win after a few swaps made a bomb of every move
    // left, a score of bombs for a level that never counted them.
    [Theory]
    [InlineData(22, 4)]
    [InlineData(4, 0)]
    public void ATimedLevelsEndBonusMakesABombOfEachFiveSecondsLeft(int secondsLeft, int bombs)
    {
        using var scope = world.Enter();
        var timer = StartTimedLevel();
        var session = SessionInfo.current!;
        var rule = (MatchThreeSwapRule)session.rule!;
        timer.time = secondsLeft;
        session._isCompleteTarget = true;
        rule.SetMode(PlayingMode.TargetChecking);

        StepUntil(() => rule.result is not null);

        Assert.Equal(bombs, rule.MoveBeforeBonus);
        Assert.Equal(bombs, (rule.bonus as BombsBonus)?.spawnedBombCount ?? 0);
        Assert.Equal(0, session.GetMovesCount());
        Assert.Empty(world.Errors.Recent);
    }

    // A clock loss ends the level as the timer goal rules: no offer of moves opens, since moves bought could never bring
    // the seconds back, and no coin is spent.
    [Fact]
    public void ALevelLostByItsClockOffersNoMovesAndTakesNoCoins()
    {
        using var scope = world.Enter();
        var timer = StartTimedLevel();
        var coins = PlayerStatus.Instance.Coin;
        timer.time = 1;
        var offered = false;

        StepUntil(() =>
        {
            offered |= OutOfMovePopup.IsShowing() || ContinuePopup.IsShowing();
            return StartLevelPopup.IsShowing() && StartLevelPopup.Instance!.showingFailed;
        });

        Assert.False(offered, "a clock loss offered moves");
        Assert.Equal(coins, PlayerStatus.Instance.Coin);
        Assert.Empty(world.Errors.Recent);
    }

    private TimerGoal StartTimedLevel()
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(TimedLevel), 1);
        PlayerStatus.Instance.Level = TimedLevel;
        SceneLoader.LoadLevel(TimedLevel);
        StepUntil(() => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait });
        return SessionInfo.current!.goals.OfType<TimerGoal>().Single();
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the condition was never met");
    }
}
