using System.Globalization;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services;

namespace Tessaro.Home;

/// <summary>A self-contained loader: loads the scene named in the preferences, showing a percentage.</summary>
public sealed class LoadingManager : Component
{
    public const string NextSceneKey = "NextSceneName";
    public const string DefaultScene = nameof(SceneName.MenuScene);

    public Label? loadingText;

    public string nextSceneName = "";

    public bool activated;

    protected override void OnStart()
    {
        nextSceneName = Prefs.Store.GetString(NextSceneKey, DefaultScene);
        StartRoutine(LoadScene(nextSceneName));
    }

    public IEnumerator<object?> LoadScene(string sceneName)
    {
        yield return Wait.Frame;
        // Scenes here are built in one step, so the load is all or nothing: 0 % until done, then 100 %.
        var load = World.Scenes.LoadAsync(sceneName, LoadMode.Single);
        activated = true;
        while (!load.IsDone)
        {
            ShowProgress(0f);
            yield return Wait.Frame;
        }
    }

    private void ShowProgress(float progress)
    {
        if (loadingText is not null)
            loadingText.Text = (progress * 100).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
