namespace Tessaro.LiveOps;

public abstract partial class EventStatus
{
    const int DefaultNotificationHour = 20;

    public virtual int NotiHour() => DefaultNotificationHour;

    public virtual string NotiTitle() => "Event " + this + " started!";

    public virtual string NotiContent() => "Amazing Rewards are waiting for you. Let's play it now!";

    /// <summary>Days from today to the next window start, as the start notifications count them.</summary>
    public int NotificationDays() => LiveOpsConfig.Instance.NextDay(originalID) + 1;

    /// <summary>Schedules the start notifications of an announced event.</summary>
    public void SendEventNotification()
    {
        if (!unlockShowed)
            return;
        Services.Notifications.GameNotificationsManager.SetEventNotification(this, NotificationDays());
    }
}
