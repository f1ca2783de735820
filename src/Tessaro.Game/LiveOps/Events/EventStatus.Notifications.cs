namespace Tessaro.LiveOps;

public abstract partial class EventStatus
{
    const int DefaultNotificationHour = 20;

    public virtual int NotiHour() => DefaultNotificationHour;

    public virtual string NotiTitle() => "Event " + this + " started!";

    public virtual string NotiContent() => "Amazing Rewards are waiting for you. Let's play it now!";

    /// <summary>
    /// One of an event's notice texts, drawn from the cosmetic stream: notices are scheduled at every pause, and a
    /// draw from the game's streams there would shift the digits, opponents and rounds that the same seed gives.
    /// </summary>
    protected static string AnyNotice(string[] texts) => texts[Engine.World.Current.Random.Cosmetic.Next(texts.Length)];

    /// <summary>Days from today to the next window start, as the start notifications count them.</summary>
    public int NotificationDays() => LiveOpsConfig.Instance.NextDay(originalID) + 1;

    /// <summary>
    /// Schedules the start notifications of an announced event. An event the calendar has no window for, or whose
    /// next start is not ahead (a window anchored on today never starts again), would only be announced falsely.
    /// </summary>
    public void SendEventNotification()
    {
        if (!unlockShowed || !LiveOpsConfig.Instance.HasWindow(originalID) || NotificationDays() < 1)
            return;
        Services.Notifications.GameNotificationsManager.SetEventNotification(this, NotificationDays());
    }

    /// <summary>The player is leaving: every announced event schedules the starts of its coming windows.</summary>
    public static void SendEventNotifications()
    {
        foreach (var liveEvent in Enum.GetValues<LiveEvent>())
            LiveEvents.Of(liveEvent).Event?.SendEventNotification();
    }
}
