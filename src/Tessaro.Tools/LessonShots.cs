using Tessaro.Engine.Ui;
using Tessaro.Tutorials;

namespace Tessaro.Tools;

/// <summary>
/// A lesson as a player meets it once its skip button has come: the task lesson's second step over the tall task
/// popup, with the skip in the speech box's corner, and a lesson still waiting for a target that never showed, with
/// the skip at the bottom of the screen.
/// </summary>
public static class LessonShots
{
    public const string Tasks = "lesson-tasks";
    public const string Waiting = "lesson-waiting";

    public static readonly string[] Names = [Tasks, Waiting];

    // The speech box's clip and the skip button's own pop.
    private const int SettleFrames = 30;
    private const int LessonLevel = 3;

    public static bool Handles(string name) => Names.Contains(name);

    public static bool Prepare(ToolWorld tool, string name)
    {
        using var scope = tool.Host.World.Enter();
        // Both lessons come on the first car; steps left from earlier pictures (event openings) go first.
        Player.PlayerStatus.Instance.SetLevel(LessonLevel);
        if (!HomeShots.OpenHome(tool, tutorialDone: true) || !HomeShots.ClearHomeSteps(tool))
            return false;
        if (TutorialManager.Instance is not { } lessons)
            return false;
        return name == Tasks ? TaskLesson(tool, lessons) : WaitingLesson(tool, lessons);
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

    // The villa's first step points at a target the home does not mark, so the lesson waits for its skip.
    private static bool WaitingLesson(ToolWorld tool, TutorialManager lessons)
    {
        Begin(lessons, TutID.MyHomeIntro);
        return HomeShots.Settle(tool, () => SkipShown(lessons)) && HomeShots.Hold(tool, SettleFrames);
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
