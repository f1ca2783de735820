/*
 * Loads the car scene in single mode when its button is clicked, and does nothing if the world has
 * no scene of that name.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Cars;

/// <summary>A button that opens the car screen.</summary>
public sealed class CarScreenButton : Component
{
    public Button button = null!;

    protected override void OnCreate()
    {
        button.Clicked -= Open;
        button.Clicked += Open;
    }

    public void Open()
    {
        if (World.Scenes.Has(CarDecorManager.MyCarSceneName))
            World.Scenes.LoadAsync(CarDecorManager.MyCarSceneName, LoadMode.Single);
    }
}
