using Tessaro.Services.Ads;

namespace Tessaro.Rules;

public sealed partial class Project
{
    /// <summary>A rewarded advertisement of a placement completed a reward step; each listener pays only its own placement.</summary>
    public static Event<AdLocation> OnRewardAdsSuccess => AdsRewards.OnRewardAdsSuccess;

    /// <summary>A rewarded advertisement of a placement failed or was closed early.</summary>
    public static Event<AdLocation> OnRewardAdsFail => AdsRewards.OnRewardAdsFail;
}
