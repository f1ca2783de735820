using Tessaro.Engine.Ui;
using Tessaro.Tutorials;

namespace Tessaro.Tools;

/// <summary>
/// A lesson as a player meets it once its skip button has come: the task lesson's second step over the tall task
/// popup, with the skip in the speech box's corner, and a lesson still waiting for a target that never showed, with
/// the skip high in the middle, under the counters; the villa lesson's second step, over the villa its first step opened; and the
/// booster lesson on the start popup, its lifted slot and its closing word with the tap line and the skip; the
/// power-up box lesson on the start popup of the level where the box opens; the energy battle's and the drone race's
/// lessons over their popups; and the car lessons over the steps that carry them.
/// </summary>
public static partial class LessonShots
{
    public const string Tasks = "lesson-tasks";
    public const string Waiting = "lesson-waiting";
    public const string Villa = "lesson-villa";
    public const string Boosters = "lesson-boosters";
    public const string BoostersSay = "lesson-boosters-say";
    public const string PowerUpBox = "lesson-powerup-box";
    public const string EnergyWar = "lesson-energy-war";
    public const string DroneRise = "lesson-drone-rise";

    public static readonly string[] Names =
    [
        Tasks,
        Waiting,
        Villa,
        Boosters,
        BoostersSay,
        PowerUpBox,
        EnergyWar,
        DroneRise,
    ];

    /// <summary>The car lessons, taken last: they leave the coupe as the current car.</summary>
    public static IEnumerable<string> CarNames => CarLessons.Keys;

    // The speech box's clip and the skip button's own pop.
    private const int SettleFrames = 30;
    private const int LessonLevel = 3;
    private const int BoosterLevel = 10;

    public static bool Handles(string name) => Names.Contains(name) || CarLessons.ContainsKey(name);

    public static bool Prepare(ToolWorld tool, string name)
    {
        using var scope = tool.Host.World.Enter();
        if (CarLessons.TryGetValue(name, out var carLesson))
            return CarLesson(tool, carLesson);
        // The lessons come on the first car; steps left from earlier pictures (event openings) go first.
        var boosters = name is Boosters or BoostersSay;
        var box = Player.PowerUpStatus.Instance.powerBox;
        Player.PlayerStatus.Instance.SetLevel(
            name == PowerUpBox ? box.unlockLevel
            : boosters ? BoosterLevel
            : LessonLevel
        );
        if (!HomeShots.OpenHome(tool, tutorialDone: true) || !HomeShots.ClearHomeSteps(tool))
            return false;
        if (TutorialManager.Instance is not { } lessons)
            return false;
        return name switch
        {
            Tasks => TaskLesson(tool, lessons),
            Villa => VillaLesson(tool, lessons),
            Waiting => WaitingLesson(tool, lessons),
            PowerUpBox => PowerUpBoxLesson(tool, lessons),
            EnergyWar => EnergyWarLesson(tool, lessons),
            DroneRise => DroneRiseLesson(tool, lessons),
            _ => BoosterLesson(tool, lessons, name == BoostersSay),
        };
    }

    // The start popup of the level where boosters open: the first slot lifted over the dim, then the word after it.
    private static bool BoosterLesson(ToolWorld tool, TutorialManager lessons, bool secondStep)
    {
        Foundation.GamePrefs.Store.SetInt(TutorialManager.PreferenceKey(TutID.BoosterIntro), 0);
        Player.BoosterStatus.Instance.UnlockShowed = false;
        var popup = Ui.PopupManager.CreateNewInstance<Popups.StartLevelPopup>(Ui.PopupID.StartLevelPopup);
        popup?.Show(Home.HomeManager.GetStartLevelData());
        if (!HomeShots.Settle(tool, () => Showing(lessons, TutUI.BoosterSlot)) || !HomeShots.Hold(tool, SettleFrames))
            return false;
        if (!secondStep)
            return true;
        lessons.readyTutUI[TutUI.BoosterSlot].GetComponent<Button>()?.Click();
        return HomeShots.Settle(tool, () => lessons.currentStep?.tutItem == TutUI.None && SkipShown(lessons))
            && HomeShots.Hold(tool, SettleFrames);
    }

    // The start popup of the level where the power-up box opens, its info button lifted over the dim.
    private static bool PowerUpBoxLesson(ToolWorld tool, TutorialManager lessons)
    {
        Foundation.GamePrefs.Store.SetInt(TutorialManager.PreferenceKey(TutID.PowerUpBoxIntro), 0);
        Player.BoosterStatus.Instance.UnlockShowed = true;
        Player.PowerUpStatus.Instance.powerBox.UnlockShowed = false;
        var popup = Ui.PopupManager.CreateNewInstance<Popups.StartLevelPopup>(Ui.PopupID.StartLevelPopup);
        popup?.Show(Home.HomeManager.GetStartLevelData());
        return HomeShots.Settle(tool, () => Showing(lessons, TutUI.PowerUpBoxInfo))
            && HomeShots.Hold(tool, SettleFrames);
    }

    // The energy battle's board as a player meets it first, the lesson pointing at its rules button.
    private static bool EnergyWarLesson(ToolWorld tool, TutorialManager lessons)
    {
        Foundation.GamePrefs.Store.SetInt(TutorialManager.PreferenceKey(TutID.EnergyWarIntro), 0);
        var war = Events.EnergyWarStatus.Instance;
        war.StartEvent(LiveOps.LiveOpsID.Enegy_War, Content.Events.EventShots.RunEnd);
        war.UnlockShowed = false;
        war._state = LiveOps.EventStatus.EventState.Joined;
        war.InitLocalBots();
        Events.EnergyWarLeaderboardPopup.Instance?.ShowPopup(war);
        return HomeShots.Settle(tool, () => Showing(lessons, TutUI.EnergyWarInfoBtn))
            && HomeShots.Hold(tool, SettleFrames);
    }

    // The drone race's climb as a player meets it first: the view glides down, then the lesson points at its rules.
    private static bool DroneRiseLesson(ToolWorld tool, TutorialManager lessons)
    {
        Foundation.GamePrefs.Store.SetInt(TutorialManager.PreferenceKey(TutID.DroneRiseIntro), 0);
        var drone = Events.DroneRiseStatus.Instance;
        drone.StartEvent(LiveOps.LiveOpsID.Ballone_Rise, Content.Events.EventShots.RunEnd);
        drone.UnlockShowed = false;
        Events.DroneRisePopup.Instance?.ShowPopup(drone);
        return HomeShots.Settle(tool, () => Showing(lessons, TutUI.DroneRiseInfoBtn))
            && HomeShots.Hold(tool, SettleFrames);
    }

    private static bool TaskLesson(ToolWorld tool, TutorialManager lessons)
    {
        Begin(lessons, TutID.DecorIntro);
        if (!HomeShots.Settle(tool, () => Showing(lessons, TutUI.BtnDecorMenu)))
            return false;
        lessons.readyTutUI[TutUI.BtnDecorMenu].GetComponent<Button>()?.Click();
        return HomeShots.Settle(tool, () => Showing(lessons, TutUI.BthDesign) && SkipShown(lessons))
            && HomeShots.Hold(tool, SettleFrames);
    }

    // The car's choice lesson points at a choice card, which the home does not show, so the lesson waits for its skip.
    private static bool WaitingLesson(ToolWorld tool, TutorialManager lessons)
    {
        Begin(lessons, TutID.CarChooseIntro);
        return HomeShots.Settle(tool, () => SkipShown(lessons)) && HomeShots.Hold(tool, SettleFrames);
    }

    // The home's villa button, tapped as the first step asks, opens the villa with the walk the second points at.
    private static bool VillaLesson(ToolWorld tool, TutorialManager lessons)
    {
        Begin(lessons, TutID.MyHomeIntro);
        if (!HomeShots.Settle(tool, () => Showing(lessons, TutUI.MyHomeMenuBtn)))
            return false;
        lessons.readyTutUI[TutUI.MyHomeMenuBtn].GetComponent<Button>()?.Click();
        return HomeShots.Settle(tool, () => Showing(lessons, TutUI.VisitHomeBtn) && !lessons.transitioning)
            && HomeShots.Hold(tool, SettleFrames);
    }

    private static void Begin(TutorialManager lessons, TutID lesson)
    {
        Foundation.GamePrefs.Store.SetInt(TutorialManager.PreferenceKey(lesson), 0);
        lessons.ShowTut(lesson, null);
    }

    private static bool Showing(TutorialManager lessons, TutUI target) =>
        lessons.currentStep?.tutItem == target && lessons.dialogRect is { Owner.ActiveSelf: true };

    private static bool SkipShown(TutorialManager lessons) => lessons.skipButton is { Owner.ActiveSelf: true };
}
