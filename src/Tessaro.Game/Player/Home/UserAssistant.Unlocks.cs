using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>Which features are exactly at their unlock, and the event states behind the home screen's icons.</summary>
public sealed partial class UserAssistant
{
    private static readonly WorldLocal<List<LiveEvent>> eventStatusList = new(() => []);

    /// <summary>The events of the home screen's icons, in icon order.</summary>
    public static List<LiveEvent> EventStatusList
    {
        get => eventStatusList.Value;
        private set => eventStatusList.Value = value;
    }

    /// <summary>
    /// True only at the unlock level itself while the unlock is unpresented. A player already past it never sees the
    /// presentation: the unlock is marked presented on the way.
    /// </summary>
    public static bool IsFeatureUnlocked(StatusBase? status)
    {
        if (status is null)
            return false;
        var level = PlayerStatus.Instance.level;
        if (level > status.unlockLevel)
        {
            status.UnlockShowed = true;
            return false;
        }
        return level == status.unlockLevel && !status.unlockShowed;
    }

    /// <summary>Whether any icon's feature is at its unlock; stops at the first.</summary>
    public static bool HasFeatureUnlocked() =>
        EventStatusList.Any(liveEvent => IsFeatureUnlocked(LiveEvents.Of(liveEvent).Status));

    /// <summary>Rebuilds the icon list from the home screen's event icons.</summary>
    public static void GetEventStatusList() => EventStatusList = [.. HomeScreen.EventIcons];

    /// <summary>The unlocked icons' events that are joined, claimable or finished after joining.</summary>
    public static List<LiveEvent> GetOnGoingEvents() => [.. EventStatusList.Where(IsOnGoing)];

    /// <summary>Asks the home screen's event manager to check event starts.</summary>
    public static void CheckEventSequence()
    {
        if (!HomeScreen.IsPresent)
            return;
        EventManager.Instance?.CheckEventStart();
    }

    private static bool IsOnGoing(LiveEvent liveEvent)
    {
        var view = LiveEvents.Of(liveEvent);
        if (view.Status is not { IsUnlocked: true })
            return false;
        return view.State is JoinState.Joined or JoinState.Claimable or JoinState.FinishAfterJoin;
    }
}
