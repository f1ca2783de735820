using Tessaro.Services.Assets;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>A per-car price for one step, replacing the car's base price plus the step's.</summary>
public sealed class CustomStar
{
    public CarActionID actionID;
    public int customStar;
}

/// <summary>
/// One restorable car of the car table: its model and placeholder, display name, base star price, reward, per-step
/// prices and the number of steps that make its progress bar.
/// </summary>
public sealed class CarConfig
{
    public ItemID itemID;
    public KeyedAssetReference? assetReference;
    public string name = "";
    public bool preLoad;
    public string path = "";
    public KeyedAssetReference? clothRef;
    public string carName = "";
    public int star;
    public List<PrizeData> prize = [];
    public List<CustomStar> customStars = [];
    public int taskCount;
    public int actualTaskCount;
    public int totalStar;
    public int completeLevel;

    /// <summary>The full price of a step on this car, or 0 when the car has no override for it.</summary>
    public int GetCustomStar(CarActionID id) => customStars.FirstOrDefault(c => c.actionID == id)?.customStar ?? 0;
}
