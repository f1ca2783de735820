using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>
/// The one way between the game's scenes: it covers the screen, passes through the small loading scene, loads the
/// target, keeps the cover until the new scene reports itself ready, and runs the start-up checks.
/// </summary>
public sealed partial class SceneLoader : Singleton<SceneLoader>
{
    public const string GameSceneName = nameof(SceneName.GameScene);
    public const string TitleSceneName = "Title";
    public const string LoadingSceneName = nameof(SceneName.LoadingScene);

    private static readonly WorldLocal<bool> firstLoadFlag = new(() => true);
    private static readonly WorldLocal<int?> pendingLevel = new(() => null);

    /// <summary>The scene table; by default every scene is loaded by its member name.</summary>
    public List<SceneData> sceneDatas = DefaultTable();

    public Dictionary<SceneName, string> sceneRef = [];
    public SceneName curScene;
    public SceneName prevScene;
    public SceneLoad? lastLoadHandle;

    /// <summary>The cover for changes that do not involve the car gallery.</summary>
    public SceneObject? loadGameplay;

    /// <summary>The cover used at start-up and for changes to or from the car gallery.</summary>
    public SceneObject? loadCar;

    public CanvasGroup? overlayGroup;

    /// <summary>Blocks every touch while the cover is up.</summary>
    public Image? overlayBlocker;

    public LoadingCarAnimation? carAnim;

    public readonly Event<SceneName> OnSceneChange = new();
    public readonly Event<SceneName> OnSceneStartChange = new();

    private bool _isLoading;
    private bool started;
    public bool matchContentLoaded;
    public bool realLoading;
    public SceneName loadingScene;

    /// <summary>The new scene has reported itself ready.</summary>
    public bool forceClose { get; set; }

    /// <summary>True from process start until the first change has completed.</summary>
    public static bool firstLoad
    {
        get => firstLoadFlag.Value;
        set => firstLoadFlag.Value = value;
    }

    public bool IsLoading
    {
        get => _isLoading;
        set
        {
            _isLoading = value;
            if (overlayBlocker is not null)
                overlayBlocker.Enabled = value;
            overlayGroup?.Owner.SetActive(value);
        }
    }

    public string this[SceneName name] => sceneRef.TryGetValue(name, out var reference) ? reference : name.ToString();

    public static bool IsMenuScene => Is(SceneName.MenuScene);

    public static bool IsMyCarScene => Is(SceneName.MyCarScene);

    public static bool IsGameScene => Is(SceneName.GameScene);

    private static bool Is(SceneName scene) => Instance is { } loader && loader.curScene == scene && !loader.IsLoading;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        Owner.KeepAcrossScenes();
    }

    // Routines run only on a live component, so the start-up load begins as the loader comes alive.
    protected override void OnEnable()
    {
        if (started || !IsInstance)
            return;
        started = true;
        Init();
        CheckMaintain();
    }

    private void Init()
    {
        sceneRef = sceneDatas.ToDictionary(static data => data.name, static data => data.reference);
        curScene = SceneName.SplashScene;
        StartRoutine(IE_LoadScene(SceneName.MenuScene, null));
    }

    /// <summary>Starts a change to a scene; a request made while another change loads is dropped.</summary>
    public void LoadScene(SceneName sceneName, Action? OnLoadDone = null) =>
        StartRoutine(IE_LoadScene(sceneName, OnLoadDone));

    /// <summary>Called by the new scene's ready object: the cover may go.</summary>
    public void OnSceneLoadReadyEvent() => forceClose = true;

    /// <summary>Every scene loaded by its member name.</summary>
    public static List<SceneData> DefaultTable() =>
        [
            .. Enum.GetValues<SceneName>()
                .Where(static name => name is not SceneName.None and not SceneName.LoadingScene)
                .Select(static name => new SceneData(name, name.ToString())),
        ];

    /// <summary>
    /// Opens the level scene on a level. With the scene loader running it goes through it; without one (a test
    /// of the level scene alone) the level scene opens directly at the next frame.
    /// </summary>
    public static SceneLoad? LoadLevel(int level)
    {
        pendingLevel.Value = level;
        if (Instance is { } loader)
        {
            loader.LoadScene(SceneName.GameScene);
            return null;
        }
        return World.Current.Scenes.LoadAsync(GameSceneName, LoadMode.Single);
    }

    /// <summary>Goes back home: the menu scene through the loader, else the title screen where one is made.</summary>
    public static SceneLoad? LoadTitle()
    {
        if (Instance is { } loader)
        {
            loader.LoadScene(SceneName.MenuScene);
            return null;
        }
        var scenes = World.Current.Scenes;
        return scenes.Has(TitleSceneName) ? scenes.LoadAsync(TitleSceneName, LoadMode.Single) : null;
    }

    /// <summary>The level asked for, once; null when none is waiting.</summary>
    public static int? TakePendingLevel()
    {
        var level = pendingLevel.Value;
        pendingLevel.Value = null;
        return level;
    }
}
