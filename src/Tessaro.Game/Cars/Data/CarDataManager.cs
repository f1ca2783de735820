using System.Text.Json.Serialization;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;

namespace Tessaro.Cars;

/// <summary>
/// The player's car progress: which cars are unlocked, finished and rewarded, which car is being restored, and per car
/// which steps are done and what was chosen. Saved whole on every change and copied into the server save document.
/// </summary>
public sealed partial class CarDataManager : SecuredDataSave<CarDataManager>
{
    public List<CarData> carDatas = [];
    public ItemID currentCar;
    public int currentActionIndex;
    public bool sequenceTutCompleted;

    [JsonIgnore]
    public Dictionary<ItemID, CarData> carDataDic = [];

    [JsonIgnore]
    public bool preDownloadingCar;

    /// <summary>The car's record; a car outside the car table is a failed lookup.</summary>
    public CarData Item(ItemID id) =>
        carDataDic.TryGetValue(id, out var data) ? data : throw new KeyNotFoundException($"No progress for car {id}");

    /// <summary>The car being restored; setting it starts that car over at its first step and unlocks it.</summary>
    [JsonIgnore]
    public ItemID CurrentCar
    {
        get => currentCar;
        set
        {
            currentCar = value;
            currentActionIndex = 0;
            Item(value).Unlocked = true;
        }
    }

    [JsonIgnore]
    public CarData CurrentCarData => Item(currentCar);

    [JsonIgnore]
    public int CurrentActionIndex
    {
        get => currentActionIndex;
        set
        {
            currentActionIndex = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool SequenceTutCompleted
    {
        get => sequenceTutCompleted;
        set
        {
            sequenceTutCompleted = value;
            Save();
        }
    }

    [JsonIgnore]
    public int CurrentCarIndex => CarConfigManager.Instance.carAssets.FindIndex(c => c.itemID == currentCar);

    /// <summary>The last finished step of the current car in record order, or <see cref="CarActionID.None"/>.</summary>
    [JsonIgnore]
    public CarActionID LastFinishAction =>
        carDataDic.TryGetValue(currentCar, out var data) ? data.actionDatas.LastOrDefault(a => a.finished)?.id ?? 0 : 0;

    [JsonIgnore]
    public int CompletedCarNum => carDatas.Count(static c => c.finished);

    public override void OnLoaded()
    {
        if (carDatas.Count == 0 && currentCar == 0)
            StartNew();
        base.OnLoaded();
        carDataDic = [];
        var appended = false;
        var table = CarConfigManager.Instance.carAssets;
        for (var i = 0; i < table.Count; i++)
            appended |= Normalise(table[i].itemID, first: i == 0);
        if (appended)
            Save();
    }

    private void StartNew()
    {
        var table = CarConfigManager.Instance.carAssets;
        currentCar = CarConfigManager.DefaultCarID;
        sequenceTutCompleted = false;
        for (var i = 0; i < table.Count; i++)
            carDatas.Add(new CarData(table[i].itemID, unlocked: i == 0, downloaded: i == 0));
    }

    private bool Normalise(ItemID id, bool first)
    {
        var data = carDatas.Find(c => c.id == id);
        var appended = data is null;
        if (data is null)
        {
            data = new CarData(id, unlocked: first, downloaded: first);
            carDatas.Add(data);
        }
        else if (first)
            data.downloadedVersion = AppVersion.Text;
        if (data.unlocked && !data.finished)
            currentCar = id;
        carDataDic[id] = data;
        return appended;
    }

    /// <summary>Marks the car tutorials of choosing, fitting and removing as seen.</summary>
    public void CheckDoneCarTutorial()
    {
        Tutorials.TutorialManager.CheckTutorialDone(Tutorials.TutID.CarChooseIntro);
        Tutorials.TutorialManager.CheckTutorialDone(Tutorials.TutID.CarInstallIntro);
        Tutorials.TutorialManager.CheckTutorialDone(Tutorials.TutID.CarRemoveIntro);
    }

    /// <summary>Once the current car is half done, readies the next car's model in the background.</summary>
    public void PreDownloadCar()
    {
        if (!carDataDic.TryGetValue(currentCar, out var data) || !CarConfigManager.Has(currentCar))
            return;
        var tasks = CarConfigManager.Item(currentCar).taskCount;
        if (tasks <= 0 || data.finishedTaskCount / (float)tasks < 0.5f)
            return;
        var next = CarConfigManager.GetNextNotDownloadedCar();
        if (next == 0 || preDownloadingCar)
            return;
        preDownloadingCar = true;
        if (IsOwnModel(next))
        {
            ReadyOwnModel(next);
            return;
        }
        // A load that the runner refuses answers as a failure, so the flag is cleared and a later change tries again.
        LoadCarKeyedAsset(next, _ => preDownloadingCar = false, () => preDownloadingCar = false, isSceneRoutine: false);
    }

    // A content pack is loaded ahead because its download is what takes time. A model the game builds itself has
    // nothing to download: built ahead, it would wait in memory beside the car being restored for the whole second
    // half of that car. It is built when its car first comes to the lift instead, behind the splash that covers the
    // change (some 40 to 130 ms of the main thread).
    private static bool IsOwnModel(ItemID car)
    {
        var reference = CarConfigManager.Item(car).assetReference;
        return !KeyedAssetUtil.IsKeyedAssetValid(reference) && CarModels.Has(reference?.Key);
    }

    private void ReadyOwnModel(ItemID car)
    {
        if (RoutineHandler.Instance.RunRoutine(IE_ReadyOwnModel(car), isSceneRoutine: false) is null)
            preDownloadingCar = false;
    }

    // Answers on a later frame, as a load would.
    private IEnumerator<object?> IE_ReadyOwnModel(ItemID car)
    {
        yield return null;
        preDownloadingCar = false;
        Item(car).Downloaded = true;
    }

    /// <summary>
    /// Starts loading the car's model; on success the callback gets the template and the car counts as downloaded.
    /// A load refused because another car load runs in the same group answers with <paramref name="onFail"/>.
    /// </summary>
    public Routine? LoadCarKeyedAsset(ItemID carID, Action<SceneObject>? onSuccess, Action? onFail, bool isSceneRoutine)
    {
        var handle = RoutineHandler.Instance.RunRoutine(IE_LoadCar(carID, onSuccess, onFail), isSceneRoutine);
        if (handle is null)
            SafeInvokeUtil.SafeInvoke(onFail);
        return handle;
    }

    /// <summary>
    /// Loads the car's model across frames: from its content pack when it has one (the pack's load handle passes
    /// through the yielded values), else from the game's own models. On success the car counts as downloaded.
    /// </summary>
    public static IEnumerator<object?> IE_LoadCar(ItemID carID, Action<SceneObject>? onSuccess, Action? onFail)
    {
        var reference = CarConfigManager.Item(carID).assetReference;
        SceneObject? loaded = null;
        var failed = false;
        if (KeyedAssetUtil.IsKeyedAssetValid(reference))
            yield return KeyedAssetUtil.IE_LoadAssetAsync(reference, t => loaded = t, () => failed = true);
        else
        {
            // The game's own models answer on the next frame, as a content pack would.
            yield return null;
            loaded = CarModels.Get(reference?.Key);
            failed = loaded is null;
        }
        if (failed || loaded is null)
        {
            SafeInvokeUtil.SafeInvoke(onFail);
            yield break;
        }
        SafeInvokeUtil.SafeInvoke(onSuccess, loaded);
        Instance.Item(carID).Downloaded = true;
    }
}
