using Tessaro.Content.Board;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Rules;

namespace Tessaro.Content.Scenes;

/// <summary>The level scene: its root with the board services, and the camera that frames the board.</summary>
public static class GameSceneContent
{
    private static readonly Color backdrop = Color.FromHex("#2b3a55");

    /// <summary>Fills the board catalogue and registers the scene; call with the world entered.</summary>
    public static void Register(World world)
    {
        BoardCatalogue.Register();
        world.Scenes.Register(SceneLoader.GameSceneName, Build);
    }

    public static void Build(Scene scene)
    {
        new SceneObject("Game").AddComponent<GameScene>();
        var cameraObject = new SceneObject("BoardCamera");
        var camera = cameraObject.AddComponent(
            new Camera
            {
                Orthographic = true,
                BackgroundColor = backdrop,
                // Pieces hide their parts (under a cover) by moving them to the hidden layer.
                CullingMask = ~(1u << Tessaro.Board.ILiveContent.HideLayer),
            }
        );
        cameraObject.AddComponent(new BoardCamera { view = camera });
        cameraObject.AddComponent(new ControlAssistant { controlCamera = camera });
        // TODO(feature): the garage backdrop, goal bar, booster bar and result popups of the level screen
    }
}
