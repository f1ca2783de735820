using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>
/// The level scene's root: makes the board's services, then starts a level from its file, plays it to its end,
/// books the result and goes back.
/// </summary>
public sealed class GameScene : Singleton<GameScene>
{
    /// <summary>How long the finished board stays on screen before the game goes back, in real seconds.</summary>
    public const float ReturnDelaySeconds = 2f;

    private bool ended;

    /// <summary>Raised with a message when the level could not start; the caller returns home.</summary>
    public readonly Event<string> onStartFailed = new();

    public LevelAssistant? levels;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        AddServices();
        Project.onLevelEnd.AddListener(OnLevelEnd);
    }

    public override void UnregisterInstance()
    {
        Project.onLevelEnd.RemoveListener(OnLevelEnd);
        base.UnregisterInstance();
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

    private void ForwardStartFailure(string message)
    {
        onStartFailed.Invoke(message);
        StartRoutine(ReturnLater());
    }

    // A level ends once, though a lost level announces its end twice.
    private void OnLevelEnd()
    {
        if (ended)
            return;
        ended = true;
        BookResult();
        StartRoutine(ReturnLater());
    }

    // TODO(feature): the level-complete and lose popups book the result and lead on, in place of this
    private static void BookResult()
    {
        if (LevelRule.current?.result is { } result)
            UserAssistant.OnWinLevel(result);
        else
            UserAssistant.OnLoseLevel();
    }

    private IEnumerator<object?> ReturnLater()
    {
        yield return Wait.ForRealSeconds(ReturnDelaySeconds);
        SceneLoader.LoadTitle();
    }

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
