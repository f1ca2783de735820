using System.Text.Json.Nodes;
using Tessaro.Difficulty;
using Tessaro.Services.Ads;
using K = Tessaro.Services.Remote.FirebaseRemote.KeyRemote;

namespace Tessaro.Services.Remote;

/// <summary>The parsed JSON-valued remote keys, in the order the success steps parse them.</summary>
/// <remarks>
/// The daily login table, the level options, the treasure offers and the calendar are checked here and held as JSON
/// trees: their formats belong to their readers (the daily login, the level sources, the Endless Treasure and the
/// calendar), which turn the tree into their own records and report a tree they cannot read.
/// </remarks>
public sealed class RemoteJsonSet
{
    public readonly RemoteJson<JsonNode> DailyLogin = Tree(K.DailyLoginConfig, "UpdateDailyLoginConfig");
    public readonly RemoteJson<JsonNode> LevelRemoteOption = Tree(K.LevelRemoteConfig, "AllLevelRemoteOption");
    public readonly RemoteJson<AllLevelChainConfig> LevelChain = Typed<AllLevelChainConfig>(
        K.LevelChainConfig,
        "UpdateAllLevelChainConfig"
    );
    public readonly RemoteJson<AllCountryConfig> Country = Typed<AllCountryConfig>(
        K.CountryHardModeConfig,
        "UpdateAllCountryConfig"
    );
    public readonly RemoteJson<AllCountryAdsConfig> CountryAds = Typed<AllCountryAdsConfig>(
        K.CountryAdsConfig,
        "UpdateAllCountryAdsConfig"
    );
    public readonly RemoteJson<AllCountryLevels> CountryLevels = Typed<AllCountryLevels>(
        K.CountryLevelMoveConfig,
        "UpdateAllCountryLevelConfig"
    );
    public readonly RemoteJson<AllCountryPlusMoves> CountryPlusMoves = Typed<AllCountryPlusMoves>(
        K.CountryPlusMoveConfig,
        "UpdateAllCountryPlusMoveConfig"
    );
    public readonly RemoteJson<AllCountryPlusMoves> CountryRemainMoveAdd = Typed<AllCountryPlusMoves>(
        K.CountryRemainMoveAddConfig,
        "UpdateAllCountryRemainMoveAddConfig"
    );
    public readonly RemoteJson<AllCountryTestMoves> CountryTestMoves = Typed<AllCountryTestMoves>(
        K.CountryTestMoveConfig,
        "UpdateAllCountryTestMoveConfig"
    );
    public readonly RemoteJson<AllCountryMoves> EarlyLevelWinThreshold = Typed<AllCountryMoves>(
        K.EarlyLevelWinMoveThreshold,
        "UpdateAllEarlyLevelWinThresholdConfig"
    );
    public readonly RemoteJson<AllHardThreshold> HardThreshold = Typed<AllHardThreshold>(
        K.HardThresholdConfig,
        "UpdateHardThresholdConfig"
    );
    public readonly RemoteJson<AllCountryStageConfig> StageConfig = Typed<AllCountryStageConfig>(
        K.CountryLevelStageConfig,
        "UpdateStageConfig"
    );
    public readonly RemoteJson<JsonNode> EndlessTreasure = Tree(
        K.AllCountryEndlessTreasureConfig,
        "UpdateAllCountryEndlessTreasureConfig"
    );
    public readonly RemoteJson<JsonNode> LiveOps = Tree(K.LiveOpsConfig, "liveOps");

    /// <summary>Once a fetch succeeds: every typed key and the level options, in order, each guarded on its own.</summary>
    public void ParseAll()
    {
        LevelRemoteOption.Parse();
        LevelChain.Parse();
        Country.Parse();
        CountryAds.Parse();
        CountryLevels.Parse();
        CountryPlusMoves.Parse();
        CountryRemainMoveAdd.Parse();
        CountryTestMoves.Parse();
        EarlyLevelWinThreshold.Parse();
        HardThreshold.Parse();
        StageConfig.Parse();
    }

    static RemoteJson<T> Typed<T>(string key, string operation)
        where T : class => new(key, "FirebaseRemote " + operation, RemoteJson<T>.Fields);

    static RemoteJson<JsonNode> Tree(string key, string operation) =>
        new(key, "FirebaseRemote " + operation, RemoteJsonParsers.Tree);
}
