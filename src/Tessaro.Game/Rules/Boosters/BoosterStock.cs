namespace Tessaro.Rules;

/// <summary>The player's booster counts as the boosters see them.</summary>
public static class BoosterStock
{
    /// <summary>The boosters of the bar; the jester hat is not among them and is never unlocked.</summary>
    public static readonly IReadOnlyList<ItemID> barBoosters =
    [
        ItemID.HammerBooster,
        ItemID.BoxingBooster,
        ItemID.DrillBooster,
        ItemID.HandBooster,
    ];

    private static readonly Engine.WorldLocal<State> state = new(() => new State());

    /// <summary>Raised after a use so that the bar redraws its buttons.</summary>
    public static Event BoosterButtonRefresh => state.Value.refresh;

    public static bool tutorialShowing
    {
        get => state.Value.tutorial;
        set => state.Value.tutorial = value;
    }

    // TODO(feature): read and write the player's power-up status once it exists
    public static int GetCount(ItemID id) => state.Value.counts.GetValueOrDefault(id);

    public static void SetCount(ItemID id, int count) => state.Value.counts[id] = Math.Max(0, count);

    /// <summary>Takes one; a count already at zero (a taught booster used for free) stays at zero.</summary>
    public static void Spend(ItemID id) => SetCount(id, GetCount(id) - 1);

    // TODO(feature): the power-up status item's unlock level
    public static bool IsUnlocked(ItemID id) => barBoosters.Contains(id) && state.Value.unlocked.Contains(id);

    public static void Unlock(ItemID id) => state.Value.unlocked.Add(id);

    private sealed class State
    {
        public readonly Event refresh = new();
        public readonly Dictionary<ItemID, int> counts = [];
        public readonly HashSet<ItemID> unlocked = [];
        public bool tutorial;
    }
}
