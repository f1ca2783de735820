using Tessaro.Engine.Routines;
using Tessaro.Home;
using Tessaro.Tutorials;

namespace Tessaro.Popups;

public sealed partial class LevelCompletePopup
{
    private const int SeasonPassUnlockPriority = 100;
    private const int PiggyBankUnlockPriority = 250;
    private const int TeamArenaJoinPriority = 300;
    private const int TeamQuestJoinPriority = 350;
    private const int PiggyBankJoinPriority = 100;
    private const int BookHuntJoinPriority = 110;
    private const int SurvivalBattlePriority = 200;
    private const int CarRacePriority = 210;
    private const int LuckySpinPriority = 220;

    /// <summary>The steps of the features that open with this win; each also gets its card first in the row.</summary>
    public List<SeqAction> CheckEventTutorial()
    {
        var steps = new List<SeqAction>();
        AddUnlock(steps, Events.SeasonPassStatus.Instance, TutID.SeasonPassIntro, SeasonPassUnlockPriority);
        AddUnlock(steps, Events.PiggyBankStatus.Instance, TutID.PiggyBankIntro, PiggyBankUnlockPriority);
        if (result is not null)
            AddFedStartingEvents(result);
        return steps;
    }

    /// <summary>
    /// Events this win fed that it has not joined yet (the cup and the team events join once the popup has gone) still
    /// get their card first in the row, so that what they gained flies into it with the rest.
    /// </summary>
    private void AddFedStartingEvents(Result won)
    {
        AddIfStarting(Events.ArchitectureCupStatus.Instance, won.cupCollected, joinable: true);
        var arena = Events.TeamArenaStatus.Instance;
        AddIfStarting(arena, won.badgeCollected, arena.canJoin);
        var quest = Events.TeamQuestStatus.Instance;
        AddIfStarting(quest, won.wheelCollected, quest.canJoin);
    }

    private void AddIfStarting(EventStatus status, int gained, bool joinable)
    {
        if (gained > 0 && joinable && status.IsStarting && status.IsUnlocked)
            eventManager?.AddEvent(status, 0);
    }

    /// <summary>
    /// The team events a first won level joins. Their boards are whole screens of their own, so they come once the win
    /// popup has gone, before the next level's popup, rather than over the win popup that still waits for its tap.
    /// </summary>
    private static void AddTeamJoins(List<SeqAction> steps)
    {
        var arena = Events.TeamArenaStatus.Instance;
        if (arena.IsStarting && arena.canJoin)
        {
            QvLogger.Log("Start TeamArena");
            steps.Add(new Events.TeamArenaJoinSeqAction(TeamArenaJoinPriority));
        }
        var quest = Events.TeamQuestStatus.Instance;
        if (quest.IsStarting && quest.canJoin)
        {
            QvLogger.Log("Start TeamQuest");
            steps.Add(new Events.TeamQuestJoinSeqAction(TeamQuestJoinPriority));
        }
    }

    private void AddUnlock(List<SeqAction> steps, EventStatus status, TutID lesson, int priority)
    {
        if (!UserAssistant.IsFeatureUnlocked(status))
            return;
        steps.Add(new EventUnlockSeqAction(lesson, status, priority));
        eventManager?.AddEvent(status, 0);
    }

    /// <summary>
    /// What follows the win once the popup is gone: the home's own steps that need no home, the joined events' popups,
    /// the team events the win joins, and at most one of the competitive events' popups.
    /// </summary>
    public static List<SeqAction> CheckEventPopup(Result result)
    {
        var steps = HomeSequence.Build(UserAssistant.CreateSequenceAction());
        var bank = Events.PiggyBankStatus.Instance;
        if (bank.HasJoined && bank.coinChanged && bank.isFull)
            steps.Add(new PiggyBankJoinSeqAction(PiggyBankJoinPriority));
        if (Events.BookHuntStatus.Instance.HasJoined && result.bookCollected > 0)
            steps.Add(new BookHuntJoinSeqAction(BookHuntJoinPriority, result.bookCollected));
        AddTeamJoins(steps);
        if (CompetitivePopup() is { } competitive)
            steps.Add(competitive);
        return steps;
    }

    /// <summary>At most one competitive event's popup follows a level: the first that applies, in this order.</summary>
    private static SeqAction? CompetitivePopup()
    {
        if (Events.SurvivalBattleStatus.Instance.HasJoined)
            return new SurvivalBattleJoinSeqAction(SurvivalBattlePriority);
        var race = Events.BoatRaceStatus.Instance;
        if ((race.HasJoined || race.IsClaimable || race.IsFinishAfterJoin) && Connection.IsReachable)
            return new CarRaceJoinSeqAction(CarRacePriority);
        if (Events.LuckySpinStatus.Instance.IsClaimable)
            return new LuckySpinClaimSeqAction(LuckySpinPriority);
        return null;
    }

    private IEnumerator<object?> PlayEventPopups(Result shown)
    {
        var sequences = SequenceManager.Instance;
        sequences.StartSequence(CheckEventPopup(shown));
        yield return Wait.While(() => sequences.IsPlayingSequence);
    }
}
