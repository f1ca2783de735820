using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Foundation;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Popups;

public sealed class SceneCamerasTests
{
    // The home has no interface camera: the popup layer kept the last level's board camera, and through it the whole
    // left level scene, until the next level began.
    [Fact]
    public void ASceneWithoutACameraKeepsALiveOneAndLetsGoOfOneWhoseSceneHasGone()
    {
        using var game = new FoundationWorld();
        var canvas = new SceneObject("Layer").AddComponent<Canvas>();
        var live = new SceneObject("Live camera").AddComponent<Camera>();
        canvas.Camera = live;
        SceneCameras.Follow(canvas, SceneCameras.MenuScene);
        Assert.Same(live, canvas.Camera);

        var left = new SceneObject("Left camera").AddComponent<Camera>();
        canvas.Camera = left;
        left.Owner.DestroyImmediate();
        SceneCameras.Follow(canvas, SceneCameras.MenuScene);
        Assert.Null(canvas.Camera);
    }
}
