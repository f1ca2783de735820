/*
 * Carries a rewarded video from request to result and routes the mediation service's notices by
 * unit kind. ShowVideoReward stores the two actions and the placement, raises the overlay, then
 * shows a ready unit or starts a load. From there notices drive the flow: Loaded shows the video
 * if the player still waits, RewardReceived runs the success action, and a failure or a close
 * without a reward runs the fail action. The isLoading and forceClose flags are shared with the
 * interstitial flow.
 */
using Tessaro.Engine.Platform;
using Tessaro.Foundation;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Ads;

public sealed partial class AdsManager
{
    /// <summary>Shows a rewarded video; exactly one action runs when the request ends, unless a scene change drops them.</summary>
    public void ShowVideoReward(AdLocation loc, Action? successAction, Action? failAction)
    {
        forceClose = false;
        isLoading = true;
        isRewardSuccess = false;
        OnRewardSuccess = successAction;
        OnRewardFail = failAction;
        rewardedLocation = loc;
        if (CheatAds)
        {
            isLoading = false;
            OnVideoSuccess();
            return;
        }
        var service = Service;
        if (service is null)
        {
            // isLoading is still true here, so the player gets the "not ready" toast before the
            // fail action runs.
            OnVideoFail();
            return;
        }
        if (service.IsReady(AdUnitKind.Rewarded, adsRVId))
            service.Show(AdUnitKind.Rewarded, adsRVId, loc.ToString());
        else
            service.Load(AdUnitKind.Rewarded, adsRVId);
    }

    void OnVideoSuccess()
    {
        AdsDataManager.Instance.Item(rewardedLocation).WatchedToday += 1;
        isRewardSuccess = true;
        SafeInvokeUtil.SafeInvoke(OnRewardSuccess);
        OnRewardSuccess = null;
        OnRewardFail = null;
    }

    void OnVideoFail()
    {
        // Must be read before isLoading is cleared below: the toast is only for a player still
        // waiting behind the overlay, not for a failed background load.
        if (_isLoading)
            Toast();
        isLoading = false;
        isRewardSuccess = false;
        OnRewardSuccess = null;
        // The field is emptied before the action runs, so a fail action that requests another
        // video keeps the callbacks it has just stored.
        var fail = OnRewardFail;
        OnRewardFail = null;
        SafeInvokeUtil.SafeInvoke(fail);
    }

    void OnNotice(AdNotice notice)
    {
        switch (notice.Unit)
        {
            case AdUnitKind.Rewarded:
                OnRewardedNotice(notice);
                break;
            case AdUnitKind.Interstitial:
                OnInterstitialNotice(notice);
                break;
            case AdUnitKind.Banner when notice.Kind == AdNoticeKind.RevenuePaid && notice.Revenue is { } revenue:
                QvAnalytic.i_videoAds(notice.UnitId, revenue);
                break;
        }
    }

    void OnRewardedNotice(AdNotice notice)
    {
        switch (notice.Kind)
        {
            case AdNoticeKind.Loaded:
                // After the close button was pressed, a late load is kept but not shown; the next
                // request resets the flag.
                if (forceClose)
                    return;
                QvLogger.Log("[Video] OnAdLoadedEvent adUnitId = " + notice.UnitId);
                AppsFlyerManager.af_rewarded_api_called(notice.UnitId);
                // False for a background preload, which then just stays ready for a later request.
                if (_isLoading)
                    Service?.Show(AdUnitKind.Rewarded, adsRVId, rewardedLocation.ToString());
                break;
            case AdNoticeKind.LoadFailed:
                OnVideoFail();
                LoadLater(AdUnitKind.Rewarded, adsRVId, RewardedRetryDelay);
                break;
            case AdNoticeKind.Displayed:
                QvLogger.Log("[Video] OnAdDisplayedEvent");
                AppsFlyerManager.af_rewarded_ad_displayed(rewardedLocation);
                // Lowers the overlay only once the video is on screen; a later early close then
                // fails without a toast.
                isLoading = false;
                Pause();
                break;
            case AdNoticeKind.DisplayFailed:
                OnVideoFail();
                LoadLater(AdUnitKind.Rewarded, adsRVId, 0);
                break;
            case AdNoticeKind.Hidden:
                if (!isRewardSuccess)
                    OnVideoFail();
                Resume();
                LoadLater(AdUnitKind.Rewarded, adsRVId, 0);
                break;
            case AdNoticeKind.RewardReceived:
                OnVideoSuccess();
                break;
            case AdNoticeKind.RevenuePaid when notice.Revenue is { } revenue:
                QvAnalytic.i_videoAds(notice.UnitId, revenue);
                break;
        }
    }
}
