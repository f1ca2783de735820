using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Ui;

/// <summary>
/// The camera each interface layer works with after a scene change: the home's interface camera in the menu, the
/// board camera in a level, none elsewhere. The layers stay screen overlays, drawn above every scene on this host;
/// the camera only serves conversions between the board and the screen.
/// </summary>
public static class SceneCameras
{
    public const string MenuScene = nameof(SceneName.MenuScene);

    /// <summary>The camera that belongs to the scene of that name, or null.</summary>
    public static Camera? For(string sceneName) =>
        sceneName switch
        {
            MenuScene => HomeManager.Instance?.uiCamera,
            SceneLoader.GameSceneName => GameScene.Instance?.fieldCamera,
            _ => null,
        };

    /// <summary>
    /// Puts the canvas on the scene's camera. A scene without one leaves the canvas as it was, but lets go of a camera
    /// whose scene has gone: held by a canvas that outlives it, that camera kept the whole left scene (a level's board
    /// and all) in memory.
    /// </summary>
    public static void Follow(Canvas? canvas, string sceneName)
    {
        if (canvas is null)
            return;
        if (For(sceneName) is { } camera)
            canvas.Camera = camera;
        else if (!canvas.Camera.IsAlive())
            canvas.Camera = null;
    }
}
