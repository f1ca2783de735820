using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;

namespace Tessaro.Cars;

public sealed partial class CarDecorManager
{
    /// <summary>
    /// Shows the placeholder while the current car is not downloaded, then spawns the car. The scene is reported
    /// ready once the car (or its placeholder) stands, at once when the load fails, and in every case 5 s after the
    /// spawn began. A player who has not had the introduction is reported ready only 5 s later: the introduction
    /// lifts the cover itself as it begins.
    /// </summary>
    public void SpawnCurrentCar()
    {
        var car = CarDataManager.Instance.currentCar;
        if (!CarConfigManager.Has(car))
            return;
        if (!CarDataManager.Instance.Item(car).Downloaded)
        {
            ShowPlaceholder(car);
            ReportStanding();
        }
        SpawnCar(car, OnCurrentCarSpawned, OnCurrentCarFailed);
        ReportReadyLater();
    }

    private static void ReportReady() => SceneLoader.Instance?.OnSceneLoadReadyEvent();

    // The wait ends with the manager's object, so a report never reaches the loader of a later change.
    private void ReportReadyLater() => Engine.Tweens.Tween.Delay(Owner, ReadyAnywaySeconds, ReportReady);

    private void ReportStanding()
    {
        if (Tessaro.Player.HomeScreen.SequenceTutCompleted)
            ReportReady();
        else
            ReportReadyLater();
    }

    private void OnCurrentCarSpawned(SceneObject car)
    {
        ReportStanding();
        ReleaseFinishedModels();
        // A car that has come keeps coming back only through the player: later reconnections no longer respawn it.
        Online.Connection.Instance?.OnInternetReconnect.RemoveListener(SpawnCurrentCar);
    }

    // A finished car off the lift comes back only in the car screen and the races, which build its model again as
    // they load it; kept, the model would stand alone in memory for the rest of the game. The welcome car shows only
    // in the introduction.
    private static void ReleaseFinishedModels()
    {
        var cars = CarDataManager.Instance;
        foreach (var data in cars.carDatas)
            if (data.finished && data.id != cars.currentCar && CarConfigManager.Has(data.id))
                CarModels.Release(CarConfigManager.Item(data.id).assetReference?.Key);
        if (Tessaro.Player.HomeScreen.SequenceTutCompleted)
            CarModels.Release(CarTutorialHandler.Instance?.welcomeCar?.Key);
    }

    private void OnCurrentCarFailed()
    {
        ReportReady();
        if (Online.Connection.Instance is not { } connection)
            return;
        connection.OnInternetReconnect.RemoveListener(SpawnCurrentCar);
        connection.OnInternetReconnect.AddListener(SpawnCurrentCar);
    }

    private void ShowPlaceholder(ItemID car)
    {
        var reference = CarConfigManager.Item(car).clothRef;
        var template = KeyedAssetUtil.LoadAsset(reference) ?? CarModels.Get(reference?.Key);
        if (template is null || carSpawnPosition is null)
            return;
        clothCurrentCar = Place(template);
    }

    /// <summary>Loads a car's model, places it at the spawn point and restores its progress.</summary>
    public void SpawnCar(ItemID carID, Action<SceneObject>? onSuccess, Action? onFail = null)
    {
        if (spawnCarRoutine is { IsDone: false } running)
            RoutineHandler.Instance.Stop(running);
        loadingCarObj?.SetActive(true);
        spawnCarRoutine = CarDataManager.Instance.LoadCarKeyedAsset(
            carID,
            template => OnCarLoaded(template, onSuccess),
            onFail,
            isSceneRoutine: true
        );
    }

    private void OnCarLoaded(SceneObject template, Action<SceneObject>? onSuccess)
    {
        if (!Owner.IsAlive())
            return;
        // The part buttons of the car shown before go with it; the new car's parts register theirs as it is placed.
        SafeInvokeUtil.SafeInvoke(Home.MenuEvent.OnSpawnNewCar);
        var car = Place(template);
        OnCarSpawned(car);
        SafeInvokeUtil.SafeInvoke(onSuccess, car);
    }

    private SceneObject Place(SceneObject template)
    {
        var made = Instantiation.Clone(template, carSpawnPosition);
        made.LocalPosition = Vector3.Zero;
        made.LocalRotation = Quaternion.Identity;
        made.LocalScale = Vector3.One;
        return made;
    }

    public void OnCarSpawned(SceneObject carObj)
    {
        if (clothCurrentCar.IsAlive())
            clothCurrentCar.Destroy();
        clothCurrentCar = null;
        if (currentCar.IsAlive())
        {
            if (InMenuScene)
                currentCar.Owner.Destroy();
            else
                currentCar.Owner.SetActive(false);
        }
        carObj.SetActive(true);
        if (carObj.GetComponent<CarObject>() is not { } car)
            return;
        currentCar = car;
        car.Init();
        UpdateActionDict();
        actionHandler?.Init(car);
        carCombiner?.Init(car);
        ServerDataSave.EnableServerData = false;
        car.actionManager?.SetCar(car.id);
        ServerDataSave.EnableServerData = true;
        carCombiner?.CombineMesh(car);
        UpdateCurrentActionList();
        loadingCarObj?.SetActive(false);
        InitFinished = true;
        SafeInvokeUtil.SafeInvoke(Home.MenuEvent.OnDecorInitFinished);
    }
}
