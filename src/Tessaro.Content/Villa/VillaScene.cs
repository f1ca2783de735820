/*
 * Assembles the villa side of the menu scene and hands back the ViewModeManager that refers to its
 * main parts. Build first registers the group templates, then makes the cameras, walker,
 * colliders, option stage, lights and interface, and last the data, flow and view mode objects
 * that take the earlier ones as references. AllPlans supplies the groups in one order for
 * colliders, option stages and asset keys. Layer masks decide what each camera draws and what the
 * walker bumps into, so a new layer has to be considered in each of them.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;
using Tessaro.Ui;
using Tessaro.Villa;

namespace Tessaro.Content.Villa;

/// <summary>
/// The villa's part of the menu scene: its camera, the walker, the decor data and flow, colliders, option pictures,
/// lights, the view switch that starts the home, and the villa's own interface.
/// </summary>
public static class VillaScene
{
    /// <summary>
    /// Registration and the asset references in Build both form their keys from this prefix and the
    /// plan's id, as in villa/group_3; the two must agree for a group to be found.
    /// </summary>
    public const string GroupKeyPrefix = "villa/group_";
    public static readonly Vector3 CollidersAt = new(0, -30f, 0);
    /// <summary>
    /// The stage models share the furniture layer with the villa, so the masks do not tell them
    /// apart. Distance does: both villa cameras clip at 120, far short of 600 when they are near
    /// the origin.
    /// </summary>
    private static readonly Vector3 StageAt = new(600f, -200f, 0);
    private static readonly Color Sky = Color.FromHex("#9fd8f2");

    /// <summary>
    /// Leaves out IndoorLayer, so the decorating camera looks into rooms without ceiling or upper
    /// front wall. Both door layers are in, so a leaf stays visible on either one.
    /// </summary>
    public static uint ViewMask =>
        Layers3D.Mask(VillaKit.VillaLayer, VillaKit.FurnitureLayer, DoorManager.DoorLayer, DoorManager.ExcludeLayer);

    /// <summary>Registers the group templates of this world by their content keys.</summary>
    public static void RegisterGroups()
    {
        // The loop variable is new in each pass, so each callback keeps its own plan and builds
        // that villa when it is called, not here.
        foreach (var plan in VillaPlan.Villas)
            VillaGroups.Register(GroupKeyPrefix + plan.Id, () => VillaRooms.Build(plan));
        VillaGroups.Register(GroupKeyPrefix + CarGroup.Id, CarGroup.Build);
    }

    /// <summary>
    /// The order matters: the colliders, the option stages and the group assets are all listed from
    /// this sequence, so the same index means the same group in each list.
    /// </summary>
    public static IEnumerable<GroupPlan> AllPlans => VillaPlan.Villas.Append(CarGroup.Plan);

    /// <summary>
    /// The home interface and the lobby camera are passed in by the caller and only referred to
    /// here; lastLook gives the picture, frame and icon for the screenshot helper.
    /// </summary>
    public static ViewModeManager Build(SceneObject homeInterface, SceneObject lobbyCamera, VillaHome.LastLook lastLook)
    {
        // Comes first so that the keys exist before the DecorDataController below refers to them.
        RegisterGroups();
        // Takes in the villa and door layers only. Furniture stays out, so options can still be
        // swapped and animated one by one, and so do the indoor pieces, which would otherwise show
        // up in the decorating view once merged onto VillaLayer.
        var combiner = new SceneObject("VillaCombiner").AddComponent(
            new MeshCombiner3D
            {
                IncludeMask = Layers3D.Mask(VillaKit.VillaLayer, DoorManager.DoorLayer),
                ResultLayers = Layers3D.Mask(VillaKit.VillaLayer),
            }
        );
        var camera = DecorCamera();
        var player = Walker();
        new SceneObject("ColliderManager") { LocalPosition = CollidersAt }.AddComponent(
            new ColliderManager { groupColliders = [.. AllPlans.Select(VillaSets.Colliders)] }
        );
        Stage();
        var lights = new SceneObject("LightController");
        lights.AddComponent(new LightController());
        lights.AddComponent(new DaylightTint { material = VillaKit.Pane });
        // Plaster is the material that VillaRooms gives its painted walls, and Pane the one on the
        // window glass, so these two tints reach the rooms through their materials and need no
        // reference to a room.
        lights.AddComponent(new DaylightTint { material = VillaKit.Plaster, night = VillaKit.PlasterAtNight });
        var controlsObj = new SceneObject("VillaControls");
        var controls = controlsObj.AddComponent(new VillaControls());
        // The interface is built on the controls, and its pads, veil and walking interface are
        // handed to the managers below, so it has to exist before them.
        var ui = VillaUi.Build(controls);
        ui.Hud.lobbyCamera = lobbyCamera;
        new SceneObject("ScreenShotHelper").AddComponent(
            new ScreenShotHelper
            {
                outputImage = lastLook.Photo,
                outputFrame = lastLook.Frame,
                stoodInFor = lastLook.Icon,
            }
        );
        // Holds keys instead of built groups, so creating the controller does not itself call
        // VillaRooms.Build.
        var data = new SceneObject("DecorDataController");
        data.AddComponent(
            new DecorDataController
            {
                groupAssets = [.. AllPlans.Select(p => new KeyedAssetReference(GroupKeyPrefix + p.Id))],
            }
        );
        var flow = new SceneObject("DecorManager");
        flow.AddComponent(
            new DecorManager
            {
                CameraDecor = camera,
                dissolveMat = new Material3D("CarToony_Lacquer")
                {
                    Color = Color.FromHex("#ff8a3d"),
                    Smoothness = 0.92f,
                    Metallic = 0.45f,
                },
                finishedParticle = VillaSpray.Template.Root,
                transparentImage = ui.Veil,
                touchPadUI = ui.Pads,
                menuUI = homeInterface,
                decorUI = ui.WalkUi,
                fpsController = player,
                meshCombiner = combiner,
                overviewDirector = VillaTour.Build(new Vector3(0, -30f, 0)),
            }
        );
        // Made last, since it needs the player, the camera's owner, the flow and the data objects.
        return new SceneObject("ViewModeManager").AddComponent(
            new ViewModeManager
            {
                PlayerObj = player,
                decoreCamera = camera.Owner,
                uiCamera = lobbyCamera,
                gameUI = homeInterface,
                joystickUI = ui.Pads,
                decorManagerObj = flow,
                dataCtrlObj = data,
            }
        );
    }

    /// <summary>
    /// The camera has no position of its own here: the brain moves it among the virtual cameras on
    /// VillaChannel, blending between them.
    /// </summary>
    private static Camera3D DecorCamera()
    {
        var obj = new SceneObject("VillaCamera");
        var view = obj.AddComponent(
            new Camera3D
            {
                FieldOfView = 50f,
                BackgroundColor = Sky,
                CullingMask = ViewMask,
                Depth = -1f,
                FarClip = 120f,
            }
        );
        obj.AddComponent(
            new CameraBrain3D
            {
                Camera = view,
                Channels = VillaRooms.VillaChannel,
                DefaultBlend = new(BlendStyle.EaseInOut, 1f),
            }
        );
        obj.AddComponent(new LensAdjuster());
        obj.AddComponent(new SkyTint());
        return view;
    }

    /// <summary>
    /// The body's origin is at the feet: a height of 1.7 centred at 0.85 puts the bottom at y = 0.
    /// The eyes at 1.55 stay inside the body. Furniture blocks the walker although FurnitureLayer
    /// is not in the collision mask, because VillaSets.Solid puts the slot colliders on VillaLayer.
    /// </summary>
    private static SceneObject Walker()
    {
        // The doors know the walker by this tag.
        var body = new SceneObject("Player") { Tag = DoorController.PlayerTag };
        body.AddComponent(
            new CharacterController3D
            {
                Radius = 0.3f,
                Height = 1.7f,
                Center = new(0, 0.85f, 0),
                // The door leaves are solid too, on whichever layer their merge has them.
                CollisionMask = Layers3D.Mask(VillaKit.VillaLayer, DoorManager.DoorLayer, DoorManager.ExcludeLayer),
            }
        );
        var eyes = new SceneObject("Eyes", body) { LocalPosition = new(0, 1.55f, 0) };
        // The near plane of 0.05 lies well within the body's radius of 0.3, so a wall the walker
        // leans against is not cut open. The mask adds IndoorLayer, which closes the room overhead
        // and in front.
        var view = eyes.AddComponent(
            new Camera3D
            {
                FieldOfView = 62f,
                BackgroundColor = Sky,
                CullingMask = ViewMask | Layers3D.Mask(VillaKit.IndoorLayer),
                Depth = -1f,
                NearClip = 0.05f,
                FarClip = 120f,
            }
        );
        eyes.AddComponent(new SkyTint());
        body.AddComponent(
            new FPSController
            {
                m_FootstepSounds = [.. VillaSounds.Footsteps],
                m_JumpSound = VillaSounds.Jump,
                m_LandSound = VillaSounds.Land,
            }
        );
        body.AddComponent(new PlayerController { mFpsCamera = view, mRaycastOrigin = eyes });
        // Starts switched off, so its camera does not draw beside the lobby's; the ViewModeManager
        // gets it as PlayerObj.
        body.SetActive(false);
        return body;
    }

    /// <summary>
    /// One set of three cameras serves all groups, while each group has its own three holders. The
    /// cameras hang under the stage object and are aimed in its space, so the holders must sit in
    /// that same space to be in the picture.
    /// </summary>
    private static void Stage()
    {
        var obj = new SceneObject("OptionRenderer") { LocalPosition = StageAt };
        var cameraRoot = new SceneObject("Cameras", obj);
        obj.AddComponent(
            new OptionRenderer
            {
                groupOptions = [.. AllPlans.Select(p => VillaSets.Stage(p.Id))],
                cameras = VillaSets.StageCameras(cameraRoot),
            }
        );
    }
}
