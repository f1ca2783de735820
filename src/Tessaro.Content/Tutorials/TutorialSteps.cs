using System.Numerics;
using Tessaro.Tutorials;

namespace Tessaro.Content.Tutorials;

/// <summary>The steps of every interface tutorial: what each points at and what it says.</summary>
public static class TutorialSteps
{
    // Dialog heights on the reference canvas: near the top, the middle and the bottom third.
    const float High = 520f;
    const float Middle = 0f;
    const float Low = -420f;

    // Just above the home's Play and task buttons, so the pointed-at button stays whole.
    const float AboveHomeButtons = -320f;

    // Under the task list, over the dimmed floor below it: the list's title, counter and every row stay in sight.
    const float UnderTaskList = -830f;

    // Under the level start popup, over the dimmed tab bar: the popup's title, close button, slots, toolbox bar and
    // Play all stay in sight, also when event cards above push the popup down.
    const float BelowStartPopup = -800f;

    // Under an event popup's header art, whose corner holds the rules button such a lesson points at.
    const float UnderEventHeader = 100f;

    public static TutData All() =>
        new()
        {
            dataList =
            [
                Tutorial(
                    TutID.BoosterIntro,
                    Tap(
                        TutUI.BoosterSlot,
                        "Boosters give you a head start. Pick one before you play!",
                        BelowStartPopup
                    ),
                    Say("Picked boosters wait on the board when the level begins.", BelowStartPopup)
                ),
                Tutorial(
                    TutID.DecorIntro,
                    Tap(
                        TutUI.BtnDecorMenu,
                        "Your first car is waiting! Stars from levels pay for its repairs.",
                        AboveHomeButtons
                    ),
                    Tap(TutUI.BthDesign, "Pick a task to spend your stars on.", UnderTaskList)
                ),
                Tutorial(
                    TutID.TeamIntro,
                    Tap(TutUI.BtnTeam, "Teams are open! Join other mechanics and share lives.", Low),
                    Tap(TutUI.SearchItem, "Find a team that suits you.", High),
                    Tap(TutUI.BtnViewTeamInfo, "See who is in a team before you join.", High)
                ),
                Tutorial(
                    TutID.PowerUpBoxIntro,
                    Tap(
                        TutUI.PowerUpBoxInfo,
                        "Win levels in a row to fill the toolbox and get free boosters!",
                        BelowStartPopup
                    )
                ),
                // The rules button opens a sheet over the whole pass, so it comes last, as in the other events'
                // lessons: a step after it would point beneath that sheet. The claim's words stand under the header,
                // clear of the prize being claimed.
                Tutorial(
                    TutID.SeasonPassIntro,
                    Tap(TutUI.SeasonPassIcon, "The season pass is here! Collect keys in levels to climb it.", Low),
                    Tap(TutUI.ClaimSeasonPassBtn, "Claim your first prize!", High),
                    Tap(TutUI.SeasonPassInfo, "Every step holds a prize. See how it works here.", High)
                ),
                Tutorial(
                    TutID.BookHuntIntro,
                    Tap(TutUI.BookHuntMenu, "Find batteries in levels and win big prizes!", Low)
                ),
                Tutorial(
                    TutID.DailyLoginIntro,
                    Tap(TutUI.DailyMenu, "Come back every day for a gift!", Low),
                    Tap(TutUI.DailyClaimBtn, "Here is today's gift.", Low)
                ),
                Tutorial(
                    TutID.PiggyBankIntro,
                    Tap(
                        TutUI.PiggyBankMenuBtn,
                        "Coins from your wins go into the piggy bank. Break it open anytime!",
                        Low
                    )
                ),
                Tutorial(
                    TutID.MyHomeIntro,
                    Tap(TutUI.MyHomeMenuBtn, "The villa is yours to furnish!", Low),
                    Tap(TutUI.VisitHomeBtn, "Step inside and have a look.", Middle)
                ),
                Tutorial(
                    TutID.CarRemoveIntro,
                    Tap(TutUI.DragUI, "Hold to undo the screw, then swipe the part off.", High)
                ),
                // The new part comes down its track from above the wheel, so the words stand below, over the floor.
                Tutorial(TutID.CarInstallIntro, Tap(TutUI.DragUI, "Swipe to fit the new part.", Low)),
                // The can waits until the view has turned, so the first line asks for the turn and only the turn
                // (or Skip) ends it; the second points at the can, which is then in sight.
                Tutorial(
                    TutID.CarPaintIntro,
                    Await("Time for fresh paint! First drag to turn the car around.", High),
                    Tap(TutUI.SwipeView, "Now drag the spray can over the car to paint it.", High)
                ),
                Tutorial(TutID.CarChooseIntro, Tap(TutUI.CarChooseItem, "Choose the one you like best.", High)),
                Tutorial(TutID.ViewCarIntro, Tap(TutUI.SwipeView, "Drag to turn the car around.", High)),
                Tutorial(
                    TutID.SurvivalBattleIntro,
                    Tap(TutUI.SurvivalBattleIcon, "Beat levels on the first try and outlast the others!", Low)
                ),
                Tutorial(TutID.ChangeNameIntro, Tap(TutUI.EditNameBtn, "Give yourself a name!", Middle)),
                Tutorial(
                    TutID.EnergyWarIntro,
                    Tap(TutUI.EnergyWarInfoBtn, "See how the battle works.", UnderEventHeader)
                ),
                Tutorial(
                    TutID.DroneRiseIntro,
                    Tap(TutUI.DroneRiseInfoBtn, "See how the race to the sky works.", UnderEventHeader)
                ),
            ],
        };

    static TutorialData Tutorial(TutID id, params TutStepData[] steps) => new() { tutID = id, steps = [.. steps] };

    /// <summary>A step that points at a target and ends when it is tapped (or pressed, for a drag target).</summary>
    static TutStepData Tap(TutUI target, string text, float dialogY) =>
        new()
        {
            tutItem = target,
            showDialog = true,
            dialogText = text,
            dialogPosition = new Vector3(0, dialogY, 0),
            showHand = true,
            waitActive = true,
        };

    /// <summary>
    /// A line without a target that a tap does not end: the screen's own work ends it, and the view stays undimmed and
    /// free to drag meanwhile.
    /// </summary>
    static TutStepData Await(string text, float dialogY) =>
        new()
        {
            showDialog = true,
            dialogText = text,
            dialogPosition = new Vector3(0, dialogY, 0),
            showBlockImage = false,
        };

    /// <summary>A line without a target; a tap anywhere goes on.</summary>
    static TutStepData Say(string text, float dialogY = Middle) =>
        new()
        {
            showDialog = true,
            dialogText = text,
            dialogPosition = new Vector3(0, dialogY, 0),
            skipable = true,
        };
}
