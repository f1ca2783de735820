using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Services.Audio;

namespace Tessaro.Game.Tests.Levels;

/// <summary>A timed level as the game starts it: its goal takes its own sound player when the session sets it up.</summary>
[Collection(LevelSessions.Other)]
public sealed class TimedLevelTests() : LevelWorldTest(3)
{
    private const int TimedLevel = 9;

    [Fact]
    public void TheLastSecondsOfATimedLevelTickThroughTheGoalsOwnSound()
    {
        using var scope = world.Enter();
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(TimedLevel), 1);
        SceneLoader.LoadLevel(TimedLevel);
        for (var f = 0; f < 900 && SessionInfo.current?.goals.OfType<TimerGoal>().Any() != true; f++)
            world.Step();
        var timer = SessionInfo.current!.goals.OfType<TimerGoal>().Single();

        Assert.NotNull(timer.sound);
        var entry = timer.sound.clips.Single(c => c.name == TimerGoal.TickSound);
        var table = AudioAssistant_SO.Instance.sounds.Select(s => s.fullName).ToHashSet();
        Assert.All(entry.clips, key => Assert.Contains(key, table));
        Assert.Empty(world.Errors.Recent);
    }
}
