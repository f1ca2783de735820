using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Services.Audio;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The car gallery: one car of the table at a time, in the order of the player's saved cars, labelled "Episode N"
/// with a tick when restored and a progress bar while under way. Cars already begun are spawned and kept for the
/// visit; locked ones stand under their cover.
/// </summary>
public sealed partial class MyCarScene : Singleton<MyCarScene>
{
    private const string EpisodePrefix = "Episode ";
    private const string SelectSound = "Select";
    private const string MenuMusic = "MenuMusic";
    private const float FadeSeconds = 0.2f;

    public Button? btnHome;
    public Button? btnNextCar;
    public Button? btnPrevCar;
    public ProgressControl? carProgress;
    public SceneObject? tickObj;
    public Label? txtEpisode;
    public Button? btnChangePart;
    public CanvasGroup? galleryUi;
    public SceneObject? objShadow;
    public Dictionary<ItemID, SceneObject> spawnedCarObjs = [];
    public Dictionary<ItemID, List<InteractPart>> interactPartDict = [];
    public SceneObject? curCarObj;
    public int maxCarIdx;
    private int _curCarIdx = -1;
    private bool _loading;
    private ItemID _curCarID;
    public List<CarConfig> carConfigsOrderByCarData = [];

    public bool loading
    {
        get => _loading;
        set => _loading = value;
    }

    public ItemID curCarID
    {
        get => _curCarID;
        set
        {
            _curCarID = value;
            ShowCarState(value);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Popups.GameConfiguration.ActivePipeline(true);
        spawnedCarObjs = [];
        loading = false;
        maxCarIdx = CarConfigManager.Instance.carAssets.Count - 1;
        carConfigsOrderByCarData = OrderBySavedCars();
        var current = CarDataManager.Instance.currentCar;
        _curCarIdx = carConfigsOrderByCarData.FindIndex(c => c.itemID == current);
        SetEpisode(_curCarIdx);
        curCarID = current;
        Bind(btnHome, GoHome);
        Bind(btnNextCar, NextCar);
        Bind(btnPrevCar, PreviousCar);
        Bind(btnChangePart, ShowCarRepair);
        AudioAssistant.Current?.PlaySceneMusic(MenuMusic);
        StartRoutine(RecordCurrentCarWhenReady());
    }

    /// <summary>The car table in the order of the saved car list; cars the list lacks come first, as listed.</summary>
    private static List<CarConfig> OrderBySavedCars()
    {
        var saved = CarDataManager.Instance.carDatas;
        return CarConfigManager.Instance.carAssets.OrderBy(c => saved.FindIndex(d => d.id == c.itemID)).ToList();
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        button.Clicked -= action;
        button.Clicked += action;
    }

    private void GoHome()
    {
        AudioAssistant.PlaySound(SelectSound);
        SceneLoader.Instance?.LoadScene(SceneName.MenuScene);
    }

    private void NextCar()
    {
        AudioAssistant.PlaySound(SelectSound);
        curCarIdx += 1;
    }

    private void PreviousCar()
    {
        AudioAssistant.PlaySound(SelectSound);
        curCarIdx -= 1;
    }

    private IEnumerator<object?> RecordCurrentCarWhenReady()
    {
        yield return Wait.Until(static () => CarDecorManager.Instance is { InitFinished: true });
        // Each step finished here moves the car's bar on, not only a visit to it.
        var decor = CarDecorManager.Instance!;
        decor.OnActionEnded.RemoveListener(OnStepEnded);
        decor.OnActionEnded.AddListener(OnStepEnded);
        var current = CarDataManager.Instance.currentCar;
        // Restoring the car may have settled its records, so its state is read again.
        curCarID = _curCarID;
        if (spawnedCarObjs.ContainsKey(current) || CarDecorManager.Instance?.currentCar is not { } car)
            yield break;
        spawnedCarObjs[current] = car.Owner;
        curCarObj ??= car.Owner;
        if (CarEventManager.Instance?.interactEvent is { } touch)
            interactPartDict[current] = touch.CurrentInteractParts;
    }

    private void OnStepEnded(CarActionID step) => ShowCarState(_curCarID);

    public override void UnregisterInstance()
    {
        CarDecorManager.Instance?.OnActionEnded.RemoveListener(OnStepEnded);
        base.UnregisterInstance();
    }

    /// <summary>Fades the gallery's controls out (and stops them taking taps) or back in.</summary>
    public void HideUI(bool value)
    {
        if (galleryUi is null)
            return;
        var group = galleryUi;
        group.Interactable = !value;
        Tween.To(group.Owner, () => group.Alpha, a => group.Alpha = a, value ? 0f : 1f, FadeSeconds);
    }

    /// <summary>Opens the repair list over the gallery, whose controls come back when it closes.</summary>
    public void ShowCarRepair()
    {
        HideUI(true);
        var popup = PopupManager.CreateNewInstance<CarRepairPopup>(PopupID.CarRepairPopup, dim: false);
        if (popup is null)
        {
            HideUI(false);
            return;
        }
        popup.RegisterEvent(null, OnRepairHidden);
        popup.ShowPopup();
    }

    private void OnRepairHidden()
    {
        if (CarDecorManager.Instance is not { IsDecorating: true })
            HideUI(false);
    }

    private void SetEpisode(int position)
    {
        if (txtEpisode is not null)
            txtEpisode.ShowKey("txt_episode", EpisodePrefix + "{0}", LevelXml.Int(position + 1));
    }

    private void ShowCarState(ItemID car)
    {
        if (!CarConfigManager.Has(car))
            return;
        var data = CarDataManager.Instance.Item(car);
        tickObj?.SetActive(data.finished);
        objShadow?.SetActive(data.unlocked);
        var underWay = data.unlocked && !data.finished;
        carProgress?.Owner.SetActive(underWay);
        if (underWay)
            carProgress?.SetProgress(data.finishedTaskCount / (float)Math.Max(1, CarConfigManager.Item(car).taskCount));
    }
}
