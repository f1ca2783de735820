namespace Tessaro.Player;

/// <summary>The kinds of step the home start sequence plays.</summary>
public enum HomeStepKind
{
    Feedback,
    WelcomeBack,
    CarDecorUnlock,
    EventUnlock,
    BookHuntUnlock,
    EventUnlockPopup,
    DailyReward,
    DroneUnclaimedRewards,
    EventJoinPopup,
    CarDecorAutoShow,
    ArchitectureCupJoin,
    RoundResult,
}

/// <summary>
/// One step of the home start sequence: what it shows and when, the smallest priority first. Every step waits for its
/// end before the next priority plays.
/// </summary>
public sealed record HomeStep(
    HomeStepKind kind,
    int priority,
    LiveEvent? liveEvent = null,
    PopupID popup = PopupID.None,
    int tutorial = 0,
    int limitLevel = 0
)
{
    public const int SeasonPassIntroTutorial = 4;
    public const int PiggyBankIntroTutorial = 7;

    /// <summary>The start popup, made hidden when the step is built; none when no popup layer exists.</summary>
    public BasePopup? instance { get; init; }
}
