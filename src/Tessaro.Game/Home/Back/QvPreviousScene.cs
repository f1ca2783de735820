using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>Registers, while enabled, the scene the back key returns to from this scene.</summary>
public sealed class QvPreviousScene : Component
{
    public string sceneName = "";

    public bool showLoading;

    protected override void OnEnable()
    {
        if (QvSceneManager.Instance is not { } manager)
            return;
        if (showLoading)
            manager.backScenceWithLoading = sceneName;
        else
            manager.backScenceNoLoading = sceneName;
    }

    protected override void OnDisable() => QvSceneManager.Instance?.Unregister();
}
