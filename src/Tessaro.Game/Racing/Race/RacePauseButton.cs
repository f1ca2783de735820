using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Racing;

/// <summary>The race's pause button: pauses everything, and a second press resumes.</summary>
public sealed class RacePauseButton : Engine.Scenes.Component
{
    public required Button button;

    protected override void OnEnable()
    {
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    protected override void OnDisable() => button.Clicked -= OnClick;

    private void OnClick()
    {
        AudioAssistant.PlaySound("Select");
        PauseManager.Instance?.PauseGame();
    }
}
