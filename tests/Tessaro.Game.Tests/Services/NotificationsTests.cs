/*
 * Checks which local notices the game schedules and cancels, by registering a recording
 * notification service in the test world and reading its list by notice id. The tests cover the
 * full lives notice, the daily reward reminder and the start notices of live events. Each test
 * registers the recorder before it triggers any scheduling, so that the calls land there. Event
 * tests build a calendar of one row from a start, a length in days and a loop in days.
 */
using Tessaro.Engine.Platform;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.Game.Tests.Player;
using Tessaro.LiveOps;
using Tessaro.Local.Devices;
using Tessaro.Services.Notifications;
using N = Tessaro.Services.Notifications.GameNotificationsManager;

namespace Tessaro.Game.Tests.Services;

public sealed class NotificationsTests
{
    static RecordedNotifications Record(Tessaro.Engine.World world)
    {
        var notices = new RecordedNotifications();
        world.Services.Register<INotificationService>(notices);
        return notices;
    }

    /// <summary>
    /// An id that was never used and one that was cancelled both read as an empty list.
    /// </summary>
    static List<LocalNotice> Under(RecordedNotifications notices, string id) =>
        notices.Scheduled.TryGetValue(id, out var list) ? list : [];

    [Fact]
    public void The_full_lives_notice_follows_the_restore_end_and_the_switch()
    {
        using var game = new PlayerFixture();
        var notices = Record(game.World);
        var lives = PlayerStatus.Instance.Lives;
        // Ended first, so that the decrements below leave lives to restore.
        lives.ClearInfiniteTime();
        var device = game.Clock.UtcNow;

        lives.Number--;
        lives.Number--;
        // Two lives were spent one after the other, yet one notice remains: the later change
        // replaces the earlier notice instead of adding to it.
        var notice = Assert.Single(Under(notices, N.FullLivesId));
        // Two missing lives take two restore periods. The second of tolerance covers time passing
        // between reading the clock and scheduling.
        Assert.Equal(device.AddSeconds(2 * LifeObj.OneLiveRestoreTime), notice.FireUtc, TimeSpan.FromSeconds(1));
        Assert.Equal(N.FullLivesTitle, notice.Title);

        N.FullLivesOn = false;
        Assert.Empty(Under(notices, N.FullLivesId));
        // A life lost while the switch is off must not bring the notice back.
        lives.Number--;
        Assert.Empty(Under(notices, N.FullLivesId));
        // Turning the switch on schedules from the current lives at once, without waiting for
        // another life to change.
        N.FullLivesOn = true;
        Assert.Single(Under(notices, N.FullLivesId));

        // Three lives were spent in all, so adding three fills them up and leaves nothing to
        // announce.
        lives.AddLives(3);
        Assert.Empty(Under(notices, N.FullLivesId));
    }

    [Fact]
    public void An_announced_event_schedules_ten_starts_a_loop_apart_and_starting_it_cancels_them()
    {
        using var world = new LiveOpsWorld(new LiveOpsSchedule(LiveOpsID.Piggy_Bank, 3, 2, 7));
        var notices = Record(world.Game.World);
        var status = new TestEvent { unlockShowed = true };
        var id = N.EventId(status);

        status.SendEventNotification();
        var scheduled = Under(notices, id);
        Assert.Equal(10, scheduled.Count);
        // The expected time is built as midnight of the game's day plus the event's days and hour,
        // and only then converted to device time.
        var first = N.ToDeviceUtc(LiveOpsWorld.Now.Date.AddDays(status.NotificationDays()).AddHours(status.NotiHour()));
        Assert.Equal(first, scheduled[0].FireUtc, TimeSpan.FromSeconds(1));
        // Pairing the list with itself shifted by one gives nine neighbouring pairs, each exactly
        // one loop of seven days apart, so the last notice falls 63 days after the first.
        Assert.All(
            scheduled.Zip(scheduled.Skip(1)),
            pair => Assert.Equal(TimeSpan.FromDays(7), pair.Second.FireUtc - pair.First.FireUtc)
        );
        Assert.All(scheduled, n => Assert.Equal((N.SmallIcon, N.LargeIcon), (n.SmallIcon, n.LargeIcon)));

        // Sending again must replace the ten notices; appending would give twenty.
        status.SendEventNotification();
        Assert.Equal(10, Under(notices, id).Count);
        status.StartEvent(LiveOpsID.Piggy_Bank, LiveOpsWorld.Now.AddDays(2));
        Assert.Empty(Under(notices, id));
    }

    [Fact]
    public void With_both_switches_off_nothing_is_scheduled_and_pending_reminders_go()
    {
        using var world = new LiveOpsWorld(new LiveOpsSchedule(LiveOpsID.Piggy_Bank, 3, 2, 7));
        var notices = Record(world.Game.World);
        N.ScheduleDailyReward();
        Assert.Single(Under(notices, N.DailyRewardId));

        // The reminder is already pending when its switch goes off. The check comes after one more
        // scheduling call, so it covers both the removal and the refusal to schedule anew.
        N.DailyRewardOn = false;
        N.FullLivesOn = false;
        new TestEvent { unlockShowed = true }.SendEventNotification();
        N.ScheduleDailyReward();
        Assert.Empty(notices.Scheduled);
    }

    /// <summary>A slot without a row never starts, and a row anchored on today never starts again.</summary>
    [Theory]
    [InlineData(LiveOpsID.Lucky_Spin, 0, 5, 7)]
    [InlineData(LiveOpsID.Piggy_Bank, 0, 5, -1)]
    public void An_event_without_a_start_ahead_schedules_no_start_notice(LiveOpsID row, int start, int days, int loop)
    {
        using var world = new LiveOpsWorld(new LiveOpsSchedule(row, start, days, loop));
        var notices = Record(world.Game.World);

        new TestEvent { unlockShowed = true }.SendEventNotification();

        // The whole record is checked instead of one id, so a notice filed under any id fails the
        // test.
        Assert.Empty(notices.Scheduled);
    }

    [Fact]
    public void Leaving_the_game_schedules_the_starts_of_every_announced_event()
    {
        using var game = new PlayerFixture();
        var notices = Record(game.World);
        Tessaro.Events.EventViews.Register();
        var coordinator = new Tessaro.Engine.Scenes.SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var piggy = Tessaro.Events.PiggyBankStatus.Instance;
        // Only the piggy bank is marked as announced; the season pass is left alone and must get
        // no notices in the last check.
        piggy.unlockShowed = true;

        // The pause is delivered by calling the handler directly, with no frame stepped, so
        // scheduling has to finish inside the call.
        coordinator.OnApplicationPause(true);

        Assert.Equal(10, Under(notices, N.EventId(piggy)).Count);
        Assert.Empty(Under(notices, N.EventId(Tessaro.Events.SeasonPassStatus.Instance)));
    }
}
