using System.Globalization;
using System.Text.Json.Serialization;
using Tessaro.Engine.Scenes;

namespace Tessaro.Events;

/// <summary>
/// The daily login: a seven-day streak of visits, each day with a prize that piles up until claimed, and a golden-hour
/// chest once per streak day. Missing two whole days restarts the streak.
/// </summary>
public sealed partial class DailyLoginStatus : StatusBase
{
    public const int DayCount = 7;
    const int UnlockLevel = 19;
    const int LastDay = DayCount - 1;

    static readonly DateTime ReferenceDate = new(2023, 1, 1, 0, 0, 0);

    public int streakDayNum = -1;
    public int streakDayClaimed = -1;
    public bool rewardShowed;
    public bool specialHourPrizeClaimed;
    public string lastClaimSpecialPrizeStr = "";
    public string lastStreakDayStr = Format(ReferenceDate);
    public bool isOpen;

    DateTime? _lastStreakDay;

    [JsonIgnore]
    public Action? onPrizeClaimed;

    [JsonIgnore]
    public readonly Event OnSpecialHour = new();

    [JsonIgnore]
    public readonly Event OnSpecialHourGone = new();

    /// <summary>The home screen's daily-reward icon, kept while the home shows it.</summary>
    [JsonIgnore]
    public DailyRewardInfo? dailyInfo;

    public DailyLoginStatus()
        : base(UnlockLevel) { }

    public static DailyLoginStatus Instance => SecuredStore<DailyLoginStatus>.Instance;

    public override void Save() => SecuredStore<DailyLoginStatus>.Save();

    public override void Clear() => SecuredStore<DailyLoginStatus>.Clear();

    public override void OnLoaded()
    {
        base.OnLoaded();
        unlockLevel = UnlockLevel;
        Project.onLevelEnd.RemoveListener(OnLevelEnd);
        Project.onLevelEnd.AddListener(OnLevelEnd);
    }

    void OnLevelEnd() => CheckOutOfLives();

    /// <summary>
    /// A player below the unlock level who runs out of lives gets the daily login early. The level's end comes before
    /// a lost level takes its life, so the lose flow asks again once it has taken it.
    /// </summary>
    public void CheckOutOfLives()
    {
        if (unlockShowed || PlayerStatus.Instance.level >= unlockLevel)
            return;
        if (PlayerStatus.Instance.Lives.Number <= 0)
            UnlockShowed = true;
    }

    [JsonIgnore]
    public bool HasReward => streakDayClaimed < streakDayNum;

    public PrizeState GetState(int day) =>
        streakDayClaimed >= day ? PrizeState.Claimed
        : streakDayNum >= day ? PrizeState.Unclaim
        : PrizeState.Locked;

    public void OnClaim()
    {
        streakDayClaimed = streakDayNum;
        Save();
    }

    [JsonIgnore]
    public int StreakDayNum
    {
        get => streakDayNum;
        set
        {
            if (value % DayCount == 0)
                streakDayClaimed = -1;
            streakDayNum = value % DayCount;
            SpecialHourPrizeClaimed = false;
            LastStreakDay = AsynDateTime.GoogleNow;
        }
    }

    [JsonIgnore]
    public int StreakDayClaimed
    {
        get => streakDayClaimed;
        set
        {
            streakDayClaimed = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool RewardShowed
    {
        get => rewardShowed;
        set
        {
            rewardShowed = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool IsOpen
    {
        get => isOpen;
        set
        {
            isOpen = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool SpecialHourPrizeClaimed
    {
        get => specialHourPrizeClaimed;
        set
        {
            specialHourPrizeClaimed = value;
            lastClaimSpecialPrizeStr = value ? Format(AsynDateTime.GoogleNow) : "";
            Save();
        }
    }

    [JsonIgnore]
    public DateTime LastStreakDay
    {
        get => _lastStreakDay ??= Parse(lastStreakDayStr);
        set
        {
            _lastStreakDay = value;
            lastStreakDayStr = Format(value);
            Save();
        }
    }

    [JsonIgnore]
    public DateTime LastClaimSpecialPrizeDate => Parse(lastClaimSpecialPrizeStr);

    static string Format(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Unreadable text is the earliest date, so the next check restarts the streak.</summary>
    static DateTime Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            ? time
            : DateTime.MinValue;

    /// <summary>Keeps the home icon, so the status can tell it when to show itself.</summary>
    public void SetDailyInfo(DailyRewardInfo icon) => dailyInfo = icon;

    /// <summary>Tells the home icon to show itself.</summary>
    public void EnableDailyReward() => dailyInfo?.EnableDailyReward();

    /// <summary>The home icon's badge shows while a day waits to be claimed.</summary>
    public void RefreshHomeAlert()
    {
        if (dailyInfo.IsAlive())
            dailyInfo!.CheckClaimPrize();
    }
}
