namespace Tessaro.Popups;

/// <summary>A booster as the purchase popup sells it: the three start boosters, then the four in-level power-ups.</summary>
public enum BoosterSlotID
{
    Rocket = 0,
    Bomb = 1,
    Disco = 2,
    Hammer = 3,
    Drill = 4,
    Boxing = 5,
    Hand = 6,
}

/// <summary>What each sellable booster is, costs, and does.</summary>
public static class BoosterSlots
{
    public static readonly IReadOnlyDictionary<BoosterSlotID, string> descriptions = new Dictionary<
        BoosterSlotID,
        string
    >
    {
        [BoosterSlotID.Rocket] = "Start the level with a Rocket on the board",
        [BoosterSlotID.Bomb] = "Start the level with a Bomb on the board",
        [BoosterSlotID.Disco] = "Start the level with a Disco Ball on the board",
        [BoosterSlotID.Hammer] = "Clear one tile or remove one layer of any obstacle",
        [BoosterSlotID.Drill] = "Clear one column on the board",
        [BoosterSlotID.Boxing] = "Clear one row on the board",
        [BoosterSlotID.Hand] = "Switch two side-by-side items on the board",
    };

    /// <summary>A booster's name in the chosen language.</summary>
    public static string NameOf(BoosterSlotID slot) => Texts.Of(KeyOf(slot), slot.ToString());

    /// <summary>What a booster does, in the chosen language.</summary>
    public static string DescriptionOf(BoosterSlotID slot) => Texts.Of(KeyOf(slot) + "_info", descriptions[slot]);

    static string KeyOf(BoosterSlotID slot) => "booster_" + slot.ToString().ToLowerInvariant();

    /// <summary>The in-level booster of a button, as a purchase slot.</summary>
    public static BoosterSlotID Of(ItemID booster) =>
        booster switch
        {
            ItemID.HammerBooster => BoosterSlotID.Hammer,
            ItemID.BoxingBooster => BoosterSlotID.Boxing,
            ItemID.DrillBooster => BoosterSlotID.Drill,
            _ => BoosterSlotID.Hand,
        };

    public static ItemID PowerUpOf(BoosterSlotID slot) =>
        slot switch
        {
            BoosterSlotID.Hammer => ItemID.HammerBooster,
            BoosterSlotID.Drill => ItemID.DrillBooster,
            BoosterSlotID.Boxing => ItemID.BoxingBooster,
            _ => ItemID.HandBooster,
        };

    public static bool IsStartBooster(BoosterSlotID slot) => slot <= BoosterSlotID.Disco;

    public static int Cost(BoosterSlotID slot) =>
        IsStartBooster(slot)
            ? SelectBoosterData.StockOf((int)slot).cost
            : PowerUpStatus.boosterDic[PowerUpOf(slot)].cost;

    /// <summary>Adds to the stock and saves its owner at once, so a stopped game keeps what was paid for.</summary>
    public static void Add(BoosterSlotID slot, int count)
    {
        if (IsStartBooster(slot))
        {
            SelectBoosterData.StockOf((int)slot).number += count;
            BoosterStatus.Instance.Save();
            return;
        }
        _ = PowerUpStatus.Instance;
        PowerUpStatus.Instance[PowerUpOf(slot)] += count;
    }
}
