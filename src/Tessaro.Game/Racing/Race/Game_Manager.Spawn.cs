using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

public sealed partial class Game_Manager
{
    /// <summary>Lifts a car a little above its grid slot, so that it settles onto the road.</summary>
    private const float SpawnLift = 0.15f;

    public void SpawnCars() => StartRoutine(IE_SpawnCars());

    /// <summary>One car at a time: the player's first, then random ready cars of the car table.</summary>
    private IEnumerator<object?> IE_SpawnCars()
    {
        for (var i = 0; i < howManyCarsInRace; i++)
        {
            var slot = World.Scenes.Find(StartSlotPrefix + (i + 1));
            var id = i == 0 ? CarRaceData.Instance.usingCar : CarConfigManager.GetRandomReadyCarID();
            var outcome = 0;
            LoadCar(id, i, slot, _ => outcome = 1, () => outcome = -1);
            yield return Wait.Until(() => outcome != 0);
            if (outcome > 0)
                continue;
            // A car that cannot be loaded races as the table's first car; without that one there is no race.
            outcome = 0;
            LoadCar(CarConfigManager.DefaultCarID, i, slot, _ => outcome = 1, () => outcome = -1);
            yield return Wait.Until(() => outcome != 0);
            if (outcome < 0)
            {
                Services.Analytics.QvAnalytic.Error($"Game_Manager SpawnCars {id}");
                SceneLoader.Instance?.LoadScene(SceneName.MenuScene);
                yield break;
            }
        }
    }

    /// <summary>Loads a car's model and places it on its grid slot.</summary>
    public void LoadCar(ItemID carID, int i, SceneObject? tmpPosition, Action<object>? OnSuccess, Action? OnFail)
    {
        var routine = RoutineUtils.StartThrowingRoutine(
            this,
            IE_LoadCar(carID, i, tmpPosition, OnSuccess, OnFail),
            OnFail
        );
        loadCarRoutines.Add(routine);
    }

    private IEnumerator<object?> IE_LoadCar(
        ItemID carID,
        int i,
        SceneObject? tmpPosition,
        Action<object>? OnSuccess,
        Action? OnFail
    )
    {
        if (!CarConfigManager.Has(carID))
        {
            // A car outside the table fails on the next frame, as a missing model would.
            yield return null;
            SafeInvokeUtil.SafeInvoke(OnFail);
            yield break;
        }
        SceneObject? loaded = null;
        yield return CarDataManager.IE_LoadCar(carID, t => loaded = t, OnFail);
        if (loaded is null)
            yield break;
        SafeInvokeUtil.SafeInvoke(OnSuccess, loaded);
        OnCarLoaded(loaded, i, tmpPosition);
    }

    /// <summary>Puts a loaded car on its slot in its racing look, numbered and with its driver.</summary>
    public void OnCarLoaded(SceneObject template, int i, SceneObject? tmpPosition)
    {
        var car = Instantiation.Clone(carRigTemplate).GetComponent<RaceCar>()!;
        car.Owner.Name = template.Name.Replace("(Clone)", "");
        car.Owner.LocalScale = Vector3.One;
        if (tmpPosition is not null)
            car.vehicle.Place(tmpPosition.Position + Vector3.UnitY * SpawnLift, tmpPosition.Rotation);
        RaceCarLook.DecorRandom(car, template, i);
        car.playerNumber = i + 1;
        WireTargets(car);
        car.Init();
        ChooseDriver(car, i);
        car.mobileMaxSpeedOffset = inventoryItemCar.mobileMaxSpeedOffset;
        car.mobileWheelStearingOffsetReactivity = inventoryItemCar.mobileWheelStearingOffsetReactivity;
        list_Cars.Add(car);
        if (list_Cars.Count == howManyCarsInRace)
            OnAllCarSpawned();
    }

    /// <summary>The circuit and the car's two target points: the one running ahead, and the line point on it.</summary>
    private void WireTargets(RaceCar car)
    {
        car.pathFollower.Circuit = LapCounter.Instance?.Track;
        car.pathFollower.Target = World.Scenes.Find(TargetPrefix + car.playerNumber + TargetSuffix);
        if (car.Owner.GetComponent<CheckOtherCarCollision>() is { } check)
            check.CarTarget = World.Scenes.Find(TargetPrefix + car.playerNumber + TargetPart2Suffix);
    }

    private void ChooseDriver(RaceCar car, int i)
    {
        var twoPlayers = CarRaceData.Instance.playerCount == 2;
        var computer = i >= 2 || (i == 1 && !twoPlayers);
        car.SetComputerDriven(computer);
        if (i != 1)
            return;
        Player2Position?.SetActive(twoPlayers);
        Player2PositionPart2?.SetActive(twoPlayers);
        Player2LapCounter?.Owner.SetActive(twoPlayers);
    }

    /// <summary>All four are on the grid: zones learn the cars, the camera takes car 1, the countdown begins.</summary>
    public void OnAllCarSpawned()
    {
        var cars = list_Cars.Where(static c => c is not null).Select(static c => c!).ToList();
        foreach (var zone in World.Scenes.FindAll<TriggersAI>())
        {
            if (zone.Owner.Tag == TriggersAI.ZoneTag)
                zone.InitTriggersAI(cars);
        }
        SplitScreen();
        if (Countdown.Instance is { } countdown)
            countdown.b_ActivateCountdown = true;
        b_initDone = true;
        // The grid is on screen: the scene loader's cover, which waits for this, lifts for the countdown.
        RacingScenes.ReportReady();
    }

    /// <summary>A test scene races the cars placed in it, numbered in search order, released at once.</summary>
    private void UseSceneCars()
    {
        list_Cars = Enumerable.Repeat<RaceCar?>(null, howManyCarsInRace).ToList();
        var number = 0;
        foreach (var car in SceneCars())
        {
            number++;
            if (number > howManyCarsInRace)
                break;
            car.playerNumber = number;
            car.SetComputerDriven(number != 1);
            list_Cars[number - 1] = car;
            RaceCarLook.DecorPlaced(car, number - 1);
            WireTargets(car);
            car.Init();
            car.mobileMaxSpeedOffset = inventoryItemCar.mobileMaxSpeedOffset;
            car.mobileWheelStearingOffsetReactivity = inventoryItemCar.mobileWheelStearingOffsetReactivity;
            car.b_CountdownHold = false;
        }
        if (Countdown.Instance is { } countdown)
            countdown.b_ActivateCountdown = true;
        SplitScreen();
        b_initDone = true;
        RacingScenes.ReportReady();
    }
}
