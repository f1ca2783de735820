using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

public sealed partial class DesignTaskPopup
{
    /// <summary>The single cell of a finished, rewarded car: the next car, or word that more are coming.</summary>
    private void ShowNewCarOffer()
    {
        starProgressCtrl.Owner.SetActive(false);
        var next = CarConfigManager.GetFirstNotFinishedCar();
        var offer = new DesignItemData
        {
            name = next != 0 ? StartNewCar : ComingSoon,
            id = CarActionID.None,
            icon = newCarSprite,
            unlocked = true,
        };
        designItemManager.SetData([offer], OfferDelay, OnCarDesignCallback, null);
    }

    private void OnNewCarClick()
    {
        lastItemData = null;
        var next = CarConfigManager.GetFirstNotFinishedCar();
        if (next == 0)
        {
            Info("Coming soon!", "New cars will be available soon!");
            return;
        }
        if (CarDecorManager.Instance is not { } manager)
            return;
        if (!CarDataManager.Instance.Item(next).Downloaded)
        {
            DownloadThenStart(manager, next);
            return;
        }
        Hide();
        StartNextCar(manager, next);
    }

    // A car that has never been loaded comes in behind the download popup; without a network the list stays open.
    private void DownloadThenStart(CarDecorManager manager, ItemID next)
    {
        if (!Online.Connection.IsReachable)
        {
            Info("Internet connection!", "Please connect to the internet to download the car!", hideToHome: false);
            return;
        }
        if (PopupManager.CreateNewInstance<DownloadCarPopup>(PopupID.DownloadCarPopup) is not { } download)
            return;
        Hide();
        download.Show(next, () => StartNextCar(manager, next));
    }

    private static void StartNextCar(CarDecorManager manager, ItemID next)
    {
        var previous = CarDataManager.Instance.currentCar;
        CarDataManager.Instance.CurrentCar = next;
        // The splash covers the bay while the next car comes, and uncovers it whether or not the car arrives. The
        // car waits out of sight until the bay is uncovered, then drops in, so the player sees it land.
        var events = CarEventManager.Instance;
        void Spawn() =>
            manager.SpawnCar(
                next,
                car =>
                {
                    MyCarScene.Instance?.ShowStartedCar(next, car);
                    car.SetActive(false);
                    if (events is null)
                        FallIn(car);
                    else
                        events.HideSplash(() => FallIn(car));
                },
                () =>
                {
                    events?.HideSplash(null);
                    OnNextCarFailed(previous);
                }
            );
        if (events is null)
            Spawn();
        else
            events.ShowSplash(Spawn);
    }

    private static void FallIn(SceneObject car)
    {
        if (!car.IsAlive())
            return;
        car.SetActive(true);
        car.GetComponent<CarObject>()?.PlayFallAnim();
    }

    /// <summary>A next car that cannot be loaded leaves the player on the car before, with a warning.</summary>
    private static void OnNextCarFailed(ItemID previous)
    {
        CarDataManager.Instance.currentCar = previous;
        CarDataManager.Save();
        Info("Warning!", "Please connect to internet to download car!");
    }

    private static void Info(string title, string text, bool hideToHome = true)
    {
        if (PopupManager.CreateNewInstance<InfoPopup>(PopupID.InfoPopup) is { } info)
            info.Show(title, text, hideToHome);
    }
}
