using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Racing;

/// <summary>Shows its button only on the home screen; a press opens the racing lobby.</summary>
public sealed class TestersRacingButton : Component
{
    public required Button button;

    protected override void OnEnable()
    {
        button.Clicked -= Open;
        button.Clicked += Open;
    }

    protected override void OnDisable() => button.Clicked -= Open;

    protected override void OnUpdate() => button.Owner.SetActive(SceneLoader.IsMenuScene);

    private static void Open() => RacingScenes.Open(SceneName.CarRacingScene);
}
