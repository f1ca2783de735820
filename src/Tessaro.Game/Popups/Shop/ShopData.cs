using Tessaro.Ui;

namespace Tessaro.Popups;

/// <summary>The three start boosters a bundle can hold.</summary>
public enum BoosterID
{
    Disco = 0,
    Rocket = 1,
    Boom = 2,
}

/// <summary>The four in-level power-ups, in the order a bundle lists them.</summary>
public enum PowerUpID
{
    Boxing = 0,
    Drill = 1,
    Hammer = 2,
    Hand = 3,
}

/// <summary>One start booster of a bundle and how many it gives.</summary>
[Serializable]
public sealed class BoosterData
{
    public BoosterID boosterID;
    public int amount;
}

/// <summary>One power-up of a bundle and how many it gives.</summary>
[Serializable]
public sealed class PowerUpData
{
    public PowerUpID powerUpIcon;
    public int amount;
}

/// <summary>A coin pack: its store product, the coins it gives, a discount badge and the icon it shows.</summary>
[Serializable]
public class CoinItemData : QvItemDataBase
{
    public ItemID packID;
    public int benefit;
    public int discount;
    public int icon;
}

/// <summary>
/// A bundle: coins (<see cref="CoinItemData.benefit"/>), start boosters, power-ups, unlimited start-booster time and
/// unlimited lives in one product.
/// </summary>
[Serializable]
public sealed class BundleData : CoinItemData
{
    public string title = "";
    public bool isSpecial;
    public BoosterData[] boosterDatas = [];

    /// <summary>Seconds of unlimited start boosters; 0 for none.</summary>
    public int boosterTime;

    /// <summary>Four entries: boxing, drill, hammer, hand.</summary>
    public PowerUpData[] powerUpDatas = [];

    /// <summary>Seconds of unlimited lives.</summary>
    public int healthTime;

    public int AmountOf(BoosterID booster) =>
        boosterDatas.Where(entry => entry.boosterID == booster).Sum(static entry => entry.amount);

    public int AmountOf(PowerUpID powerUp) =>
        powerUpDatas.Where(entry => entry.powerUpIcon == powerUp).Sum(static entry => entry.amount);
}

/// <summary>The golden pass offer: its product, how much more it is worth, and the hours left.</summary>
[Serializable]
public sealed class SeasonPassData : QvItemDataBase
{
    public ItemID packID;
    public int value;
    public int remainTime;
}
