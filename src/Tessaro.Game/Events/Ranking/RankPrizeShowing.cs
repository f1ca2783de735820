using Tessaro.Engine.Scenes;

namespace Tessaro.Events;

/// <summary>
/// A board's won prize whose coins fly from the player's row: the coins go to the home's coin counter, then the prizes
/// that come with them are shown by the prize presenter, so that nothing the prize holds is paid unseen.
/// </summary>
public static class RankPrizeShowing
{
    /// <summary>
    /// Flies the first prize's coins from <paramref name="from"/> and, once they have landed, presents the rest; false,
    /// with nothing shown, when the first prize is not coins or no coin flight can run.
    /// </summary>
    public static bool FlyCoins(PrizeData[] prizes, SceneObject from, Action? onLanded)
    {
        if (
            prizes.Length == 0
            || prizes[0].itemID != PrizeID.Coin
            || SpawnerManager.Instance?.GetSpawnerInstance<CoinSpawner>() is not { } coins
        )
            return false;
        // After the landing, not beside the flight: a presentation that ends lets the coin counter follow the wallet
        // again, and the coins still flying would then count past it.
        var rest = prizes[1..];
        coins.SpawnCoinToHomeFrom(
            from,
            prizes[0].number,
            () =>
            {
                SafeInvokeUtil.SafeInvoke(onLanded);
                PresentAll(rest);
            }
        );
        return true;
    }

    /// <summary>
    /// A row's chest (a prize of more than one item, as the reward tables give it) opened on the prize screen under
    /// "Congratulation!", as a board's own row claims it; false, with nothing shown, for a single prize or without a
    /// presenter.
    /// </summary>
    public static bool OpenChest(RankItemData row)
    {
        if (
            row.prizeData.Length < 2
            || SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is not { } presenter
        )
            return false;
        presenter.SetTitleText(RankItem.ChestTitle);
        presenter.SpawnChestPrize(row.prizeData, row.ShownChest);
        return true;
    }

    /// <summary>The prizes shown at once, without title or hint, flying to their counters by themselves.</summary>
    public static void PresentAll(PrizeData[] prizes)
    {
        if (prizes.Length == 0 || SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is not { } presenter)
            return;
        presenter.SpawnPrizeOneTime(prizes, null);
    }
}
