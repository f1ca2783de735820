using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>
/// The level scene's root: makes the board's services, then starts a level from its file and plays it to its end.
/// </summary>
public sealed class GameScene : Singleton<GameScene>
{
    /// <summary>Raised with a message when the level could not start; the caller returns home.</summary>
    public readonly Event<string> onStartFailed = new();

    public LevelAssistant? levels;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        AddServices();
    }

    // The catalogue builds its indexes when it registers, so the content must have filled it before the scene opens.
    private void AddServices()
    {
        var services = new SceneObject("BoardServices", Owner);
        services.AddComponent<Content>();
        services.AddComponent<RoutineManager>();
        services.AddComponent<FieldAssistant>();
        services.AddComponent<SessionAssistant>();
        levels = services.AddComponent<LevelAssistant>();
        levels.onStartFailed.AddListener(ForwardStartFailure);
    }

    protected override void OnStart()
    {
        if (SceneLoader.TakePendingLevel() is { } level)
            StartLevel(level);
    }

    private void ForwardStartFailure(string message) => onStartFailed.Invoke(message);

    /// <summary>Reads the level, builds its board and starts its rule; false when the level cannot start.</summary>
    public bool StartLevel(int level)
    {
        ILiveContent.InitAll();
        HitContext.Init();
        levels!.StartLevel(level);
        if (LevelDesign.selected is not { } design)
            return false;
        SessionAssistant.Instance!.StartSession(design, ignorePresetColor: false);
        return true;
    }
}
