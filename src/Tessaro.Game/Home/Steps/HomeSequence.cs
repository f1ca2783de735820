namespace Tessaro.Home;

/// <summary>Turns the home start sequence's decided steps into the steps the sequence manager plays.</summary>
public static class HomeSequence
{
    public static List<SeqAction> Build(IEnumerable<HomeStep> steps) => [.. steps.Select(ToAction).OfType<SeqAction>()];

    // TODO(feature): the rating prompt, the event unlock, start, join and unclaimed-reward steps, once their
    // popups, tutorials and event states exist; until then those steps are left out rather than played empty
    public static SeqAction? ToAction(HomeStep step) =>
        step.kind switch
        {
            HomeStepKind.WelcomeBack => new WelcomeBackSeq(),
            HomeStepKind.CarDecorUnlock => new CarDecorUnlockSeqAction(),
            HomeStepKind.CarDecorAutoShow => new CarDecorAutoShowSeqAction(step.limitLevel),
            HomeStepKind.DailyReward => new DailyRewardSeqAction(),
            HomeStepKind.ArchitectureCupJoin => new ArchitectureCupJoinSeqAction(),
            _ => null,
        };
}
