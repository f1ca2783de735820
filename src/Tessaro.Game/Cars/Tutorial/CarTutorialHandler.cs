using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Services.Assets;

namespace Tessaro.Cars;

/// <summary>
/// The car side of the garage's introduction: a finished welcome car stands in for the player's car while the
/// camera turns round it by itself, the frame rate is measured meanwhile, a back button lets the player leave, and
/// the splash then hands the player's own car back.
/// </summary>
public sealed partial class CarTutorialHandler : Singleton<CarTutorialHandler>, IPointerClickHandler
{
    private const float BackButtonProbeSeconds = 3f;

    // The body panels that carry the paint are named for it in every car model.
    private const string PaintedName = "carbody";

    public KeyedAssetReference? welcomeCar;
    public Color newCarColor = Color.White;
    public Button? backBtn;
    public SceneObject? arrowPointAnim;

    /// <summary>The screen area that takes taps on the view; it shows only while the welcome car is viewed.</summary>
    public SceneObject? viewArea;
    public float showArrowTime = 5f;
    public SceneObject? carInstance;
    public int averageFps;
    public bool ViewCarCompleted;
    public bool IsShowing;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        if (backBtn is not null)
        {
            backBtn.Clicked -= OnBackClick;
            backBtn.Clicked += OnBackClick;
            backBtn.Owner.SetActive(false);
        }
        arrowPointAnim?.SetActive(false);
    }

    public override void UnregisterInstance()
    {
        base.UnregisterInstance();
        CarDecorManager.Instance?.freeLookCam?.OnFinishAutoRotate.RemoveListener(OnFinishAutoRotate);
    }

    /// <summary>The finished welcome car takes the bay, freshly painted, in place of the player's car.</summary>
    public void ShowWelcomeCar()
    {
        var manager = CarDecorManager.Instance;
        var template = KeyedAssetUtil.LoadAsset(welcomeCar) ?? CarModels.Get(welcomeCar?.Key);
        if (template is null || manager?.carSpawnPosition is not { } spot)
            return;
        carInstance = Instantiation.Clone(template, spot);
        carInstance.LocalPosition = System.Numerics.Vector3.Zero;
        carInstance.SetActive(true);
        Paint(carInstance);
        manager.currentCar?.Owner.SetActive(false);
        CarDecorManager.ActionHandler?.CombineCar(carInstance);
    }

    /// <summary>Every painted panel of the welcome car gets the colour chosen for it.</summary>
    private void Paint(SceneObject car)
    {
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
        {
            if (!renderer.Owner.Name.Contains(PaintedName) || renderer.SharedMaterial is not { } paint)
                continue;
            var copy = paint.Copy();
            copy.SetColor(Material3D.BaseColor, newCarColor);
            renderer.SharedMaterial = copy;
        }
    }

    /// <summary>The camera circles the welcome car by itself; the back button comes once the probe is done.</summary>
    public void ShowViewCar()
    {
        IsShowing = true;
        viewArea?.SetActive(true);
        HomeManager.Instance?.PlayHomeOutAnimation();
        if (CarDecorManager.Instance?.freeLookCam is { } look)
        {
            look.AutoRotateCamera = true;
            look.autoRotateTime = 0f;
            look.OnFinishAutoRotate.RemoveListener(OnFinishAutoRotate);
            look.OnFinishAutoRotate.AddListener(OnFinishAutoRotate);
        }
        GetFPS(BackButtonProbeSeconds, _ => backBtn?.Owner.SetActive(true));
    }

    public void OnFinishAutoRotate()
    {
        CarDecorManager.Instance?.freeLookCam?.OnFinishAutoRotate.RemoveListener(OnFinishAutoRotate);
        ShowArrowPoint();
    }

    public void ShowArrowPoint() => StartRoutine(ArrowLater());

    public void OnPointerClick(UiPointer pointer) => ShowArrowPoint();

    private IEnumerator<object?> ArrowLater()
    {
        yield return WaitCache.Get(showArrowTime);
        arrowPointAnim?.SetActive(true);
    }

    public void OnBackClick()
    {
        StopAllRoutines();
        viewArea?.SetActive(false);
        backBtn?.Owner.SetActive(false);
        arrowPointAnim?.SetActive(false);
        Popups.SettingOptions.Instance.SetQualityFPS(averageFps);
        ViewCarCompleted = true;
    }

    /// <summary>Measures the frames per second over a while and hands the figure on.</summary>
    public Routine? GetFPS(float duration, Action<int>? completion) => StartRoutine(MeasureFps(duration, completion));

    private IEnumerator<object?> MeasureFps(float duration, Action<int>? completion)
    {
        var time = 0f;
        var frames = 0;
        while (time < duration)
        {
            yield return null;
            time += World.Clock.UnscaledDeltaTime;
            frames++;
            averageFps = (int)(frames / time);
        }
        averageFps = duration > 0f ? (int)(frames / duration) : 0;
        SafeInvokeUtil.SafeInvoke(completion, duration > 0f ? averageFps : 0);
    }

    /// <summary>Behind the splash, the welcome car goes and the player's own car comes back.</summary>
    public void HideWelcomeCar()
    {
        if (CarEventManager.Instance is not { } events)
        {
            HandBack();
            return;
        }
        events.ShowSplash(() =>
        {
            HandBack();
            events.HideSplash(null);
        });
    }

    private void HandBack()
    {
        HomeManager.Instance?.PlayHomeInAnimation();
        DropWelcomeCar();
        var manager = CarDecorManager.Instance;
        manager?.currentCar?.Owner.SetActive(true);
        manager?.ResetOverviewCam();
        manager?.ResetCombine();
        IsShowing = false;
    }

    /// <summary>Leaves the introduction at once, without the splash.</summary>
    public void ForceHide()
    {
        CarDecorManager.Instance?.ResetOverviewCam();
        viewArea?.SetActive(false);
        backBtn?.Owner.SetActive(false);
        arrowPointAnim?.SetActive(false);
        IsShowing = false;
        DropWelcomeCar();
    }

    private void DropWelcomeCar()
    {
        if (carInstance.IsAlive())
            carInstance!.Destroy();
        carInstance = null;
    }
}
