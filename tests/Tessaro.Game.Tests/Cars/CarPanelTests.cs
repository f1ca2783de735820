using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;
using static Tessaro.Game.Tests.Cars.CarStepTests;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The one-time steps, the lift and the hold and swipe panels, driven by the clock and the pointer.</summary>
public sealed class CarPanelTests
{
    private static void Queue(GameDriver driver, PointerPhase phase, Vector2 at) =>
        Do(driver, () => driver.World.GetSystem<InputState>()!.Queue(new PointerEvent(0, phase, at)));

    // The cover between camera cuts: its round field reaches past every corner, and the badge on it keeps its own
    // size, so no badge is blown up over the window.
    [Fact]
    public void TheSplashCoversTheWindowWithItsFieldAndKeepsTheBadgeAtItsOwnSize()
    {
        using var driver = Open(BootFixture.FreshFolder());
        var events = In(driver, () => CarEventManager.Instance!);
        var covered = false;
        Do(driver, () => events.ShowSplash(() => covered = true));
        driver.WaitUntil(() => covered, "the splash to cover the screen", 120);
        var splash = In(driver, () => events.splashAnim!.Owner);
        var screen = In(driver, () => Tessaro.Engine.Graphics.Screen.Size);
        var field = driver.ScreenRectOf(In(driver, () => splash.Find("Field")!));
        var badge = driver.ScreenRectOf(In(driver, () => splash.Find("Badge")!));
        Vector2[] corners = [Vector2.Zero, new(screen.X, 0), new(0, screen.Y), screen];
        Assert.All(corners, c => Assert.True(Vector2.Distance(c, field.Center) <= field.Width / 2, $"{c} is bare"));
        Assert.InRange(badge.Width, 1f, screen.X / 2);
        Assert.True(field.Contains(badge.Center));
    }

    [Fact]
    public void TheHubcapStepsRideTheLiftUpAndDownAndARestartBetweenThemKeepsTheCarUp()
    {
        var folder = BootFixture.FreshFolder();
        using (var driver = At(folder, CarActionID.Hubcap_Out))
        {
            Start(driver, CarActionID.Hubcap_Out);
            driver.WaitUntil(() => In(driver, () => LiftObject.Instance!.IsLiftUp), "the lift to rise", 300);
            driver.WaitUntil(
                () => In(driver, () => Record(driver, CarActionID.Hubcap_Out).finished),
                "the hubcaps to come off",
                900
            );
            Assert.True(Record(driver, CarActionID.LiftCar_Up).finished);
            Assert.Equal(40 - Price(driver, CarActionID.Hubcap_Out), In(driver, () => PlayerStatus.Instance.starNum));
            driver.WaitUntil(
                () => In(driver, () => CarDecorManager.Instance!.currentAction is null),
                "the step to end",
                900
            );
        }
        using (var driver = Open(folder))
        {
            Assert.True(In(driver, () => LiftObject.Instance!.IsLiftUp));
            var car = In(driver, () => CarDecorManager.Instance!.currentCar!.Owner);
            Assert.True(In(driver, () => car.Position.Y) > CarLift.RaisedHeight - 0.1f);
            In(driver, () => PlayerStatus.Instance.Star = 10);
            Start(driver, CarActionID.Hubcap_In);
            driver.WaitUntil(
                () => In(driver, () => Record(driver, CarActionID.Hubcap_In).finished),
                "the hubcaps to go on",
                900
            );
            Assert.True(Record(driver, CarActionID.LiftCar_Down).finished);
            driver.WaitUntil(
                () => In(driver, () => CarDecorManager.Instance!.currentAction is null),
                "the lift to come down",
                900
            );
            Assert.False(In(driver, () => LiftObject.Instance!.IsLiftUp));
            Assert.Equal(10 - Price(driver, CarActionID.Hubcap_In), In(driver, () => PlayerStatus.Instance.starNum));
        }
    }

    [Fact]
    public void BreakingTheGlassHidesItAtOnceAndRecordsTheStepWhenTheEffectIsOver()
    {
        var folder = BootFixture.FreshFolder();
        using var driver = At(folder, CarActionID.Glass_Break);
        var glass = In(driver, () => CarDecorManager.Instance!.currentCar!.GetPart("Glass_Part")!);
        Assert.True(In(driver, () => glass.OldVersionActive));
        Start(driver, CarActionID.Glass_Break);
        driver.WaitUntil(() => In(driver, () => !glass.OldVersionActive), "the glass to break", 300);
        Assert.False(Record(driver, CarActionID.Glass_Break).finished);
        driver.WaitUntil(() => Record(driver, CarActionID.Glass_Break).finished, "the step to be recorded", 300);
    }

    [Fact]
    public void HoldingResumesWhereALetGoLeftOffAndTheNextPanelNeedsTheFullTimeAgain()
    {
        using var driver = Open(BootFixture.FreshFolder());
        var hold = In(driver, () => CarEventManager.Instance!.holdEvent!);
        In(driver, () => hold.holdTime = 2f);
        var progress = new List<float>();
        var done = 0;
        void OpenPanel() =>
            Do(driver, () => CarEventManager.Instance!.OpenInstallingPanel(hold.Owner, progress.Add, () => done++));
        OpenPanel();
        driver.Step();
        var button = In(driver, () => hold.holdHandler!.Owner);
        var at = driver.AimAt(button);
        Queue(driver, PointerPhase.Down, at);
        driver.Step(90);
        Queue(driver, PointerPhase.Up, at);
        driver.Step(10);
        Assert.Equal(0, done);
        Queue(driver, PointerPhase.Down, at);
        driver.Step(29);
        Assert.Equal(0, done);
        driver.Step(2);
        Assert.Equal(1, done);
        Assert.All(progress.SkipLast(1), p => Assert.True(p < 1f));
        Assert.True(progress[^1] >= 1f);
        Assert.False(In(driver, () => hold.holdHandler!.holding));
        Queue(driver, PointerPhase.Up, at);
        driver.Step();

        OpenPanel();
        driver.Step();
        Queue(driver, PointerPhase.Down, at);
        driver.Step(60);
        Assert.Equal(1, done);
        driver.Step(62);
        Assert.Equal(2, done);
        Queue(driver, PointerPhase.Up, at);
        driver.Step();
    }

    [Theory]
    [InlineData(0.59f, false)]
    [InlineData(0.6f, true)]
    public void ASwipeReleasedBelowTheThresholdSpringsBackAndAtItCompletesOnce(float releaseAt, bool completes)
    {
        using var driver = Open(BootFixture.FreshFolder());
        var values = new List<float>();
        var done = 0;
        var part = In(driver, () => CarDecorManager.Instance!.currentCar!.GetPart("Hood_Part")!.Owner);
        Do(driver, () => CarEventManager.Instance!.SwipeOut(part, null, values.Add, () => done++));
        driver.Step(5);
        var handler = In(driver, () => CarEventManager.Instance!.dragEvent!.swipeOutHandler!);
        var start = In(driver, () => AlongTrack(handler, 0.01f));
        var release = In(driver, () => AlongTrack(handler, releaseAt));
        Queue(driver, PointerPhase.Down, start);
        driver.Step();
        for (var i = 1; i <= 10; i++)
        {
            Queue(driver, PointerPhase.Move, Vector2.Lerp(start, release, i / 10f));
            driver.Step();
        }
        Do(driver, () => handler.slider!.Value = releaseAt);
        Queue(driver, PointerPhase.Up, release);
        driver.Step(30);
        Assert.Equal(completes ? 1 : 0, done);
        if (completes)
            Assert.Equal(1f, values[^1], 3);
        else
        {
            Assert.Equal(0f, values[^1]);
            Assert.True(In(driver, () => handler.Owner.ActiveSelf));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSwipeTrackRunsFromThePartAlongItsWayOffWithTheMarkerWhereTheSwipeEnds(bool outward)
    {
        using var driver = Open(BootFixture.FreshFolder());
        var part = In(driver, () => CarDecorManager.Instance!.currentCar!.GetPart("Hood_Part")!.Owner);
        Do(
            driver,
            () =>
            {
                var events = CarEventManager.Instance!;
                if (outward)
                    events.SwipeOut(part, null, _ => { }, null);
                else
                    events.SwipeIn(part, null, _ => { }, null);
            }
        );
        driver.Step(5);
        var track = In(driver, () => Track(outward));
        var seen = In(driver, () => Seen(part.Position));
        var wayOff = In(
            driver,
            () => Vector2.Normalize(Seen(part.Position + part.TransformDirection(Vector3.UnitZ) * 0.05f) - seen)
        );
        // The knob starts on the part to take it off and at the outer end to put it on.
        var onPart = outward ? track.Start : track.End;
        var outer = outward ? track.End : track.Start;
        Assert.True(Vector2.Distance(onPart, seen) < 2f, $"track end {onPart}, part {seen}");
        Assert.True(
            Vector2.Dot(Vector2.Normalize(outer - onPart), wayOff) > 0.99f,
            $"track {outer - onPart}, way {wayOff}"
        );
        Assert.True(Vector2.Distance(track.Marker, track.End) < 2f, $"marker {track.Marker}, swipe end {track.End}");
    }

    [Fact]
    public void TheCoupesNewHubcapsAreSwipedOnAtTheWheelInSightWithTheWholeTrackOnScreen()
    {
        using var driver = Open(
            BootFixture.FreshFolder(),
            () =>
            {
                var progress = CarDataManager.Instance;
                progress.Item(Tessaro.Board.ItemID.Car_3).Unlocked = true;
                progress.CurrentCar = Tessaro.Board.ItemID.Car_3;
                PlayerStatus.Instance.Star = 40;
                Tessaro.Tutorials.TutorialManager.CheckTutorialDone(Tessaro.Tutorials.TutID.CarInstallIntro);
            }
        );
        Start(driver, CarActionID.Hubcap_In);
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () => CarEventManager.Instance!.dragEvent!.currentDragEvent is { Owner.ActiveInHierarchy: true }
                ),
            "the swipe panel",
            900
        );
        driver.Step(5);
        var (track, screen) = In(driver, () => (Track(outward: false), Tessaro.Engine.Graphics.Screen.Size));
        // The caps rest at the middle of the car, out of the close camera's sight: the track ends on the wheel it shows.
        foreach (var end in new[] { track.Start, track.End })
            Assert.True(end.X >= 0 && end.Y >= 0 && end.X <= screen.X && end.Y <= screen.Y, $"track end {end}");
        Assert.True(Vector2.Distance(track.Start, track.End) > 100f, $"track {track.Start} to {track.End}");
    }

    private sealed record SwipeTrack(Vector2 Start, Vector2 End, Vector2 Marker);

    private static SwipeTrack Track(bool outward)
    {
        var drag = CarEventManager.Instance!.dragEvent!;
        var handler = outward ? drag.swipeOutHandler! : drag.swipeInHandler!;
        return new(AlongTrack(handler, 0f), AlongTrack(handler, 1f), drag.target!.ScreenRect.Center);
    }

    private static Vector2 Seen(Vector3 point)
    {
        var seen = CarEventManager.Instance!.decorCamera!.WorldToScreenPoint(point);
        return new Vector2(seen.X, seen.Y);
    }

    /// <summary>The view point a share of the way along a swipe slider's track, however the track is turned.</summary>
    internal static Vector2 AlongTrack(CarDragHandler handler, float share)
    {
        var rect = handler.Owner.GetComponent<Tessaro.Engine.Ui.UiRect>()!;
        _ = rect.ScreenRect;
        var local = new Vector2(rect.Rect.X + rect.Rect.Width * share, rect.Rect.Center.Y);
        return Vector2.Transform(local, rect.LocalToView());
    }

    private static GameDriver OpenFinishedCar() =>
        Open(
            BootFixture.FreshFolder(),
            static () =>
            {
                var car = CarDataManager.Instance.CurrentCarData;
                car.Finished = true;
                foreach (var record in car.actionDatas)
                    record.finished = true;
            }
        );

    // A finished car offers the hood's tap button; it must sit over the hood, not where it spawned mid-screen.
    [Fact]
    public void TheButtonOverARestoredPartSitsOverThatPartOnTheScreen()
    {
        using var driver = OpenFinishedCar();
        driver.Step(30);
        Do(
            driver,
            () =>
            {
                var layer = CarEventManager.Instance!.interactEvent!;
                var button = Assert.Single(layer.interactButtons, static b => b.Owner.ActiveInHierarchy);
                var point = layer.decorCam!.WorldToScreenPoint(button.part!.transInteract!.Position);
                var centre = button.Rect!.ScreenRect.Center;
                Assert.True(
                    Vector2.Distance(centre, new Vector2(point.X, point.Y)) < 2f,
                    $"the button at {centre}, its part at {point}"
                );
            }
        );
    }

    // The hood's button must sit on the hood it opens, and the hood must swing on its hinge at the windscreen: turned
    // about the car's middle it sank into the cabin, and a tap on its button seemed to do nothing.
    [Fact]
    public void TheHoodsButtonSitsOnTheHoodAndATapLiftsItsFrontOnItsHinge()
    {
        using var driver = OpenFinishedCar();
        driver.Step(30);
        var button = In(driver, static () => Assert.Single(ShownButtons()));
        var hood = In(driver, () => (TogglePart)button.part!);
        var panel = In(driver, () => hood.carPart!.GetVersion(CarPart.NewName)!.GetChild(0));
        var (rear, front) = In(driver, () => HoodEdges(panel));
        var (rearSeen, frontSeen) = In(driver, () => (Seen(rear), Seen(front)));
        var centre = In(driver, () => button.Rect!.ScreenRect.Center);
        var along = Vector2.Dot(centre - rearSeen, frontSeen - rearSeen) / (frontSeen - rearSeen).LengthSquared();
        Assert.InRange(along, 0.25f, 0.75f);

        driver.TapAt(driver.AimAt(In(driver, () => button.Owner)));
        driver.Step(60);
        var (rearOpen, frontOpen) = In(driver, () => HoodEdges(panel));
        Assert.True(Vector3.Distance(rear, rearOpen) < 0.03f, $"the hinge moved from {rear} to {rearOpen}");
        Assert.True(frontOpen.Y - front.Y > 0.4f, $"the front rose from {front} only to {frontOpen}");

        // Open, the button rises with the front edge, off the engine bay, and still shows to take the next tap.
        var risen = In(driver, () => button.Rect!.ScreenRect.Center);
        var edgeRise = In(driver, () => Seen(frontOpen).Y - frontSeen.Y);
        Assert.True(risen.Y - centre.Y > 0.8f * edgeRise, $"the button rose {risen.Y - centre.Y} px of {edgeRise}");
        Assert.True(In(driver, () => button.Owner.ActiveInHierarchy), "the open hood's button shows");
    }

    // The buttons fade and stop taking hits while the camera turns. A drag whose release came while the layer was
    // hidden (a popup up over it) left them drawn whole but dead: a held tap on the hood then did nothing. The last
    // drag is the one let go under the popup.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHoodsButtonTakesAHeldTapAfterDragsOfTheCamera(bool releasedUnderAPopup)
    {
        using var driver = OpenFinishedCar();
        driver.Step(30);
        var button = In(driver, static () => Assert.Single(ShownButtons()));
        var hood = In(driver, () => (TogglePart)button.part!);
        var screen = In(driver, static () => Tessaro.Engine.Graphics.Screen.Size);
        var start = new Vector2(screen.X * 0.8f, screen.Y * 0.45f);
        foreach (var side in new[] { -1f, -1f, 1f })
        {
            Queue(driver, PointerPhase.Down, start);
            for (var frame = 1; frame <= 10; frame++)
            {
                driver.Step();
                Queue(driver, PointerPhase.Move, start + new Vector2(3f * side, 2f) * frame);
            }
            driver.Step();
            if (releasedUnderAPopup && side > 0)
                Do(driver, static () => Tessaro.Ui.InfoPopup.Instance!.Show("Note", "Text"));
            driver.Step(20);
            Queue(driver, PointerPhase.Up, start + new Vector2(3f * side, 2f) * 10);
            driver.Step(20);
            if (releasedUnderAPopup && side > 0)
                Do(driver, static () => Tessaro.Ui.InfoPopup.Instance!.Hide());
            driver.WaitUntil(
                () => In(driver, static () => Tessaro.Ui.PopupManager.Instance!.CurrentPopupNumber == 0),
                "the popup to close"
            );
        }
        driver.Step(20);
        Assert.True(In(driver, () => button.Owner.ActiveInHierarchy), "the hood's button shows after the drags");
        var at = driver.AimAt(button.Owner);
        Queue(driver, PointerPhase.Down, at);
        driver.Step(8);
        Queue(driver, PointerPhase.Up, at);
        driver.Step(30);
        Assert.True(In(driver, () => hood.isOpen), "a held tap on the shown button opens the hood");
    }

    // The middle of the hood's back and front edges, on its upper face, where the world has them now.
    private static (Vector3 Rear, Vector3 Front) HoodEdges(Tessaro.Engine.Scenes.SceneObject panel)
    {
        var (low, high) = panel.GetComponent<Tessaro.Engine.Graphics3D.MeshRenderer3D>()!.Mesh!.Bounds();
        var x = (low.X + high.X) / 2f;
        return (
            panel.TransformPoint(new Vector3(x, high.Y, low.Z)),
            panel.TransformPoint(new Vector3(x, high.Y, high.Z))
        );
    }

    // The buttons' pool is found by the layer's button: every visit to the car builds the layer again, and a button
    // of its own each time left one more pool, and the button it was found by, behind at every visit.
    [Fact]
    public void VisitsToTheCarShareOnePoolOfButtons()
    {
        using var driver = OpenFinishedCar();
        for (var visit = 0; visit < 2; visit++)
        {
            var before = In(driver, static () => CarDecorManager.Instance);
            Do(driver, static () => Tessaro.Home.SceneLoader.Instance!.LoadScene(Tessaro.Home.SceneName.MyCarScene));
            driver.WaitUntil(
                () => In(driver, () => CarDecorManager.Instance is { InitFinished: true } now && now != before),
                "the car again"
            );
            driver.Step(30);
        }
        Do(
            driver,
            static () =>
            {
                var layer = CarEventManager.Instance!.interactEvent!;
                Assert.Single(layer.interactButtons, static b => b.Owner.ActiveInHierarchy);
                var name = layer.buttonPrefab!.Owner.Name;
                Assert.Single(Tessaro.Engine.Scenes.ObjectPool.All, p => p.TemplateName == name);
            }
        );
    }

    // Turned round to the back, the hood lies behind the cabin: its button would float over the roof, so it hides,
    // and comes back when the camera swings round to the front again.
    [Fact]
    public void TheHoodsButtonHidesWhileTheCabinStandsBetweenTheHoodAndTheCamera()
    {
        using var driver = OpenFinishedCar();
        var views = new (float Angle, bool Shown)[] { (145f, true), (-30f, false), (-90f, true), (145f, true) };
        foreach (var (angle, shown) in views)
        {
            Do(
                driver,
                () =>
                {
                    foreach (var orbit in driver.World.Scenes.FindAll<Tessaro.Engine.Graphics3D.FreeLookCamera3D>())
                        orbit.XAxis.Value = angle;
                }
            );
            driver.Step(30);
            var active = In(
                driver,
                static () => CarEventManager.Instance!.interactEvent!.interactButtons.Single().Owner.ActiveInHierarchy
            );
            Assert.True(active == shown, $"seen from {angle} degrees the hood's button shows: {active}");
        }
    }

    // The villa's own camera takes the garage's place: the car is out of sight, so its hood's button stays off the
    // villa, and comes back with the garage.
    [Fact]
    public void TheHoodsButtonStaysOffTheVillaAndComesBackWithTheGarage()
    {
        var folder = BootFixture.FreshFolder();
        using (var first = OpenHome(folder))
            Do(first, static () => CarHomeViewTests.PrepareFor(CarActionID.ReplaceNew));
        using var driver = OpenHome(folder);
        FitTheNewPanelsFromTheTaskList(driver);
        driver.WaitUntil(() => In(driver, static () => ShownButtons().Count > 0), "the hood's button", 300);
        Do(driver, static () => Tessaro.Villa.ViewModeManager.Instance!.ShowDecoreCamera());
        driver.Step(30);
        Assert.Empty(In(driver, static () => ShownButtons()));
        Do(driver, static () => Tessaro.Villa.ViewModeManager.Instance!.ShowGameUI());
        driver.WaitUntil(() => In(driver, static () => ShownButtons().Count > 0), "the hood's button again", 300);
    }

    // A car put on the lift takes the buttons of the car before away with it: a stale hood button would float over
    // the new car and open a car that is gone.
    [Fact]
    public void ANewCarOnTheLiftLeavesNoButtonOfTheCarBefore()
    {
        using var driver = OpenFinishedCar();
        driver.Step(30);
        Do(driver, static () => CarDecorManager.Instance!.SpawnCar(ItemID.Car_2, null));
        driver.WaitUntil(
            () => In(driver, static () => CarDecorManager.Instance!.currentCar!.id == ItemID.Car_2),
            "the pickup"
        );
        driver.Step(30);
        Do(
            driver,
            static () =>
            {
                var pickup = CarDecorManager.Instance!.currentCar!;
                var buttons = CarEventManager.Instance!.interactEvent!.interactButtons;
                Assert.All(buttons, b => Assert.Same(pickup, b.part!.Owner.GetComponentInParent<CarObject>()));
            }
        );
    }

    // The hood fitted from the home's task list gets its button at the home: a tap lifts the hood of the car on show
    // and the next shuts it, the same after a restart and after the car is put on the lift again (as a reconnect
    // does), where a button left from the car before would stand over the hood and open a car that is gone.
    [Fact]
    public void TheHomesHoodButtonOpensAndShutsTheHoodOfTheCarOnShowBeforeAndAfterARestart()
    {
        var folder = BootFixture.FreshFolder();
        using (var first = OpenHome(folder))
            Do(first, static () => CarHomeViewTests.PrepareFor(CarActionID.ReplaceNew));
        using (var driver = OpenHome(folder))
        {
            FitTheNewPanelsFromTheTaskList(driver);
            TapTheHoodOpenAndShut(driver);
        }
        using (var driver = OpenHome(folder))
        {
            TapTheHoodOpenAndShut(driver);
            var before = In(driver, static () => CarDecorManager.Instance!.currentCar!);
            Do(driver, static () => CarDecorManager.Instance!.SpawnCurrentCar());
            driver.WaitUntil(
                () => In(driver, () => CarDecorManager.Instance!.currentCar is { } car && car != before),
                "the car again",
                900
            );
            TapTheHoodOpenAndShut(driver);
        }
    }

    private static void FitTheNewPanelsFromTheTaskList(GameDriver driver)
    {
        driver.Tap("DesignTask");
        driver.WaitUntil(() => In(driver, static () => DesignTaskPopup.Instance is { isShowed: true }), "the tasks");
        driver.Step(60);
        var buy = In(
            driver,
            static () => DesignTaskPopup.Instance!.cells[0].Owner.Find(DesignTaskPopupContent.BuyButtonName)!
        );
        driver.TapAt(driver.AimAt(buy));
        WaitEnded(driver, CarActionID.ReplaceNew);
        driver.WaitUntil(
            () => In(driver, static () => DesignTaskPopup.Instance is { isShowed: true }),
            "the tasks again",
            1800
        );
        driver.Step(60);
        driver.TapAt(driver.AimAt(In(driver, static () => DesignTaskPopup.Instance!.Owner.Find("Close")!)));
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    static () =>
                        Tessaro.Home.HomeManager.Instance is { IsShowing: true }
                        && Tessaro.Ui.PopupManager.Instance!.CurrentPopupNumber == 0
                ),
            "the home",
            1800
        );
    }

    /// <summary>Taps the hood's button twice, through the real hit test, watching the hood of the car on show.</summary>
    private static void TapTheHoodOpenAndShut(GameDriver driver)
    {
        driver.WaitUntil(() => In(driver, static () => ShownButtons().Count > 0), "the hood's button", 300);
        var button = In(driver, static () => Assert.Single(ShownButtons()));
        Assert.True(
            In(
                driver,
                () => button.part!.Owner.GetComponentInParent<CarObject>() == CarDecorManager.Instance!.currentCar
            ),
            "the button shown belongs to the car on show"
        );
        var hood = In(driver, () => (TogglePart)button.part!);
        foreach (var open in new[] { true, false })
        {
            driver.TapAt(driver.AimAt(button.Owner));
            driver.Step(60);
            var lift = In(driver, () => HoodLift(hood));
            Assert.True(In(driver, () => hood.isOpen) == open, $"after the tap the hood is open: {hood.isOpen}");
            Assert.True(open ? lift > 30f : lift < 1f, $"the hood stands at {lift} degrees");
        }
    }

    private static List<CarInteractButton> ShownButtons() =>
        CarEventManager.Instance!.interactEvent!.interactButtons.Where(static b => b.Owner.ActiveInHierarchy).ToList();

    private static float HoodLift(TogglePart hood)
    {
        var turn = hood.partAnimator!.Owner.Find("bone")!.LocalRotation;
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0f, 1f)) * 180f / MathF.PI;
    }
}
