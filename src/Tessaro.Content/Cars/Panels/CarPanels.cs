using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>
/// The touch panels of a car scene: the tool panel with its own orbiting camera and the three tools, the hold and swipe
/// panels, the buttons over interactive parts and the splash, all under one event manager.
/// </summary>
public static partial class CarPanels
{
    public const int CanvasOrder = 20;
    public const string SkipName = "Skip";
    public const string HoldName = "HoldButton";
    private const float SplashSeconds = 0.35f;
    private static readonly Vector2 SkipSize = new(300, KitParts.ButtonHeight);
    private static readonly Vector2 SkipCorner = new(50, 120);
    private const float SplashScale = 9f;
    private const float BadgeSize = 360f;
    private const float BadgeOvershoot = 1.12f;
    private const string FieldName = "Field";
    private const string BadgeName = "Badge";

    public static CarEventManager Build(SceneObject world, Camera3D camera, CarFreeLookHandler freeLook)
    {
        var root = new SceneObject("CarEventCanvas");
        var canvas = KitParts.Screen(root, CanvasOrder);
        var screen = KitParts.Node(root, "Panels").Stretch();
        var manager = new CarEventManager
        {
            canvas = canvas,
            decorCamera = camera,
            paintEvent = PaintPanel(world, screen.Owner, camera),
            dragEvent = SwipePanel(world, screen.Owner),
            holdEvent = HoldPanel(screen.Owner),
            interactEvent = InteractLayer(screen.Owner, freeLook),
            splashAnim = Splash(screen.Owner),
        };
        return root.AddComponent(manager);
    }

    private static CarPaintEvent PaintPanel(SceneObject world, SceneObject screen, Camera3D camera)
    {
        var panel = new SceneObject("PaintPanel", world);
        var rig = new SceneObject("PanelCam", panel);
        var orbit = rig.AddComponent(
            new DragOrbitCamera
            {
                Priority = 40,
                FieldOfView = 40f,
                distance = 4.8f,
                pitch = 24f,
                yaw = 58f,
                target = panel,
            }
        );
        orbit.Enabled = false;
        var hose = CarTools.Hose(rig);
        var grinder = CarTools.Grinder(rig);
        var torch = CarTools.WeldingTorch(rig);
        var can = CarTools.SprayCan(rig);
        // The paint lesson's swipe: the can's drag starting ends the step. The view may still be gliding from the
        // turn the lesson asked for when the can comes, so the hand keeps to the can.
        can.AddComponent(
            new TutItem
            {
                tutUI = TutUI.SwipeView,
                clickable = false,
                updateHand = true,
            }
        );
        // Held tipped towards the player, so each tool shows its shape rather than its end.
        var tipped = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.7f, 0f);
        foreach (var tool in new[] { hose, grinder, torch, can })
        {
            tool.LocalPosition = new Vector3(0.16f, -0.4f, 1.6f);
            tool.LocalRotation = tipped;
        }
        var drag = panel.AddComponent(new DragObject { controlCamera = camera, dragPitch = orbit });
        var (ui, progress, skip, turnHint) = PaintUi(screen);
        var paint = panel.AddComponent(
            new CarPaintEvent
            {
                uiPanel = ui,
                btnSkip = skip,
                paintProgress = progress,
                turnHint = turnHint,
                sprayCan = can,
                hose = hose,
                grindMachine = grinder,
                weldingTorch = torch,
                dragObject = drag,
                camController = orbit,
            }
        );
        panel.SetActive(false);
        return paint;
    }

    private static (SceneObject, ProgressControl, Button, SceneObject) PaintUi(SceneObject screen)
    {
        var ui = KitParts.Node(screen, "PaintUi").Stretch();
        var plate = KitParts.Image(ui.Owner, "Plate", KitSprites.Ribbon, new Vector2(820, 150), ImageType.Sliced);
        plate.Rect.Place(new Vector2(0.5f, 1f), plate.Rect.SizeDelta, new Vector2(0, -90));
        plate.HitTarget = false;
        var hint = KitParts.Title(plate.Owner, "Drag the tool over the car!", Vector2.Zero, 50).Key("txt_drag_tool");
        hint.Rect.Stretch(new Padding(60, 60, 26, 44));
        var progress = KitParts.ProgressControl(ui.Owner, new Vector2(700, 76));
        progress.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(700, 76), new Vector2(0, -260));
        var skip = KitParts.Button(ui.Owner, SkipName, Tone.Buy, SkipSize).Key("btn_skip");
        skip.Owner.Name = SkipName;
        // The tool rests in the lower right, held towards the player, so Skip takes the lower left corner.
        skip.Owner.GetComponent<UiRect>()!.Place(Vector2.Zero, SkipSize, SkipCorner);
        var turn = KitParts.Image(ui.Owner, "TurnHint", KitSprites.Ribbon, new Vector2(900, 110), ImageType.Sliced);
        turn.Rect.Place(new Vector2(0.5f, 1f), turn.Rect.SizeDelta, new Vector2(0, -370));
        turn.HitTarget = false;
        KitParts.Title(turn.Owner, TurnHint.Text, Vector2.Zero, 38).Rect.Stretch(new Padding(80, 80, 20, 34));
        turn.Owner.SetActive(false);
        ui.Owner.SetActive(false);
        return (ui.Owner, progress, skip, turn.Owner);
    }

    private static CarHoldEvent HoldPanel(SceneObject screen)
    {
        var panel = KitParts.Node(screen, "HoldPanel").Stretch();
        var press = KitParts.Image(panel.Owner, HoldName, "cars/hold", new Vector2(300, 300));
        press.Rect.Place(new Vector2(0.5f, 0f), new Vector2(300, 300), new Vector2(0, 160));
        var label = KitParts.Title(press.Owner, "Hold!", new Vector2(300, 80), 60).Key("txt_hold");
        label.Rect.Place(new Vector2(0.5f, 1f), new Vector2(300, 80), new Vector2(0, 70));
        var handler = press.Owner.AddComponent(new CarHoldHandler());
        // The take-off and fit lessons end on the first press, which goes on to hold the part.
        press.Owner.AddComponent(
            new TutItem
            {
                tutUI = TutUI.DragUI,
                clickable = false,
                needReparent = true,
            }
        );
        var hold = panel.Owner.AddComponent(new CarHoldEvent { holdTime = 1.2f, holdHandler = handler });
        panel.Owner.SetActive(false);
        return hold;
    }

    // The field is a plain gradient disc, so it can grow past the window's corners without showing its pixels; the
    // badge on it keeps its own size and stays sharp.
    private static ClipPlayer Splash(SceneObject screen)
    {
        var splash = KitParts.Node(screen, "DecorSplash").Stretch();
        var blocker = splash.Owner.AddComponent(new Image { Color = Color.Clear });
        blocker.HitTarget = true;
        var field = KitParts.Image(splash.Owner, FieldName, "cars/splash-field", new Vector2(320, 320));
        field.HitTarget = false;
        var badge = KitParts.Image(splash.Owner, BadgeName, "cars/splash", new Vector2(BadgeSize, BadgeSize));
        badge.HitTarget = false;
        var player = splash.Owner.AddComponent(
            new ClipPlayer { Clips = [Cover(CarEventManager.SplashHideClip), Uncover(CarEventManager.SplashShowClip)] }
        );
        splash.Owner.SetActive(false);
        return player;
    }

    /// <summary>The field sweeps out over the screen, then the badge pops up on it with a little overshoot.</summary>
    private static Clip Cover(string name) =>
        new Clip(name, SplashSeconds)
            .Vectors(
                FieldName,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Flat(0f)),
                (SplashSeconds, Flat(SplashScale))
            )
            .Vectors(
                BadgeName,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Flat(0f)),
                (SplashSeconds * 0.4f, Flat(0f)),
                (SplashSeconds * 0.8f, Flat(BadgeOvershoot)),
                (SplashSeconds, Flat(1f))
            );

    /// <summary>The badge shrinks away first, then the field draws back to the middle.</summary>
    private static Clip Uncover(string name) =>
        new Clip(name, SplashSeconds)
            .Vectors(
                BadgeName,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Flat(1f)),
                (SplashSeconds * 0.4f, Flat(0f))
            )
            .Vectors(
                FieldName,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Flat(SplashScale)),
                (SplashSeconds, Flat(0f))
            );

    private static Vector3 Flat(float scale) => new(scale, scale, 1f);
}
