using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;

namespace Tessaro.Cars;

/// <summary>
/// The touch mini-events of the car scenes: a step opens a hold, swipe, wash, grind or spray panel through it and is
/// told once when the player has done enough. It also plays the splash that covers camera cuts, and switches the
/// player's orbit of the car off while a panel needs the finger.
/// </summary>
public sealed partial class CarEventManager : Singleton<CarEventManager>
{
    public Canvas? canvas;
    public CarPaintEvent? paintEvent;
    public CarDragEvent? dragEvent;
    public CarHoldEvent? holdEvent;
    public CarInteractEvent? interactEvent;
    public ClipPlayer? splashAnim;
    public Camera3D? decorCamera;
    public float camSpeedX = 150f;
    public float camSpeedY = 2f;

    /// <summary>A panel or the splash is up.</summary>
    public bool IsShowing { get; set; }

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        splashAnim?.Owner.SetActive(false);
        IsShowing = false;
        paintEvent?.EndPaint(false);
        dragEvent?.EndEvent();
        holdEvent?.EndEvent();
    }

    protected override void OnDisable() => ClickPreventer.Instance?.Hide(SplashBlocker);

    protected override void OnUpdate()
    {
        if (IsShowing && TutorialManager.Instance is { IsShowing: true })
            ActiveCamRotate(false);
    }

    /// <summary>The completion a panel reports: the panel is no longer up, then the step hears of it.</summary>
    private Action Done(Action? completion) =>
        () =>
        {
            IsShowing = false;
            SafeInvokeUtil.SafeInvoke(completion);
        };

    public void OpenInstallingPanel(SceneObject target, Action<float>? onProgress, Action? onComplete)
    {
        IsShowing = true;
        holdEvent?.StartEvent(target, onProgress, Done(onComplete));
    }

    public void OpenGrindingPanel(Vector3 position, Action? onComplete)
    {
        IsShowing = true;
        paintEvent?.StartGrinding(position, Done(onComplete));
    }

    public void OpenWeldingPanel(Vector3 position, Action? onComplete)
    {
        IsShowing = true;
        paintEvent?.StartWelding(position, Done(onComplete));
    }

    public void OpenWashPanel(Vector3 position, float target, Action? onComplete)
    {
        IsShowing = true;
        paintEvent?.StartWash(position, target, Done(onComplete));
    }

    public void OpenPaintPanel(Vector3 position, Color colour, Action? onComplete)
    {
        IsShowing = true;
        paintEvent?.StartPaint(position, colour, Done(onComplete));
    }

    public void SwipeOut(SceneObject start, Action? onBegin, Action<float> onProgress, Action? onComplete)
    {
        dragEvent?.SwipeOut(start, onBegin, onProgress, SwipeDone(onComplete));
        IsShowing = true;
    }

    public void SwipeIn(SceneObject end, Action? onBegin, Action<float> onProgress, Action? onComplete)
    {
        dragEvent?.SwipeIn(end, onBegin, onProgress, SwipeDone(onComplete));
        IsShowing = true;
    }

    private Action SwipeDone(Action? completion) =>
        () =>
        {
            ActiveCamRotate(true);
            IsShowing = false;
            SafeInvokeUtil.SafeInvoke(completion);
        };

    /// <summary>The orbit camera that the main camera shows now, when it is one.</summary>
    public FreeLookCamera3D? CurrentOrbitCam => CarDecorManager.Instance?.mainCam?.ActiveCamera as FreeLookCamera3D;

    public void ActiveCamRotate(bool on)
    {
        if (CurrentOrbitCam is not { } orbit)
            return;
        orbit.XAxis.MaxSpeed = on ? camSpeedX : 0f;
        orbit.YAxis.MaxSpeed = on ? camSpeedY : 0f;
    }

    public void ActiveCanvas(bool on) => IsShowing = on;
}
