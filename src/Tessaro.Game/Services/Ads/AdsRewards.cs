using Tessaro.Engine;
using Tessaro.Foundation;

namespace Tessaro.Services.Ads;

/// <summary>
/// The game-wide reward events of advertisement placements, which screens listen to for granting rewards; the level
/// event hub offers the same two events as <c>Project.OnRewardAdsSuccess</c> and <c>Project.OnRewardAdsFail</c>.
/// </summary>
public static class AdsRewards
{
    static readonly WorldLocal<Event<AdLocation>> success = new(() => new Event<AdLocation>());
    static readonly WorldLocal<Event<AdLocation>> fail = new(() => new Event<AdLocation>());

    public static Event<AdLocation> OnRewardAdsSuccess => success.Value;

    public static Event<AdLocation> OnRewardAdsFail => fail.Value;
}
