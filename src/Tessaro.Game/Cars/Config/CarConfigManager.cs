using Tessaro.Engine;
using Tessaro.Services.Assets;

namespace Tessaro.Cars;

/// <summary>
/// The car table, in the order cars are offered; the first entry is the car a new player starts with. Looked up by
/// car id through a table built once per run.
/// </summary>
public sealed class CarConfigManager
{
    /// <summary>The built-in table, set by the game's content.</summary>
    public static readonly WorldLocal<Func<CarConfigManager>?> BuiltIn = new(() => null);

    private static readonly WorldLocal<Dictionary<ItemID, CarConfig>?> lookup = new(() => null);

    public List<CarConfig> carAssets = [];
    public List<ItemID> readyCarIDs = [];

    public static CarConfigManager Instance =>
        ResourceManager.Resolve(holder => holder.carConfig, () => BuiltIn.Value?.Invoke() ?? new CarConfigManager());

    private static Dictionary<ItemID, CarConfig> Lookup =>
        lookup.Value ??= Instance.carAssets.ToDictionary(static c => c.itemID);

    /// <summary>The car's entry; a car id outside the table is a failed lookup.</summary>
    public static CarConfig Item(ItemID id) =>
        Lookup.TryGetValue(id, out var config) ? config : throw new KeyNotFoundException($"No car {id} in the table");

    public static bool Has(ItemID id) => Lookup.ContainsKey(id);

    public static ItemID DefaultCarID => Instance.carAssets.Count > 0 ? Instance.carAssets[0].itemID : 0;

    public static ItemID GetRandomReadyCarID() =>
        Instance.readyCarIDs.Count == 0 ? 0 : Instance.readyCarIDs[EngineRandom.Range(0, Instance.readyCarIDs.Count)];

    public static bool IsReadyCar(ItemID id) => Instance.readyCarIDs.Contains(id);

    /// <summary>The car to restore next: the first available car, in progress order, that is not finished; 0 for none.</summary>
    public static ItemID GetFirstNotFinishedCar()
    {
        foreach (var data in CarDataManager.Instance.carDatas)
        {
            if (!Has(data.id) || !IsAvailable(Item(data.id)))
                continue;
            if (!data.finished)
                return data.id;
        }
        return 0;
    }

    /// <summary>The car after the next car to restore, when its model is not downloaded yet; 0 otherwise.</summary>
    public static ItemID GetNextNotDownloadedCar()
    {
        var next = GetFirstNotFinishedCar();
        if (next == 0)
            return 0;
        var datas = CarDataManager.Instance.carDatas;
        var at = datas.FindIndex(d => d.id == next);
        if (at < 0 || at + 1 >= datas.Count)
            return 0;
        var after = datas[at + 1];
        return after.Downloaded ? 0 : after.id;
    }

    /// <summary>A car whose model can be loaded, from a content pack or the game's own models.</summary>
    public static bool IsAvailable(CarConfig config) =>
        KeyedAssetUtil.IsKeyedAssetValid(config.assetReference) || CarModels.Has(config.assetReference?.Key);
}
