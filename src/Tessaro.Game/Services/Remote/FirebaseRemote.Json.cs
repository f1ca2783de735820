using System.Text.Json.Nodes;
using Tessaro.Services.Ads;

namespace Tessaro.Services.Remote;

public sealed partial class FirebaseRemote
{
    readonly RemoteJsonSet json;
    bool fetchedLiveOps;

    public JsonNode? AllLevelRemoteOption => json.LevelRemoteOption.Get();

    /// <summary>The chain configuration; while none is held the built-in asset's.</summary>
    // TODO(feature): fall back to LevelChainConfig.Instance.allLevelChainConfig once it exists
    public JsonNode? allLevelChainConfig => json.LevelChain.Get();

    public JsonNode? allCountryConfig => json.Country.Get();

    public AllCountryAdsConfig? allCountryAdsConfig => json.CountryAds.Get();

    public JsonNode? allCountryLevels => json.CountryLevels.Get();

    public JsonNode? allCountryPlusMoves => json.CountryPlusMoves.Get();

    public JsonNode? allCountryRemainMoveAddConfig => json.CountryRemainMoveAdd.Get();

    public JsonNode? allCountryTestMoves => json.CountryTestMoves.Get();

    public JsonNode? GetAllEarlyLevelWinThreshold => json.EarlyLevelWinThreshold.Get();

    public JsonNode? allHardThreshold => json.HardThreshold.Get();

    public JsonNode? allStageConfig => json.StageConfig.Get();

    public JsonNode? allCountryEndlessTreasureConfig => json.EndlessTreasure.Get();

    /// <summary>The live-ops calendar, read once per process; a read before the first fetch does not use up that once.</summary>
    public JsonNode? liveOps
    {
        get
        {
            if (fetchedLiveOps || !IsFetchSuccess)
                return json.LiveOps.Held;
            fetchedLiveOps = true;
            json.LiveOps.Parse();
            return json.LiveOps.Held;
        }
    }
}
