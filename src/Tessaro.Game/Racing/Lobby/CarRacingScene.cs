/*
 * Runs the lobby from its first fill to the start of a race. OnStart builds the car and circuit
 * lists, asks for car 0 and then connects the buttons and list events. Centring a car leads, after
 * a short delay, to CurrentCarIndex, which shows a car already set up or loads it and queues its
 * set-up. Centring a circuit updates curMapIndex, and with it the look of the race button.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Racing;

/// <summary>
/// The racing lobby: the finished cars to race with, the selected one standing on the turntable under the orbit
/// camera, the circuits with the level that opens each, and the race and home buttons.
/// </summary>
public sealed partial class CarRacingScene : Singleton<CarRacingScene>
{
    public const string NoCarText = "You have to finish current car first to race!";
    public const string MapLockedText = "Map is locked!";
    public const int ToastSize = 60;
    private const float FadeSeconds = 0.2f;

    public Button? btnHome;
    public Button? btnRace;
    public SceneObject? loadingObj;
    public Label? txtEpisode;
    public CanvasGroup? canvasGroup;
    public required SceneObject spawnPosition;
    public required SceneObject renderPosition;
    public required CarRacingItemManager carItemManager;
    public required RacingMapItemManager mapItemManager;
    public CarFreeLookHandler? freeLookCam;

    /// <summary>The picture camera: it stands by <see cref="renderPosition"/> and draws into <see cref="carRenderTex"/>.</summary>
    public Engine.Graphics3D.Camera3D? renderCamera;

    public Engine.Graphics3D.RenderTexture3D? carRenderTex;
    public float delaySnapTime = 0.2f;

    /// <summary>One circuit per picture, in order.</summary>
    public List<string> mapSprites = [];

    /// <summary>
    /// Cars already set up, by id. SelectCar looks here first, so choosing one of them again needs
    /// no load.
    /// </summary>
    public Dictionary<ItemID, SceneObject> spawnedCarObjs = [];
    public Dictionary<ItemID, Engine.Graphics.Texture> savedTextures = [];
    public SceneObject? curCarObj;
    public List<CarRacingItemData> carDataList = [];
    /// <summary>
    /// Number of finished cars, not the last index. LoadCarData adds to it, so it must be zeroed
    /// before each fill.
    /// </summary>
    public int maxCarIndex;
    /// <summary>
    /// -1 means no open circuit is chosen.
    /// </summary>
    public int curMapIndex = -1;
    /// <summary>
    /// A listed id is refused a second load. Forget removes it after a failure; after a success it
    /// stays listed.
    /// </summary>
    public Dictionary<ItemID, Routine> loadCarRoutines = [];
    /// <summary>
    /// An entry with a null car is content without a CarObject; set-up skips it and ends the
    /// request.
    /// </summary>
    public Queue<(SceneObject? carObject, Action success)> carSetupQueue = new();
    public SceneObject? settingCarObject;
    public Routine? setupRoutine;

    private bool _loading;
    /// <summary>
    /// Starts at -1 so that the first request, for index 0, is not dropped as already current. It
    /// changes once a car is shown, whereas _curCarID changes as soon as the request is accepted.
    /// </summary>
    private int _curCarIdx = -1;
    private ItemID _curCarID;

    /// <summary>
    /// Also the lock on selection: SelectCar drops requests while it is true, so each way a load
    /// can end has to set it back to false.
    /// </summary>
    public bool Loading
    {
        get => _loading;
        set
        {
            _loading = value;
            loadingObj?.SetActive(value);
        }
    }

    public ItemID CurrentCarID
    {
        get => _curCarID;
        set => _curCarID = value;
    }

    public bool CanRace => maxCarIndex != 0 && curMapIndex != -1;

    protected override void OnStart()
    {
        GameConfiguration.ActivePipeline(true);
        spawnedCarObjs = [];
        savedTextures = [];
        maxCarIndex = 0;
        Loading = false;
        LoadCarData();
        LoadMapData();
        // Needs the lists filled and Loading false: the index is clamped to maxCarIndex, and a
        // request during loading is dropped.
        CurrentCarIndex = 0;
        if (btnHome is not null)
        {
            btnHome.Clicked -= OnHomeClick;
            btnHome.Clicked += OnHomeClick;
        }
        SetRaceLook();
        if (btnRace is not null)
        {
            btnRace.Clicked -= OnRaceClick;
            btnRace.Clicked += OnRaceClick;
        }
        // Clearing first keeps a single handler if this runs again, but it also removes listeners
        // added elsewhere.
        carItemManager.OnCarItemSelected.RemoveAllListeners();
        carItemManager.OnCarItemSelected.AddListener(OnCarCentred);
        mapItemManager.OnMapItemSelected.RemoveAllListeners();
        mapItemManager.OnMapItemSelected.AddListener(OnMapCentred);
        AudioAssistant.Current?.PlaySceneMusic("MenuMusic");
        RacingScenes.ReportReady();
    }

    protected override void OnDisable()
    {
        foreach (var routine in loadCarRoutines.Values)
            routine.Stop();
        // Stopped loads must leave the table too, or LoadCar would treat those cars as still
        // loading.
        loadCarRoutines.Clear();
    }

    private void OnHomeClick()
    {
        AudioAssistant.PlaySound("Select");
        RacingScenes.Open(SceneName.MenuScene);
    }

    /// <summary>
    /// The index goes through the CurrentCarIndex setter, so the request is still ignored if a car
    /// is loading when the delay ends.
    /// </summary>
    private void OnCarCentred(int index) => Tween.Delay(Owner, delaySnapTime, () => CurrentCarIndex = index);

    private void OnMapCentred(int mapId)
    {
        curMapIndex = mapId;
        SetRaceLook();
    }

    private void SetRaceLook()
    {
        if (btnRace is not null)
            EffectManager.Instance?.SetButtonActive(btnRace, CanRace);
    }

    /// <summary>
    /// Explains why a race cannot start; with a car and an open circuit, the race on the centred circuit begins
    /// with the shown car.
    /// </summary>
    public void OnRaceClick()
    {
        AudioAssistant.PlaySound("Select");
        // The same two conditions as CanRace, tested one by one to pick the message; with neither
        // met, the missing car is reported.
        if (maxCarIndex == 0)
            TextPopup.Show(Texts.Of("txt_race_needs_car", NoCarText), ToastSize);
        else if (curMapIndex == -1)
            TextPopup.Show(Texts.Of("txt_map_locked", MapLockedText), ToastSize);
        else
            StartRace();
    }

    private void StartRace()
    {
        // If the shown car is not ready, usingCar keeps its earlier value and the race scene still
        // opens.
        if (CarConfigManager.IsReadyCar(CurrentCarID))
            CarRaceData.Instance.usingCar = CurrentCarID;
        RacingScenes.ChosenMap = curMapIndex;
        RacingScenes.Open(SceneName.RaceScene);
    }

    /// <summary>Fades the lobby's interface out (true) or in (false).</summary>
    public void HideUI(bool hide)
    {
        if (canvasGroup is null)
            return;
        var group = canvasGroup;
        // Input switches at once, while the alpha takes FadeSeconds to follow.
        group.Interactable = !hide;
        Tween.To(group, () => group.Alpha, a => group.Alpha = a, hide ? 0f : 1f, FadeSeconds);
    }
}
