using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Online;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Home;

/// <summary>
/// A joined round that has ended unseen (most often while the game was closed) opens its board on the home: the
/// standing at the round's end, with its claim when it was won. Once the board has closed the calendar is asked again, so the next
/// round is offered only after this one's result was seen.
/// </summary>
public sealed class RoundResultSeqAction : SeqAction
{
    public readonly LiveEvent liveEvent;

    public RoundResultSeqAction(LiveEvent liveEvent, int priority)
    {
        this.liveEvent = liveEvent;
        this.priority = priority;
    }

    public override void Init() => seqType = SeqType.WaitToFinish;

    // Game seconds an ended team event is given to read the team's final standing after the sign-in.
    const float EndCheckSeconds = 10f;

    // Game seconds the game is given to reach its server at a cold start before the board is left for later.
    const float ReachSeconds = 5f;

    public override IEnumerator<object?> DoAction()
    {
        yield return SequenceManager.WaitPopupReady();
        yield return WaitFor(static () => Connection.IsReachable, ReachSeconds);
        if (liveEvent == LiveEvent.TeamQuest)
        {
            var quest = TeamQuestStatus.Instance;
            yield return WaitFor(() => quest.claimChecked || !quest.IsStateFinished, EndCheckSeconds);
        }
        if (liveEvent == LiveEvent.TeamArena)
        {
            var arena = TeamArenaStatus.Instance;
            yield return WaitFor(() => !arena.AwaitsPrizeCheck, EndCheckSeconds);
        }
        if (Open() is { } popup)
        {
            yield return Wait.Until(() => popup.DoneHidden || !popup.IsAlive());
            EventManager.Instance?.CheckEventStart();
        }
        OnEventCompleted();
    }

    /// <summary>
    /// Waits until the condition holds or the seconds are up: the server answers the sign-in and the team events'
    /// end checks (which read the team) a little after the home has shown.
    /// </summary>
    static IEnumerator<object?> WaitFor(Func<bool> condition, float seconds)
    {
        var clock = Engine.World.Current.Clock;
        var until = clock.UnscaledTime + seconds;
        yield return Wait.Until(() => condition() || clock.UnscaledTime > until);
    }

    /// <summary>
    /// The board, as the event's icon opens it; none offline, where these boards cannot load, so the result stays
    /// on the icon for later.
    /// </summary>
    BasePopup? Open()
    {
        if (!Connection.IsReachable || !StillEnded())
            return null;
        HomeManager.Instance?.PlayHomeOutAnimation();
        return liveEvent switch
        {
            LiveEvent.EnergyWar => EnergyWarPopups.Open(EnergyWarStatus.Instance),
            LiveEvent.BoatRace => CarRacePopups.Open(BoatRaceStatus.Instance),
            LiveEvent.ArchitectureCup => ArchitectureCupPopups.Open(ArchitectureCupStatus.Instance),
            LiveEvent.TeamQuest => QuestBoard(TeamQuestStatus.Instance),
            LiveEvent.TeamArena => TeamArenaPopups.Open(TeamArenaStatus.Instance),
            _ => null,
        };
    }

    /// <summary>The result still waits when the step plays: nothing else has moved the event on meanwhile.</summary>
    bool StillEnded() =>
        liveEvent switch
        {
            LiveEvent.EnergyWar => EnergyWarStatus.Instance.IsState(EventState.Claimable, EventState.FinishAfterJoin),
            LiveEvent.BoatRace => BoatRaceStatus.Instance.IsState(EventState.Claimable, EventState.FinishAfterJoin),
            LiveEvent.ArchitectureCup => ArchitectureCupStatus.Instance.IsState(
                EventState.Claimable,
                EventState.FinishAfterJoin
            ),
            LiveEvent.TeamQuest => TeamQuestStatus.Instance.ShowsResult,
            LiveEvent.TeamArena => TeamArenaStatus.Instance.ShowsResult,
            _ => false,
        };

    /// <summary>The ended quest's board: the member prize to claim, or the rank, and the chests its total opened.</summary>
    static BasePopup? QuestBoard(TeamQuestStatus quest)
    {
        TeamQuestLeaderboardPopup.Instance?.ShowPopup(quest);
        return TeamQuestLeaderboardPopup.Instance;
    }
}
