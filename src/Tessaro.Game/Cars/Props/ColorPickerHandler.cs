using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>A panel with a free colour picker; its confirm button confirms the step being played.</summary>
public sealed class ColorPickerHandler : Component
{
    public SceneObject? uiPanel;
    public ColorPicker? colorPicker;

    public void Show(Action<Color> onColour)
    {
        uiPanel?.SetActive(true);
        colorPicker?.OnColorChanged.AddListener(onColour);
    }

    public void Confirm()
    {
        CarDecorManager.Instance?.Confirm();
        Hide();
    }

    public void Hide()
    {
        uiPanel?.SetActive(false);
        colorPicker?.OnColorChanged.RemoveAllListeners();
    }
}

/// <summary>
/// A placeholder prop with settings for breaking glass; it does nothing by itself, the break-glass step does the work.
/// </summary>
public sealed class GlassBreaker : Component
{
    public SceneObject[] breakPoints = [];
    public float impactForce = 100f;
    public int retry = 3;
    public float raycastDistance = 100f;

    public void Shoot() { }
}
