/*
 * Holds the asset slots that lookups such as CountryLevelStageConfig.Instance read through
 * TuningAsset.Find; while a holder exists, an empty slot yields null rather than the built-in
 * asset, and a found asset stays cached until Forget.
 */
using Tessaro.Difficulty;

namespace Tessaro.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>The play statistics asset; without it a fresh one is used.</summary>
    public User? user;
    public CountryHardModeConfig? countryHardModeConfig;
    public CountryLevelMoveConfig? countryLevelMoveConfig;
    public CountryPlusMoveConfig? countryPlusMoveConfig;
    public CountryRemainMoveAddConfig? countryRemainMoveAddConfig;
    public CountryTestMoveConfig? countryTestMoveConfig;
    public EarlyLevelWinMoveThreshold? earlyLevelWinMoveThreshold;
    public CountryLevelStageConfig? countryLevelStageConfig;
    public HardThresholdConfig? hardThresholdConfig;
}
