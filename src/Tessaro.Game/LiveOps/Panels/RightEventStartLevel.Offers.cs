/*
 * Fills the strip with its offers and settles them: the golden pass, the piggy bank and the
 * booster given for a video. ShowEvents runs RefreshSeasonPass, then RefreshPiggyBank, and the
 * order counts because the bank's place depends on whether the pass was left active. Purchases and
 * videos end in callbacks, which pay out and redraw the labels.
 */
using Tessaro.Services.Ads;

namespace Tessaro.LiveOps;

public sealed partial class RightEventStartLevel
{
    void RefreshSeasonPass()
    {
        var pass = SeasonPassStatus.Instance;
        // A parked offer leaves the strip's content, so ShowEvents no longer counts it as a panel.
        if (pass.goldenPassActivated || !pass.unlockShowed)
        {
            ParkOffer(objSeasonPass);
            return;
        }
        ShowOffer(objSeasonPass, 0);
        // Removing first keeps one subscription however often ShowEvents runs. When the event
        // fires, ShowEvents runs again and parks this offer once goldenPassActivated is set.
        pass.onActivateGoldenPass.RemoveListener(ShowEvents);
        pass.onActivateGoldenPass.AddListener(ShowEvents);
        if (btnActivateSeasonPass is not null)
        {
            btnActivateSeasonPass.Clicked -= BuyGoldenPass;
            btnActivateSeasonPass.Clicked += BuyGoldenPass;
        }
        if (txtBuyMoveSeasonPass is not null)
            txtBuyMoveSeasonPass.Text = "+" + SeasonPassStatus.BuyMoveCount;
        if (txtMaxLiveCount is not null)
            txtMaxLiveCount.Text = Number(SeasonPassStatus.MaxLivesCount);
    }

    void BuyGoldenPass() => UnlockSeasonPassPopup.Instance?.Show(null);

    void RefreshPiggyBank()
    {
        var bank = PiggyBankStatus.Instance;
        if (!bank.HasJoined || !bank.claimable || !bank.unlockShowed)
        {
            ParkOffer(objPiggyBank);
            return;
        }
        // With the pass active the bank goes to index 1, otherwise to index 0; a missing pass
        // object also gives 0.
        ShowOffer(objPiggyBank, objSeasonPass is { ActiveSelf: true } ? 1 : 0);
        if (btnClaimPiggyBank is not null)
        {
            btnClaimPiggyBank.Clicked -= ClaimPiggyBank;
            btnClaimPiggyBank.Clicked += ClaimPiggyBank;
        }
        if (txtDiscountPrice is not null)
            txtDiscountPrice.Text = EventStore.Price(ItemID.piggy_bank);
        if (txtOriginalPrice is not null)
            txtOriginalPrice.Text = EventStore.FullPrice(ItemID.piggy_bank);
        if (txtGoldNum is not null)
            txtGoldNum.Text = Number(bank.CoinNum);
        fullIcon?.SetActive(bank.isFull);
    }

    /// <summary>Breaks the bank once from this panel; the coins held when the purchase began are paid.</summary>
    public void ClaimPiggyBank()
    {
        var bank = PiggyBankStatus.Instance;
        if (piggyClaimed || !bank.claimable)
            return;
        var coins = bank.CoinNum;
        // Set before Buy, so that a failure reported at once can still clear it. Only failure
        // clears it: after a success this panel refuses further taps.
        piggyClaimed = true;
        EventStore.Buy(
            ItemID.piggy_bank,
            success =>
            {
                if (!success)
                {
                    piggyClaimed = false;
                    return;
                }
                bank.PayOut(coins);
                prizeSpawner?.SpawnClaimPrize(PrizeID.Coin, coins);
                if (txtGoldNum is not null)
                    txtGoldNum.Text = "0";
                fullIcon?.SetActive(false);
                if (btnClaimPiggyBank is not null)
                    btnClaimPiggyBank.Interactable = false;
            }
        );
    }

    /// <summary>Draws the start booster offered for a video by its weights.</summary>
    public void RefreshInfiniteStartBooster()
    {
        // OnCreate reads this flag, so a panel created later keeps the current offer instead of
        // drawing another.
        offered.Value.chosen = true;
        infiniteStartBooster = DictionaryUtil.GetRandom(startBoosterRate);
        ShowStartBooster();
    }

    /// <summary>
    /// Only redraws the current offer, so ShowEvents can call it repeatedly without changing the
    /// booster.
    /// </summary>
    void ShowStartBooster()
    {
        if (txtInfiniteStartBooster is not null)
            txtInfiniteStartBooster.Text = ClockUtil.SecondToHours(infiniteStartBoosterSeconds);
        if (iconStartBooster is not null)
            iconStartBooster.Sprite = ItemIDtoSprite.Instance.GetSprite(infiniteStartBooster);
    }

    void WatchAds() =>
        AdsManager.Current?.ShowVideoReward(AdLocation.StartBooster, OnAdsSuccessInfiniteStartBooster, null);

    /// <summary>The video was watched: ten minutes of the offered booster, shown flying in, and a new offer.</summary>
    public void OnAdsSuccessInfiniteStartBooster()
    {
        // Read before the new draw below replaces it, so the time granted and the prize shown name
        // the same booster.
        var booster = infiniteStartBooster;
        BoosterStatus.Instance.AddUnlimitedTime(booster, infiniteStartBoosterSeconds);
        var prize = new PrizeData(PrizeIDType.ToInfinite(booster), infiniteStartBoosterSeconds);
        SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>()?.SpawnPrize(prize, null);
        RefreshInfiniteStartBooster();
        SafeInvokeUtil.SafeInvoke(OnWatchAdsStartBoosterSuccess);
    }
}
