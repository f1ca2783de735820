/*
 * Plays single restoration steps on the car screen through queued touches and checks the tool, the
 * paint coverage, the stars and the saved record. A test opens the screen with At, which readies
 * the save up to one step, calls Start, and where strokes follow waits with WaitForTool first.
 * ScrubUntil works the surface to a given coverage, and WaitEnded waits for the record to be
 * finished. In and Do enter the driver's world to read or change game state. Tests of lasting
 * results dispose the first driver and open a second on the same folder.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

/// <summary>Each kind of step played by touch on the hatchback, through to its saved result after a restart.</summary>
public sealed class CarStepTests
{
    private const int Stars = 40;

    /// <summary>A car screen whose steps before <paramref name="id"/> are done, with stars to spare.</summary>
    internal static GameDriver At(string folder, CarActionID id) =>
        Open(
            folder,
            () =>
            {
                var order = CarTables.Steps().actionConfigs.Select(static c => c.iD).ToList();
                var at = order.IndexOf(id);
                // Only the step just before is marked; the step list fills in the earlier ones
                // when the car is set. The index is 0 for the first step and -1 for an id missing
                // from the table, and in both cases nothing is marked.
                if (at > 0)
                    CarDataManager.Instance.CurrentCarData.Item(order[at - 1]).Finished = true;
                PlayerStatus.Instance.Star = Stars;
                // A player past the first car's choice lesson, which would hold the popup under its dim.
                Tessaro.Tutorials.TutorialManager.CheckTutorialDone(Tessaro.Tutorials.TutID.CarChooseIntro);
            }
        );

    /// <summary>
    /// Each event is queued inside the world, and the strokes advance the game through the second
    /// callback, one step per call.
    /// </summary>
    internal static CarToolStrokes Strokes(GameDriver driver) =>
        new(e => Do(driver, () => driver.World.GetSystem<InputState>()!.Queue(e)), () => driver.Step());

    internal static void Start(GameDriver driver, CarActionID id)
    {
        Do(driver, () => CarDecorManager.Instance!.StartAction(id, CarDecorManager.DecorType.Normal));
        driver.Step(30);
    }

    /// <summary>
    /// A tool point means the panel is up; the 90 further frames let it settle before the first
    /// stroke.
    /// </summary>
    private static void WaitForTool(GameDriver driver)
    {
        driver.WaitUntil(() => In(driver, () => CarToolStrokes.ToolPoint() is not null), "the tool panel", 600);
        driver.Step(90);
    }

    /// <summary>
    /// Priced for Car_1 whatever car is open, so the star checks hold only while the opened save is
    /// on that car.
    /// </summary>
    internal static int Price(GameDriver driver, CarActionID id) =>
        In(driver, () => CarActionConfigManager.Item(id).Star(Tessaro.Board.ItemID.Car_1));

    private static float Coverage(GameDriver driver) => In(driver, PaintChangeCounter.CombinedRatio);

    internal static CarActionData Record(GameDriver driver, CarActionID id) =>
        In(driver, () => CarDataManager.Instance.CurrentCarData.Item(id));

    /// <summary>
    /// Both conditions are needed: no current action is also true before a step starts, and a
    /// finished record alone would not show that the manager has let go of the step.
    /// </summary>
    internal static void WaitEnded(GameDriver driver, CarActionID id) =>
        driver.WaitUntil(
            () => In(driver, () => CarDecorManager.Instance!.currentAction is null && Record(driver, id).finished),
            $"{id} to end",
            1800
        );

    /// <summary>Scrubs band after band, turning the panel camera between them, until the coverage reaches a share.</summary>
    private static void ScrubUntil(GameDriver driver, float share)
    {
        var strokes = Strokes(driver);
        var screen = In(driver, () => Screen.Size);
        (float Low, float High)[] bands = [(0.36f, 0.7f), (0.25f, 0.5f), (0.5f, 0.8f)];
        // The bands repeat every three rounds while the turns alternate between 320 and -180, a
        // net 140 every two rounds, so successive strokes meet different parts of the car. The
        // limit of 40 rounds keeps a surface that cannot reach the share from looping forever, and
        // the assertion after the loop reports it.
        for (var round = 0; round < 40 && Coverage(driver) < share; round++)
        {
            var (low, high) = bands[round % bands.Length];
            strokes.Scrub(screen, low, high, 6, lift: true);
            if (Coverage(driver) < share)
                strokes.Turn(screen, round % 2 == 0 ? 320 : -180);
        }
        Assert.True(Coverage(driver) >= share, $"scrubbing reached only {Coverage(driver)}");
    }

    /// <summary>
    /// Inactive buttons are included because Skip is hidden until half the surface is done; First
    /// throws when no button has the name.
    /// </summary>
    private static SceneObject Button(GameDriver driver, string name) =>
        In(
            driver,
            () =>
                CarEventManager
                    .Instance!.canvas!.Owner.GetComponentsInChildren<Tessaro.Engine.Ui.Button>(includeInactive: true)
                    .First(b => b.Owner.Name == name)
                    .Owner
        );

    // The weld was worked with the grinder, so it looked like grinding the rust off a second time.
    [Theory]
    [InlineData(CarActionID.WashTheDirt, "Hose")]
    [InlineData(CarActionID.RemoveRusty, "Grinder")]
    [InlineData(CarActionID.Backbody_In, "WeldingTorch")]
    public void EachHandStepPutsItsOwnToolInHand(CarActionID id, string tool)
    {
        using var driver = At(BootFixture.FreshFolder(), id);
        Start(driver, id);
        WaitForTool(driver);
        Assert.Equal(tool, In(driver, () => CarEventManager.Instance!.paintEvent!.currentObject!.Name));
    }

    // A crouching eye's height over the garage floor.
    private const float OffTheFloor = 0.3f;

    // Tipped all the way under the car, the panel camera stood on the floor; under the coupe, below it.
    [Fact]
    public void ThePanelCameraTippedAsLowAsItGoesKeepsItsEyeOffTheFloor()
    {
        using var driver = At(BootFixture.FreshFolder(), CarActionID.Backbody_In);
        Start(driver, CarActionID.Backbody_In);
        WaitForTool(driver);
        var screen = In(driver, () => Screen.Size);
        var camera = In(driver, () => CarEventManager.Instance!.paintEvent!.camController!);
        var strokes = Strokes(driver);
        // Two drags of 0.6 of the screen height add up to 1.2, the same distance the single drag
        // back covers later.
        strokes.Tilt(screen, screen.Y * 0.6f);
        strokes.Tilt(screen, screen.Y * 0.6f);
        driver.Step(90);

        var eye = In(driver, () => Camera3D.Main!.Owner.Position);
        Assert.True(eye.Y >= OffTheFloor, $"the eye came down to {eye.Y}");
        // It still tips below its starting view, and comes back up as far as before.
        Assert.True(In(driver, () => camera.pitch) < 0f);
        strokes.Tilt(screen, -screen.Y * 1.2f);
        Assert.Equal(75f, In(driver, () => camera.pitch), 3);
    }

    [Fact]
    public void WashingByHandShowsSkipPastHalfEndsOnceTheFingerLiftsPastTheTargetAndSurvivesARestart()
    {
        var folder = BootFixture.FreshFolder();
        using (var driver = At(folder, CarActionID.WashTheDirt))
        {
            Start(driver, CarActionID.WashTheDirt);
            WaitForTool(driver);
            var skip = Button(driver, CarPanels.SkipName);
            Assert.False(skip.ActiveSelf);
            ScrubUntil(driver, 0.51f);
            Assert.True(skip.ActiveSelf);
            Assert.False(Record(driver, CarActionID.WashTheDirt).finished);

            // Past the target with the finger still down, the run waits for the lift.
            ScrubUntil(driver, 0.72f);
            var strokes = Strokes(driver);
            var screen = In(driver, () => Screen.Size);
            // These strokes keep the finger down, so coverage can pass 0.75 without ending the
            // step. The bands cycle through 0.3 to 0.6, 0.4 to 0.7 and 0.5 to 0.8 of the screen.
            for (var pass = 0; pass < 12 && Coverage(driver) < 0.75f; pass++)
                strokes.Scrub(screen, 0.3f + pass % 3 * 0.1f, 0.6f + pass % 3 * 0.1f, 8, lift: false);
            Assert.True(Coverage(driver) >= 0.75f, $"scrubbing reached only {Coverage(driver)}");
            driver.Step(10);
            // The tool is still in hand ten frames past the target, so reaching the coverage does
            // not end the step by itself.
            Assert.NotNull(In(driver, () => CarEventManager.Instance!.paintEvent!.currentObject));
            Do(
                driver,
                () => driver.World.GetSystem<InputState>()!.Queue(new PointerEvent(0, PointerPhase.Up, screen / 2))
            );
            WaitEnded(driver, CarActionID.WashTheDirt);
            Assert.Equal(
                Stars - Price(driver, CarActionID.WashTheDirt),
                In(driver, () => PlayerStatus.Instance.starNum)
            );
        }
        using (var driver = Open(folder))
        {
            var wash = In(
                driver,
                () => (CarWashAction)CarDecorManager.Instance!.ActionManager!.FindAction(CarActionID.WashTheDirt)!
            );
            // The second driver starts from the saved folder, so -1 on each renderer's material
            // shows that the restore brought the clean look back without a replay.
            Assert.All(wash.partMRs, r => Assert.Equal(-1f, r.SharedMaterial!.GetFloat(CarShader.DirtThreshold)));
            Assert.Equal(
                Stars - Price(driver, CarActionID.WashTheDirt),
                In(driver, () => PlayerStatus.Instance.starNum)
            );
        }
    }

    /// <summary>
    /// The hubcaps are fitted on the raised car; the lift's own combiner must leave the car's parts alone, or the wash
    /// that follows finds no surface to clean.
    /// </summary>
    [Fact]
    public void TheWashAfterTheHubcapsOnTheRaisedCarCleansTheBody()
    {
        var folder = BootFixture.FreshFolder();
        using var driver = At(folder, CarActionID.Hubcap_In);
        Start(driver, CarActionID.Hubcap_In);
        // Work answers the step's prompts until its record is done and nothing is current, so the
        // wash starts on the car as the hubcap step left it.
        CarRestorationRunTests.Work(driver, CarActionID.Hubcap_In);
        Start(driver, CarActionID.WashTheDirt);
        WaitForTool(driver);
        Assert.NotEmpty(In(driver, () => PaintChangeCounter.All));
        var screen = In(driver, () => Screen.Size);
        Strokes(driver).Scrub(screen, 0.36f, 0.7f, 6);
        Assert.True(Coverage(driver) > 0.05f, $"scrubbing reached only {Coverage(driver)}");
    }

    // Back at rest after a stroke, the tool stays in sight beside the Skip button.
    private static void AssertSkipClearOfTheTool(GameDriver driver)
    {
        var skip = driver.ScreenRectOf(driver.Find(CarPanels.SkipName));
        var tool = In(driver, ToolOnScreen);
        Assert.False(skip.Overlaps(tool), $"Skip {skip} covers the tool {tool}");
    }

    /// <summary>
    /// Projects the eight corners of each tool mesh's bounds to the screen and grows one rectangle
    /// round them. With the tool in front of the camera, the result can be larger than the visible
    /// outline but not smaller.
    /// </summary>
    private static Engine.Graphics.Rect ToolOnScreen()
    {
        var paint = CarEventManager.Instance!.paintEvent!;
        var camera = paint.dragObject!.controlCamera!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in paint.currentObject!.GetComponentsInChildren<MeshRenderer3D>())
        {
            var (low, high) = renderer.Mesh!.Bounds();
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of corner pick low or high for each axis: 5 is 101 in binary,
                // which gives high X, low Y and high Z.
                var local = new Vector3(
                    (corner & 1) == 0 ? low.X : high.X,
                    (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z
                );
                var screen = camera.WorldToScreenPoint(renderer.Owner.TransformPoint(local));
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
        }
        return Engine.Graphics.Rect.FromMinMax(min, max);
    }

    [Theory]
    [InlineData(CarActionID.RemoveRusty, "_RustyStrength")]
    [InlineData(CarActionID.Backbody_In, "_Strength_weld")]
    public void GrindingAndWeldingEndByTheSkipButtonAndTheirSurfaceStaysTreated(CarActionID id, string property)
    {
        var folder = BootFixture.FreshFolder();
        using (var driver = At(folder, id))
        {
            Start(driver, id);
            WaitForTool(driver);
            ScrubUntil(driver, 0.51f);
            AssertSkipClearOfTheTool(driver);
            driver.Tap(CarPanels.SkipName);
            // The tool is out of hand by the time the tap returns, but the record may need more
            // frames, so WaitEnded comes after.
            Assert.Null(In(driver, () => CarEventManager.Instance!.paintEvent!.currentObject));
            WaitEnded(driver, id);
        }
        using (var driver = Open(folder))
        {
            var step = In(driver, () => (CarWashAction)CarDecorManager.Instance!.ActionManager!.FindAction(id)!);
            // Read from the shared materials of the reopened game: the surface strength named for
            // the step has to be 0 after the restore.
            Assert.All(step.partMRs, r => Assert.Equal(0f, r.SharedMaterial!.GetFloat(property)));
        }
    }
}
