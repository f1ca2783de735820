using Tessaro.Engine;

namespace Tessaro.Cars;

/// <summary>The step table, looked up by step id through a table built once per run.</summary>
public sealed class CarActionConfigManager
{
    /// <summary>The built-in table, set by the game's content.</summary>
    public static readonly WorldLocal<Func<CarActionConfigManager>?> BuiltIn = new(() => null);

    private static readonly WorldLocal<Dictionary<CarActionID, CarActionConfig>?> lookup = new(() => null);

    public List<CarActionConfig> actionConfigs = [];

    public static CarActionConfigManager Instance =>
        ResourceManager.Resolve(
            holder => holder.carActionConfig,
            () => BuiltIn.Value?.Invoke() ?? new CarActionConfigManager()
        );

    private static Dictionary<CarActionID, CarActionConfig> Lookup =>
        lookup.Value ??= Instance.actionConfigs.ToDictionary(static c => c.iD);

    public static CarActionConfig Item(CarActionID id) =>
        Lookup.TryGetValue(id, out var config) ? config : throw new KeyNotFoundException($"No step {id} in the table");

    public static bool Has(CarActionID id) => Lookup.ContainsKey(id);
}
