using Tessaro.Cars;
using Tessaro.Engine.Scenes;
using Tessaro.Ui;

namespace Tessaro.Content.Cars;

/// <summary>The current car in its garage behind the home's interface, with its popups on the popup layer.</summary>
public static class CarHome
{
    /// <summary>Builds the rig and returns its manager, whose camera is the lobby's view.</summary>
    public static CarDecorManager Build(SceneObject homeRoot)
    {
        var manager = CarScene.BuildRig(menuScene: true);
        if (PopupManager.Instance is { } popups)
        {
            DesignTaskPopupContent.Register(popups);
            CarCompletePopupContent.Register(popups);
            DownloadCarPopupContent.Register(popups);
            MyCarPopupContent.Register(popups);
            DecorationPopupContent.Register(popups);
        }
        homeRoot.AddComponent(new CarHomeLink());
        homeRoot.AddComponent(new CarBelowNotice());
        return manager;
    }
}
