using Tessaro.Engine;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>How the car is being looked at: restored in the garage, or driven.</summary>
public enum CarMode
{
    Decor = 0,
    Drive = 1,
}

/// <summary>
/// Runs car restoration in a scene that shows a car: spawns the current car and restores its saved progress, keeps
/// the list of steps still to do, plays one step at a time and decides what follows it.
/// </summary>
public sealed partial class CarDecorManager : Singleton<CarDecorManager>
{
    /// <summary>Whether a step is paid for or repeated for free from the repair list.</summary>
    public enum DecorType
    {
        Normal = 0,
        Replay = 1,
    }

    /// <summary>The scene that shows the home and the current car.</summary>
    public const string MenuSceneName = nameof(Home.SceneName.MenuScene);

    /// <summary>The car screen of the player's cars.</summary>
    public const string MyCarSceneName = nameof(Home.SceneName.MyCarScene);

    private const float ReadyAnywaySeconds = 5f;

    public float overviewCamDelayTime = 1f;
    public CarObject? currentCar;
    public Dictionary<ItemID, CarObject> spawnedCarObjs = [];
    public CameraBrain3D? mainCam;
    public CarActionHandler? actionHandler;
    public CarSoundManager? soundHandler;
    public CarCombiner? carCombiner;
    public SceneObject? garageModel;
    public SceneObject? carSpawnPosition;
    public SceneObject? loadingCarObj;
    public CarFreeLookHandler? freeLookCam;
    public Engine.Animation.ClipPlayer? carEndDirector;
    public List<CarAction>? actionList;
    public CarAction? currentAction;
    public SceneObject? lastViewCam;
    public Dictionary<CarActionID, CarAction> actionDict = [];
    public DecorType decorType;
    public CameraBlend CutBlend = CameraBlend.Cut;
    public CameraBlend originBlend;
    public bool IsDecorating;
    public bool InitFinished;
    public bool CanCombine = true;
    public SceneObject? clothCurrentCar;
    public Routine? spawnCarRoutine;

    /// <summary>Raised when a step has ended and the next thing is decided, with the step's id.</summary>
    public readonly Event<CarActionID> OnActionEnded = new();

    /// <summary>Asked to open the design-task list again; the home shows it.</summary>
    public readonly Event OnShowDesignTask = new();

    /// <summary>Asked when the car is done and its reward should be shown.</summary>
    public readonly Event OnCarCompleted = new();

    public CarActionManager? ActionManager => currentCar?.actionManager;

    public static CarActionHandler? ActionHandler => Instance?.actionHandler ?? CarActionHandler.Instance;

    public static CarSoundManager? SoundHandler => Instance?.soundHandler;

    public static float CamBlendTime => Instance?.mainCam?.DefaultBlend.Time ?? 0f;

    public bool IsNormalMode => decorType == DecorType.Normal;

    public bool IsRepairMode => decorType == DecorType.Replay;

    public List<CarAction>? Actions => actionList;

    public CarAction? CurrentAction => currentAction;

    public CarAction? NextAction => actionList is { Count: > 0 } list ? list[0] : null;

    public bool CurrentCarFinished => actionList is { Count: 0 };

    public SceneObject? LastViewCam
    {
        get => lastViewCam;
        set => lastViewCam = value;
    }

    /// <summary>The shown car; setting it rebinds the combiner and the step table (the car gallery does).</summary>
    public static CarObject? CurrentCar
    {
        get => Instance?.currentCar;
        set
        {
            if (Instance is not { } manager || value is null)
                return;
            manager.currentCar = value;
            manager.carCombiner?.Init(value);
            manager.UpdateActionDict();
        }
    }

    public bool InMenuScene => World.Scenes.ActiveScene.Name == MenuSceneName;

    public bool InMyCarScene => World.Scenes.ActiveScene.Name == MyCarSceneName;

    public override void RegisterInstance()
    {
        SingletonRules.Register(this, duplicateIsError: true);
        if (!IsInstance)
            return;
        InitFinished = false;
        Popups.GameConfiguration.ActivePipeline(true);
        spawnedCarObjs = [];
        originBlend = mainCam?.DefaultBlend ?? CameraBlend.Cut;
        carEndDirector?.Owner.SetActive(false);
    }

    // A spawn that failed left the manager waiting for the network; a gone scene must not respawn its car.
    public override void UnregisterInstance()
    {
        Online.Connection.Instance?.OnInternetReconnect.RemoveListener(SpawnCurrentCar);
        base.UnregisterInstance();
    }

    // The spawn waits for the start hook: a scene loaded in the background is not live while it is built, and the
    // spawn runs routines.
    protected override void OnStart()
    {
        if (IsInstance)
            SpawnCurrentCar();
    }

    public CarAction? GetAction(CarActionID id) => actionDict.GetValueOrDefault(id);

    public void UpdateActionDict() =>
        actionDict = currentCar?.actionManager?.carActions.ToDictionary(static a => a.id) ?? [];

    public void CombineMesh(bool addCollider) => carCombiner?.CombineMesh(addCollider);

    public void ResetCombine() => carCombiner?.CombineMesh(currentCar);

    public void ResetOverviewCam() => freeLookCam?.ResetCamera();

    public void ActiveCar(bool on) => currentCar?.Owner.SetActive(on);

    public void HideDecorObjects(bool value)
    {
        garageModel?.SetActive(value);
        if (freeLookCam is not null)
            freeLookCam.FreezeRotation = value;
    }

    public void SwitchMode(CarMode mode)
    {
        mainCam?.Owner.SetActive(mode == CarMode.Decor);
        if (mode == CarMode.Decor)
            BringHomeBack();
    }

    public void SwitchToDecorMode() => SwitchMode(CarMode.Decor);

    /// <summary>The testers' reset: the car goes back to just before the step with the id.</summary>
    public void ResetDecorState(CarActionID id)
    {
        carCombiner?.DestroyCombine();
        if (currentCar is null)
            return;
        CarDataManager.Instance.Item(currentCar.id).Finished = false;
        currentCar.actionManager?.ResetTo(id);
        UpdateCurrentActionList();
        carCombiner?.CombineMesh();
    }

    /// <summary>The steps still to do: visible, not finished, in order; a menu car with none left is finished.</summary>
    public void UpdateCurrentActionList()
    {
        if (currentCar?.actionManager is not { } steps)
            return;
        actionList = steps.carActions.Where(static a => !a.isHidden && a.carActionData is { finished: false }).ToList();
        if (actionList.Count == 0 && InMenuScene)
            CarDataManager.Instance.Item(currentCar.id).Finished = true;
        if (actionList.Count > 0)
            CarDataManager.Instance.CurrentActionIndex = IndexAmongVisible(actionList[0]);
    }

    private int IndexAmongVisible(CarAction step) => ActionManager?.DecorActions.FindIndex(a => a.id == step.id) ?? -1;
}
