/*
 * Fixes the vocabulary of analytics reports: event names as string constants, and enums for the
 * currency, the direction of a coin flow and the pressed button. Nothing here runs; callers choose
 * a member and the reporting code turns it into a report.
 */
namespace Tessaro.Services.Analytics;

/// <summary>The event names of the analytics vocabulary.</summary>
public static class EventName
{
    public const string g_gamePlayed = "g_gamePlayed";
    public const string g_gamePlayed_2 = "g_gamePlayed_2";
    public const string i_button = "i_button";
    public const string e_inGameCashflow = "e_inGameCashflow";
    public const string i_offerBox = "i_offerBox";
    public const string i_videoAds = "i_videoAds";
    public const string e_inAppPurchase = "e_inAppPurchase";
    public const string e_gameEvent = "e_gameEvent";
    public const string i_tutorialShow = "i_tutorialShow";
    public const string i_tutorialCompleted = "i_tutorialCompleted";
    public const string g_sceneLoaded = "g_sceneLoaded";
    public const string g_lostConnection = "g_lostConnection";
    /// <summary>
    /// The text differs from the constant's name, so look for "DoneTask" in reports, not
    /// "g_taskDone".
    /// </summary>
    public const string g_taskDone = "DoneTask";
    public const string i_useAppBehavior = "i_useAppBehavior";
    public const string g_carDecore = "g_carDecore";
    public const string g_startDay = "g_startDay";
    public const string g_feedback = "g_feedback";
    public const string offerAds = "offerAds";

    /// <summary>The name under which ad revenue is sent.</summary>
    public const string ad_impression = "ad_impression";
}

/// <summary>The currencies of the coin-flow event.</summary>
public enum GameCurrency
{
    /// <summary>
    /// Being zero, this is also the value of a GameCurrency that was never set.
    /// </summary>
    Golds = 0,
}

/// <summary>Whether coins were earned or spent.</summary>
public enum BehaviourType
{
    /// <summary>
    /// Zero as well, so an unset BehaviourType reads as earning; set it explicitly when coins are
    /// spent.
    /// </summary>
    Earn = 0,
    Spend = 1,
}

/// <summary>The buttons that report presses.</summary>
public enum ButtonID
{
    /// <summary>
    /// Zero stands for no button, so an unset ButtonID cannot pass for a real one.
    /// </summary>
    None = 0,
    Play = 1,
    WatchRewardAs = 2,
    Music = 3,
    Sound = 4,
    Menu = 5,
    Replay = 6,
    Next = 7,
    Shop = 8,
    ShopItem = 9,
    Revive = 10,
    Skip = 11,
    BuyMove = 12,
    Live = 13,
    BatteryHunter = 14,
    Star = 15,
    Setting = 16,
    Piggy = 17,
    DailyReward = 18,
    DesignTask = 19,
    MyCar = 20,
    SeasonPass = 21,
    ArchitectureCup = 22,
    BoatRace = 23,
    EnergyWar = 24,
    BoxingBooster = 25,
    HammerBooster = 26,
    HandBooster = 27,
    DrillBooster = 28,
    Prev = 29,
    Activate = 30,
    ClaimFree = 31,
    ClaimVip = 32,
    Close = 33,
    ShowChest = 34,
    ShowMore = 35,
    Confirm = 36,
    Info = 37,
    StartRocket = 38,
    StartBomb = 39,
    StartDisco = 40,
    SurvivalBattle = 41,
    Claim = 42,
    VideoAds = 43,
    /// <summary>
    /// Values run from 0 to 44 without a gap, so 45 is the next free one; adding at the end with an
    /// explicit number leaves the existing values unchanged.
    /// </summary>
    LuckySpin = 44,
}
