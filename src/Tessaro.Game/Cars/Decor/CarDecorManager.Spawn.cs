using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;

namespace Tessaro.Cars;

public sealed partial class CarDecorManager
{
    private const float ReadyRepeatSeconds = 5f;

    /// <summary>Shows the placeholder while the current car is not downloaded, then spawns the car.</summary>
    public void SpawnCurrentCar()
    {
        var car = CarDataManager.Instance.currentCar;
        if (!CarConfigManager.Has(car))
            return;
        if (!CarDataManager.Instance.Item(car).Downloaded)
            ShowPlaceholder(car);
        SpawnCar(car, OnCurrentCarSpawned, OnCurrentCarFailed);
        // The scene counts as ready whether or not the car arrives; the second report covers a change begun meanwhile.
        SceneLoader.Instance?.OnSceneLoadReadyEvent();
        Engine.Tweens.Tween.Delay(
            Owner,
            ReadyRepeatSeconds,
            static () => SceneLoader.Instance?.OnSceneLoadReadyEvent()
        );
    }

    private void OnCurrentCarSpawned(SceneObject car)
    {
        // A car that has come keeps coming back only through the player: later reconnections no longer respawn it.
        Online.Connection.Instance?.OnInternetReconnect.RemoveListener(SpawnCurrentCar);
    }

    private void OnCurrentCarFailed()
    {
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
        SafeInvokeUtil.SafeInvoke(OnSpawnNewCar);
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
        SafeInvokeUtil.SafeInvoke(OnDecorInitFinished);
    }
}
