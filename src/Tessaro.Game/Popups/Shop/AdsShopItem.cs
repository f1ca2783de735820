using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Ads;

namespace Tessaro.Popups;

/// <summary>
/// The advertisement cell of the coin list: a watched video pays <see cref="coinReward"/> coins. Its watch button is
/// the placement's video button, which keeps the daily limit and the cool-down.
/// </summary>
public sealed class AdsShopItem : Component
{
    public const string CoinSource = "ShopGoldAds";

    public Event<bool> OnActive = new();
    public Engine.Animation.ClipPlayer? animator;
    public string showClip = "";
    public string hideClip = "";
    public float hideLength;
    public int coinReward = 200;
    public Label[] txtRewards = [];

    /// <summary>Shows the paid coins; optional.</summary>
    public Home.ClaimPrizeSpawner? prizeSpawner;

    protected override void OnEnable()
    {
        SafeInvokeUtil.SafeInvoke(OnActive, true);
        AdsRewards.OnRewardAdsSuccess.RemoveListener(OnRewardAdsSuccess);
        AdsRewards.OnRewardAdsSuccess.AddListener(OnRewardAdsSuccess);
        foreach (var label in txtRewards)
            label.Text = "+" + NumberText.Grouped(coinReward);
    }

    protected override void OnDisable()
    {
        SafeInvokeUtil.SafeInvoke(OnActive, false);
        AdsRewards.OnRewardAdsSuccess.RemoveListener(OnRewardAdsSuccess);
    }

    public void OnRewardAdsSuccess(AdLocation location)
    {
        if (location != AdLocation.DailyGold)
            return;
        prizeSpawner?.SpawnClaimPrize(PrizeID.Coin, coinReward);
        PlayerStatus.Instance.EarnCoin(CoinSource, coinReward);
    }

    public void Show()
    {
        if (animator is not null && showClip.Length > 0)
            animator.Play(showClip);
    }

    /// <summary>Plays the hide clip and calls back after it, at once when the cell is not shown.</summary>
    public void Hide(Action? onFinished)
    {
        if (!Owner.ActiveInHierarchy || animator is null || hideClip.Length == 0)
        {
            SafeInvokeUtil.SafeInvoke(onFinished);
            return;
        }
        animator.Play(hideClip);
        StartRoutine(After(hideLength, onFinished));
    }

    static IEnumerator<object?> After(float seconds, Action? step)
    {
        yield return WaitCache.Get(seconds);
        SafeInvokeUtil.SafeInvoke(step);
    }
}
