/*
 * Builds the lobby scene where the player picks a car and a circuit. Build prepares the car tables
 * and interface layers, then the 3D showroom and the picture camera, then the canvas with its
 * lists and buttons. The pieces finally meet in one CarRacingScene component, which receives every
 * reference it needs from here. There are two cameras: one orbits the turntable for the player,
 * the other renders cars at a distant stand into a texture.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Framework;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Racing;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Racing;

/// <summary>
/// The racing lobby: the chosen car on a turntable in a sunny showroom under the orbit camera, the list of finished
/// cars framing it, the circuits below, the race button and the way home.
/// </summary>
public static class RacingLobbyContent
{
    public const string Name = nameof(SceneName.CarRacingScene);
    public const string FlagIcon = "icons/race/flag";
    /// <summary>
    /// Build copies these into mapSprites in the order given, so the order here decides which index
    /// each picture has.
    /// </summary>
    public static readonly string[] MapPictures = ["racing/map_1", "racing/map_2"];

    private const float CarPanelWidth = 760f;
    private const float MapPanelWidth = 620f;
    private static readonly Color Backdrop = Color.FromHex("#7cc6f2");

    /// <summary>Where cars stand for their still pictures, well away from the turntable.</summary>
    private static readonly Vector3 PictureStand = new(200f, 0f, 0f);

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        // The race scene makes the same call, so neither scene relies on the other having been
        // opened first.
        Cars.CarTables.Register();
        // Opened from the home these already stand; a lobby on its own makes its popup layer, toasts and effects.
        if (Tessaro.Ui.PopupManager.Instance is null)
            PopupLayer.Create();
        Ui.Layers.InterfaceLayers.Create();
        // The showroom comes first because it creates the stand that the picture camera is then
        // aimed at.
        var (spawn, render, orbit) = Showroom();
        var (pictureCamera, pictures) = PictureCamera(render);
        var root = new SceneObject("LobbyCanvas");
        KitParts.Screen(root);
        // Sits on the canvas root, so through it CarRacingScene can act on the whole lobby
        // interface at once.
        var group = root.AddComponent(new CanvasGroup());
        var title = KitParts.Image(
            root,
            "TitleRibbon",
            KitSprites.RibbonIn("blue"),
            new Vector2(760, 170),
            ImageType.Sliced
        );
        title.Rect.Place(new Vector2(0.5f, 1f), title.Rect.SizeDelta, new Vector2(0, -60));
        // The zero size is only a start: Stretch then ties the label to the ribbon, less the
        // padding.
        KitParts
            .Title(title.Owner, "Racing", Vector2.Zero, 80)
            .Key("txt_racing")
            .Rect.Stretch(new Padding(80, 80, 26, 44));
        var home = KitParts.Button(root, "", Tone.Blue, new Vector2(150, 150), null);
        home.Owner.Name = "HomeButton";
        home.Owner.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(150, 150), new Vector2(40, -70));
        // The icon is ignored by hit tests, so a press on it still reaches the home button.
        KitParts.Image(home.Owner, "Icon", "icons/home", new Vector2(100, 100)).HitTarget = false;
        var episode = KitParts.Title(root, "Episode 1", new Vector2(600, 90), 64);
        episode.Owner.Name = "Episode";
        // The ribbon starts 60 down and is 170 high, ending at 230, so the episode title at 250
        // leaves a gap of 20.
        episode.Rect.Place(new Vector2(0.5f, 1f), episode.Rect.SizeDelta, new Vector2(0, -250));
        var cars = LobbyLists.CarList(root, CarPanelWidth);
        var maps = LobbyLists.MapList(root, MapPanelWidth);
        var race = KitParts.Button(root, "Race!", Tone.Go, new Vector2(560, 170), FlagIcon).Key("btn_race");
        race.Owner.Name = "RaceButton";
        race.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(560, 170), new Vector2(0, 70));
        var loading = KitParts.Image(root, "Loading", "ui/spinner", new Vector2(120, 120));
        loading.Rect.Place(new Vector2(0.5f, 0.5f), loading.Rect.SizeDelta, new Vector2(0, 300));
        // Hidden at the start; CarRacingScene holds the object as loadingObj.
        loading.Owner.SetActive(false);
        root.AddComponent(new QvPreviousScene { sceneName = nameof(SceneName.MenuScene) });
        // Added after the lists, buttons and cameras, since it takes references to all of them.
        new SceneObject("CarRacingScene").AddComponent(
            new CarRacingScene
            {
                btnHome = home,
                btnRace = race,
                loadingObj = loading.Owner,
                txtEpisode = episode,
                canvasGroup = group,
                spawnPosition = spawn,
                renderPosition = render,
                carItemManager = cars,
                mapItemManager = maps,
                freeLookCam = orbit,
                renderCamera = pictureCamera,
                carRenderTex = pictures,
                mapSprites = [.. MapPictures],
            }
        );
    }

    /// <summary>The camera, the daylight, a round showroom floor with a turntable, and the orbit rig around it.</summary>
    private static (SceneObject Spawn, SceneObject Render, CarFreeLookHandler Orbit) Showroom()
    {
        // This camera carries the brain, while the orbit rig made below is a separate object. Both
        // use a field of view of 34, so the view keeps its width when the rig takes over.
        var camera = new SceneObject("LobbyCamera");
        var view = camera.AddComponent(new Camera3D { FieldOfView = 34f, BackgroundColor = Backdrop });
        camera.AddComponent(new CameraBrain3D { Camera = view, DefaultBlend = new(BlendStyle.EaseInOut, 1f) });
        Daylight.Build(new Vector3(-0.4f, -1f, -0.3f), skyIntensity: 0.8f);
        var world = new SceneObject("Showroom");
        ShowroomFloor.Build(world, Backdrop);
        Turntable.Build(world);
        // Raised by the turntable's height, so that a car placed here stands on top of it and not
        // inside it.
        var spawn = new SceneObject("SpawnPosition", world) { LocalPosition = new Vector3(0, Turntable.Height, 0) };
        var render = new SceneObject("RenderPosition", world) { LocalPosition = PictureStand };
        // The orbit targets this point and not the car, so the rig keeps its aim while cars are
        // swapped.
        var pivot = new SceneObject("LobbyPivot", world) { LocalPosition = new Vector3(0, 0.2f, 0) };
        var orbitObj = new SceneObject("LobbyOrbit", world);
        var orbit = orbitObj.AddComponent(
            new FreeLookCamera3D
            {
                Target = pivot,
                FieldOfView = 34f,
                Orbits = [new(8f, 13f), new(3.4f, 14f), new(0.6f, 13f)],
            }
        );
        // The opening view of the car, set on the rig before the handler with automatic rotation
        // is added.
        orbit.XAxis.Value = 145f;
        orbit.YAxis.Value = 0.55f;
        var handler = orbitObj.AddComponent(new CarFreeLookHandler { freeLookCam = orbit, AutoRotateCamera = true });
        return (spawn, render, handler);
    }

    /// <summary>The camera that takes each car's still picture, three-quarters from the front.</summary>
    private static (Camera3D Camera, RenderTexture3D Target) PictureCamera(SceneObject stand)
    {
        // The texture is 4:3. It is returned with the camera because CarRacingScene needs both,
        // the camera to render and the texture to read the picture from.
        var target = new RenderTexture3D(480, 360, "CarPicture");
        // With the stand at (200, 0, 0) the eye is at (203.9, 1.9, 4.6). It looks at a point 0.6
        // above the stand, about the middle of a car's body, so the direction is (-3.9, -1.3,
        // -4.6). Both points are taken from the stand, so moving it keeps the framing.
        var eye = stand.Position + new Vector3(3.9f, 1.9f, 4.6f);
        var obj = new SceneObject("PictureCamera")
        {
            LocalPosition = eye,
            LocalRotation = Pose3D.LookRotation(stand.Position + new Vector3(0, 0.6f, 0) - eye, Vector3.UnitY),
        };
        var camera = obj.AddComponent(
            new Camera3D
            {
                FieldOfView = 30f,
                BackgroundColor = Backdrop,
                TargetTexture = target,
            }
        );
        return (camera, target);
    }
}
