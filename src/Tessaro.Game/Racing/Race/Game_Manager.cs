using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Racing;

/// <summary>
/// The race's director: writes the default bindings on the first run, spawns the four cars on the grid, points the
/// race camera at the player's car, hands over to the countdown, releases the cars at its end, pauses and resumes
/// everything, and hides the driving buttons once the race is over.
/// </summary>
public sealed partial class Game_Manager : Singleton<Game_Manager>
{
    public const string StartSlotPrefix = "Start_Position_0";
    public const string TargetPrefix = "P";
    public const string TargetSuffix = "_Target";
    public const string TargetPart2Suffix = "_Target_Part2";

    public List<RaceCar?> list_Cars = [];
    public int howManyCarsInRace = 4;
    public Cam_Follow? cam_P1;
    public Cam_Follow? cam_P2;
    public bool splitScreenVertical = true;
    public SceneObject? obj_LineSplitScreen_Part_01;
    public SceneObject? obj_LineSplitScreen_Part_02;
    public SceneObject? Player2Position;
    public SceneObject? Player2PositionPart2;
    public Label? Player1LapCounter;
    public Label? Player2LapCounter;
    public SceneObject? canvasMobileInputs;
    public InventoryCar inventoryItemCar = new();
    public DefaultInputsValues? defaultInputsValues;

    /// <summary>The car's race rig (vehicle, tracker, driver and their points) that every spawned model sits in.</summary>
    public required SceneObject carRigTemplate;

    public bool testScene;
    public bool b_initDone;
    public bool b_Pause;
    public List<Routine> loadCarRoutines = [];

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        RaceBindings.WriteDefaults(defaultInputsValues);
    }

    protected override void OnStart() => InitGame();

    protected override void OnDisable()
    {
        foreach (var routine in loadCarRoutines)
            routine.Stop();
        loadCarRoutines.Clear();
    }

    /// <summary>Prepares and starts the race.</summary>
    public void InitGame()
    {
        LogSettings();
        var lapText = LapCounter.LapText(1, LapCounter.Instance?.lapNumber ?? LapCounter.DefaultLaps);
        if (Player1LapCounter is not null)
            Player1LapCounter.Text = lapText;
        if (Player2LapCounter is not null)
            Player2LapCounter.Text = lapText;
        if (testScene)
        {
            UseSceneCars();
            return;
        }
        foreach (var car in SceneCars())
        {
            car.Owner.SetActive(false);
            car.Owner.Destroy();
        }
        SpawnCars();
    }

    private static void LogSettings()
    {
        var data = CarRaceData.Instance;
        var store = GamePrefs.Store;
        QvLogger.Log(
            $"Game Mode : {data.raceMode}\nHowManyPlayers : {data.playerCount}\nDifficulty : {data.difficult}"
                + $"\nCar 01 : {store.GetInt("Player_0_CarLastSelection")}"
                + $"\nCar 02 : {store.GetInt("Player_1_CarLastSelection")}"
                + $"\nCar 03 : {store.GetInt("Player_2_CarLastSelection")}"
                + $"\nCar 03 : {store.GetInt("Player_3_CarLastSelection")}"
        );
    }

    /// <summary>The scene's live race cars, in search order.</summary>
    public List<RaceCar> SceneCars() =>
        World.Scenes.FindAll<RaceCar>().Where(static c => c.Owner.Tag == RaceCar.CarTag).ToList();

    /// <summary>Camera 1 follows car 1, full screen.</summary>
    public void SplitScreen()
    {
        if (list_Cars.Count > 0 && list_Cars[0] is { } first)
            cam_P1?.InitCamera(first, b_Splitscreen: false);
    }

    /// <summary>The second player's camera, shown beside or below the first.</summary>
    public void InitSplitScreenPart1()
    {
        if (cam_P2 is null || list_Cars.Count < 2 || list_Cars[1] is not { } second)
            return;
        cam_P2.Owner.SetActive(true);
        if (splitScreenVertical)
            cam_P2.InitCamera(second, b_Splitscreen: false);
        else
        {
            cam_P2.InitCameraHorizontal(second, b_Splitscreen: true, "P2");
            if (Player2PositionPart2?.GetComponent<UiRect>() is { } rect)
            {
                rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(1, 0);
                rect.Pivot = System.Numerics.Vector2.Zero;
                rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            }
        }
    }

    public void InitSplitScreenPart2()
    {
        if (cam_P1 is null || list_Cars.Count < 1 || list_Cars[0] is not { } first)
            return;
        if (!splitScreenVertical)
        {
            cam_P1.InitCameraHorizontal(first, b_Splitscreen: true, "P1");
            return;
        }
        cam_P1.InitCamera(first, b_Splitscreen: true);
        obj_LineSplitScreen_Part_01?.SetActive(true);
        obj_LineSplitScreen_Part_02?.SetActive(true);
    }

    /// <summary>The end of the countdown: every car drives and the race clock runs.</summary>
    public void RaceStart()
    {
        foreach (var car in list_Cars)
        {
            if (car is not null)
                car.b_CountdownHold = false;
        }
        if (LapCounter.Instance is { } counter)
            counter.startTimer = true;
    }

    /// <summary>The players are through: the driving buttons go, and the result board comes up.</summary>
    public void RaceIsFinished()
    {
        canvasMobileInputs?.SetActive(false);
        RaceResult.Instance?.Show();
    }

    /// <summary>Toggles the pause of every car and its computer driver.</summary>
    public void Pause()
    {
        b_Pause = !b_Pause;
        foreach (var car in list_Cars)
        {
            if (car is null)
                continue;
            car.Pause();
            car.Driver?.Pause();
        }
    }
}
