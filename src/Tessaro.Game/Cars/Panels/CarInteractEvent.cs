using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Foundation;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The buttons over the car's interactive parts: one per registered part, kept over its part, shown while nothing else
/// has the player's attention, faded while the camera turns and hidden after a while without input.
/// </summary>
public sealed class CarInteractEvent : Component
{
    public const string IdleCheckName = "CarInteract";
    private const float ButtonFade = 0.2f;

    public CarInteractButton? buttonPrefab;
    public CarFreeLookHandler? camFreeLook;
    public List<CarInteractButton> interactButtons = [];
    public Camera3D? decorCam;
    public Canvas? canvas;
    public UiRect? canvasRect;
    public bool _isShowing;

    public List<InteractPart> CurrentInteractParts =>
        interactButtons.Where(static b => b.part is not null).Select(static b => b.part!).ToList();

    public bool IsShowing
    {
        get => _isShowing;
        set
        {
            if (_isShowing == value)
                return;
            _isShowing = value;
            SetAllButtonActive(value, false);
        }
    }

    protected override void OnCreate()
    {
        MenuEvent.HomeAnimationIn.RemoveListener(OnHomeShow);
        MenuEvent.HomeAnimationIn.AddListener(OnHomeShow);
        MenuEvent.OnSpawnNewCar.RemoveListener(OnSpawnNewCar);
        MenuEvent.OnSpawnNewCar.AddListener(OnSpawnNewCar);
        if (camFreeLook is not null)
        {
            camFreeLook.IsRotatingCamera.RemoveListener(OnCameraRotating);
            camFreeLook.IsRotatingCamera.AddListener(OnCameraRotating);
        }
        IdleChecker.Instance.StartChecking(IdleCheckName, OnUserInactive);
        TakeManagerViews();
    }

    // The layer is built inside the panel manager's tree, so its creation hook can run before the manager has
    // registered; without the camera and the canvas the buttons would stay where they spawned, mid-screen.
    private void TakeManagerViews()
    {
        if (CarEventManager.Instance is not { } events)
            return;
        decorCam = events.decorCamera;
        canvas = events.canvas;
        canvasRect = events.canvas?.Owner.GetComponent<UiRect>();
    }

    protected override void OnStart()
    {
        if (decorCam is null || canvas is null || canvasRect is null)
            TakeManagerViews();
        StartRoutine(WaitDecorInit());
    }

    private IEnumerator<object?> WaitDecorInit()
    {
        yield return Wait.Until(static () => CarDecorManager.Instance is { InitFinished: true });
        CheckPartInteractable();
    }

    protected override void OnDestroyed()
    {
        MenuEvent.HomeAnimationIn.RemoveListener(OnHomeShow);
        MenuEvent.OnSpawnNewCar.RemoveListener(OnSpawnNewCar);
    }

    /// <summary>Whether the buttons may show: nothing loads, nothing is being restored or spawned, no popup is up.</summary>
    public bool CanShow
    {
        get
        {
            if (SceneLoader.Instance is { IsLoading: true })
                return false;
            var decor = CarDecorManager.Instance;
            if (decor is { InMenuScene: true })
            {
                if (HomeManager.Instance is not { IsShowing: true } || GarageOutOfSight())
                    return false;
            }
            else if (decor is { IsDecorating: true })
                return false;
            if (SpawnerManager.Instance is { IsSpawning: true })
                return false;
            return (PopupManager.Instance?.CurrentPopupNumber ?? 0) == 0;
        }
    }

    // The villa's own cameras take the garage's place in the menu scene: the car is then out of sight.
    private static bool GarageOutOfSight() => Villa.ViewModeManager.Instance is { uiCamera.ActiveInHierarchy: false };

    protected override void OnUpdate()
    {
        if (!CanShow)
        {
            IsShowing = false;
            return;
        }
        IsShowing = true;
        if (decorCam is null || canvasRect is null)
            return;
        foreach (var button in interactButtons)
        {
            if (button is not { CanInteract: true, Rect: { } rect, part: { transInteract: { } point } part })
                continue;
            // Seen from behind, the hood's point projects onto the roof: a part the car hides has no button.
            button.SetInSight(!part.IsHiddenByObject(decorCam.Owner));
            SceneObjectUtil.SetCanvasTarget(rect, point, decorCam, canvasRect);
        }
    }

    /// <summary>Places a button that can be used over its part's point on the screen, or on the border towards it.</summary>
    private void KeepOverPart(CarInteractButton button)
    {
        if (
            button is { CanInteract: true, Rect: { } rect, part.transInteract: { } point }
            && decorCam is not null
            && canvas is not null
        )
            SceneObjectUtil.SetCanvasPos(point, Vector3.Zero, decorCam, canvas, rect, out _);
    }

    public void SetAllButtonActive(bool active, bool withAnim)
    {
        foreach (var button in interactButtons)
            button.SetActive(active, withAnim, ButtonFade);
    }

    public void OnHomeShow()
    {
        IsShowing = true;
        CheckPartInteractable();
    }

    public void CheckPartInteractable()
    {
        foreach (var button in interactButtons)
        {
            button.CheckInteract();
            // A button is only offered while the layer may show; otherwise it waits for the next show.
            if (!IsShowing)
                button.SetActive(false, false, 0f);
            KeepOverPart(button);
        }
    }

    public void OnDecorInitFinished() => CheckPartInteractable();

    public void OnSpawnNewCar() => RemoveAllButtons();

    public void RemoveAllButtons()
    {
        foreach (var button in interactButtons.ToList())
            ObjectPool.Release(button.Owner);
        interactButtons.Clear();
    }

    public void OnCameraRotating(bool rotating)
    {
        // A release while the layer is hidden (a popup came up mid-drag) must still give the buttons their hit
        // target back, or they come back drawn whole and dead to the next tap.
        if (!IsShowing)
        {
            if (!rotating)
                foreach (var button in interactButtons)
                    button.Fade(false);
            return;
        }
        SetAllButtonActive(true, true);
        foreach (var button in interactButtons)
            button.Fade(rotating);
    }

    public void OnUserInactive() => SetAllButtonActive(false, true);

    public void AddParts(IEnumerable<InteractPart> parts)
    {
        foreach (var part in parts)
            AddPart(part);
    }

    public void AddPart(InteractPart part)
    {
        if (buttonPrefab is null)
            return;
        var button = ObjectPool.For(buttonPrefab.Owner).Spawn(Owner).GetComponent<CarInteractButton>()!;
        button.SetupPart(part);
        interactButtons.Add(button);
    }

    /// <summary>Closes every open part before a step, recombining the car once after all clips have started.</summary>
    public void TurnOffAllToogleParts()
    {
        var decor = CarDecorManager.Instance;
        if (decor is not null)
            decor.CanCombine = false;
        foreach (var button in interactButtons)
        {
            if (button.part is TogglePart { isOpen: true } toggle)
                toggle.Close();
        }
        if (decor is not null)
            decor.CanCombine = true;
        CarCombiner.Instance?.CombineMesh();
    }
}
