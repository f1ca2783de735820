using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Performance;

/// <summary>A level left waiting for a move allocates nothing, its running countdown included.</summary>
[Collection(LevelSessions.Name)]
public sealed class IdleLevelTests() : LevelWorldTest(3)
{
    // A timed level: its counter shows a new time every second while the board waits.
    private const int TimedLevel = 9;
    private const int SettleFrames = 120;
    private const int MeasuredFrames = 150;

    [Fact]
    public void AWaitingTimedLevelAllocatesNothingWhileItsCountdownRuns()
    {
        using var scope = world.Enter();
        // The hints' nudges start clips every few seconds; the player can switch them off, and so does this test.
        Tessaro.Popups.SettingOptions.Instance.hintsOn = false;
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(TimedLevel), 1);
        SceneLoader.LoadLevel(TimedLevel);
        for (var f = 0; f < 900 && !IsWaiting(); f++)
            world.Step();
        Assert.True(IsWaiting());
        var timer = SessionInfo.current!.goals.OfType<TimerGoal>().Single();
        for (var f = 0; f < SettleFrames; f++)
            world.Step();
        var before = timer.time;

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < MeasuredFrames; f++)
            world.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.True(timer.time < before, "the countdown ran");
        Assert.Empty(world.Errors.Recent);
    }

    private static bool IsWaiting() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };
}
