/*
 * Holds the fixed table that decides which home step a newly unlocked feature gets. UserAssistant
 * walks it from top to bottom, checks the feature's unlock first and the row's place after that,
 * and builds a HomeStep from the remaining values. Row order is therefore the order of evaluation,
 * while priority decides the order of play, smallest first. A feature may have several rows:
 * BookHunt has one for the home screen and one for elsewhere, and their places exclude each other,
 * so one build adds at most one of the two.
 */
namespace Tessaro.Player;

/// <summary>Where a feature's unlock step may be added: anywhere, only on the home screen, or only away from it.</summary>
public enum UnlockPlace
{
    Anywhere,
    Home,
    /// <summary>
    /// Applies when the sequence is built without the home screen's manager, as the level-complete
    /// popup does.
    /// </summary>
    NotHome,
}

/// <summary>One row of the feature unlock table: the feature, where its step goes, and what it shows.</summary>
public sealed record FeatureUnlockRow(
    LiveEvent feature,
    UnlockPlace place,
    HomeStepKind kind,
    int priority,
    PopupID popup = PopupID.None,
    int tutorial = 0
)
{
    /// <summary>The table in evaluation order; each evaluation may mark a passed unlock as presented.</summary>
    public static readonly FeatureUnlockRow[] Table =
    [
        new(
            LiveEvent.SeasonPass,
            UnlockPlace.Home,
            HomeStepKind.EventUnlock,
            100,
            tutorial: HomeStep.SeasonPassIntroTutorial
        ),
        new(LiveEvent.BookHunt, UnlockPlace.Home, HomeStepKind.BookHuntUnlock, 150),
        new(LiveEvent.BookHunt, UnlockPlace.NotHome, HomeStepKind.EventUnlockPopup, 404, PopupID.BookHuntStartPopup),
        new(LiveEvent.EnergyWar, UnlockPlace.Anywhere, HomeStepKind.EventUnlockPopup, 405, PopupID.EnergyWarStartPopup),
        new(LiveEvent.DailyLogin, UnlockPlace.Home, HomeStepKind.DailyReward, 100),
        new(
            LiveEvent.PiggyBank,
            UnlockPlace.Home,
            HomeStepKind.EventUnlock,
            250,
            tutorial: HomeStep.PiggyBankIntroTutorial
        ),
        new(
            LiveEvent.SurvivalBattle,
            UnlockPlace.Anywhere,
            HomeStepKind.EventUnlockPopup,
            402,
            PopupID.SurvivalBattleJoinPopup
        ),
        new(LiveEvent.BoatRace, UnlockPlace.Anywhere, HomeStepKind.EventUnlockPopup, 403, PopupID.BoatRaceStartPopup),
        new(
            LiveEvent.ArchitectureCup,
            UnlockPlace.Anywhere,
            HomeStepKind.EventUnlockPopup,
            401,
            PopupID.ArchitectureCupStartPopup
        ),
        new(LiveEvent.TeamArena, UnlockPlace.Anywhere, HomeStepKind.EventUnlockPopup, 404, PopupID.TeamArenaStartPopup),
        new(LiveEvent.TeamQuest, UnlockPlace.Anywhere, HomeStepKind.EventUnlockPopup, 405, PopupID.TeamQuestStartPopup),
        new(LiveEvent.LuckySpin, UnlockPlace.Anywhere, HomeStepKind.EventUnlockPopup, 406, PopupID.LuckySpinStartPopup),
        new(
            LiveEvent.EndlessTreasure,
            UnlockPlace.Anywhere,
            HomeStepKind.EventUnlockPopup,
            407,
            PopupID.EndlessTreasurePopup
        ),
        new(LiveEvent.DroneRise, UnlockPlace.Anywhere, HomeStepKind.EventUnlockPopup, 406, PopupID.DroneRisePopup),
    ];

    /// <summary>
    /// The argument is HomeScreen.IsPresent as read at the start of the build. With true,
    /// BookHunt's row of priority 150 fits and its row of 404 does not; with false it is the
    /// reverse. Anywhere takes the last arm, as would a new place added without an arm of its own.
    /// </summary>
    public bool FitsPlace(bool home) =>
        place switch
        {
            UnlockPlace.Home => home,
            UnlockPlace.NotHome => !home,
            _ => true,
        };
}
