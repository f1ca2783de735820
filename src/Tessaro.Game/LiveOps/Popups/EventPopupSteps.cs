/*
 * Chooses the sequence action for a home step, or null when there is none to play, so callers must
 * handle null. Both methods first look up the status of the step's live event and give up unless
 * it is an EventStatus. Popup then picks the popup by its id and hands it to Make, which decides
 * between the unlock and the join action.
 */
using Tessaro.Tutorials;

namespace Tessaro.LiveOps;

/// <summary>Turns the home sequence's event steps into the steps that play them, for the events that have popups.</summary>
public static class EventPopupSteps
{
    /// <summary>An unlock without a start popup: the run starts and the lesson plays.</summary>
    public static SeqAction? Intro(HomeStep step) =>
        step.liveEvent is { } liveEvent && LiveEvents.Of(liveEvent).Status is EventStatus status
            ? new EventUnlockSeqAction((TutID)step.tutorial, status, step.priority)
            : null;

    /// <summary>An unlock or join step that shows the event's popup; none for events whose popups are still to come.</summary>
    public static SeqAction? Popup(HomeStep step)
    {
        // The type test also rejects a null status, so every arm below works with a bound event.
        if (step.liveEvent is not { } liveEvent || LiveEvents.Of(liveEvent).Status is not EventStatus status)
            return null;
        // Any kind other than EventUnlockPopup is treated as a join.
        var unlock = step.kind == HomeStepKind.EventUnlockPopup;
        // An instance carried by the step wins if it has the arm's type; a null or differently
        // typed one falls back to the singleton. For example, BookHuntStartPopup with kind
        // EventUnlockPopup and no instance gives an EventUnlockPopupSeqAction holding
        // BookHuntStartPopup.Instance. That singleton is read now, when the action is built, not
        // when it plays. An id without an arm gives null, so a new popup needs its own arm here.
        return step.popup switch
        {
            PopupID.LuckySpinStartPopup => Make(
                unlock,
                status,
                step.instance as LuckySpinStartPopup ?? LuckySpinStartPopup.Instance,
                step.priority
            ),
            PopupID.PiggyBankPopup => Make(
                unlock,
                status,
                step.instance as PiggyBankPopup ?? PiggyBankPopup.Instance,
                step.priority
            ),
            PopupID.SeasonPassPopup => Make(
                unlock,
                status,
                step.instance as SeasonPassPopup ?? SeasonPassPopup.Instance,
                step.priority
            ),
            PopupID.EnergyWarStartPopup => Make(
                unlock,
                status,
                step.instance as EnergyWarStartPopup ?? EnergyWarStartPopup.Instance,
                step.priority
            ),
            PopupID.ArchitectureCupStartPopup => Make(
                unlock,
                status,
                step.instance as ArchitectureCupStartPopup ?? ArchitectureCupStartPopup.Instance,
                step.priority
            ),
            PopupID.DroneRisePopup => Make(
                unlock,
                status,
                step.instance as DroneRisePopup ?? DroneRisePopup.Instance,
                step.priority
            ),
            PopupID.BoatRaceStartPopup => Make(
                unlock,
                status,
                step.instance as BoatRaceStartPopup ?? BoatRaceStartPopup.Instance,
                step.priority
            ),
            PopupID.SurvivalBattleJoinPopup => Make(
                unlock,
                status,
                step.instance as SurvivalBattleJoinPopup ?? SurvivalBattleJoinPopup.Instance,
                step.priority
            ),
            PopupID.BookHuntStartPopup => Make(
                unlock,
                status,
                step.instance as BookHuntStartPopup ?? BookHuntStartPopup.Instance,
                step.priority
            ),
            PopupID.EndlessTreasurePopup => Make(
                unlock,
                status,
                step.instance as EndlessTreasurePopup ?? EndlessTreasurePopup.Instance,
                step.priority
            ),
            PopupID.TeamArenaStartPopup => Make(
                unlock,
                status,
                step.instance as TeamArenaStartPopup ?? TeamArenaStartPopup.Instance,
                step.priority
            ),
            PopupID.TeamQuestStartPopup => Make(
                unlock,
                status,
                step.instance as TeamQuestStartPopup ?? TeamQuestStartPopup.Instance,
                step.priority
            ),
            _ => null,
        };
    }

    /// <summary>
    /// The compiler infers T from the popup's static type, which is why each arm passes its
    /// concrete class rather than a shared base. A null popup is passed on: the result is still an
    /// action, so a null from Popup never means that the popup instance was missing.
    /// </summary>
    static SeqAction Make<T>(bool unlock, EventStatus status, EventPopup<T>? popup, int priority)
        where T : EventPopup<T> =>
        unlock
            ? new EventUnlockPopupSeqAction<T>(status, popup, priority)
            : new EventJoinPopupSeqAction<T>(status, popup, priority);
}
