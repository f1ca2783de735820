/*
 * Hands the parsed JSON-valued settings to the rest of the game through the RemoteJsonSet made in
 * the constructor. Most properties call Get, which returns the held object or, while none is held,
 * parses the key on that read; before a successful fetch the text is empty, so Get gives null. The
 * success steps parse most keys afresh, so a caller that stores an object may go on using an
 * outdated one.
 */
using System.Text.Json.Nodes;
using Tessaro.Difficulty;
using Tessaro.Services.Ads;

namespace Tessaro.Services.Remote;

public sealed partial class FirebaseRemote
{
    readonly RemoteJsonSet json;
    bool fetchedLiveOps;

    public JsonNode? AllLevelRemoteOption => json.LevelRemoteOption.Get();

    /// <summary>The chain configuration; while none is held the built-in asset's.</summary>
    public AllLevelChainConfig? allLevelChainConfig =>
        json.LevelChain.Get() ?? LevelChainConfig.Instance.allLevelChainConfig;

    public AllCountryConfig? allCountryConfig => json.Country.Get();

    public AllCountryAdsConfig? allCountryAdsConfig => json.CountryAds.Get();

    public AllCountryLevels? allCountryLevels => json.CountryLevels.Get();

    public AllCountryPlusMoves? allCountryPlusMoves => json.CountryPlusMoves.Get();

    public AllCountryPlusMoves? allCountryRemainMoveAddConfig => json.CountryRemainMoveAdd.Get();

    public AllCountryTestMoves? allCountryTestMoves => json.CountryTestMoves.Get();

    public AllCountryMoves? GetAllEarlyLevelWinThreshold => json.EarlyLevelWinThreshold.Get();

    public AllHardThreshold? allHardThreshold => json.HardThreshold.Get();

    public AllCountryStageConfig? allStageConfig => json.StageConfig.Get();

    public JsonNode? allCountryEndlessTreasureConfig => json.EndlessTreasure.Get();

    /// <summary>The live-ops calendar, read once per process; a read before the first fetch does not use up that once.</summary>
    public JsonNode? liveOps
    {
        get
        {
            if (fetchedLiveOps || !IsFetchSuccess)
                return json.LiveOps.Held;
            // Set before Parse, so an empty or rejected text is not tried again and this property
            // stays null.
            fetchedLiveOps = true;
            json.LiveOps.Parse();
            return json.LiveOps.Held;
        }
    }
}
