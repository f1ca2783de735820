/*
 * Ties tutorials to their data and targets: a TutID selects a step list and its done flag, and a
 * TutUI matches a step to the object registered under it.
 */
namespace Tessaro.Tutorials;

/// <summary>Every interface tutorial; the numbers name stored preferences, so each keeps its value.</summary>
public enum TutID
{
    /// <summary>
    /// Held by showingTutID while nothing plays; SkipTutorial then returns at once.
    /// </summary>
    None = -1,
    /// <summary>
    /// The done flag is stored under the member's name, here BoosterIntro_Tut, so a renamed
    /// member's finished tutorial would play again.
    /// </summary>
    BoosterIntro = 0,
    DecorIntro = 1,
    TeamIntro = 2,
    PowerUpBoxIntro = 3,
    SeasonPassIntro = 4,
    BookHuntIntro = 5,
    DailyLoginIntro = 6,
    PiggyBankIntro = 7,
    MyHomeIntro = 8,
    CarRemoveIntro = 9,
    CarInstallIntro = 10,
    CarPaintIntro = 11,
    CarChooseIntro = 12,
    ViewCarIntro = 13,
    SurvivalBattleIntro = 14,
    ChangeNameIntro = 15,
    EnergyWarIntro = 16,
    DroneRiseIntro = 17,
}

/// <summary>Every interface element a tutorial can point at.</summary>
public enum TutUI
{
    /// <summary>
    /// A step with this value waits for no target, and AddReadyTutUI ignores it.
    /// </summary>
    None = -1,
    BtnPlayMenu = 0,
    BoosterSlot = 1,
    BtnDecorMenu = 2,
    BthDesign = 3,
    BtnTeam = 4,
    SearchItem = 5,
    BtnViewTeamInfo = 6,
    PowerUpBoxInfo = 7,
    SeasonPassIcon = 8,
    ClaimSeasonPassBtn = 9,
    SeasonPassInfo = 10,
    BookHuntMenu = 11,
    DailyMenu = 12,
    DailyClaimBtn = 13,
    PiggyBankMenuBtn = 14,
    MyHomeMenuBtn = 15,
    VisitHomeBtn = 16,
    DragUI = 17,
    DragObject = 18,
    CarChooseItem = 19,
    SwipeView = 20,
    SurvivalBattleIcon = 21,
    EditNameBtn = 22,
    EnergyWarInfoBtn = 23,
    DroneRiseInfoBtn = 24,
}
