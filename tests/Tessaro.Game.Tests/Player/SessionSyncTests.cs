/*
 * Checks three time- and reply-driven parts of a session: the golden minute, the profile reply,
 * and the loading of a server copy that waits for car progress. The golden minute is fed plain
 * times, while the other two run a UserAssistant in a fixture's world and look at ServerDataSave
 * and PlayerStatus afterwards.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Player;

public class SessionSyncTests
{
    [Theory]
    [InlineData(new[] { "23:22:59", "23:23:00", "23:23:59", "23:24:00", "23:24:01" }, "None During During Gone None")]
    // A tick that drifts past second 0, or a pause over the end, still closes the golden minute.
    [InlineData(new[] { "05:05:58", "05:06:01" }, "During Gone")]
    [InlineData(new[] { "07:07:10", "09:40:00", "09:41:00" }, "During Gone None")]
    [InlineData(new[] { "00:00:00", "00:00:59", "00:01:00" }, "During During Gone")]
    public void TheGoldenMinuteEndsOnTheFirstTickAfterIt(string[] ticks, string expected)
    {
        // One instance takes the ticks in order, since Gone depends on its having seen the minute
        // before.
        var minute = new GoldenMinute();
        var steps = ticks.Select(t => minute.Tick(DateTime.Parse("2026-03-25 " + t)).ToString());
        Assert.Equal(expected, string.Join(' ', steps));
    }

    [Fact]
    public void AProfileReplySetsTheServerLevelAndARejectedOneChangesNothing()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();

        // A result code other than 0 means rejection, so level 40 is not taken over; the same
        // level with code 0 is.
        coordinator.OnProfileRead(3, new ProfileServerData { lv = 40 });
        Assert.Equal(0, ServerDataSave.ServerLevel);

        coordinator.OnProfileRead(0, new ProfileServerData { lv = 40, n = "Ana" });
        Assert.Equal(40, ServerDataSave.ServerLevel);
        Assert.Equal("Ana", ServerDataSave.ProfileServerData!.n);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AServerCarThatFailsOrNeverLoadsReleasesPushesAndKeepsTheLocalCopy(bool answers)
    {
        using var game = new PlayerFixture();
        UserAssistant? coordinator = null;
        game.World.Scenes.Register("Home", _ => coordinator = new SceneObject("UA").AddComponent<UserAssistant>());
        game.World.Scenes.Load("Home");
        PlayerStatus.Instance.SetLevel(4);
        ServerDataSave.ServerData = new ServerData { c = 99 };
        ServerDataSave.ServerLevel = 12;
        // Replaces the car download: it raises the waiting flag, then either reports failure at
        // once or never answers, which leaves the timeout to end the wait.
        UserAssistant.CarProgressReader = done =>
        {
            ServerDataSave.WaitingDownloadCar = true;
            if (answers)
                done(false);
        };

        coordinator!.LoadDataFromServer();
        // At 60 steps a second this runs one second past the timeout.
        for (var frame = 0; frame < (UserAssistant.CarReadTimeoutSeconds + 1) * 60; frame++)
            game.World.Step();
        // A success that comes after the load was given up must not apply the copy: the level
        // stays 4 instead of 12, and no second error is reported.
        coordinator.OnCarProgressRead(true);

        Assert.False(ServerDataSave.WaitingDownloadCar);
        Assert.Equal(4, PlayerStatus.Instance.level);
        Assert.NotEqual(99, PlayerStatus.Instance.coinNum);
        Assert.Single(game.World.Errors.Recent, r => r.Tag == "UserAssistant LoadDataFromServer");
    }
}
