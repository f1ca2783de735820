using System.Numerics;
using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Tutorials;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

/// <summary>
/// The steps that teach: the first car's shape choice, and the coupe's hubcaps, the first parts taken off and put on
/// by hand. Each lesson points at what the player works in a speech box that fits its lines, lets the work through
/// and is done with the step.
/// </summary>
public sealed class CarLessonTests
{
    [Theory]
    [InlineData(ItemID.Car_1, CarActionID.Spoiler_Choose, TutID.CarChooseIntro, TutUI.CarChooseItem)]
    [InlineData(ItemID.Car_3, CarActionID.Hubcap_Out, TutID.CarRemoveIntro, TutUI.DragUI)]
    [InlineData(ItemID.Car_3, CarActionID.Hubcap_In, TutID.CarInstallIntro, TutUI.DragUI)]
    public void AStepCarryingALessonShowsItOnWhatThePlayerWorksAndStillPlaysThrough(
        ItemID car,
        CarActionID id,
        TutID lesson,
        TutUI target
    )
    {
        using var driver = Open(
            BootFixture.FreshFolder(),
            () =>
            {
                var progress = CarDataManager.Instance;
                progress.Item(car).Unlocked = true;
                progress.CurrentCar = car;
                PlayerStatus.Instance.Star = 400;
                TutorialManager.CheckTutorialDone(TutID.CarPaintIntro);
            }
        );
        CarStepTests.Start(driver, id);
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () =>
                        TutorialManager.Instance is { IsShowing: true, transitioning: false } lessons
                        && lessons.showingTutID == lesson
                        && lessons.currentStep?.tutItem == target
                        && lessons.dialogRect is { Owner.ActiveSelf: true }
                ),
            "the lesson on its target",
            900
        );
        driver.Step(30);
        // The speech box fits its lines: whole, with a margin of paper above and below and no empty band.
        var (box, lines, cut) = In(
            driver,
            () =>
            {
                var lessons = TutorialManager.Instance!;
                return (
                    lessons.dialogRect!.Rect.Height,
                    lessons.txtDialog!.PreferredSize.Y,
                    lessons.txtDialog.Overflows
                );
            }
        );
        Assert.False(cut);
        Assert.InRange(box - lines, 100f, 160f);
        CarRestorationRunTests.Work(driver, id);
        Assert.True(In(driver, () => TutorialManager.Instance!.IsTutorialDone(lesson)));
        Assert.False(In(driver, () => TutorialManager.Instance!.IsShowing));
    }

    // A finger rests on the glass for a few frames; a press near an option's lower edge must still pick it while the
    // lesson's dim stands behind the lifted row.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    public void AHeldTapAnywhereOnTheLessonsOptionPicksIt(float fromBottom)
    {
        using var driver = AtTheSpoilerChoice(lessonDone: false);
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () =>
                        TutorialManager.Instance is { IsShowing: true, transitioning: false } lessons
                        && lessons.currentStep?.tutItem == TutUI.CarChooseItem
                ),
            "the choice lesson",
            900
        );
        driver.Step(30);
        var (option, point) = In(
            driver,
            () =>
            {
                var row = TutorialManager.Instance!.readyTutUI[TutUI.CarChooseItem];
                var cell = row.GetChild(1);
                var place = driver.ScreenRectOf(cell);
                return (cell, new Vector2(place.Center.X, place.Min.Y + place.Height * fromBottom));
            }
        );
        var input = In(driver, () => driver.World.GetSystem<InputState>()!);
        Do(driver, () => input.Queue(new PointerEvent(0, PointerPhase.Down, point)));
        driver.Step(8);
        Do(driver, () => input.Queue(new PointerEvent(0, PointerPhase.Up, point)));
        driver.Step(30);
        Assert.True(In(driver, () => option.GetComponent<DecorationItem>()!.selecting), "the held tap picked nothing");
        Assert.True(In(driver, () => TutorialManager.Instance!.IsTutorialDone(TutID.CarChooseIntro)));
    }

    // The lesson lifts the row of options over its dim where the plain strip shows it, as large: not where the row
    // stood while the strip was still scaling in, small and low on a tall empty panel.
    [Fact]
    public void TheLessonsRowOfOptionsStandsWhereAndAsLargeAsOnThePlainStrip()
    {
        var plain = OptionCell(lesson: false);
        var taught = OptionCell(lesson: true);
        Assert.InRange(Vector2.Distance(taught.Min, plain.Min), 0f, 1f);
        Assert.InRange(Vector2.Distance(taught.Max, plain.Max), 0f, 1f);
    }

    // The first car's spoiler choice opened with stars to spare and the paint lesson behind the player; the choice's
    // own lesson is still to come unless it is done.
    private static GameDriver AtTheSpoilerChoice(bool lessonDone)
    {
        var driver = Open(
            BootFixture.FreshFolder(),
            () =>
            {
                PlayerStatus.Instance.Star = 400;
                TutorialManager.CheckTutorialDone(TutID.CarPaintIntro);
                if (lessonDone)
                    TutorialManager.CheckTutorialDone(TutID.CarChooseIntro);
            }
        );
        CarStepTests.Start(driver, CarActionID.Spoiler_Choose);
        return driver;
    }

    private static Tessaro.Engine.Graphics.Rect OptionCell(bool lesson)
    {
        using var driver = AtTheSpoilerChoice(lessonDone: !lesson);
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () =>
                        DecorationPopup.IsShowing()
                        && DecorationPopup.Instance is { DoneShow: true }
                        && (
                            !lesson
                            || TutorialManager.Instance is { IsShowing: true, transitioning: false } lessons
                                && lessons.currentStep?.tutItem == TutUI.CarChooseItem
                        )
                ),
            "the options",
            900
        );
        driver.Step(30);
        return In(
            driver,
            () => driver.ScreenRectOf(DecorationPopup.Instance!.decorationItemManager.parentLayout!.GetChild(1))
        );
    }

    // The coupe's hubcaps come off on the lift, whose cameras ride up with the car: the screw under the player's hold
    // must show in the view and clear of the Hold! button, not on the far wheel or under the button.
    [Fact]
    public void TheScrewUnderTheHoldShowsInTheViewClearOfTheHoldButton()
    {
        using var driver = Open(
            BootFixture.FreshFolder(),
            () =>
            {
                var progress = CarDataManager.Instance;
                progress.Item(ItemID.Car_3).Unlocked = true;
                progress.CurrentCar = ItemID.Car_3;
                PlayerStatus.Instance.Star = 400;
                TutorialManager.CheckTutorialDone(TutID.CarRemoveIntro);
            }
        );
        CarStepTests.Start(driver, CarActionID.Hubcap_Out);
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () => driver.World.Scenes.FindAll<CarHoldHandler>().Any(static h => h.Owner.ActiveInHierarchy)
                ),
            "the hold button",
            900
        );
        driver.Step(90);
        var hold = In(driver, () => driver.Find(Tessaro.Content.Cars.CarPanels.HoldName));
        var screws = In(
            driver,
            () => CarDecorManager.Instance!.currentCar!.GetPart("Hubcap_Part")!.GetOldVersionObjects("screw")
        );
        var rest = In(driver, () => screws.Select(static s => s.Position).ToArray());
        var button = In(driver, () => driver.ScreenRectOf(hold));
        var input = In(driver, () => driver.World.GetSystem<InputState>()!);
        Do(driver, () => input.Queue(new PointerEvent(0, PointerPhase.Down, button.Center)));
        driver.Step(30);
        var (held, seen, nearSide) = In(
            driver,
            () =>
            {
                var moved = screws.Where((screw, i) => screw.Position != rest[i]).ToList();
                var screw = Assert.Single(moved);
                var (low, high) = screw.GetComponent<Tessaro.Engine.Graphics3D.MeshRenderer3D>()!.Mesh!.Bounds();
                var middle = screw.TransformPoint((low + high) / 2f);
                var camera = Tessaro.Engine.Graphics3D.Camera3D.Main!;
                var at = camera.WorldToScreenPoint(middle);
                var eye = camera.Owner.Position;
                var car = CarDecorManager.Instance!.currentCar!.Owner.Position;
                return (
                    screw.Name,
                    new Vector2(at.X, at.Y),
                    Vector3.Distance(eye, middle) < Vector3.Distance(eye, car)
                );
            }
        );
        Do(driver, () => input.Queue(new PointerEvent(0, PointerPhase.Up, button.Center)));
        driver.Step();
        var screen = In(driver, () => Tessaro.Engine.Graphics.Screen.Size);
        Assert.True(nearSide, $"{held} is on the far side of the car, behind it");
        Assert.True(seen.X > 0 && seen.X < screen.X && seen.Y < screen.Y, $"{held} shows at {seen}");
        Assert.True(seen.Y > button.YMax, $"{held} at {seen} is not clear above the hold button {button}");
    }
}
