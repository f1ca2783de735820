using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Foundation;

namespace Tessaro.Services.Notifications;

/// <summary>
/// The game's local notifications: the full-lives notice, the daily-reward reminder and the start notices of live
/// events, each under an identifier of its own, and the two switches of the settings. Times are taken on the game
/// clock and handed to the platform as device time, so a notice fires when the game's countdown ends.
/// </summary>
public static partial class GameNotificationsManager
{
    public const string FullLivesId = "full_lives";
    public const string DailyRewardId = "daily_reward";
    public const string SmallIcon = "notify_icon_small";
    public const string LargeIcon = "notify_large_icon";

    const int EventRepeats = 10;

    static readonly WorldLocal<Switches> switches = new(() => new Switches());

    static INotificationService? Service => PlatformServices.Find<INotificationService>();

    /// <summary>Whether the full-lives notice may be scheduled; switching it off cancels a pending one.</summary>
    public static bool FullLivesOn
    {
        get => switches.Value.FullLives ?? Popups.SettingOptions.Instance.FullLivesNotiOn;
        set
        {
            switches.Value.FullLives = value;
            if (value)
                ScheduleFullLives(Player.PlayerStatus.Instance.Lives);
            else
                Service?.Cancel(FullLivesId);
        }
    }

    /// <summary>Whether the daily-reward reminder may be scheduled; switching it off cancels a pending one.</summary>
    public static bool DailyRewardOn
    {
        get => switches.Value.DailyReward ?? Popups.SettingOptions.Instance.DailyRewardNotiOn;
        set
        {
            switches.Value.DailyReward = value;
            if (value)
                ScheduleDailyReward();
            else
                Service?.Cancel(DailyRewardId);
        }
    }

    /// <summary>Notifications count as switched off only when the player turned both switches off.</summary>
    public static bool AnyOn => FullLivesOn || DailyRewardOn;

    /// <summary>Adds a notice at a game-clock time, as the device clock will read it then.</summary>
    static void Schedule(string id, string title, string body, DateTime gameTime) =>
        Service?.Schedule(id, new LocalNotice(title, body, ToDeviceUtc(gameTime), SmallIcon, LargeIcon));

    /// <summary>Makes this notice the only one under <paramref name="id"/>.</summary>
    static void Replace(string id, string title, string body, DateTime gameTime)
    {
        Service?.Cancel(id);
        Schedule(id, title, body, gameTime);
    }

    /// <summary>The device's universal time at which the game clock will read <paramref name="gameTime"/>.</summary>
    public static DateTime ToDeviceUtc(DateTime gameTime) =>
        DateTime.SpecifyKind(DeviceClock.Current.WallUtc + (gameTime - AsynDateTime.GoogleNow), DateTimeKind.Utc);

    sealed class Switches
    {
        public bool? FullLives;
        public bool? DailyReward;
    }
}
