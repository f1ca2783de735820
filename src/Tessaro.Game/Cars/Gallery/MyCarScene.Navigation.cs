using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;

namespace Tessaro.Cars;

public sealed partial class MyCarScene
{
    /// <summary>The position shown; setting it moves the gallery there, unless a car is still coming.</summary>
    public int curCarIdx
    {
        get => _curCarIdx;
        set => MoveTo(value);
    }

    private void MoveTo(int position)
    {
        if (loading || carConfigsOrderByCarData.Count == 0)
            return;
        position = Math.Clamp(position, 0, maxCarIdx);
        if (position == _curCarIdx)
            return;
        loading = true;
        var config = carConfigsOrderByCarData[position];
        var data = CarDataManager.Instance.Item(config.itemID);
        if (spawnedCarObjs.TryGetValue(config.itemID, out var kept))
            ShowKept(config.itemID, kept);
        else if (data.unlocked)
        {
            SpawnAndShow(position, config.itemID);
            return;
        }
        else
            ShowCover(config);
        Arrive(position, config.itemID);
    }

    /// <summary>A car seen earlier in this visit comes back as it was left, its part buttons with it.</summary>
    private void ShowKept(ItemID id, SceneObject kept)
    {
        curCarObj?.SetActive(false);
        kept.SetActive(true);
        curCarObj = kept;
        var touch = CarEventManager.Instance?.interactEvent;
        if (touch is not null && interactPartDict.TryGetValue(id, out var parts))
        {
            touch.RemoveAllButtons();
            touch.AddParts(parts);
            touch.CheckPartInteractable();
        }
        if (kept.GetComponent<CarObject>() is { } car && CarDecorManager.Instance is { } manager)
        {
            manager.currentCar = car;
            // The combiners hang under the car they bake, so they follow the car back into view.
            manager.carCombiner?.Init(car);
            manager.CombineMesh(false);
        }
        else
            touch?.RemoveAllButtons();
    }

    private void SpawnAndShow(int position, ItemID id)
    {
        if (CarDecorManager.Instance is not { } manager)
        {
            loading = false;
            return;
        }
        btnChangePart?.Owner.SetActive(false);
        var previous = curCarObj;
        manager.SpawnCar(
            id,
            car =>
            {
                spawnedCarObjs[id] = car;
                if (CarEventManager.Instance?.interactEvent is { } touch)
                {
                    interactPartDict[id] = touch.CurrentInteractParts;
                    touch.CheckPartInteractable();
                }
                if (previous.IsAlive() && previous != car)
                    previous!.SetActive(false);
                curCarObj = car;
                btnChangePart?.Owner.SetActive(true);
                loading = false;
                _curCarIdx = position;
                SetEpisode(position);
                curCarID = id;
            },
            () =>
            {
                loading = false;
                btnChangePart?.Owner.SetActive(true);
            }
        );
    }

    /// <summary>A locked car stands under its cover, with nothing to touch.</summary>
    private void ShowCover(CarConfig config)
    {
        var manager = CarDecorManager.Instance;
        var template = KeyedAssetUtil.LoadAsset(config.clothRef) ?? CarModels.Get(config.clothRef?.Key);
        if (template is not null && manager?.carSpawnPosition is { } spot)
        {
            var cover = Instantiation.Clone(template, spot);
            cover.LocalPosition = System.Numerics.Vector3.Zero;
            cover.LocalRotation = System.Numerics.Quaternion.Identity;
            cover.SetActive(true);
            spawnedCarObjs[config.itemID] = cover;
            curCarObj?.SetActive(false);
            manager.currentCar?.Owner.SetActive(false);
            curCarObj = cover;
        }
        CarEventManager.Instance?.interactEvent?.RemoveAllButtons();
    }

    /// <summary>
    /// A car begun from the task list while the gallery shows it the car before: the gallery moves on to the new car,
    /// whose model replaces the cover it may have stood under, so that the screen names it and offers its tasks.
    /// </summary>
    public void ShowStartedCar(ItemID id, SceneObject car)
    {
        var position = carConfigsOrderByCarData.FindIndex(c => c.itemID == id);
        if (position < 0)
            return;
        if (spawnedCarObjs.TryGetValue(id, out var cover) && cover != car && cover.IsAlive())
            cover.Destroy();
        spawnedCarObjs[id] = car;
        curCarObj = car;
        if (CarEventManager.Instance?.interactEvent is { } touch)
            interactPartDict[id] = touch.CurrentInteractParts;
        Arrive(position, id);
    }

    /// <summary>
    /// Brings the car under restoration back into view when the gallery shows another: the task list stays open
    /// over the gallery's arrows, and a step bought there must play on the car the player is restoring, not on its
    /// model hidden behind the next car's cover.
    /// </summary>
    public void ShowCarUnderRestoration()
    {
        var position = carConfigsOrderByCarData.FindIndex(c => c.itemID == CarDataManager.Instance.currentCar);
        if (position >= 0)
            MoveTo(position);
    }

    private void Arrive(int position, ItemID id)
    {
        loading = false;
        _curCarIdx = position;
        curCarID = id;
        SetEpisode(position);
        var data = CarDataManager.Instance.Item(id);
        btnChangePart?.Owner.SetActive(data.unlocked && data.Downloaded);
    }
}
