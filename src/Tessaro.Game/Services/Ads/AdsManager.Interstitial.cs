using Tessaro.Engine.Platform;
using Tessaro.Foundation;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Ads;

public sealed partial class AdsManager
{
    /// <summary>Shows an interstitial when its placement allows it (or ignores its cool-down by the debug switch).</summary>
    public void TryShowInterstitialAds()
    {
        var s = AdsDataManager.Instance.Item(AdLocation.InterstitalAds).state;
        if (s == AdsState.CanWatch || (s == AdsState.CoolDown && NoCooldownAds))
            ShowVideoInterstitial(AdLocation.InterstitalAds);
    }

    public void ShowVideoInterstitial(AdLocation loc)
    {
        forceClose = false;
        isLoading = true;
        interstitialLocation = loc;
        if (CheatAds)
        {
            isLoading = false;
            return;
        }
        var service = Service;
        if (service?.IsReady(AdUnitKind.Interstitial, adsISId) == true)
        {
            service.Show(AdUnitKind.Interstitial, adsISId, loc.ToString());
            return;
        }
        if (service is not null && Online.Connection.IsReachable)
        {
            service.Load(AdUnitKind.Interstitial, adsISId);
            return;
        }
        isLoading = false;
        forceClose = true;
    }

    /// <summary>The delay before the next interstitial load after failures: 2, 4, 8, 16, 32, then 64 s.</summary>
    public static float BackoffSeconds(int attempts) => MathF.Pow(2, Math.Min(MaxBackoffPower, attempts));

    void OnInterstitialNotice(AdNotice notice)
    {
        switch (notice.Kind)
        {
            case AdNoticeKind.Loaded:
                interstitialLoadAttempt = 0;
                if (!forceClose && _isLoading)
                    Service?.Show(AdUnitKind.Interstitial, adsISId, "");
                break;
            case AdNoticeKind.LoadFailed:
                interstitialLoadAttempt++;
                LoadLater(AdUnitKind.Interstitial, adsISId, BackoffSeconds(interstitialLoadAttempt));
                break;
            case AdNoticeKind.Displayed:
                QvLogger.Log("[Interstitial] OnAdDisplayedEvent");
                isLoading = false;
                AdsDataManager.Instance.Item(interstitialLocation).WatchedToday += 1;
                Pause();
                break;
            case AdNoticeKind.DisplayFailed:
                // The overlay stays until its close button is used.
                LoadLater(AdUnitKind.Interstitial, adsISId, 0);
                break;
            case AdNoticeKind.Hidden:
                Resume();
                LoadLater(AdUnitKind.Interstitial, adsISId, 0);
                break;
            case AdNoticeKind.RevenuePaid when notice.Revenue is { } revenue:
                QvAnalytic.i_videoAds(notice.UnitId, revenue);
                break;
        }
    }

    /// <summary>Shows the banner when its placement can be watched.</summary>
    public void ShowBannerAds()
    {
        if (AdsDataManager.Instance.Item(AdLocation.BannerAds).state == AdsState.CanWatch)
            Service?.SetBannerVisible(adsBNId, true);
    }

    public void HideBannerAds() => Service?.SetBannerVisible(adsBNId, false);

    /// <summary>Would create the banner unit at the bottom centre; nothing in the game calls it, so no banner exists.</summary>
    public void InitializeBannerAds() => Service?.Load(AdUnitKind.Banner, adsBNId);
}
