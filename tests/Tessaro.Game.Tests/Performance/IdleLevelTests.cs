using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Performance;

/// <summary>
/// A level left waiting for a move allocates nothing as its seconds pass, its running countdown included, nor when
/// its hints come round again.
/// </summary>
[Collection(LevelSessions.Name)]
public sealed class IdleLevelTests() : LevelWorldTest(3)
{
    // A timed level: its counter shows a new time every second while the board waits.
    private const int TimedLevel = 9;
    private const int Seconds = 20;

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
    public void AHintShownAgainAllocatesNothing()
    {
        using var scope = world.Enter();
        var rule = StartWaitingTimedLevel();
        var moves = MatchThreeSwapRule.curMoves.ToList();
        // The board offers plain matches and matches that make a special, whose cells the hint also outlines.
        Assert.Contains(moves, m => m.solution is { bomb: null });
        Assert.Contains(moves, m => m.solution is { bomb: not null });
        ShowEach(rule, moves);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ShowEach(rule, moves);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Empty(world.Errors.Recent);
    }

    // Every hint the waiting board offers, each nudging its chips and hidden again, as the hints' rounds do.
    private static void ShowEach(MatchThreeSwapRule rule, List<MatchThreeSwapRule.Move> moves)
    {
        foreach (var move in moves)
        {
            rule.ShowHint(move);
            rule.HideHint(move);
        }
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
