using System.Numerics;
using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Tutorials;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

/// <summary>
/// Each car restored from its first step to its reward as a player does it: the task list tapped, each step worked
/// by taps, holds, swipes and strokes; a restart half way keeps the car's look and the stars.
/// </summary>
public sealed class CarRestorationRunTests
{
    private const int Stars = 400;
    private const int StepFrames = 2400;

    [Theory]
    [InlineData(ItemID.Car_1)]
    [InlineData(ItemID.Car_2)]
    [InlineData(ItemID.Car_3)]
    public void ACarIsRestoredByHandFromItsFirstStepToItsRewardAndARestartChangesNothing(ItemID car)
    {
        var folder = BootFixture.FreshFolder();
        var driver = Open(folder, () => Begin(car));
        try
        {
            Do(driver, HadTheLessons);
            var half = In(driver, () => CarDecorManager.Instance!.actionList!.Count) / 2;
            for (var step = 0; step < half; step++)
                PlayNextStep(driver);
            var before = Look(driver);
            driver.Dispose();
            driver = Open(folder);
            Assert.Equal(before, Look(driver));
            while (In(driver, () => CarDecorManager.Instance!.NextAction is not null))
                PlayNextStep(driver);
            driver.WaitUntil(() => In(driver, () => CarCompletePopup.IsShowing()), "the car's reward", 1200);
            Assert.True(In(driver, () => CarDataManager.Instance.Item(car).Finished));
        }
        finally
        {
            driver.Dispose();
        }
    }

    // A player who has had the car lessons, and the stars for every step.
    private static void HadTheLessons()
    {
        PlayerStatus.Instance.Star = Stars;
        foreach (
            var lesson in new[]
            {
                TutID.CarPaintIntro,
                TutID.CarChooseIntro,
                TutID.CarInstallIntro,
                TutID.CarRemoveIntro,
            }
        )
            TutorialManager.CheckTutorialDone(lesson);
    }

    private static void Begin(ItemID car)
    {
        var progress = CarDataManager.Instance;
        progress.Item(car).Unlocked = true;
        progress.CurrentCar = car;
    }

    /// <summary>Buys the first task from the list and plays it through; the stars go down by its price once.</summary>
    private static void PlayNextStep(GameDriver driver)
    {
        var step = In(driver, () => CarDecorManager.Instance!.NextAction!);
        var price = In(driver, () => CarActionConfigManager.Item(step.id).Star(CarDataManager.Instance.currentCar));
        var stars = In(driver, () => PlayerStatus.Instance.starNum);
        BuyFirstTask(driver);
        Work(driver, step.id);
        Assert.Equal(stars - price, In(driver, () => PlayerStatus.Instance.starNum));
    }

    private static void BuyFirstTask(GameDriver driver)
    {
        // After a step the list comes back by itself, behind a short blocker; only a list that does not is asked for.
        driver.WaitUntil(() => In(driver, TasksOpen) || Tappable(driver, "Tasks"), "the list or its button", 900);
        if (!In(driver, TasksOpen))
            driver.Tap("Tasks");
        driver.WaitUntil(
            () => In(driver, () => TasksOpen() && DesignTaskPopup.Instance!.cells.Count > 0),
            "the task list",
            900
        );
        driver.Step(40);
        var buy = In(
            driver,
            () => DesignTaskPopup.Instance!.cells[0].Owner.Find(DesignTaskPopupContent.BuyButtonName)!
        );
        driver.TapAt(driver.AimAt(buy));
    }

    private static bool Tappable(GameDriver driver, string name)
    {
        try
        {
            driver.AimAt(driver.Find(name));
            return true;
        }
        catch (GameDriverException)
        {
            return false;
        }
    }

    // Reading a popup's instance makes one, so whether it lives is asked first.
    private static bool TasksOpen() => DesignTaskPopup.IsShowing() && DesignTaskPopup.Instance is { isShowed: true };

    // The step plays until its record is done and nothing is current; whatever it asks for meanwhile is answered.
    internal static void Work(GameDriver driver, CarActionID id)
    {
        for (var frame = 0; frame < StepFrames; frame++)
        {
            if (In(driver, () => CarDecorManager.Instance!.currentAction is null && Done(id)))
                return;
            if (!Answer(driver))
                driver.Step();
        }
        Assert.Fail(
            In(
                driver,
                () =>
                    $"{id} did not end: decorating {CarDecorManager.Instance!.IsDecorating}, "
                    + $"current {CarDecorManager.Instance.currentAction?.id}, done {Done(id)}, "
                    + $"tasks open {TasksOpen()}, stars {PlayerStatus.Instance.starNum}"
            )
        );
    }

    private static bool Done(CarActionID id) => CarDataManager.Instance.CurrentCarData.Item(id).finished;

    /// <summary>Answers the popup or panel that waits for the player; false when none does.</summary>
    private static bool Answer(GameDriver driver)
    {
        if (In(driver, () => DecorationPopup.IsShowing() && DecorationPopup.Instance is { isShowed: true }))
            return Choose(driver);
        if (In(driver, () => CarToolStrokes.ToolPoint() is not null))
            return Scrub(driver);
        if (Active(driver, CarPanels.HoldName) is { } hold)
            return Hold(driver, hold);
        if (
            In(driver, () => CarEventManager.Instance!.dragEvent!.currentDragEvent) is
            { Owner.ActiveInHierarchy: true } swipe
        )
            return Swipe(driver, swipe);
        return false;
    }

    private static SceneObject? Active(GameDriver driver, string name) =>
        In(driver, () => driver.World.Scenes.Find(name) is { ActiveInHierarchy: true } found ? found : null);

    // A cell other than the first (which may be "none" or the free picker), then Confirm.
    private static bool Choose(GameDriver driver)
    {
        driver.Step(40);
        var cells = In(
            driver,
            () =>
            {
                var popup = DecorationPopup.Instance!;
                return new[] { popup.decorationItemManager, popup.colorItemManager }
                    .SelectMany(static list => list?.items ?? [])
                    .Where(static i => i is { Owner.ActiveInHierarchy: true })
                    .Select(static i => i!.Owner)
                    .ToList();
            }
        );
        for (var index = 1; index < cells.Count && Confirm(driver) is null; index++)
        {
            driver.TapAt(driver.AimAt(cells[index]));
            driver.Step(20);
        }
        driver.TapAt(driver.AimAt(Confirm(driver) ?? throw new GameDriverException("No Confirm to tap")));
        driver.Step(10);
        return true;
    }

    // Each of the popup's states has its own Confirm; the one on screen is the one to tap.
    private static SceneObject? Confirm(GameDriver driver) =>
        In(
            driver,
            () =>
                DecorationPopup
                    .Instance!.Owner.GetComponentsInChildren<Tessaro.Engine.Ui.Button>()
                    .Select(static b => b.Owner)
                    .FirstOrDefault(static o => o.Name == DecorationPopupContent.ConfirmName && o.ActiveInHierarchy)
        );

    // Strokes over the car until the panel offers Skip, then Skip.
    private static bool Scrub(GameDriver driver)
    {
        driver.Step(60);
        var strokes = CarStepTests.Strokes(driver);
        var screen = In(driver, () => Screen.Size);
        (float Low, float High)[] bands = [(0.36f, 0.7f), (0.25f, 0.5f), (0.5f, 0.8f)];
        for (var round = 0; round < 40 && Active(driver, CarPanels.SkipName) is null; round++)
        {
            var (low, high) = bands[round % bands.Length];
            if (!strokes.Scrub(screen, low, high, 6, lift: true))
                return true;
            if (Active(driver, CarPanels.SkipName) is null)
                strokes.Turn(screen, round % 2 == 0 ? 320 : -180);
        }
        if (Active(driver, CarPanels.SkipName) is { } skip)
            driver.TapAt(driver.AimAt(skip));
        return true;
    }

    private static bool Hold(GameDriver driver, SceneObject hold)
    {
        var at = driver.AimAt(hold);
        Queue(driver, PointerPhase.Down, at);
        for (var frame = 0; frame < 300 && Active(driver, CarPanels.HoldName) is not null; frame++)
            driver.Step();
        Queue(driver, PointerPhase.Up, at);
        driver.Step();
        return true;
    }

    private static bool Swipe(GameDriver driver, CarDragHandler handler)
    {
        driver.Step(10);
        var start = In(driver, () => CarPanelTests.AlongTrack(handler, 0.02f));
        var end = In(driver, () => CarPanelTests.AlongTrack(handler, 1f));
        driver.DragBetween(start, end);
        driver.Step(30);
        return true;
    }

    private static void Queue(GameDriver driver, PointerPhase phase, Vector2 at) =>
        Do(driver, () => driver.World.GetSystem<InputState>()!.Queue(new PointerEvent(0, phase, at)));

    /// <summary>What the car shows and what the player holds: every version shown, every stored choice, the stars.</summary>
    private static string Look(GameDriver driver) =>
        In(
            driver,
            () =>
            {
                var car = CarDecorManager.Instance!.currentCar!;
                var versions = car.parts.SelectMany(p =>
                    p.bone?.Children.Where(static v => v.ActiveSelf).Select(v => p.Owner.Name + "/" + v.Name) ?? []
                );
                var records = CarDataManager.Instance.CurrentCarData.actionDatas.Select(static a =>
                    $"{a.id}:{a.finished}:{a.customData}"
                );
                return string.Join(" ", versions.Concat(records).Append("stars " + PlayerStatus.Instance.starNum));
            }
        );
}
