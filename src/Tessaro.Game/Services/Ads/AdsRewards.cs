using Tessaro.Engine;
using Tessaro.Foundation;

namespace Tessaro.Services.Ads;

/// <summary>The game-wide reward events of advertisement placements, which screens listen to for granting rewards.</summary>
// TODO(feature): raise Project.OnRewardAdsSuccess and Project.OnRewardAdsFail once the level event hub exists
public static class AdsRewards
{
    static readonly WorldLocal<Event<AdLocation>> success = new(() => new Event<AdLocation>());
    static readonly WorldLocal<Event<AdLocation>> fail = new(() => new Event<AdLocation>());

    public static Event<AdLocation> OnRewardAdsSuccess => success.Value;

    public static Event<AdLocation> OnRewardAdsFail => fail.Value;
}
