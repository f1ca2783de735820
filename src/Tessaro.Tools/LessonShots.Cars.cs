using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Tutorials;

namespace Tessaro.Tools;

public static partial class LessonShots
{
    private sealed record CarStepLesson(ItemID Car, CarActionID Step, TutID Lesson, TutUI Target);

    // The first car's shape choice, and the coupe's hubcaps, the first parts taken off and put on by hand.
    private static readonly Dictionary<string, CarStepLesson> CarLessons = new()
    {
        ["lesson-car-choice"] = new(
            ItemID.Car_1,
            CarActionID.Spoiler_Choose,
            TutID.CarChooseIntro,
            TutUI.CarChooseItem
        ),
        ["lesson-car-remove"] = new(ItemID.Car_3, CarActionID.Hubcap_Out, TutID.CarRemoveIntro, TutUI.DragUI),
        ["lesson-car-fit"] = new(ItemID.Car_3, CarActionID.Hubcap_In, TutID.CarInstallIntro, TutUI.DragUI),
    };

    // The car screen on the lesson's car, its step started as the task list starts it, until the lesson points.
    private static bool CarLesson(ToolWorld tool, CarStepLesson lesson)
    {
        // The lessons' layer comes with the home, so the car screen is opened from it.
        if (!HomeShots.OpenHome(tool, tutorialDone: true) || !HomeShots.ClearHomeSteps(tool))
            return false;
        CarDataManager.Instance.CurrentCar = lesson.Car;
        Player.PlayerStatus.Instance.Star = 400;
        Foundation.GamePrefs.Store.SetInt(TutorialManager.PreferenceKey(lesson.Lesson), 0);
        if (Home.SceneLoader.Instance is { } loader)
            loader.LoadScene(Home.SceneName.MyCarScene);
        else
            tool.Host.World.Scenes.Load(Content.Cars.CarScene.Name);
        if (!HomeShots.Settle(tool, static () => CarDecorManager.Instance is { InitFinished: true }))
            return false;
        HomeShots.Hold(tool, SettleFrames);
        CarDecorManager.Instance!.StartAction(lesson.Step, CarDecorManager.DecorType.Normal);
        return HomeShots.Settle(
                tool,
                () =>
                    TutorialManager.Instance is { transitioning: false } lessons
                    && lessons.showingTutID == lesson.Lesson
                    && Showing(lessons, lesson.Target)
            ) && HomeShots.Hold(tool, SettleFrames);
    }
}
