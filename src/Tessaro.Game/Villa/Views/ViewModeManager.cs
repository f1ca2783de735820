using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>What the menu scene shows.</summary>
public enum ViewMode
{
    Loading = 0,
    LobbyUI = 1,
    Game = 2,
    Decor = 3,
    HomeView = 4,
}

/// <summary>
/// The view switch of the menu scene. It holds the scene's start: once the home screen and the car both report
/// themselves ready, the lobby shows and the home's entry animation (and with it the home sequence) begins. Beside
/// that it switches between the lobby, the decor camera and the walker's camera.
/// </summary>
public sealed class ViewModeManager : Component
{
    private static readonly LiveSlot<ViewModeManager> slot = new();

    public SceneObject? decorManagerObj;
    public SceneObject? dataCtrlObj;
    public required SceneObject PlayerObj;
    public required SceneObject decoreCamera;
    public required SceneObject uiCamera;
    public SceneObject? joystickUI;
    public SceneObject? uiCanvas;
    public SceneObject? gameUI;
    public SceneObject? uiBG;
    public SceneObject? loadingPanel;

    public ViewMode currentViewMode { get; private set; } = ViewMode.Loading;

    public static ViewModeManager? Instance => slot.Value;

    /// <summary>True once the wait for the home and the car has ended.</summary>
    public bool Loaded { get; private set; }

    protected override void OnCreate() => slot.Claim(this);

    protected override void OnDestroyed() => slot.Release(this);

    protected override void OnStart() =>
        LoadingGame(() =>
        {
            SwitchViewMode(ViewMode.LobbyUI);
            HomeManager.Instance?.PlayStartHomeInAnimation(null);
        });

    /// <summary>Waits, frame after frame and without a limit, until the home and the car are both ready.</summary>
    public void LoadingGame(Action? onLoadingFinished) => StartRoutine(WaitForReady(onLoadingFinished));

    private IEnumerator<object?> WaitForReady(Action? onLoadingFinished)
    {
        while (!BothReady())
            yield return null;
        Loaded = true;
        onLoadingFinished?.Invoke();
    }

    private static bool BothReady() =>
        HomeManager.Instance is { InitFinished: true } && CarDecorManager.Instance is { InitFinished: true };

    public void SwitchViewMode(ViewMode viewMode)
    {
        currentViewMode = viewMode;
        gameUI?.SetActive(viewMode == ViewMode.LobbyUI);
        loadingPanel?.SetActive(viewMode == ViewMode.Loading);
    }

    /// <summary>The villa through the decor camera, the lobby's camera and the walk's pads away.</summary>
    public void ShowDecoreCamera()
    {
        decorManagerObj?.SetActive(true);
        dataCtrlObj?.SetActive(true);
        decoreCamera.SetActive(true);
        uiCamera.SetActive(false);
        joystickUI?.SetActive(false);
        uiCanvas?.SetActive(false);
    }

    /// <summary>The walker's own camera, which then takes the decor camera's place.</summary>
    public void ShowPlayerCamera()
    {
        decorManagerObj?.SetActive(false);
        dataCtrlObj?.SetActive(false);
        decoreCamera.SetActive(false);
        uiCamera.SetActive(false);
        joystickUI?.SetActive(true);
        uiCanvas?.SetActive(false);
        StartRoutine(ChangePlayerPosition());
    }

    /// <summary>Moves the body to where the decor camera looked from, the walk paused for a frame.</summary>
    public IEnumerator<object?> ChangePlayerPosition()
    {
        if (decoreCamera.GetComponent<CameraBrain3D>()?.ActiveCamera is not { } live)
            yield break;
        var walk = PlayerObj.GetComponent<FPSController>();
        if (walk is not null)
            walk.Enabled = false;
        PlayerObj.Position = live.Owner.Position;
        PlayerObj.Rotation = live.Owner.Rotation;
        yield return null;
        if (walk is not null)
            walk.Enabled = true;
    }

    /// <summary>The lobby: the home's camera and interface back, the villa's services on, the pads away.</summary>
    public void ShowGameUI()
    {
        PlayerObj.SetActive(true);
        decoreCamera.SetActive(false);
        uiCamera.SetActive(true);
        joystickUI?.SetActive(false);
        uiCanvas?.SetActive(true);
        gameUI?.SetActive(true);
        uiBG?.SetActive(true);
        dataCtrlObj?.SetActive(true);
        decorManagerObj?.SetActive(true);
    }
}
