using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>
/// Starts the home once it is bound: reports the menu scene ready to the scene loader and slides the home in.
/// </summary>
// TODO(feature): the villa's view-mode controller does this once both the home and the car decoration manager have
// finished their start-up, and the car decoration manager reports the scene ready; this stands in until they exist
public sealed class HomeStartStandIn : Component
{
    private bool started;

    protected override void OnUpdate()
    {
        if (started || HomeManager.Instance is not { InitFinished: true } home)
            return;
        if (Cars.CarDecorManager.Instance is { InitFinished: false })
            return;
        started = true;
        SceneLoader.Instance?.OnSceneLoadReadyEvent();
        home.PlayStartHomeInAnimation(null);
    }
}
