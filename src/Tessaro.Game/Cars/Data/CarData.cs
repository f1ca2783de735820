using System.Text.Json.Serialization;

namespace Tessaro.Cars;

/// <summary>The saved state of one car: unlocked, finished, rewarded, downloaded, and one record per step.</summary>
public sealed class CarData
{
    public ItemID id;
    public bool unlocked;
    public bool finished;
    public string downloadedVersion = "";
    public bool claimedPrize;
    public List<CarActionData> actionDatas = [];

    public CarData() { }

    public CarData(ItemID id, bool unlocked, bool downloaded)
    {
        this.id = id;
        this.unlocked = unlocked;
        if (downloaded)
            downloadedVersion = AppVersion.Text;
    }

    /// <summary>The step's record; a missing one is created unfinished and saved.</summary>
    public CarActionData Item(CarActionID action)
    {
        var found = actionDatas.Find(a => a.id == action);
        if (found is not null)
            return found;
        found = new CarActionData(action);
        actionDatas.Add(found);
        CarDataManager.Save();
        return found;
    }

    [JsonIgnore]
    public bool Unlocked
    {
        get => unlocked;
        set
        {
            unlocked = value;
            CarDataManager.Save();
        }
    }

    [JsonIgnore]
    public bool Finished
    {
        get => finished;
        set
        {
            finished = value;
            CarDataManager.Save();
        }
    }

    [JsonIgnore]
    public bool ClaimedPrize
    {
        get => claimedPrize;
        set
        {
            claimedPrize = value;
            CarDataManager.Save();
        }
    }

    /// <summary>True only under the version of the game that last loaded the model; setting marks it loaded now.</summary>
    [JsonIgnore]
    public bool Downloaded
    {
        get => downloadedVersion == AppVersion.Text;
        set
        {
            downloadedVersion = AppVersion.Text;
            CarDataManager.Save();
        }
    }

    [JsonIgnore]
    public int finishedTaskCount => actionDatas.Count(static a => a.finished);

    /// <summary>The first unfinished record whose step is visible, or null.</summary>
    public CarActionData? GetLatestAction() =>
        actionDatas.FirstOrDefault(a =>
            !a.finished && CarDecorManager.Instance?.GetAction(a.id) is { isHidden: false }
        );
}
