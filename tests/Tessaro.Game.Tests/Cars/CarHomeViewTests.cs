using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Ui;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;
using static Tessaro.Game.Tests.Cars.CarStepTests;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The home frames its car the same way after the player's car steps as it does at a fresh start.</summary>
public sealed class CarHomeViewTests
{
    private const float Near = 1e-3f;

    [Fact]
    public void StepsThatRideTheLiftUpAndDownLeaveTheHomesViewAsAFreshStartShowsIt()
    {
        var folder = BootFixture.FreshFolder();
        using (var first = OpenHome(folder))
            Do(first, () => PrepareFor(CarActionID.Hubcap_Out));
        using var driver = OpenHome(folder);
        var fresh = Settled(driver);
        foreach (var id in new[] { CarActionID.Hubcap_Out, CarActionID.Hubcap_In })
        {
            Start(driver, id);
            WaitEnded(driver, id);
        }
        Assert.False(In(driver, () => LiftObject.Instance!.IsLiftUp));
        var after = Settled(driver);
        Assert.True(Vector3.Distance(fresh.Position, after.Position) < Near, $"camera at {after} against {fresh}");
        Assert.True(Vector3.Distance(fresh.LookPoint, after.LookPoint) < Near, $"looks at {after} against {fresh}");
        Assert.Equal(fresh.FieldOfView, after.FieldOfView, 3);
    }

    // The car's nose points down to the left: four icons in the left column, as a player of the mid levels has them,
    // must all stand above the car's headlamps, not over its face.
    [Theory]
    [InlineData(Tessaro.Board.ItemID.Car_1)]
    [InlineData(Tessaro.Board.ItemID.Car_2)]
    [InlineData(Tessaro.Board.ItemID.Car_3)]
    public void FourIconsInTheLeftColumnStandAboveTheCarsHeadlamps(Tessaro.Board.ItemID car)
    {
        var folder = BootFixture.FreshFolder();
        using (var first = OpenHome(folder))
            Do(first, () => OnTheLift(car));
        using var driver = OpenHome(folder);
        Settled(driver);
        var column = In(driver, () => driver.Find("LeftEvents"));
        Do(
            driver,
            () =>
            {
                foreach (var icon in column.Children.Take(4))
                    icon.SetActive(true);
                foreach (var icon in column.Children.Skip(4))
                    icon.SetActive(false);
            }
        );
        driver.Step(2);
        var lowest = In(
            driver,
            () => column.Children.Where(static c => c.ActiveSelf).Min(c => driver.ScreenRectOf(c).Y)
        );
        var lamps = In(driver, HeadlampsTop);
        Assert.True(lowest >= lamps, $"the lowest icon reaches down to {lowest}, the headlamps up to {lamps}");
    }

    // Every car before this one finished, this one the car on the lift.
    private static void OnTheLift(Tessaro.Board.ItemID car)
    {
        var progress = CarDataManager.Instance;
        foreach (var record in progress.carDatas.TakeWhile(c => c.id != car))
            record.Finished = true;
        progress.Item(car).Unlocked = true;
        progress.CurrentCar = car;
    }

    // The top of the headlamps on the screen, as the home's camera sees the car on the lift.
    private static float HeadlampsTop()
    {
        var camera = Camera3D.Main!;
        var lamps = CarDecorManager.Instance!.currentCar!.GetPart("Headlight_Part")!;
        var top = float.MinValue;
        foreach (var renderer in lamps.Owner.GetComponentsInChildren<MeshRenderer3D>())
        {
            if (!renderer.Owner.ActiveInHierarchy)
                continue;
            var (low, high) = renderer.Mesh!.Bounds();
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? low.X : high.X,
                    (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z
                );
                top = MathF.Max(top, camera.WorldToScreenPoint(renderer.Owner.TransformPoint(local)).Y);
            }
        }
        return top;
    }

    // Every car done, the home's Tasks says "Coming soon!": the notice covered the car whole, and the bay looked empty.
    [Fact]
    public void TheCarShowsBelowTheComingSoonNoticeAndTheViewComesBackWhenItCloses()
    {
        var folder = BootFixture.FreshFolder();
        using (var first = OpenHome(folder))
            Do(first, AllCarsDone);
        using var driver = OpenHome(folder);
        var rest = Settled(driver);
        Do(driver, () => Tessaro.Home.HomeManager.Instance!.ShowDesignTask());
        driver.WaitUntil(() => In(driver, () => PopupManager.Instance?.ShowingPopup is InfoPopup), "the notice", 300);
        driver.Step(60);

        var notice = In(driver, () => NoticeFrame(driver));
        var (low, high) = In(driver, CarOnScreen);
        // Most of the car below the notice, its roof just behind it, and all of it on the screen.
        Assert.True((low + high) / 2f < notice.Y, $"the car from {low} to {high}, the notice's foot at {notice.Y}");
        Assert.True(low > 0f, $"the car's lowest point at {low}");

        Do(driver, () => InfoPopup.Instance!.Hide());
        var after = Settled(driver);
        Assert.True(Vector3.Distance(rest.Position, after.Position) < Near, $"camera at {after} against {rest}");
    }

    private static void AllCarsDone()
    {
        var cars = CarDataManager.Instance;
        foreach (var id in new[] { ItemID.Car_1, ItemID.Car_2, ItemID.Car_3 })
        {
            var car = cars.Item(id);
            (car.unlocked, car.finished, car.claimedPrize) = (true, true, true);
            foreach (var step in car.actionDatas)
                step.finished = true;
        }
        cars.CurrentCar = ItemID.Car_3;
        CarDataManager.Save();
    }

    /// <summary>The notice's card: the largest box round its button short of the whole screen.</summary>
    private static Tessaro.Engine.Graphics.Rect NoticeFrame(GameDriver driver)
    {
        var screen = Tessaro.Engine.Graphics.Screen.Size;
        var card = driver.ScreenRectOf(InfoPopup.Instance!.btnContinue.Owner);
        for (var node = InfoPopup.Instance.btnContinue.Owner.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Tessaro.Engine.Ui.UiRect>() is null)
                continue;
            var box = driver.ScreenRectOf(node);
            if (box.Width >= screen.X && box.Height >= screen.Y)
                break;
            card = box;
        }
        return card;
    }

    /// <summary>The lowest and highest points of the car on the screen, in pixels from the bottom.</summary>
    private static (float Low, float High) CarOnScreen()
    {
        var camera = CarDecorManager.Instance!.mainCam!.Camera;
        var heights = CarDecorManager
            .Instance.currentCar!.Owner.GetComponentsInChildren<MeshRenderer3D>()
            .Where(static r => r is { Enabled: true, Mesh: not null } && r.Owner.Name != "Shadow")
            .SelectMany(r => r.Mesh!.Positions.Select(p => camera.WorldToScreenPoint(r.Owner.TransformPoint(p)).Y))
            .ToList();
        return (heights.Min(), heights.Max());
    }

    // The steps before this one done, the lessons that would hold its popups seen, and the stars for it.
    internal static void PrepareFor(CarActionID id)
    {
        var order = CarTables.Steps().actionConfigs.Select(static c => c.iD).ToList();
        foreach (var done in order.Take(order.IndexOf(id)))
            CarDataManager.Instance.CurrentCarData.Item(done).Finished = true;
        PlayerStatus.Instance.Star = 40;
        Tessaro.Tutorials.TutorialManager.CheckTutorialDone(Tessaro.Tutorials.TutID.CarChooseIntro);
    }

    private readonly record struct View(Vector3 Position, Vector3 LookPoint, float FieldOfView);

    /// <summary>What the home's camera shows once every blend and glide has come to rest.</summary>
    private static View Settled(GameDriver driver)
    {
        driver.WaitUntil(
            () => In(driver, () => CarDecorManager.Instance is { InitFinished: true, currentAction: null }),
            "the car at rest",
            900
        );
        driver.Step(60 * 12);
        return In(
            driver,
            () =>
            {
                var brain = CarDecorManager.Instance!.mainCam!;
                var look = CarDecorManager.Instance.freeLookCam!.freeLookCam.LookPoint;
                return new View(brain.Camera.Owner.Position, look, brain.Camera.FieldOfView);
            }
        );
    }
}
