using Tessaro.Engine.Input;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>
/// The back key for the whole game: it closes the top popup through the popup's own close action, and when no popup
/// is left it goes back to the scene the current scene registered, by name, past the scene loader.
/// </summary>
public sealed class QvSceneManager : Singleton<QvSceneManager>
{
    public const float BackDelaySeconds = 0.2f;
    public const string BackLoadingText = "Loading";
    private const float BackLoadSpeed = 2f;

    public string? backScenceNoLoading;
    public string? backScenceWithLoading;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsInstance)
            Owner.KeepAcrossScenes();
    }

    public void LoadScene(string sceneName, float delay) => StartRoutine(IDelayLoadScene(sceneName, delay));

    public IEnumerator<object?> IDelayLoadScene(string sceneName, float delay)
    {
        yield return Wait.ForSeconds(delay);
        // A scene of the loader's table goes through the loader: loaded past it, the loader would go on naming the
        // scene left as the current one, and the new scene would start without the change's events.
        if (SceneLoader.Instance is { } loader && LoaderScene(loader, sceneName) is { } scene)
            loader.LoadScene(scene);
        else
            World.Scenes.LoadAsync(sceneName, LoadMode.Single);
    }

    private static SceneName? LoaderScene(SceneLoader loader, string sceneName) =>
        Enum.TryParse<SceneName>(sceneName, out var scene)
        && scene.ToString() == sceneName
        && loader.sceneRef.ContainsKey(scene)
            ? scene
            : null;

    public void RegiserLoadBackSceneNoLoading(string sceneName) => backScenceNoLoading = sceneName;

    public void RegiserLoadBackSceneWithLoading(string sceneName) => backScenceWithLoading = sceneName;

    public void Unregister()
    {
        backScenceNoLoading = null;
        backScenceWithLoading = null;
    }

    protected override void OnUpdate()
    {
        if (World.GetSystem<InputState>() is not { } input || !input.WasPressed(Key.Back))
            return;
        if (QvLoadingPopup.Live is { Owner.ActiveInHierarchy: true })
            return;
        // A lesson lifts its target out of the screen beneath over its dim; closing that screen would leave the target
        // alone on top. The lesson's own skip button is the way out of it.
        if (Tutorials.TutorialManager.Instance is { IsShowing: true })
            return;
        // An advertisement on screen covers the game; the popup that asked for it must still be there for its reward.
        if (Services.Ads.AdsManager.Current is { isPaused: true })
            return;
        if (CloseTopPopup())
            return;
        if (!string.IsNullOrEmpty(backScenceNoLoading))
            StartRoutine(IDelayLoadScene(backScenceNoLoading, BackDelaySeconds));
        if (!string.IsNullOrEmpty(backScenceWithLoading))
            QvLoadingPopup.Get()?.LoadingToScene(backScenceWithLoading, BackLoadingText, true, BackLoadSpeed);
    }

    /// <summary>Closes the newest popup the way its own close does; true when popups are still stacked after it.</summary>
    public static bool CloseTopPopup()
    {
        if (PopupManager.Instance is not { } manager)
            return false;
        if (manager.popupStacks.Count == 0)
            return manager.SequenceHidePopup();
        var top = manager.popupStacks[^1];
        RunCloseAction(top);
        return manager.popupStacks.Count > 0;
    }

    // A popup's close button may carry more than a plain hide (a level waiting on its answer, a home to slide back).
    private static void RunCloseAction(BasePopup popup)
    {
        if (popup is IBackKeyHandler handler)
            handler.OnBackKey();
        else
            popup.CloseAsItsButton();
    }
}
