/*
 * Opens event popups beside a tutorial layer and checks that lessons find their targets inside
 * them. A popup's marked items turn up in the layer's readyTutUI, keyed by TutUI, where the tests
 * look up what to click. The tests create the layer first, open the popup, let time pass, and only
 * then swap in their own lesson data and show it. Taps are made by calling Click on the marked
 * button.
 */
using Tessaro.Content.Tutorials;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.LiveOps;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>
/// The event popups whose lessons point inside them mark those targets, so the lesson's steps find something to point
/// at instead of holding the screen until the skip button comes.
/// </summary>
public sealed class LessonTargetTests
{
    public static TheoryData<string, TutUI[]> Popups =>
        new()
        {
            { "energy war", [TutUI.EnergyWarInfoBtn] },
            { "season pass", [TutUI.SeasonPassInfo, TutUI.ClaimSeasonPassBtn] },
        };

    [Theory]
    [MemberData(nameof(Popups))]
    public void An_open_event_popup_offers_its_lessons_targets_and_a_tap_on_one_ends_its_step(
        string popup,
        TutUI[] targets
    )
    {
        using var screens = new EventScreens();
        var lessons = TutorialLayer.Create();
        Open(popup);
        screens.StepSeconds(1);
        foreach (var target in targets)
            Assert.True(lessons.readyTutUI.ContainsKey(target), $"{popup} does not mark {target}");

        // One step is enough to see a tap end the lesson. The energy war row borrows the season
        // pass id too, as the layer plays whatever data stands under it.
        var lesson = new TutorialData
        {
            tutID = TutID.SeasonPassIntro,
            steps = [new TutStepData { tutItem = targets[0] }],
        };
        lessons.tutData = new TutData { dataList = [lesson] };
        lessons.ShowTut(TutID.SeasonPassIntro, null);
        screens.StepSeconds(1);
        Assert.True(lessons.IsShowing);
        lessons.readyTutUI[targets[0]].GetComponent<Engine.Ui.Button>()!.Click();
        screens.StepSeconds(1);
        Assert.False(lessons.IsShowing);
        Assert.True(lessons.IsTutorialDone(TutID.SeasonPassIntro));
    }

    [Fact]
    public void The_season_pass_lesson_never_points_beneath_the_rules_sheet_it_opens()
    {
        using var screens = new EventScreens();
        var lessons = TutorialLayer.Create();
        Open("season pass");
        screens.StepSeconds(1);
        // The pass's own steps, from where the home icon has opened it.
        var lesson = TutorialSteps.All().dataList.Single(static tut => tut.tutID == TutID.SeasonPassIntro);
        // The first step is left out because the pass is already open here. The step objects
        // themselves are kept, which lets Assert.Same compare them below.
        List<TutStepData> inPass = [.. lesson.steps.Skip(1)];
        lessons.tutData = new TutData
        {
            dataList = [new TutorialData { tutID = TutID.SeasonPassIntro, steps = inPass }],
        };
        lessons.ShowTut(TutID.SeasonPassIntro, null);
        foreach (var expected in inPass)
        {
            screens.StepSeconds(1);
            Assert.Same(expected, lessons.currentStep);
            // Checked before every click, so only the last one may open the rules sheet.
            Assert.False(RulesOpen(), $"the lesson points at {expected.tutItem} beneath the rules sheet");
            lessons.readyTutUI[expected.tutItem].GetComponent<Engine.Ui.Button>()!.Click();
        }
        screens.StepSeconds(1);
        Assert.True(lessons.IsTutorialDone(TutID.SeasonPassIntro));
        Assert.True(RulesOpen());
    }

    /// <summary>
    /// IsShowing comes first, since Instance is read without a null check.
    /// </summary>
    static bool RulesOpen() => SeasonPassInfoPopup.IsShowing() && SeasonPassInfoPopup.Instance!.Owner.ActiveInHierarchy;

    static void Open(string popup)
    {
        if (popup == "energy war")
        {
            PopupManager
                .CreateNewInstance<EnergyWarLeaderboardPopup>(PopupID.EnergyWarLeaderboardPopup)!
                .Owner.SetActive(true);
            return;
        }
        // Any name but energy war lands here. The event is started before its popup is shown, with
        // the end set five days ahead.
        var pass = SeasonPassStatus.Instance;
        pass.StartEvent(LiveOpsID.Season_Pass, EventScreens.Now.AddDays(5));
        SeasonPassPopup.Instance!.ShowPopup(pass);
    }
}
