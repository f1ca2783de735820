using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// Ties the car to the home of the menu scene: after each finished step the home opens the design-task list, and
/// the orbit camera turns only while the home or a panel shows.
/// </summary>
public sealed class CarHomeLink : Component
{
    protected override void OnStart()
    {
        if (CarDecorManager.Instance is not { } manager)
            return;
        manager.OnShowDesignTask.RemoveListener(ShowDesignTask);
        manager.OnShowDesignTask.AddListener(ShowDesignTask);
        if (manager.freeLookCam is { } look)
            look.MenuAllowsDrag = static () =>
                Home.HomeManager.Instance is { IsShowing: true } || CarEventManager.Instance is { IsShowing: true };
    }

    private static void ShowDesignTask() => Home.HomeManager.Instance?.ShowDesignTask();

    protected override void OnDestroyed() => CarDecorManager.Instance?.OnShowDesignTask.RemoveListener(ShowDesignTask);
}
