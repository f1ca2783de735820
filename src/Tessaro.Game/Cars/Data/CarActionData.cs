using System.Text.Json.Serialization;

namespace Tessaro.Cars;

/// <summary>The saved state of one step of a car: done or not, and what the player chose in it.</summary>
public sealed class CarActionData
{
    public CarActionID id;
    public bool finished;
    public string customData = "";

    public CarActionData() { }

    public CarActionData(CarActionID id) => this.id = id;

    [JsonIgnore]
    public bool Finished
    {
        get => finished;
        set
        {
            if (finished == value)
                return;
            finished = value;
            CarDataManager.Instance.PreDownloadCar();
            CarDataManager.Save();
        }
    }

    [JsonIgnore]
    public string CustomData
    {
        get => customData;
        set
        {
            customData = value ?? "";
            CarDataManager.Save();
        }
    }

    /// <summary>Back to not done and no choice.</summary>
    public void Reset()
    {
        finished = false;
        customData = "";
        CarDataManager.Save();
    }
}
