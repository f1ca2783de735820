using Tessaro.Foundation;
using Tessaro.LiveOps;
using Tessaro.Player;

namespace Tessaro.Services.Notifications;

public static partial class GameNotificationsManager
{
    public const string FullLivesTitle = "Your lives are full!";
    public const string FullLivesBody = "Every life is back. Come and beat the next level!";
    public const string DailyRewardTitle = "Your daily reward is waiting!";
    public const string DailyRewardBody = "Open the garage to collect today's gift.";

    /// <summary>The hour of the day at which the daily-reward reminder comes.</summary>
    public const int DailyRewardHour = 10;

    /// <summary>Schedules the full-lives notice for the moment the last missing life is back; nothing while full.</summary>
    public static void ScheduleFullLives(LifeObj lives)
    {
        if (!FullLivesOn || lives.isInfinite || lives.Number >= lives.MaxLife)
            return;
        Replace(FullLivesId, FullLivesTitle, FullLivesBody, lives.RestoreEndTime);
    }

    /// <summary>The lives are full: the pending notice would only repeat it.</summary>
    public static void CancelFullLives() => Service?.Cancel(FullLivesId);

    /// <summary>Reminds the player of tomorrow's daily reward; each call replaces the last reminder.</summary>
    public static void ScheduleDailyReward()
    {
        if (!DailyRewardOn)
            return;
        var tomorrow = AsynDateTime.GoogleNow.Date.AddDays(1).AddHours(DailyRewardHour);
        Replace(DailyRewardId, DailyRewardTitle, DailyRewardBody, tomorrow);
    }

    /// <summary>
    /// Schedules the start notices of an event: ten under one identifier, the first at the notification hour of the
    /// day <paramref name="days"/> from today, each next one a calendar loop later.
    /// </summary>
    public static void SetEventNotification(EventStatus status, int days)
    {
        if (!AnyOn)
            return;
        var id = EventId(status);
        var service = Service;
        if (service is null)
            return;
        service.Cancel(id);
        var loop = LiveOpsConfig.Instance[status.originalID]?.loopDuration ?? 0;
        var today = AsynDateTime.GoogleNow.Date;
        // A row that never repeats has one start; ten notices at one moment would only be noise.
        var count = loop > 0 ? EventRepeats : 1;
        for (var k = 0; k < count; k++)
        {
            var at = today.AddDays(loop * k + days).AddHours(status.NotiHour());
            Schedule(id, status.NotiTitle(), status.NotiContent(), at);
        }
    }

    /// <summary>Cancels every pending start notice of the event.</summary>
    public static void ClearEventNotification(EventStatus status) => Service?.Cancel(EventId(status));

    /// <summary>The identifier of an event's notices: a hash of its display text that stays the same from run to run.</summary>
    public static string EventId(EventStatus status) => "event_" + StableHash(status.ToString()).ToString("x8");

    // FNV-1a: the runtime's string hash changes with every process, and a notice scheduled in one run must be
    // cancelled in the next.
    static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return hash;
    }
}
