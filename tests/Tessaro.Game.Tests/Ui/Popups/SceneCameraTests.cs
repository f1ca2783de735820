/*
 * Boots the home, loads level 1 and checks that the popup and tutorial canvases have switched to
 * the level's own field camera.
 */
using Tessaro.Game.Tests.Playable;
using Tessaro.Game.Tests.Popups.Level;
using Tessaro.Home;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Popups;

/// <summary>The interface layers that outlive scenes follow the loader onto the level's board camera.</summary>
[Collection(LevelSessions.Other)]
public sealed class SceneCameraTests
{
    [Fact]
    public void In_a_level_the_popup_and_tutorial_layers_work_with_the_board_camera()
    {
        using var driver = HomeBoot.Start();
        GamePrefs.Store.SetInt(Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(1);
        // The wait includes the camera because it is read straight afterwards; being in the game
        // scene does not by itself show that it is set.
        driver.WaitUntil(
            () => SceneLoader.IsGameScene && GameScene.Instance is { fieldCamera: not null },
            "the level",
            1800
        );

        var camera = GameScene.Instance!.fieldCamera;
        // Compares references, so an equally configured second camera would fail.
        Assert.Same(camera, PopupManager.Instance!.canvas.Camera);
        Assert.Same(camera, TutorialManager.Instance!.canvas!.Camera);
    }
}
