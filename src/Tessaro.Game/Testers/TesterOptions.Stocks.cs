/*
 * Fills or empties the player's power-ups, boosters, lives and coins from the testers' panel.
 * Power-ups and start boosters each go through one helper that takes the count, so adding and
 * clearing reach the same items.
 */
namespace Tessaro.Testers;

public sealed partial class TesterOptions
{
    private const int Plenty = 1000;
    private const int PlentySeconds = 1000;
    private const int CoinGift = 10000;

    private static readonly ItemID[] PowerUps =
    [
        ItemID.BoxingBooster,
        ItemID.DrillBooster,
        ItemID.HammerBooster,
        ItemID.HandBooster,
    ];

    [OptionCategory("Powerup")]
    public void AddPowerup() => SetPowerUps(Plenty);

    [OptionCategory("Powerup")]
    public void ClearPowerup() => SetPowerUps(0);

    /// <summary>
    /// The count replaces the old one: a stock of 5 becomes 1000, and a second press leaves it at
    /// 1000.
    /// </summary>
    private static void SetPowerUps(int count)
    {
        foreach (var id in PowerUps)
            PowerUpStatus.Instance[id] = count;
    }

    [OptionCategory("Booster")]
    public void UnlimitedBooster() => BoosterStatus.Instance.AddUnlimitedTime(PlentySeconds);

    /// <summary>Writes the counts only; they reach the save file with the booster state's next save.</summary>
    [OptionCategory("Booster")]
    public void AddBooster() => SetStartBoosters(Plenty);

    [OptionCategory("Booster")]
    public void ClearBooster()
    {
        // Unlimited time is held apart from the counts, so setting the counts to zero would not
        // end it.
        BoosterStatus.Instance.ClearUnlimitedTime();
        SetStartBoosters(0);
    }

    /// <summary>
    /// Has the same effect as UnlimitedBooster, under a second button.
    /// </summary>
    [OptionCategory("Booster")]
    public void InfinyBooster() => UnlimitedBooster();

    private static void SetStartBoosters(int count)
    {
        var boosters = BoosterStatus.Instance;
        boosters.Bomb.number = count;
        boosters.Disco.number = count;
        boosters.Rocket.number = count;
    }

    [OptionCategory("Live")]
    public void UnlimitLives() => PlayerStatus.Instance.Lives.AddInfiniteTime(PlentySeconds);

    [OptionCategory("Live")]
    public void AddLives() => PlayerStatus.Instance.Lives.SetFullLive();

    [OptionCategory("Live")]
    public void ClearLives()
    {
        var lives = PlayerStatus.Instance.Lives;
        // Infinite time is cleared as well as the number, since the two are separate and a zero
        // number alone would leave the granted time in place.
        lives.ClearInfiniteTime();
        lives.Number = 0;
    }

    [OptionCategory("Coin")]
    public void AddCoin() => PlayerStatus.Instance.EarnCoin("", CoinGift);

    [OptionCategory("Coin")]
    public void ClearCoin() => PlayerStatus.Instance.SetCoin("", 0);
}
