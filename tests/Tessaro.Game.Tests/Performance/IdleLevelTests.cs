using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Performance;

/// <summary>
/// A level left waiting for a move allocates nothing as its seconds pass, its running countdown included, nor when
/// its hints come round again.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class IdleLevelTests() : LevelWorldTest(3)
{
    // A timed level: its counter shows a new time every second while the board waits.
    private const int TimedLevel = 9;
    private const int Seconds = 20;
    private const int WarmUpFrames = 180;
    private const int HintFrames = 20;

    [Fact]
    public void AWaitingTimedLevelsSecondsAllocateNothing()
    {
        using var scope = world.Enter();
        StartWaitingTimedLevel();
        var timer = SessionInfo.current!.goals.OfType<TimerGoal>().Single();
        var ticker = TimeTicker.Instance;
        var now = AsynDateTime.GoogleNow;
        Second(timer, ticker, now);
        var left = timer.time;

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var s = 1; s <= Seconds; s++)
            Second(timer, ticker, now.AddSeconds(s));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(left - Seconds, timer.time);
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void AHintAllocatesNothingFromItsFirstShowing()
    {
        using var scope = world.Enter();
        // The rule's own rounds of hints stay off: the test shows each hint itself, as those rounds do.
        Tessaro.Popups.SettingOptions.Instance.hintsOn = false;
        var rule = StartWaitingTimedLevel();
        var moves = MatchThreeSwapRule.curMoves.ToList();
        // The board offers plain matches and matches that make a special, whose cells the hint also outlines.
        var plain = moves.First(m => m.solution is { bomb: null });
        var outlined = moves.First(m => m.solution is { bomb: not null });
        // The level's first seconds do one-off work of their own, and one hint of each kind runs the hints' code a
        // first time; every other hint then shows for the first time, on chips that have never flashed.
        Step(WarmUpFrames);
        ShowEach(rule, [plain, outlined]);
        var others = moves.Where(m => m != plain && m != outlined).ToList();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ShowEach(rule, others);
        var firstShowing = GC.GetAllocatedBytesForCurrentThread() - allocated;
        ShowEach(rule, moves);
        // Read before any assertion, as asserting allocates.
        var shownAgain = GC.GetAllocatedBytesForCurrentThread() - allocated - firstShowing;

        Assert.Equal(0, firstShowing);
        Assert.Equal(0, shownAgain);
        Assert.False(rule.highlightShown);
        Assert.Empty(world.Errors.Recent);
    }

    // Every hint in turn over its frames: its chips nudge and the outline goes round a special's cells, then it hides.
    private void ShowEach(MatchThreeSwapRule rule, List<MatchThreeSwapRule.Move> moves)
    {
        foreach (var move in moves)
        {
            rule.ShowHint(move);
            Step(HintFrames);
            rule.HideHint(move);
            Step(HintFrames);
        }
    }

    private void Step(int frames)
    {
        for (var f = 0; f < frames; f++)
            world.Step();
    }

    // What the game clock's one-second tick runs while a timed level waits: the level's countdown and its counter,
    // the player's timers and the named countdowns.
    private static void Second(TimerGoal timer, TimeTicker ticker, DateTime now)
    {
        timer.Tick();
        UserAssistant.OnSyncTick(now);
        ticker.OnSyncTick(now);
    }

    private MatchThreeSwapRule StartWaitingTimedLevel()
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(TimedLevel), 1);
        SceneLoader.LoadLevel(TimedLevel);
        for (var f = 0; f < 900 && !IsWaiting(); f++)
            world.Step();
        Assert.True(IsWaiting());
        return (MatchThreeSwapRule)SessionInfo.current!.rule!;
    }

    private static bool IsWaiting() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };
}
