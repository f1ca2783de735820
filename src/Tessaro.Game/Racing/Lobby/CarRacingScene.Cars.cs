using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

public sealed partial class CarRacingScene
{
    /// <summary>
    /// The car shown, by its index in the car table (the finished cars are the first ones). A request while a car
    /// loads is dropped, not queued.
    /// </summary>
    public int CurrentCarIndex
    {
        get => _curCarIdx;
        set => SelectCar(value);
    }

    private void SelectCar(int value)
    {
        if (Loading)
            return;
        var index = Math.Clamp(value, 0, maxCarIndex);
        var table = CarConfigManager.Instance.carAssets;
        if (index == _curCarIdx || index >= table.Count)
            return;
        Loading = true;
        if (txtEpisode is not null)
            txtEpisode.ShowKey("txt_episode", "Episode {0}", LevelXml.Int(index + 1));
        var id = table[index].itemID;
        CurrentCarID = id;
        if (spawnedCarObjs.ContainsKey(id))
        {
            OnLoadCurrentCarSuccess(index, id);
            return;
        }
        // A car that cannot be shown (locked, or already loading) drops the request instead of waiting for ever.
        if (!CarDataManager.Instance.Item(id).unlocked || loadCarRoutines.ContainsKey(id))
        {
            Loading = false;
            return;
        }
        LoadCar(id, () => OnLoadCurrentCarSuccess(index, id), () => Loading = false);
    }

    /// <summary>Shows a set-up car as the current one.</summary>
    public void OnLoadCurrentCarSuccess(int index, ItemID carId)
    {
        curCarObj?.SetActive(false);
        curCarObj = spawnedCarObjs[carId];
        curCarObj.SetActive(true);
        if (curCarObj.GetComponent<CarObject>() is { } car)
            CombineMesh(car);
        Loading = false;
        _curCarIdx = index;
        carItemManager.SetCurrentRender(index);
        freeLookCam?.ResetCamera();
    }

    /// <summary>Loads the car's model and queues its set-up.</summary>
    public void LoadCar(ItemID carID, Action OnSuccess, Action OnFail)
    {
        if (loadCarRoutines.ContainsKey(carID))
            return;
        var routine = RoutineUtils.StartThrowingRoutine(
            this,
            IE_LoadCar(carID, OnSuccess, OnFail),
            () => Forget(carID, OnFail)
        );
        if (!routine.IsDone)
            loadCarRoutines[carID] = routine;
    }

    private IEnumerator<object?> IE_LoadCar(ItemID carID, Action OnSuccess, Action OnFail)
    {
        SceneObject? loaded = null;
        yield return CarDataManager.IE_LoadCar(carID, t => loaded = t, () => Forget(carID, OnFail));
        if (loaded is null)
            yield break;
        carSetupQueue.Enqueue((loaded.GetComponent<CarObject>() is not null ? loaded : null, OnSuccess));
        setupRoutine ??= StartRoutine(SetupCarQueue());
    }

    /// <summary>A failed load is forgotten, so that choosing the car again tries again.</summary>
    private void Forget(ItemID carID, Action OnFail)
    {
        loadCarRoutines.Remove(carID);
        SafeInvokeUtil.SafeInvoke(OnFail);
    }

    /// <summary>Sets the loaded cars up one at a time, in the order their loads finished.</summary>
    private IEnumerator<object?> SetupCarQueue()
    {
        while (carSetupQueue.Count > 0)
        {
            yield return Wait.Until(() => settingCarObject is null);
            var (carObject, success) = carSetupQueue.Peek();
            if (carObject is null)
            {
                // Content without a car model cannot be shown: the request ends instead of holding the queue.
                carSetupQueue.Dequeue();
                Loading = false;
                continue;
            }
            yield return SetupCarRoutine(
                carObject,
                () =>
                {
                    settingCarObject = null;
                    SafeInvokeUtil.SafeInvoke(success);
                    carSetupQueue.Dequeue();
                }
            );
        }
        setupRoutine = null;
    }

    private IEnumerator<object?> SetupCarRoutine(SceneObject template, Action success)
    {
        var clone = Instantiation.Clone(template, renderPosition);
        var car = clone.GetComponent<CarObject>()!;
        car.Init();
        car.actionManager?.SetCar(car.id);
        yield return null;
        spawnedCarObjs[car.id] = clone;
        if (maxCarIndex >= 2)
            RenderCarTexture(car.id, clone);
        else
            ShowLoaded(car.id);
        clone.SetParent(spawnPosition, keepWorld: false);
        clone.SetActive(false);
        SafeInvokeUtil.SafeInvoke(success);
    }

    /// <summary>
    /// The still picture of a set-up car for its list cell, once per car: a copy of the car stands in front of the
    /// picture camera until the picture is taken. Pictures are taken one at a time.
    /// </summary>
    public void RenderCarTexture(ItemID carId, SceneObject carInstance)
    {
        if (savedTextures.ContainsKey(carId) || renderCamera?.TargetTexture is not { } target)
            return;
        StartRoutine(TakePicture(carId, carInstance, target));
    }

    private IEnumerator<object?> TakePicture(
        ItemID carId,
        SceneObject carInstance,
        Engine.Graphics3D.RenderTexture3D target
    )
    {
        yield return Wait.Until(() => !target.Requested);
        var stand = Instantiation.Clone(carInstance, renderPosition);
        stand.SetActive(true);
        target.Request(picture => OnPictureTaken(carId, picture));
        yield return Wait.Until(() => !target.Requested);
        stand.Destroy();
    }

    private void OnPictureTaken(ItemID carId, Engine.Graphics.Texture picture)
    {
        savedTextures[carId] = picture;
        if (World.Services.TryGet<Engine.Graphics.SpriteLibrary>(out var library))
        {
            var size = new System.Numerics.Vector2(picture.Width, picture.Height);
            library.AddPicture(
                new Engine.Graphics.Sprite(CarRacingItem.PictureKey(carId), picture, Engine.Graphics.Rect.Unit, size)
            );
        }
        if (carDataList.FirstOrDefault(d => d.carId == carId) is { } datum)
            datum.carTexture = picture;
        ShowLoaded(carId);
    }

    /// <summary>The car's cell stops showing that it loads.</summary>
    private void ShowLoaded(ItemID carId)
    {
        if (carDataList.FirstOrDefault(d => d.carId == carId) is not { } datum)
            return;
        datum.isLoading = false;
        carItemManager.RefreshData();
    }

    private static void CombineMesh(CarObject car)
    {
        var combiner =
            car.Owner.GetComponent<Engine.Graphics3D.MeshCombiner3D>()
            ?? car.Owner.AddComponent(
                new Engine.Graphics3D.MeshCombiner3D { SearchRoots = [car.UpperPart ?? car.Owner] }
            );
        combiner.CombineMesh();
    }

    /// <summary>One entry per finished car, in the order of the car progress; one blank entry when none is finished.</summary>
    public void LoadCarData()
    {
        carDataList = [];
        foreach (var progress in CarDataManager.Instance.carDatas)
        {
            if (!progress.finished)
                continue;
            carDataList.Add(new CarRacingItemData { carId = progress.id, isLoading = true });
            maxCarIndex++;
        }
        if (carDataList.Count == 0)
            carDataList.Add(new CarRacingItemData { carId = 0, isLoading = false });
        carItemManager.SetData(carDataList);
    }

    /// <summary>One entry per circuit picture; circuit i opens at player level 10 × (i + 1).</summary>
    public void LoadMapData()
    {
        var level = PlayerStatus.Instance.level;
        var maps = new MapRacingItemData[mapSprites.Count];
        for (var i = 0; i < maps.Length; i++)
        {
            var unlockLevel = 10 * (i + 1);
            maps[i] = new MapRacingItemData
            {
                mapID = i,
                unlockLevel = unlockLevel,
                unlocked = level >= unlockLevel,
                mapName = "Map " + (i + 1),
                mapSprite = mapSprites[i],
            };
        }
        mapItemManager.SetData(maps);
        curMapIndex = mapItemManager.SelectingMapID;
    }
}
