using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Content.Cars;

public static partial class HatchbackModel
{
    private static readonly Vector3 FrontEye = new(4.6f, 2.6f, 8.4f);
    private static readonly Vector3 FrontLook = new(0, 0.6f, 1.1f);
    private static readonly Vector3 SideEye = new(9f, 1.9f, 1.5f);
    private static readonly Vector3 SideLook = new(0, 0.45f, 0);
    private static readonly Vector3 Lifted = new(0, CarLift.RaisedHeight, 0);
    private static readonly Vector3 HighEye = new(7.2f, 5.2f, 7.8f);
    private static readonly Vector3 HighLook = new(0, 0.8f, 0);
    private static readonly Vector3 RearHighEye = new(6.2f, 3.4f, -6.0f);
    private static readonly Vector3 TailLook = new(0, 0.8f, -0.9f);

    /// <summary>The palette of the body colour, offered first beside the free picker.</summary>
    public static readonly Color[] BodyColours =
    [
        Color.FromHex("#d8232a"),
        Color.FromHex("#1e6fe0"),
        Color.FromHex("#ffc21a"),
        Color.FromHex("#2fb344"),
        Color.FromHex("#f4f1ea"),
        Color.FromHex("#ff7a1a"),
        Color.FromHex("#8a3fe0"),
        Color.FromHex("#1b1f27"),
        Color.FromHex("#19c2c9"),
        Color.FromHex("#ff5fa2"),
    ];

    private static readonly Color[] HubcapColours =
    [
        Color.White,
        Color.FromHex("#ffc21a"),
        Color.FromHex("#1b1f27"),
        Color.FromHex("#d8232a"),
    ];

    /// <summary>
    /// The eighteen steps, sixteen of them the player's: the first few strip the wreck by themselves, then the player
    /// washes it, grinds and welds the
    /// body, swap in the new panels, then make the car the player's own with a spoiler, a colour, a finish, decals,
    /// painted hubcaps and a stance.
    /// </summary>
    private static CarActionManager Steps(SceneObject actions, Parts parts, Looks looks)
    {
        var steps = new StepTable(actions.AddComponent(new CarActionManager()), actions);
        var body = new[] { parts.Body, parts.Hood };
        steps.Add(
            CarActionID.Frontbumper_Out,
            new CarRemoveAction { removeCarParts = [parts.FrontBumper], destroyDelayTime = 0.5f },
            FrontEye,
            FrontLook
        );
        steps.Add(
            CarActionID.Glass_Break,
            new CarBreakGlassAction { glassParts = [parts.Glass], delayTime = 1.2f },
            HighEye,
            HighLook
        );
        var liftUp = steps.Add(CarActionID.LiftCar_Up, Lift(LiftAnimType.LiftUp), SideEye + Lifted, SideLook + Lifted);
        var hubOut = steps.Add(
            CarActionID.Hubcap_Out,
            new CarRemoveAction { removeCarParts = [parts.Hubcaps], destroyDelayTime = 0.5f },
            SideEye + Lifted,
            SideLook + Lifted
        );
        var hubIn = steps.Add(
            CarActionID.Hubcap_In,
            new CarInstallAction { installCarParts = [parts.Hubcaps] },
            SideEye + Lifted,
            SideLook + Lifted
        );
        var liftDown = steps.Add(CarActionID.LiftCar_Down, Lift(LiftAnimType.LiftDown), SideEye, SideLook);
        hubOut.startOverride = liftUp;
        hubIn.endOverride = liftDown;
        hubOut.useSplash = true;
        steps.Add(CarActionID.WashTheDirt, Wash(WashType.RemoveDirt, body), HighEye, HighLook);
        steps.Add(CarActionID.RemoveRusty, Wash(WashType.RemoveRust, body), HighEye, HighLook);
        steps.Add(CarActionID.Backbody_In, Wash(WashType.Weld, body), HighEye, HighLook).eventCamOverride = true;
        steps.Add(
            CarActionID.ReplaceNew,
            new CarOneTimeAction
            {
                replacePart = true,
                carParts =
                [
                    parts.Body,
                    parts.Hood,
                    parts.Grille,
                    parts.Headlights,
                    parts.Rearlights,
                    parts.Mirrors,
                    parts.RearBumper,
                ],
            },
            HighEye,
            HighLook
        );
        steps.Add(CarActionID.Glass_In, new CarInstallAction { installCarParts = [parts.Glass] }, HighEye, HighLook);
        steps.Add(
            CarActionID.Frontbumper_In,
            new CarInstallAction { installCarParts = [parts.FrontBumper] },
            FrontEye,
            FrontLook
        );
        steps.Add(
            CarActionID.Spoiler_Choose,
            new CarMeshChooseAction { carParts = [parts.Spoiler], hasOptionNone = true },
            RearHighEye,
            TailLook
        );
        steps.Add(CarActionID.ChangeCarColor, BodyPaint(parts), HighEye, HighLook);
        steps.Add(CarActionID.ChangeMaterial, Finish(parts, looks), HighEye, HighLook);
        steps.Add(CarActionID.CarDecal, Decals(parts), HighEye, HighLook);
        steps.Add(CarActionID.Hubcap_Paint, HubcapPaint(parts), SideEye, SideLook);
        steps.Add(CarActionID.Tire_Choose, new CarTweekAction { animClip = StanceClipName }, SideEye, SideLook);
        steps.Manager.unusedActions.Add(Reveal(actions));
        return steps.Manager;
    }

    private static CarWashAction Wash(WashType type, CarPart[] parts)
    {
        var step = new CarWashAction
        {
            parts = parts,
            washType = type,
            useEvent = true,
            washTime = 2.4f,
            fromPos = -1.5f,
            toPos = 2.5f,
            dissolveType = Ease.InOutSine,
        };
        step.Init();
        return step;
    }

    private static CarOneTimeAction Lift(LiftAnimType type) =>
        new()
        {
            liftCar = true,
            liftType = type,
            isHidden = true,
            waitHidden = true,
        };

    private static CarPaintAction BodyPaint(Parts parts)
    {
        var step = new CarPaintAction
        {
            id = CarActionID.ChangeCarColor,
            carParts = [parts.Body, parts.Hood, parts.Mirrors],
            colors = BodyColours,
            useColorPicker = true,
            useEvent = true,
            type = CarPaintTransitionType.TopBottom,
            fromX = -1.5f,
            toX = 2.5f,
            transitionTime = 1.6f,
        };
        step.Init();
        return step;
    }

    private static CarMaterialChooseAction Finish(Parts parts, Looks looks) =>
        new()
        {
            materials = [looks.Paint, CarLooks.Matte(), CarLooks.Metallic()],
            meshRenderers = PaintedMeshes(parts),
        };

    private static MeshRenderer3D[] PaintedMeshes(Parts parts) =>
        new[] { parts.Body, parts.Hood, parts.Mirrors }
            .SelectMany(static p => p.GetAllNewVersionObjects())
            .Where(static o => o.Name.Contains("carbody"))
            .Select(static o => o.GetComponent<MeshRenderer3D>()!)
            .ToArray();

    private static CarPaintAction HubcapPaint(Parts parts) =>
        new()
        {
            carParts = [parts.Hubcaps],
            colors = HubcapColours,
            type = CarPaintTransitionType.Spread,
            transitionTime = 0.8f,
            partMRs = parts
                .Hubcaps.GetAllNewVersionObjects()
                .Select(static o => o.GetComponent<MeshRenderer3D>()!)
                .ToArray(),
        };

    private static CarRevealAction Reveal(SceneObject actions)
    {
        var obj = new SceneObject("Step_00_Reveal", actions);
        obj.SetActive(false);
        return obj.AddComponent(new CarRevealAction { id = CarActionID.None, isHidden = true });
    }

    /// <summary>The steps in order, each on an object named for its place and identity, with its own camera.</summary>
    private sealed class StepTable(CarActionManager manager, SceneObject actions)
    {
        private int count;

        public CarActionManager Manager => manager;

        public CarAction Add(CarActionID id, CarAction step, Vector3 eye, Vector3 look)
        {
            var obj = new SceneObject($"Step_{++count:00}_{id}", actions);
            step.id = id;
            step.viewCam = ModelKit.ViewCam(obj, "ViewCam", eye, look);
            obj.AddComponent(step);
            manager.carActions.Add(step);
            return step;
        }
    }
}
