using Tessaro.Engine;

namespace Tessaro.Racing;

/// <summary>
/// The way into and out of the racing scenes, and the circuit chosen in the lobby for the next race. Racing is a
/// testers' corner: no screen of the game leads here.
/// </summary>
public static class RacingScenes
{
    private static readonly WorldLocal<int> chosenMap = new(() => 0);

    /// <summary>The circuit of the next race, by its index in the lobby's map list.</summary>
    public static int ChosenMap
    {
        get => chosenMap.Value;
        set => chosenMap.Value = value;
    }

    /// <summary>Changes scene through the scene loader, or straight away where none runs.</summary>
    public static void Open(SceneName scene)
    {
        if (SceneLoader.Instance is { } loader)
            loader.LoadScene(scene);
        else
            World.Current.Scenes.Load(scene.ToString());
    }

    /// <summary>A racing scene has what it needs on screen: the loader's cover may go.</summary>
    public static void ReportReady() => SceneLoader.Instance?.OnSceneLoadReadyEvent();
}
