/*
 * Keeps one slot per car in parallel lists and refreshes them each frame from the cars' trackers.
 * The set-up routine waits for the game manager, sizes the lists to the number of cars, then binds
 * each car to its slot and sets initDone, which lets the frame update begin. Each update copies
 * laps and distances first, then ranks the cars, then advances the clock if it is started. The
 * finish line reports to this component only while it is enabled.
 */
using Tessaro.Engine.Physics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Racing;

/// <summary>
/// The race's referee at the finish line: it knows every car's lap and progress, ranks the cars, shows the player's
/// place and lap, runs the race clock, takes each car's finish and time, and stores the player's time as a score.
/// </summary>
public sealed partial class LapCounter : Singleton<LapCounter>
{
    public const int DefaultLaps = 3;
    public const string TrackName = "Track_Path";
    public const string ScoreKey = "CurrentScore";

    public Game_Manager? gameManager;
    public bool b_Pause;
    public bool b_ActivateLapCounter = true;
    public int lapNumber = DefaultLaps;
    /// <summary>
    /// This list and the per-car lists below share one index, playerNumber - 1, so they must keep
    /// equal lengths. An entry stays null while no car has claimed its slot.
    /// </summary>
    public List<CircuitTracker?> carPathFollows = [];
    public List<RaceCar?> carControllers = [];
    public List<float> carProgressDistance = [];
    public List<int> carLap = [];
    public List<float> carTime = [];
    public List<bool> raceFinished = [];
    public List<int> carPosition = [];
    public float Timer;
    public bool startTimer;
    public WaypointCircuit? Track;
    public float trackLengthReference;
    public Label? Txt_P1;
    public Label? Txt_P2;
    public Label? Txt_Timer;
    public Label? Txt_P1_Lap;
    public Label? Txt_P2_Lap;
    public float RefreshPosTime_ = 0.2f;
    public float RefreshPositionTimer;
    public bool player2IsManageByCPU = true;
    public bool initDone;

    /// <summary>The finish line.</summary>
    public TriggerVolume? finishLine;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        Track = World.Scenes.Find(TrackName)?.GetComponent<WaypointCircuit>();
    }

    protected override void OnEnable()
    {
        if (finishLine is null)
            return;
        // Removing a handler that is not attached does nothing, so this pair leaves it attached
        // once even if enabling repeats.
        finishLine.Entered -= OnFinishLine;
        finishLine.Entered += OnFinishLine;
    }

    protected override void OnDisable()
    {
        if (finishLine is not null)
            finishLine.Entered -= OnFinishLine;
    }

    protected override void OnStart() => StartRoutine(I_Init());

    /// <summary>Runs the set-up again.</summary>
    public void Online_InitLapCOunter() => StartRoutine(I_Init());

    public IEnumerator<object?> I_Init()
    {
        b_ActivateLapCounter = true;
        Track = World.Scenes.Find(TrackName)?.GetComponent<WaypointCircuit>();
        gameManager = Game_Manager.Instance;
        // With no game manager the wait ends at once, the count becomes 0 and the lists stay
        // empty.
        yield return Wait.Until(() => gameManager is null || gameManager.b_initDone);
        var count = gameManager?.howManyCarsInRace ?? 0;
        // The set-up can run again, so old slots go first; otherwise the lists would grow past the
        // number of cars.
        ClearLists();
        for (var i = 0; i < count; i++)
        {
            carPathFollows.Add(null);
            carControllers.Add(null);
            carProgressDistance.Add(0f);
            carLap.Add(0);
            carTime.Add(0f);
            raceFinished.Add(false);
            carPosition.Add(0);
        }
        yield return Wait.Until(() => carPosition.Count == count);
        InitCar();
        if (carPathFollows.Count > 0 && carPathFollows[0] is { } first && Txt_P1_Lap is not null)
            Txt_P1_Lap.Text = LapText(first.Lap, lapNumber);
        yield return null;
    }

    private void ClearLists()
    {
        carPathFollows.Clear();
        carControllers.Clear();
        carProgressDistance.Clear();
        carLap.Clear();
        carTime.Clear();
        raceFinished.Clear();
        carPosition.Clear();
    }

    /// <summary>Fills the per-car lists from the scene's cars, by player number.</summary>
    public void InitCar()
    {
        foreach (var car in World.Scenes.FindAll<RaceCar>())
        {
            var n = car.playerNumber;
            // With four slots, numbers 1 to 4 fill indexes 0 to 3, while 0 or 5 is skipped. The
            // tag is tested too, and RaceCar.Init sets it.
            if (car.Owner.Tag != RaceCar.CarTag || n < 1 || n > carPathFollows.Count)
                continue;
            carPathFollows[n - 1] = car.pathFollower;
            carControllers[n - 1] = car;
            // IsComputer reflects whether the driver is enabled at this moment, so who drives car
            // 2 must be settled before this runs.
            if (n == 2 && !car.IsComputer)
                player2IsManageByCPU = false;
        }
        initDone = true;
    }

    protected override void OnUpdate()
    {
        if (b_Pause || !initDone)
            return;
        for (var i = 0; i < carPathFollows.Count; i++)
        {
            if (carPathFollows[i] is not { } follower)
                continue;
            carLap[i] = follower.Lap;
            carProgressDistance[i] = follower.ProgressDistance;
        }
        // Zero means not measured yet; once a nonzero length is read it is kept.
        if (Track is not null && trackLengthReference == 0f)
            trackLengthReference = Track.Length;
        positionOnRace();
        if (startTimer)
            F_Timer();
    }

    /// <summary>
    /// PauseManager flips b_Pause directly, so calling this during its pause would set the race
    /// running again.
    /// </summary>
    public void Pause() => b_Pause = !b_Pause;
}
