using Tessaro.Popups;
using Tessaro.Services;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.Player;

/// <summary>
/// Decides the steps of the home start sequence: unlocks, event starts and joins, unclaimed rewards, the rating prompt,
/// the welcome-back gift, the car-decoration intro and the steps that follow a won level.
/// </summary>
public sealed partial class UserAssistant
{
    public const string FeedbackShowedKey = "FeedbackShowed";
    private const int FeedbackPriority = 800;
    private const int WelcomeBackPriority = 5;
    private const int CarDecorUnlockPriority = 10;
    private const int CarDecorAutoShowPriority = 1;
    private const int CupJoinPriority = 251;

    /// <summary>Builds the steps; building marks passed unlocks as presented and, on the home screen, uses up the result.</summary>
    public static List<HomeStep> CreateSequenceAction()
    {
        var level = PlayerStatus.Instance.level;
        var home = HomeScreen.IsPresent;
        if (level > 1)
            HomeScreen.SequenceTutCompleted = true;
        var steps = new List<HomeStep>();
        AddFeedback(steps, level);
        AddWelcomeBack(steps);
        if (!HomeScreen.SequenceTutCompleted)
            steps.Add(new HomeStep(HomeStepKind.CarDecorUnlock, CarDecorUnlockPriority));
        AddFeatureUnlocks(steps, home);
        steps.AddRange(GetStartEventSequences());
        steps.AddRange(GetUnclaimedEventSequences());
        if (home)
            steps.AddRange(GetRoundResultSequences());
        steps.AddRange(GetJoinableEventSequences());
        CheckEventSequence();
        AddPostLevelSteps(steps, level, home);
        return steps;
    }

    private static void AddFeedback(List<HomeStep> steps, int level)
    {
        if (Prefs.Store.GetInt(FeedbackShowedKey) == 1 || level != GameConfiguration.Instance.showFeedbackLevel)
            return;
        steps.Add(new HomeStep(HomeStepKind.Feedback, FeedbackPriority));
    }

    private static void AddWelcomeBack(List<HomeStep> steps)
    {
        var due = WelcomeBackConfig.Instance.HaveWelcomeBackPrize(QvAnalytic.DayNumAfterLastOpen);
        if (!due || PlayerStatus.Instance.welcomeBackClaimed)
            return;
        steps.Add(new HomeStep(HomeStepKind.WelcomeBack, WelcomeBackPriority));
    }

    private static void AddFeatureUnlocks(List<HomeStep> steps, bool home)
    {
        foreach (var row in FeatureUnlockRow.Table)
        {
            if (UnlockStep(row, home) is { } step)
                steps.Add(step);
        }
    }

    private static HomeStep? UnlockStep(FeatureUnlockRow row, bool home)
    {
        var view = LiveEvents.Of(row.feature);
        var status = view.Status;
        var unlocked = IsFeatureUnlocked(status);
        if (row.feature == LiveEvent.DailyLogin)
            unlocked =
                (unlocked || status is { unlockShowed: true })
                && !view.RewardShowed
                && FirebaseRemote.IsDailyRewardsOpen();
        if (!unlocked || !row.FitsPlace(home) || !TeamEventMayOpen(row.feature, view))
            return null;
        // The step that plays an intro starts its event in the calendar's window as it is made from this one.
        return new HomeStep(row.kind, row.priority, row.feature, row.popup, row.tutorial)
        {
            instance = HiddenPopup(row.popup),
        };
    }

    /// <summary>
    /// The team events are for members: the arena opens once the server has let the team in and its window is open,
    /// and the quest only for a player in a team, whose quest the home icon would otherwise lock and end.
    /// </summary>
    private static bool TeamEventMayOpen(LiveEvent feature, LiveEventView view) =>
        feature switch
        {
            LiveEvent.TeamArena => view.CanJoin && view.IsActive,
            LiveEvent.TeamQuest => ClanStatus.Instance.clanJoined,
            _ => true,
        };

    private static void AddPostLevelSteps(List<HomeStep> steps, int level, bool home)
    {
        if (GameResult is not { } result)
            return;
        var limit = FirebaseRemote.GetDecorAutoShowLevel();
        if (limit < 1)
            limit = GameConfiguration.Instance.showTaskLimitLevel;
        if (limit >= level && !HasFeatureUnlocked() && home)
            steps.Add(new HomeStep(HomeStepKind.CarDecorAutoShow, CarDecorAutoShowPriority, limitLevel: limit));
        var cup = LiveEvents.Of(LiveEvent.ArchitectureCup);
        if (cup.IsStarting && result.cupCollected > 0 && !cup.IsFinished)
            steps.Add(new HomeStep(HomeStepKind.ArchitectureCupJoin, CupJoinPriority, LiveEvent.ArchitectureCup));
        if (home)
            ResetGameResult();
    }

    /// <summary>A start popup is made at once, hidden behind the dim, and shown when its step plays.</summary>
    private static BasePopup? HiddenPopup(PopupID id)
    {
        // A popup with no template would leave its step waiting for ever, so such a step gets none.
        if (id == PopupID.None || !HomePopups.Has(id))
            return null;
        return PopupManager.CreateNewInstance<BasePopup>(id, dim: true, hideInstance: true);
    }
}
