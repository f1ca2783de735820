using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Cars;

/// <summary>
/// The car screen: the current car in the lit garage, seen through the orbit camera, with the task button. The home
/// builds the same rig around its own interface through <see cref="BuildRig"/>.
/// </summary>
public static class CarScene
{
    public const string Name = CarDecorManager.MyCarSceneName;
    private static readonly Color Backdrop = Color.FromHex("#2a1b14");
    private static readonly Vector3 LookAt = new(0, 0.95f, 0);

    public static void Register(World world)
    {
        CarTables.Register();
        world.Scenes.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        BuildRig(menuScene: false);
        CarScreenUi.Build();
    }

    /// <summary>Camera, lights, garage and the restoration services, then the manager that spawns the car.</summary>
    public static CarDecorManager BuildRig(bool menuScene)
    {
        var camera = new SceneObject("CarCamera");
        var view = camera.AddComponent(new Camera3D { FieldOfView = 36f, BackgroundColor = Backdrop });
        var brain = camera.AddComponent(
            new CameraBrain3D { Camera = view, DefaultBlend = new(BlendStyle.EaseInOut, 1f) }
        );
        Lights();
        var world = new SceneObject("CarWorld");
        var garage = Garage.Build(world);
        var spawn = new SceneObject("CarSpawnPosition", world);
        var pivot = OverviewPivot(world);
        // The glides between the orbit and the steps' cameras swing round the car, so it stays in the picture.
        brain.BlendSubject = pivot;
        var freeLook = OrbitCamera(world, pivot, menuScene);
        var handler = new SceneObject("CarActionHandler").AddComponent(
            new CarActionHandler
            {
                overviewCam = pivot,
                excludeCombiner = Combiner(world, "ExcludeCombiner"),
                liftObject = CarLift.Build(world),
            }
        );
        CarPanels.Build(world, view, freeLook);
        CarTutorialUi.Build();
        var combiner = new SceneObject("CarCombiner").AddComponent(
            new CarCombiner
            {
                upperCombiner = Combiner(world, "UpperCombiner"),
                lowerCombiner = Combiner(world, "LowerCombiner"),
            }
        );
        var sounds = new SceneObject("CarSounds").AddComponent(
            new CarSoundManager { soundItems = CarSoundList.Items() }
        );
        return new SceneObject("CarDecorManager").AddComponent(
            new CarDecorManager
            {
                mainCam = brain,
                actionHandler = handler,
                soundHandler = sounds,
                carCombiner = combiner,
                garageModel = garage,
                carSpawnPosition = spawn,
                freeLookCam = freeLook,
                carEndDirector = CarEndShow.Build(world, LookAt),
            }
        );
    }

    private static MeshCombiner3D Combiner(SceneObject parent, string name) =>
        new SceneObject(name, parent).AddComponent(new MeshCombiner3D());

    /// <summary>
    /// The orbit's target. The lift and the repair list move it to heights such as 0.3 and -0.3 and back to 0, so
    /// it stands at 0 on an anchor at the car's middle: 0 is the view at rest, not the floor.
    /// </summary>
    private static SceneObject OverviewPivot(SceneObject world)
    {
        var anchor = new SceneObject("OverviewAnchor", world) { LocalPosition = LookAt };
        return new SceneObject("OverviewPivot", anchor);
    }

    private static CarFreeLookHandler OrbitCamera(SceneObject world, SceneObject pivot, bool menuScene)
    {
        var obj = new SceneObject("OverviewCam", world);
        var orbit = obj.AddComponent(
            new FreeLookCamera3D
            {
                Target = pivot,
                FieldOfView = 36f,
                Orbits = [new(8f, 11f), new(2.8f, 11f), new(0.7f, 11f)],
            }
        );
        orbit.XAxis.Value = 145f;
        orbit.YAxis.Value = 0.55f;
        return obj.AddComponent(new CarFreeLookHandler { freeLookCam = orbit, menuScene = menuScene });
    }

    private static void Lights()
    {
        var key = new SceneObject("KeyLight")
        {
            LocalRotation = Pose3D.LookRotation(new Vector3(-0.45f, -1f, -0.35f), Vector3.UnitY),
        };
        key.AddComponent(
            new Light3D
            {
                Kind = LightKind.Directional,
                Color = Color.FromHex("#ffe2b8"),
                Intensity = 1.05f,
            }
        );
        new SceneObject("Ambient").AddComponent(
            new Light3D
            {
                Kind = LightKind.Ambient,
                Color = Color.FromHex("#6a5a58"),
                Intensity = 0.8f,
            }
        );
    }
}
