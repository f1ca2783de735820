using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>The asset of the per-rank hard-mode targets, with the country list used when authoring country documents.</summary>
public sealed partial class CountryHardModeConfig : TuningAsset<CountryHardModeConfig, AllCountryConfig>
{
    public AllCountryConfig? allCountryConfig;

    public override AllCountryConfig? LocalDocument
    {
        get => allCountryConfig;
        set => allCountryConfig = value;
    }

    public static CountryHardModeConfig? Instance => Find(holder => holder.countryHardModeConfig);

    /// <summary>Sorts every level list by level, keeping the order of equal levels.</summary>
    public override void Validate()
    {
        foreach (var config in allCountryConfig?.CountryConfigs ?? [])
        {
            config.d = [.. config.DefaultTargetLoses.OrderBy(t => t.l)];
            foreach (var group in config.CountryTargetLoses)
                group.t = [.. group.TargetLose.OrderBy(t => t.l)];
        }
    }

    /// <summary>
    /// The target lose count per level for the player's rank and country: the first default entry of a level, then
    /// the last entry of the first group that lists the country. Empty without a country or a document.
    /// </summary>
    public static Dictionary<int, int> GetHarModeConfig()
    {
        var targets = new Dictionary<int, int>();
        var country = PlayerStatus.Instance.country;
        if (string.IsNullOrEmpty(country))
            return targets;
        var document = FirebaseRemote.Instance.allCountryConfig ?? Instance?.allCountryConfig;
        if (document?[PipelineDataManager.Instance.UserSkillLevel] is not { } config)
            return targets;
        foreach (var entry in config.DefaultTargetLoses)
            targets.TryAdd(entry.l, entry.t);
        var group = config.CountryTargetLoses.FirstOrDefault(g => g.c?.Contains(country) == true);
        foreach (var entry in group?.TargetLose ?? [])
            targets[entry.l] = entry.t;
        return targets;
    }
}
