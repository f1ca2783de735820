using Tessaro.Engine.Assets;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Boot;

/// <summary>
/// The screen the program opens on until the game's own scenes exist: the game's name over the garage backdrop and
/// a "Play" button that visibly answers a press.
/// </summary>
// TODO(feature): replaced by the game's scene loader and menu scene.
public static class TitleScene
{
    public const string Name = "Title";
    public const string TitleTextKey = "title.name";
    public const string PlayTextKey = "title.play";

    /// <summary>The soft, darker garage backdrop behind everything.</summary>
    public static readonly Color BackdropColour = Color.FromHex("#23345a");

    public static void Build(Scene scene)
    {
        var backdrop = new SceneObject("Backdrop");
        backdrop.AddComponent(new TitleBackdrop { Sprite = AssetRef.Sprite("backgrounds/level") });
        var title = new SceneObject("Title");
        title.AddComponent(
            new TitleLabel
            {
                Text = AssetRef.Text(TitleTextKey),
                Center = new(540, 1280),
                Size = 120,
            }
        );
        var play = new SceneObject("PlayButton");
        play.AddComponent(
            new PlayButton
            {
                Sprite = AssetRef.Sprite("ui/button_go"),
                Label = AssetRef.Text(PlayTextKey),
                Reference = new(540 - 280, 520, 560, 200),
            }
        );
    }
}
