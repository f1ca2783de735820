using Tessaro.Player;

namespace Tessaro.Popups;

public sealed partial class Bundle
{
    /// <summary>Grants everything the bundle holds, then shows it.</summary>
    public override void OnBuySuccess()
    {
        // Showing the prizes refills the shop, which may bind this reused cell to another bundle: everything
        // granted comes from the bundle that was bought.
        var bought = data;
        var player = PlayerStatus.Instance;
        if (bought.packID == ItemID.starter_bundle)
            player.StartBundleBought = true;
        player.IncreaseCoin(bought.benefit, bought.packID.ToString(), invoke: false);
        GrantBoosters(bought);
        GrantPowerUps(bought);
        if (bought.healthTime > 0)
        {
            player.Lives.AddInfiniteTime(bought.healthTime);
            PlayerStatus.Save();
        }
        ShowPrizes(bought, GetAllPrizeData(bought));
    }

    static void GrantBoosters(BundleData bundle)
    {
        var stock = BoosterStatus.Instance;
        stock.Bomb.number += bundle.AmountOf(BoosterID.Boom);
        stock.Disco.number += bundle.AmountOf(BoosterID.Disco);
        stock.Rocket.number += bundle.AmountOf(BoosterID.Rocket);
        // Adding the time saves the stock, counts included.
        stock.AddUnlimitedTime(bundle.boosterTime);
    }

    static void GrantPowerUps(BundleData bundle)
    {
        PowerUpStatus.Instance.AddPowerUp(
            AmountAt(bundle, 0),
            AmountAt(bundle, 1),
            AmountAt(bundle, 2),
            AmountAt(bundle, 3)
        );
    }

    static int AmountAt(BundleData bundle, int index) =>
        index < bundle.powerUpDatas.Length ? bundle.powerUpDatas[index].amount : 0;

    void ShowPrizes(BundleData bought, List<PrizeData> prizes)
    {
        if (Home.HomeManager.Instance is { } home)
        {
            // The lives counter waits for the prizes to land before it shows the new time.
            if (home.lifeInfo is { } lives)
                lives.StopUpdate = true;
            SafeInvokeUtil.SafeInvoke(Home.MenuEvent.OnBuySuccess);
            Home.SpawnerManager.Instance?.GetSpawnerInstance<Home.PrizeSpawner>()?.SpawnPrizes([.. prizes], null);
            return;
        }
        var shop = Owner.GetComponentInParent<ShopPopup>();
        prizeSpawner?.SpawnClaimPrize([.. prizes], null);
        if (bought.packID == ItemID.starter_bundle)
            shop?.LoadBundleData(false);
        SafeInvokeUtil.SafeInvoke(PlayerStatus.Instance.OnVariableChange);
        SafeInvokeUtil.SafeInvoke(Project.BoosterButtonRefresh);
    }

    /// <summary>The prizes shown after a purchase, in the order they are presented.</summary>
    public List<PrizeData> GetAllPrizeData() => GetAllPrizeData(data);

    public static List<PrizeData> GetAllPrizeData(BundleData bundle)
    {
        var prizes = new List<PrizeData>();
        foreach (var entry in bundle.boosterDatas.Where(static entry => entry.amount != 0))
            prizes.Add(new PrizeData(StartBoosterPrize(entry.boosterID), entry.amount));
        if (bundle.boosterTime > 0)
        {
            prizes.Add(new PrizeData(PrizeID._1HourRocket, bundle.boosterTime));
            prizes.Add(new PrizeData(PrizeID._1HourBomb, bundle.boosterTime));
            prizes.Add(new PrizeData(PrizeID._1HourDisco, bundle.boosterTime));
        }
        foreach (var entry in bundle.powerUpDatas)
            prizes.Add(new PrizeData(PowerUpPrize(entry.powerUpIcon), entry.amount));
        // A bundle without lives time presents no lives prize, which an advertisement could otherwise double.
        if (bundle.healthTime > 0)
            prizes.Add(new PrizeData(PrizeID._1HourLive, bundle.healthTime));
        prizes.Add(new PrizeData(PrizeID.Coin, bundle.benefit));
        return prizes;
    }

    static PrizeID StartBoosterPrize(BoosterID booster) =>
        booster switch
        {
            BoosterID.Boom => PrizeID.BombStartBooster,
            BoosterID.Rocket => PrizeID.RocketStartBooster,
            _ => PrizeID.DiscoStartBooster,
        };

    static PrizeID PowerUpPrize(PowerUpID powerUp) =>
        powerUp switch
        {
            PowerUpID.Boxing => PrizeID.BoxingBooster,
            PowerUpID.Drill => PrizeID.DrillBooster,
            PowerUpID.Hammer => PrizeID.HammerBooster,
            _ => PrizeID.HandBooster,
        };
}
