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

    /// <summary>The player's count; the bar's boosters live in the saved power-up status.</summary>
    public static int GetCount(ItemID id) =>
        IsPowerUp(id) ? PowerUpStatus.Instance[id] : state.Value.counts.GetValueOrDefault(id);

    /// <summary>Sets the count, never below zero; a power-up's count is saved at once.</summary>
    public static void SetCount(ItemID id, int count)
    {
        if (IsPowerUp(id))
            PowerUpStatus.Instance[id] = Math.Max(0, count);
        else
            state.Value.counts[id] = Math.Max(0, count);
    }

    static bool IsPowerUp(ItemID id) => barBoosters.Contains(id);

    /// <summary>Takes one; a count already at zero (a taught booster used for free) stays at zero.</summary>
    public static void Spend(ItemID id) => SetCount(id, GetCount(id) - 1);

    /// <summary>Unlocked by the player's level (or by <see cref="Unlock"/>); the jester hat never is.</summary>
    public static bool IsUnlocked(ItemID id) =>
        IsPowerUp(id)
        && (
            state.Value.unlocked.Contains(id)
            || (
                PowerUpStatus.Instance is not null
                && PowerUpStatus.boosterDic.TryGetValue(id, out var status)
                && status.IsUnlocked
            )
        );

    public static void Unlock(ItemID id) => state.Value.unlocked.Add(id);

    private sealed class State
    {
        public readonly Event refresh = new();
        public readonly Dictionary<ItemID, int> counts = [];
        public readonly HashSet<ItemID> unlocked = [];
    }
}
