/*
 * Chooses by kind which step object plays each decided step, and hands over only the data that
 * object takes from it, such as a priority, a level limit or an event.
 */
namespace Tessaro.Home;

/// <summary>Turns the home start sequence's decided steps into the steps the sequence manager plays.</summary>
public static class HomeSequence
{
    /// <summary>
    /// Keeps the input order and drops steps that map to null, so three steps with one unmapped
    /// kind give two actions.
    /// </summary>
    public static List<SeqAction> Build(IEnumerable<HomeStep> steps) => [.. steps.Select(ToAction).OfType<SeqAction>()];

    /// <summary>
    /// A kind without an arm yields null and so vanishes from the sequence without an error. A
    /// RoundResult step must carry a liveEvent, or reading its Value throws and Build returns no
    /// list. Feedback and DailyReward ignore step.priority, since their Init sets 800 and 100.
    /// </summary>
    public static SeqAction? ToAction(HomeStep step) =>
        step.kind switch
        {
            HomeStepKind.Feedback => new FeedbackSeqAction(),
            HomeStepKind.EventUnlock => EventPopupSteps.Intro(step),
            HomeStepKind.BookHuntUnlock => new BookHuntUnlockSeqAction(),
            HomeStepKind.EventUnlockPopup or HomeStepKind.EventJoinPopup => EventPopupSteps.Popup(step),
            HomeStepKind.WelcomeBack => new WelcomeBackSeq(),
            HomeStepKind.CarDecorUnlock => new CarDecorUnlockSeqAction(),
            HomeStepKind.CarDecorAutoShow => new CarDecorAutoShowSeqAction(step.limitLevel),
            HomeStepKind.DailyReward => new DailyRewardSeqAction(),
            HomeStepKind.ArchitectureCupJoin => new ArchitectureCupJoinSeqAction(),
            HomeStepKind.DroneUnclaimedRewards => new Events.DroneUnclaimedRewardsSeqAction(step.priority),
            HomeStepKind.RoundResult => new RoundResultSeqAction(step.liveEvent!.Value, step.priority),
            _ => null,
        };
}
