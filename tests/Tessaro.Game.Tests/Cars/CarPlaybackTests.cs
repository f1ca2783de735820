/*
 * Checks how car work is played back on screen, at three depths. Tests that need the whole game
 * open a driver on a fresh folder, read state through In, act through Do or Start, and wait for a
 * condition before asserting. Tests of a single component build a FoundationWorld, enter it to
 * create objects and again to read them, and step the host in between. The two theories on step
 * kinds and orbit pitch call plain functions and need no world. In the stepped tests the order
 * matters: values that the action changes are captured before it starts, and the halfway state is
 * asserted before the final one.
 */
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;
using static Tessaro.Game.Tests.Cars.CarStepTests;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The glass sweep, the finished car's show and the task list's kinds of step.</summary>
public sealed class CarPlaybackTests
{
    [Fact]
    public void NewGlassIsSweptUnderAFilmThatIsDroppedWhenTheStepRecordsItself()
    {
        using var driver = At(BootFixture.FreshFolder(), CarActionID.Glass_In);
        var glass = In(
            driver,
            () => (CarInstallGlassAction)CarDecorManager.Instance!.ActionManager!.FindAction(CarActionID.Glass_In)!
        );
        Assert.NotEmpty(glass.glassRenderers);
        // The balance is read before Start, because the last assertion subtracts the step's price
        // from it.
        var stars = In(driver, () => PlayerStatus.Instance.starNum);
        Start(driver, CarActionID.Glass_In);
        driver.WaitUntil(() => In(driver, () => glass.dissolveGlassMatList.Count > 0), "the film", 300);
        // While the sweep runs, a renderer carries its own material plus the film, hence two. The
        // count falls back to one when the step ends, so a film left behind would fail the later
        // Assert.Single.
        In(driver, () => glass.glassRenderers.Select(static r => r.Materials.Count).ToList())
            .ForEach(count => Assert.Equal(2, count));
        // The step must still be unfinished while the film is on; the record is written at the end
        // of the sweep, not at its start.
        Assert.False(Record(driver, CarActionID.Glass_In).finished);

        WaitEnded(driver, CarActionID.Glass_In);
        Assert.All(In(driver, () => glass.glassRenderers.ToList()), r => Assert.Single(r.Materials));
        Assert.True(In(driver, () => glass.glassRenderers.All(static r => r.Owner.ActiveInHierarchy)));
        Assert.Equal(stars - Price(driver, CarActionID.Glass_In), In(driver, () => PlayerStatus.Instance.starNum));
    }

    [Fact]
    public void TheEndShowCirclesUnderItsOwnCameraThenRestoresTheBlendAndOpensTheReward()
    {
        using var driver = Open(BootFixture.FreshFolder());
        // The blend is captured before the show starts, since the show switches it to Cut and the
        // final assertion needs the earlier value to prove that it was put back.
        var (director, blend) = In(
            driver,
            () => (CarDecorManager.Instance!.carEndDirector!, CarDecorManager.Instance!.mainCam!.DefaultBlend)
        );
        Do(driver, () => CarDecorManager.Instance!.StartRoutine(CarDecorManager.Instance.IE_ShowEndCar()));
        driver.WaitUntil(() => In(driver, () => director.IsPlaying(CarDecorManager.EndShowClip)), "the show", 300);
        // The null-conditional read turns a missing live camera into a failed comparison instead
        // of an exception.
        Assert.Equal("EndCam", In(driver, () => VirtualCamera3D.LiveCamera?.Owner.Name));
        Assert.Equal(CameraBlend.Cut, In(driver, () => CarDecorManager.Instance!.mainCam!.DefaultBlend));

        driver.WaitUntil(() => In(driver, () => CarCompletePopup.IsShowing()), "the reward", 900);
        Assert.False(In(driver, () => director.Owner.ActiveSelf));
        Assert.Equal(blend, In(driver, () => CarDecorManager.Instance!.mainCam!.DefaultBlend));
    }

    /// <summary>
    /// Expected badge per kind of step: 0 for removing, 1 for fitting, 2 for painting, and -1 for
    /// steps outside those three groups. Glass fitting shares 1 with ordinary fitting, although it
    /// is a type of its own.
    /// </summary>
    public static TheoryData<CarAction, int> Kinds =>
        new()
        {
            { new CarRemoveAction(), 0 },
            { new CarInstallAction(), 1 },
            { new CarInstallGlassAction(), 1 },
            { new CarPaintAction(), 2 },
            { new CarWashAction(), -1 },
            { new CarMeshChooseAction(), -1 },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheTaskListBadgesRemovingFittingAndPainting(CarAction step, int kind) =>
        Assert.Equal(kind, DesignTaskPopup.GetActionType(step));

    /// <summary>
    /// Whole turns are taken off before the limits of -20 and 80 apply. The 400 row shows it: 400 -
    /// 360 = 40 lies within range and is kept, whereas clamping 400 directly would give 80. The 95
    /// and -30 rows simply stop at the nearer limit.
    /// </summary>
    [Theory]
    [InlineData(95f, 80f)]
    [InlineData(-30f, -20f)]
    [InlineData(400f, 40f)]
    [InlineData(-380f, -20f)]
    public void ThePlainOrbitKeepsItsPitchWithinItsLimits(float pitch, float kept) =>
        Assert.Equal(kept, cameraRotateAroundTarget.ClampAngle(pitch, -20, 80));

    [Fact]
    public void TheRacingCopySitsInTheControlsAtAQuarterSizeAndGoesAgainWhenUndone()
    {
        using var driver = Open(BootFixture.FreshFolder());
        var car = In(driver, () => CarDecorManager.Instance!.currentCar!);
        // The expected size is relative to the car's own scale, so this is read before
        // SetupCarRace and reused to show that the source car was hidden but not resized.
        var scale = In(driver, () => car.scaler!.LocalScale);
        var body = In(driver, () => car.controlObj!.Find(CarObject.RaceBodyName)!);

        Do(driver, car.SetupCarRace);
        Assert.True(In(driver, () => car.controlObj!.ActiveSelf && !car.scaler!.ActiveSelf));
        var copy = In(driver, () => body.GetChild(0));
        Assert.Equal(scale * 0.25f, In(driver, () => copy.LocalScale));
        Assert.Equal(scale, In(driver, () => car.scaler!.LocalScale));

        Do(driver, car.RemoveCarRace);
        // An empty body also confirms that the copy had been its sole child, which GetChild(0)
        // above relied on.
        Assert.Equal(0, In(driver, () => body.ChildCount));
        Assert.True(In(driver, () => !car.controlObj!.ActiveSelf && car.scaler!.ActiveSelf));
    }

    /// <summary>
    /// The rows place the post relative to an eye whose ground position is (3.9, 6.6). The first,
    /// (1.3, 2.2), is exactly a third of that, so it lies on the line from the eye to the origin;
    /// negating both values puts the post on the same line behind the car, and negating one moves
    /// it off the line.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 2.2f, true)] // between the eye and the car, on the line of sight
    [InlineData(1.3f, -2.2f, false)] // on the far side of the car
    [InlineData(-1.3f, 2.2f, false)] // beside the line of sight
    [InlineData(-1.3f, -2.2f, true)] // straight behind the car: its foot hidden, it seemed to rise out of the roof
    [InlineData(-3.9f, -6.6f, false)] // far beyond the car, its foot in view
    public void ALiftPostStepsAsideOnlyWhileItStandsInLineWithTheCarInTheView(float x, float z, bool covers)
    {
        using var host = new Foundation.FoundationWorld();
        using (host.World.Enter())
        {
            var post = new Tessaro.Engine.Scenes.SceneObject("Post") { LocalPosition = new(x, 0, z) };
            var fade = post.AddComponent(new LiftPostFade());
            var eye = new System.Numerics.Vector3(3.9f, 1.6f, 6.6f);
            // The view is aimed straight at the component's own focus, so the post's position is
            // the one thing that differs between rows.
            var forward = System.Numerics.Vector3.Normalize(fade.focus - eye);
            Assert.Equal(covers, fade.Covers(eye, forward));
        }
    }

    [Fact]
    public void ALiftPostInTheWayFadesOutOverAFewFramesAndIsThenNotDrawn()
    {
        using var host = new Foundation.FoundationWorld();
        LiftPostFade fade;
        Tessaro.Engine.Graphics3D.MeshRenderer3D drawn;
        using (host.World.Enter())
        {
            var post = new Tessaro.Engine.Scenes.SceneObject("Post") { LocalPosition = new(1.3f, 0, 2.2f) };
            drawn = post.AddComponent(
                new Tessaro.Engine.Graphics3D.MeshRenderer3D
                {
                    Materials = [new Tessaro.Engine.Graphics3D.Material3D("Mat_Post")],
                }
            );
            // With a 0.3 second fade, six steps must land partway and thirty-six in total must
            // reach the end. Changing the duration or either step count has to keep both true.
            fade = post.AddComponent(new LiftPostFade { fadeSeconds = 0.3f });
            var eye = new System.Numerics.Vector3(3.9f, 1.6f, 6.6f);
            // The camera is never handed to the fade, which has to find the view from the world.
            // Its place and aim match the covered row of the theory above, so the post counts as
            // in the way.
            var camera = new Tessaro.Engine.Scenes.SceneObject("Eye") { LocalPosition = eye };
            camera.LocalRotation = Tessaro.Engine.Graphics3D.Pose3D.LookRotation(
                System.Numerics.Vector3.Normalize(fade.focus - eye),
                System.Numerics.Vector3.UnitY
            );
            camera.AddComponent(new Tessaro.Engine.Graphics3D.Camera3D());
        }
        host.Step(6);
        using (host.World.Enter())
        {
            // The wide range asks just that the fade is under way, without tying the test to an
            // exact opacity per step.
            Assert.InRange(fade.Shown, 0.05f, 0.95f);
            Assert.True(drawn.Enabled);
            Assert.Equal(Tessaro.Engine.Graphics3D.BlendMode3D.Fade, drawn.Materials[0].Blend);
        }
        host.Step(30);
        using (host.World.Enter())
        {
            Assert.Equal(0f, fade.Shown);
            // At zero the renderer is switched off altogether, rather than drawn fully
            // transparent.
            Assert.False(drawn.Enabled);
        }
    }

    [Fact]
    public void ABurstThrowsItsPiecesUpAndClearsThemAwayWhenTheyHaveFallen()
    {
        using var host = new Foundation.FoundationWorld();
        PieceBurst burst;
        using (host.World.Enter())
        {
            var piece = new Tessaro.Engine.Scenes.SceneObject("Piece");
            // The template is inactive and stays outside the burst's owner, so the child count
            // below covers the thrown pieces alone.
            piece.SetActive(false);
            burst = new Tessaro.Engine.Scenes.SceneObject("Burst").AddComponent(
                new PieceBurst { shard = piece, count = 6 }
            );
            burst.Play(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ);
        }
        host.Step(10);
        using (host.World.Enter())
        {
            Assert.Equal(6, burst.Owner.ChildCount);
            // The burst starts at height zero, so a positive average means upward travel.
            // Averaging leaves room for single pieces to fly lower than others.
            Assert.True(burst.Owner.Children.Average(static p => p.Position.Y) > 0.1f);
        }
        host.Step(60);
        using (host.World.Enter())
            Assert.Equal(0, burst.Owner.ChildCount);
    }

    [Fact]
    public void TheStepKeysStartTheNextStepAndATypedRResetsItUntilTheToolIsTakenOff()
    {
        using var driver = Open(BootFixture.FreshFolder());
        var tool = In(driver, () => CarTest.Toggle(CarDecorManager.Instance!)!);
        var step = In(driver, () => tool.carAction!);
        Assert.Equal(In(driver, () => CarDecorManager.Instance!.NextAction), step);
        // The reset can be proved only from a finished step; without this wait the later finished
        // check would pass with nothing undone.
        driver.WaitUntil(() => In(driver, () => step.carActionData!.finished), "the step to play through", 900);

        // The letter goes in through the input queue, so it takes stepped frames before the tool
        // can react to it.
        Do(driver, () => driver.World.GetSystem<Tessaro.Engine.Input.InputState>()!.QueueText("r"));
        driver.Step(2);
        Assert.False(In(driver, () => step.carActionData!.finished));

        // Toggle works both ways: the first call returned the tool it put on the car, and this one
        // takes it off and returns null. The component is looked up after a further step, once the
        // removal has had a frame to take effect.
        Assert.Null(In(driver, () => CarTest.Toggle(CarDecorManager.Instance!)));
        driver.Step();
        Assert.Null(In(driver, () => CarDecorManager.Instance!.currentCar!.Owner.GetComponent<CarTest>()));
    }

    [Fact]
    public void TheRacingLookShowsEveryStepDoneDropsTheWorkshopAndBakesTheBody()
    {
        using var driver = Open(BootFixture.FreshFolder());
        var car = In(
            driver,
            () =>
            {
                var copy = Tessaro.Engine.Scenes.Instantiation.Clone(CarModels.Get(HatchbackModel.Key)!);
                copy.SetActive(true);
                var made = copy.GetComponent<CarObject>()!;
                made.DecorRandom();
                return made;
            }
        );
        // The step lets the removal of the workshop objects go through before IsAlive is asked
        // about them.
        driver.Step();
        Assert.False(In(driver, () => car.actionManager.IsAlive() || car.focusCams.IsAlive()));
        Assert.True(In(driver, () => car.parts.All(static p => !p.OldVersionActive)));
        Assert.NotEmpty(In(driver, () => car.carCombiner!.Combined));
        // Here the car's own scaler is shrunk to a quarter, unlike SetupCarRace, which leaves it
        // alone and scales a copy. The comparison is rounded to three decimals.
        Assert.Equal(0.25f, In(driver, () => car.scaler!.LocalScale.X), 3);
    }
}
