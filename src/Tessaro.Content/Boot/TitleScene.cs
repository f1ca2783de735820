/*
 * Builds the title screen's object tree in code: one canvas with a backdrop picture, the game's
 * name and a Play button, and then the car screen's entry. Build is the way in, and each private
 * helper hangs one child on the canvas it is given. PlayButton hands back its button and image,
 * which Build wires into a TitleScreen; that component counts presses, tints the image and opens
 * the level.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Content.Boot;

/// <summary>
/// The screen the program opens on until the game's own scenes exist: the game's name over the garage backdrop and
/// a "Play" button that visibly answers a press.
/// </summary>
// TODO(feature): replaced by the game's scene loader and menu scene, built from the themed kit.
public static class TitleScene
{
    public const string Name = SceneLoader.TitleSceneName;
    public const string GameName = "Tessaro Garage";
    public const string PlayText = "Play";

    /// <summary>
    /// Shared by the title's outline and shadow and the Play label's outline, so one edit changes
    /// the edge of both texts.
    /// </summary>
    private static readonly Color ink = Color.FromHex("#14213d");

    public static void Build(Scene scene)
    {
        var canvas = new SceneObject("TitleCanvas");
        canvas.AddComponent(new UiRect());
        canvas.AddComponent(new CanvasScaler());
        canvas.AddComponent(new Canvas());
        Backdrop(canvas);
        Title(canvas);
        var (button, image) = PlayButton(canvas);
        // TitleScreen subscribes to Play.Clicked in its OnCreate and both members are required, so
        // the button must be built before this component.
        canvas.AddComponent(new TitleScreen { Play = button, PlayImage = image });
        Cars.CarScreenEntry.Add(canvas);
    }

    private static void Backdrop(SceneObject canvas)
    {
        var backdrop = new SceneObject("Backdrop", canvas);
        backdrop.AddComponent(new UiRect()).Stretch();
        backdrop.AddComponent(new Image { Sprite = "backgrounds/level", HitTarget = false });
    }

    private static void Title(SceneObject canvas)
    {
        var title = new SceneObject("Title", canvas);
        // 1000 units wide on the 1080-wide reference canvas leaves 40 at either side for a longer
        // name.
        title.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.66f), new Vector2(1000, 200));
        title.AddComponent(
            new Label
            {
                Text = GameName,
                Rich = false,
                Weight = TextWeight.Black,
                FontSize = 120,
                OutlineColor = ink,
                OutlineWidth = 8,
                ShadowColor = ink,
                ShadowOffset = new Vector2(0, -10),
            }
        );
    }

    private static (Button, Image) PlayButton(SceneObject canvas)
    {
        var play = new SceneObject("PlayButton", canvas);
        play.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.32f), new Vector2(560, 200));
        var image = play.AddComponent(new Image { Sprite = "ui/button_go", Type = ImageType.Sliced });
        // The button's target is the same image that TitleScreen tints on each press.
        var button = play.AddComponent(new Button { Target = image });
        var label = new SceneObject("Label", play);
        label.AddComponent(new UiRect()).Stretch(new Padding(0, 0, 0, 20));
        label.AddComponent(
            new Label
            {
                Text = PlayText,
                Rich = false,
                Weight = TextWeight.Black,
                FontSize = 84,
                OutlineColor = ink,
                OutlineWidth = 6,
            }
        );
        return (button, image);
    }
}
