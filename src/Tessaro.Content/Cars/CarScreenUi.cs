/*
 * Builds the car screen's interface in code and wires it to the CarScreen component.
 * CarScene.Build calls it after the rig, so the car's manager is already in place. Popups are
 * registered first, then the widgets are laid out under one canvas, and CarScreen comes last
 * because it takes references to them.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Framework;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Cars;

/// <summary>The car screen's interface: stars at the top, the car's name and progress, and the task button.</summary>
public static class CarScreenUi
{
    private const string TasksText = "Tasks";
    private const string HomeText = "Home";

    public static void Build()
    {
        // The game's first scene makes the popup layer; the screen makes its own only when it stands alone.
        var popups = Tessaro.Ui.PopupManager.Instance ?? PopupLayer.Create();
        // Each call ties a popup's template to its id on this manager, which is how a popup can
        // later be created by id alone.
        DesignTaskPopupContent.Register(popups);
        CarCompletePopupContent.Register(popups);
        DownloadCarPopupContent.Register(popups);
        DecorationPopupContent.Register(popups);
        CarRepairPopupContent.Register(popups);
        var root = new SceneObject("CarScreenCanvas");
        KitParts.Screen(root);
        // The widgets and the gallery hang under this one node, which CarScreen receives as a
        // single handle.
        var controls = KitParts.Node(root, "Controls").Stretch();
        var stars = KitParts.Counter(controls.Owner, KitSprites.Star, 0, 300);
        // Place takes an anchor, a size and an offset. The offsets -60, -200 and -330 stack stars,
        // plate and progress down from the top edge, so a taller item means moving those below it.
        stars.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(300, 108), new Vector2(0, -60));
        var plate = KitParts.Image(
            controls.Owner,
            "NamePlate",
            KitSprites.Ribbon,
            new Vector2(720, 150),
            ImageType.Sliced
        );
        plate.Rect.Place(new Vector2(0.5f, 1f), plate.Rect.SizeDelta, new Vector2(0, -200));
        // The zero size is only a start: Stretch fits the title to the plate, less the padding.
        var name = KitParts.Title(plate.Owner, "", Vector2.Zero, 64);
        name.Rect.Stretch(new Padding(40, 40, 30, 20));
        var progress = KitParts.Title(controls.Owner, "0%", new Vector2(400, 90), 60);
        progress.Rect.Place(new Vector2(0.5f, 1f), progress.Rect.SizeDelta, new Vector2(0, -330));
        var home = KitParts
            .Button(controls.Owner, HomeText, Tone.Blue, new Vector2(300, 130), "icons/home")
            .Key("btn_home");
        home.Owner.GetComponent<UiRect>()!.Place(new Vector2(0f, 1f), new Vector2(300, 130), new Vector2(50, -50));
        var tasks = KitParts
            .Button(controls.Owner, TasksText, Tone.Go, new Vector2(520, 170), "icons/car")
            .Key("txt_tasks");
        tasks.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(520, 170), new Vector2(0, 140));
        CarGalleryUi.Build(controls.Owner);
        // The scene name is the enum member's own name, "MenuScene", so renaming that member
        // changes the string used here.
        root.AddComponent(new QvPreviousScene { sceneName = nameof(SceneName.MenuScene) });
        root.AddComponent(
            new CarScreen
            {
                starText = stars.Number,
                progressText = progress,
                nameText = name,
                tasksButton = tasks,
                homeButton = home,
                controls = controls.Owner,
            }
        );
    }
}
