namespace Tessaro.Player;

/// <summary>The event blocks of the home start sequence: starts, unclaimed rewards and joins of the icons' events.</summary>
public sealed partial class UserAssistant
{
    private const int UnclaimedDronePriority = 301;

    // After the welcome and the day's reward, before any event is offered a new run.
    private const int RoundResultPriority = 300;

    /// <summary>The events ranked against opponents, whose boards show how a round ended.</summary>
    private static readonly LiveEvent[] RoundBoards =
    [
        LiveEvent.EnergyWar,
        LiveEvent.BoatRace,
        LiveEvent.ArchitectureCup,
        LiveEvent.TeamQuest,
        LiveEvent.TeamArena,
    ];

    private static readonly Dictionary<LiveEvent, (PopupID popup, int start, int join)> StartPopups = new()
    {
        [LiveEvent.EnergyWar] = (PopupID.EnergyWarStartPopup, 401, 501),
        [LiveEvent.SurvivalBattle] = (PopupID.SurvivalBattleJoinPopup, 402, 502),
        [LiveEvent.BoatRace] = (PopupID.BoatRaceStartPopup, 403, 503),
    };

    /// <summary>Unlock presented, not started, calendar window open: the event's start popup.</summary>
    public static List<HomeStep> GetStartEventSequences()
    {
        var steps = new List<HomeStep>();
        foreach (var liveEvent in EventStatusList)
        {
            var view = LiveEvents.Of(liveEvent);
            if (view.Status is not { unlockShowed: true } || view.IsStarted || !view.IsActive)
                continue;
            if (!StartPopups.TryGetValue(liveEvent, out var entry))
                continue;
            steps.Add(PopupStep(HomeStepKind.EventUnlockPopup, entry.start, liveEvent, entry.popup));
        }
        return steps;
    }

    /// <summary>A drone event with a prize still to claim in its open window.</summary>
    public static List<HomeStep> GetUnclaimedEventSequences()
    {
        var steps = new List<HomeStep>();
        foreach (var liveEvent in EventStatusList)
        {
            var view = LiveEvents.Of(liveEvent);
            if (view.Status is not { unlockShowed: true } || !view.IsActive || !view.HasPrizeUnclaim)
                continue;
            if (liveEvent == LiveEvent.DroneRise)
                steps.Add(new HomeStep(HomeStepKind.DroneUnclaimedRewards, UnclaimedDronePriority, liveEvent));
        }
        return steps;
    }

    /// <summary>
    /// A joined round that has ended, won or lost, and whose board has not been seen since: it opens on the home. A
    /// board closed moves its event on, so each result shows once.
    /// </summary>
    public static List<HomeStep> GetRoundResultSequences()
    {
        var steps = new List<HomeStep>();
        foreach (var liveEvent in RoundBoards)
        {
            var view = LiveEvents.Of(liveEvent);
            if (!EventStatusList.Contains(liveEvent) || view.Status is not { unlockShowed: true })
                continue;
            if (RoundEnded(view))
                steps.Add(new HomeStep(HomeStepKind.RoundResult, RoundResultPriority, liveEvent));
        }
        return steps;
    }

    // The team events' runs end for every member at once and are settled from the team's standing, not in rounds.
    private static bool RoundEnded(LiveEventView view) =>
        view.Event switch
        {
            Events.TeamQuestStatus quest => quest.ShowsResult && ClanStatus.Instance.clanJoined,
            Events.TeamArenaStatus arena => arena.ShowsResult && ClanStatus.Instance.clanJoined,
            _ => view.State is JoinState.Claimable or JoinState.FinishAfterJoin,
        };

    /// <summary>A started event whose join popup has not been presented.</summary>
    public static List<HomeStep> GetJoinableEventSequences()
    {
        var steps = new List<HomeStep>();
        foreach (var liveEvent in EventStatusList)
        {
            var view = LiveEvents.Of(liveEvent);
            if (!view.IsStarting || view.JoinShowed || !StartPopups.TryGetValue(liveEvent, out var entry))
                continue;
            steps.Add(PopupStep(HomeStepKind.EventJoinPopup, entry.join, liveEvent, entry.popup));
        }
        return steps;
    }

    private static HomeStep PopupStep(HomeStepKind kind, int priority, LiveEvent liveEvent, PopupID popup) =>
        new(kind, priority, liveEvent, popup) { instance = HiddenPopup(popup) };
}
