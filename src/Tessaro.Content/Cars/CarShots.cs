using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Engine;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Content.Cars;

/// <summary>
/// Named set-ups of the car screen for screenshots: a car worn ("car-old-…", "pickup-old-…") or restored
/// ("coupe-new-…"), seen from the front, side or rear, and the design-task list open ("car-tasks").
/// </summary>
public static class CarShots
{
    private static readonly Dictionary<string, float> angles = new()
    {
        ["front"] = 145f,
        ["side"] = -90f,
        ["rear"] = -30f,
    };

    /// <summary>The cars by the first word of their shots; "car" is the first car.</summary>
    private static readonly Dictionary<string, ItemID> cars = new()
    {
        ["car"] = ItemID.Car_1,
        ["pickup"] = ItemID.Car_2,
        ["coupe"] = ItemID.Car_3,
    };

    public static IEnumerable<string> Names =>
        cars
            .Keys.SelectMany(car =>
                new[] { "old", "new" }.SelectMany(state => angles.Keys.Select(view => $"{car}-{state}-{view}"))
            )
            .Append("car-tasks")
            .Append(BuyShot)
            .Append(GalleryShot)
            .Append(CoveredShot)
            .Append(WelcomeShot)
            .Append(CompleteShot)
            .Append(EndShowShot)
            .Append(DownloadShot)
            .Append(ListShot)
            .Append(RepairShot)
            .Append(PickupBayShot)
            .Append(HatchbackBayShot);

    private const string GalleryShot = "car-gallery";
    private const string CoveredShot = "car-gallery-covered";
    private const string WelcomeShot = "car-welcome";
    private const string CompleteShot = "car-complete";
    private const string EndShowShot = "car-end-show";
    private const string BuyShot = "car-tasks-buy";
    private const int EndShowFrames = 200;
    public const string DownloadShot = "car-download";
    private const string ListShot = "car-list";
    private const string RepairShot = "car-repair";
    private const string PickupBayShot = "pickup-bay";
    private const string HatchbackBayShot = "car-bay";

    /// <summary>The pack the download shot waits on; the tool that takes it makes the pack never answer.</summary>
    public const string SlowPack = "cars/on-its-way";
    private const int ChestFrames = 150;
    private const int WelcomeViewFrames = 200;
    private const int ReadyFrames = 90;

    /// <summary>Each car restored in the colour it was designed in, wearing its first decal.</summary>
    private static readonly Dictionary<ItemID, string> ownColours = new()
    {
        [ItemID.Car_1] = "d8232a",
        [ItemID.Car_2] = "1e6fe0",
        [ItemID.Car_3] = "ffc21a",
    };

    public static bool Has(string name) => Names.Contains(name);

    private static void ShowOwnLook(CarData car)
    {
        car.Item(CarActionID.ChangeCarColor).customData = ownColours[car.id];
        car.Item(CarActionID.CarDecal).customData = "1";
    }

    /// <summary>Loads the car screen in the named state; the caller steps frames before taking the picture.</summary>
    public static void Stage(World world, string name, Action<int> step)
    {
        if (name is GalleryShot or CoveredShot or RepairShot)
        {
            StageGallery(world, name, step);
            return;
        }
        if (name is PickupBayShot or HatchbackBayShot)
        {
            StageBay(world, name, step);
            return;
        }
        if (name == WelcomeShot)
        {
            StageWelcome(world, step);
            return;
        }
        if (name == BuyShot)
        {
            StageBuy(world, step);
            return;
        }
        if (name == EndShowShot)
        {
            StageEndShow(world, step);
            return;
        }
        if (name is CompleteShot or DownloadShot or ListShot)
        {
            StagePopup(world, name, step);
            return;
        }
        using var entered = world.Enter();
        var parts = name.Split('-');
        var progress = CarDataManager.Instance;
        progress.CurrentCar = cars[parts[0]];
        var car = progress.CurrentCarData;
        car.Finished = parts is [_, "new", _];
        foreach (var record in car.actionDatas)
            record.finished = car.finished;
        if (car.finished)
            ShowOwnLook(car);
        world.Scenes.Load(CarScene.Name);
        if (parts is [_, _, var view] && angles.TryGetValue(view, out var angle))
        {
            foreach (var orbit in world.Scenes.FindAll<FreeLookCamera3D>())
                orbit.XAxis.Value = angle;
        }
        if (name == "car-tasks")
            CarScreen.Current?.OpenTasksWhenReady();
    }

    /// <summary>
    /// The engine bays from the front: the pickup just after its rotten hood came off, and the restored hatchback with
    /// its hood swung open.
    /// </summary>
    private static void StageBay(World world, string name, Action<int> step)
    {
        using (world.Enter())
        {
            var progress = CarDataManager.Instance;
            progress.CurrentCar = name == PickupBayShot ? ItemID.Car_2 : ItemID.Car_1;
            var car = progress.CurrentCarData;
            car.Finished = name == HatchbackBayShot;
            foreach (var record in car.actionDatas)
                record.finished = car.finished;
            if (car.finished)
                ShowOwnLook(car);
            else
            {
                car.Item(CarActionID.WashTheDirt).Finished = true;
                car.Item(CarActionID.Hood_Out).Finished = true;
            }
            world.Scenes.Load(CarScene.Name);
            foreach (var orbit in world.Scenes.FindAll<FreeLookCamera3D>())
                orbit.XAxis.Value = angles["front"];
        }
        if (name != HatchbackBayShot)
            return;
        step(ReadyFrames * 3);
        using (world.Enter())
            world
                .Scenes.FindAll<TogglePart>()
                .FirstOrDefault(static p => p.carPart?.Owner.Name == "Hood_Part")
                ?.OnInteract();
    }

    /// <summary>The first task bought with three stars in the air on their way to its cell.</summary>
    private static void StageBuy(World world, Action<int> step)
    {
        using (world.Enter())
        {
            CarDataManager.Instance.CurrentCarData.Item(CarActionID.Frontbumper_Out).finished = true;
            Tessaro.Player.PlayerStatus.Instance.Star = 12;
            world.Scenes.Load(CarScene.Name);
            if (Tessaro.Home.SpawnerManager.Instance is null)
                Ui.Spawners.SpawnerLayer.Create().Owner.KeepAcrossScenes();
        }
        step(ReadyFrames * 3);
        using (world.Enter())
            CarScreen.Current?.OpenTasksWhenReady();
        step(ReadyFrames);
        using (world.Enter())
            if (DesignTaskPopup.Instance is { cells: [var first, ..] } popup)
                popup.OnCarDesignCallback(first);
        step(24);
    }

    /// <summary>The finished hatchback part way round its end show.</summary>
    private static void StageEndShow(World world, Action<int> step)
    {
        using (world.Enter())
        {
            var car = CarDataManager.Instance.CurrentCarData;
            car.Finished = true;
            foreach (var record in car.actionDatas)
                record.finished = true;
            ShowOwnLook(car);
            world.Scenes.Load(CarScene.Name);
        }
        step(ReadyFrames * 3);
        using (world.Enter())
            if (CarDecorManager.Instance is { } manager)
                manager.StartRoutine(manager.IE_ShowEndCar());
        step(EndShowFrames);
    }

    /// <summary>The gallery on the first car, part way restored, or moved on to the second, still covered.</summary>
    private static void StageGallery(World world, string name, Action<int> step)
    {
        using (world.Enter())
        {
            CarDataManager.Instance.CurrentCar = ItemID.Car_1;
            var car = CarDataManager.Instance.CurrentCarData;
            foreach (var record in car.actionDatas.Take(6))
                record.finished = true;
            car.Item(CarActionID.Glass_Break).Finished = true;
            if (name == RepairShot)
                FinishChoices(car);
            world.Scenes.Load(CarScene.Name);
        }
        step(ReadyFrames);
        if (name == RepairShot)
        {
            using (world.Enter())
                MyCarScene.Instance?.ShowCarRepair();
            step(ReadyFrames);
        }
        if (name != CoveredShot)
            return;
        using (world.Enter())
        {
            if (MyCarScene.Instance is { } gallery)
                gallery.curCarIdx += 1;
        }
    }

    // The spoiler and the colour chosen already, so the repair list has rows open to change beside locked ones.
    private static void FinishChoices(CarData car)
    {
        car.Item(CarActionID.Spoiler_Choose).Finished = true;
        car.Item(CarActionID.ChangeCarColor).Finished = true;
        car.Item(CarActionID.ChangeCarColor).customData = ownColours[car.id];
    }

    /// <summary>The finished welcome car on show, the camera part way round it and the back button up.</summary>
    private static void StageWelcome(World world, Action<int> step)
    {
        using (world.Enter())
            world.Scenes.Load(CarScene.Name);
        step(ReadyFrames);
        using (world.Enter())
        {
            CarTutorialHandler.Instance?.ShowWelcomeCar();
            CarTutorialHandler.Instance?.ShowViewCar();
        }
        step(WelcomeViewFrames);
    }

    /// <summary>
    /// Over the car screen: the finished first car's celebration with its chest out, or the next car's download
    /// under way (its pack never answers, so the bar waits).
    /// </summary>
    private static void StagePopup(World world, string name, Action<int> step)
    {
        using (world.Enter())
            world.Scenes.Load(CarScene.Name);
        step(ReadyFrames);
        using (world.Enter())
        {
            // The car is finished only now, so the screen's own start does not celebrate it first.
            if (name == CompleteShot)
            {
                CarDataManager.Instance.CurrentCarData.Finished = true;
                // The screens' shared layers are not made for a scene loaded on its own; the chest needs its spawner.
                if (Tessaro.Home.SpawnerManager.Instance is null)
                    Ui.Spawners.SpawnerLayer.Create().Owner.KeepAcrossScenes();
                Tessaro
                    .Ui.PopupManager.CreateNewInstance<CarCompletePopup>(Tessaro.Ui.PopupID.CarCompletePopup)
                    ?.Show();
            }
            else if (name == ListShot)
                ShowCarList();
            else
                ShowSlowDownload();
        }
        step(ChestFrames);
    }

    /// <summary>The car list bound with every car of the table, the strip on the car being restored.</summary>
    private static void ShowCarList()
    {
        if (Tessaro.Ui.PopupManager.Instance is { } popups)
            MyCarPopupContent.Register(popups);
        var popup = Tessaro.Ui.PopupManager.CreateNewInstance<MyCarPopup>(Tessaro.Ui.PopupID.MyCarPopup);
        if (popup?.manager is not { } list)
            return;
        var progress = CarDataManager.Instance;
        var records = progress
            .carDatas.Where(static d => CarConfigManager.Has(d.id))
            .Select(d => new CarItemData { config = CarConfigManager.Item(d.id), data = d })
            .ToArray<Tessaro.Ui.QvItemDataBase?>();
        var current = progress.carDatas.FindIndex(d => d.id == progress.currentCar);
        popup.Show();
        list.SetData(records, 0.02f, current, ListShotProgress);
    }

    private const float ListShotProgress = 0.4f;

    private static void ShowSlowDownload()
    {
        CarConfigManager.Item(ItemID.Car_2).assetReference = new Tessaro.Services.Assets.KeyedAssetReference(SlowPack);
        Tessaro
            .Ui.PopupManager.CreateNewInstance<DownloadCarPopup>(Tessaro.Ui.PopupID.DownloadCarPopup)
            ?.Show(ItemID.Car_2, null);
    }
}
