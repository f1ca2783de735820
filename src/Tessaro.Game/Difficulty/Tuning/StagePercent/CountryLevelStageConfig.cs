using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>The asset of the per-country stage percentages; its document stands in while no remote one is held.</summary>
public sealed class CountryLevelStageConfig : TuningAsset<CountryLevelStageConfig, AllCountryStageConfig>
{
    public AllCountryStageConfig? allStageConfig;

    public override AllCountryStageConfig? LocalDocument
    {
        get => allStageConfig;
        set => allStageConfig = value;
    }

    public static CountryLevelStageConfig? Instance => Find(holder => holder.countryLevelStageConfig);

    public static List<CommonStageConfig>? GetStageConfig(int level, LevelHard levelHard) =>
        (FirebaseRemote.Instance.allStageConfig ?? Instance?.allStageConfig)?.GetStageConfig(level, levelHard);
}
