using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Foundation;
using Tessaro.Services.Remote;

namespace Tessaro.Services.Ads;

/// <summary>Picks the advertisement record that applies to the current player for a placement.</summary>
public sealed class CountryAdsConfig
{
    public string remoteConfig = FirebaseRemote.KeyRemote.CountryAdsConfig;
    public AllCountryAdsConfig allCountryAdsConfig = new();
    public string remoteStr = "";

    /// <summary>The resource holder's advertisement asset, else the built-in one; the records come from the fetch either way.</summary>
    public static CountryAdsConfig Instance =>
        ResourceManager.Resolve(static r => r.adsConfig, static () => new CountryAdsConfig());

    /// <summary>The record for <paramref name="id"/> from the fetched configuration, or none.</summary>
    public AdsParameter? Item(AdLocation id)
    {
        var entry = FirebaseRemote.Instance.allCountryAdsConfig?.c?.FirstOrDefault(e => e.i == id);
        if (entry is null)
            return null;
        var fallback = Select(entry.d);
        var country = PlayerStatus.Instance.country;
        if (string.IsNullOrEmpty(country) || entry.c is null)
            return fallback;
        var overrideFor = entry.c.FirstOrDefault(o => o.c?.Contains(country, StringComparer.Ordinal) == true);
        return overrideFor?.a is { } records ? Select(records) ?? fallback : fallback;
    }

    /// <summary>The first rule that finds a record wins: matching flags, then "All", then the player's own class.</summary>
    static AdsParameter? Select(List<AdsParameter>? records)
    {
        if (records is null)
            return null;
        var player = PlayerStatus.Instance;
        return records.FirstOrDefault(r => r.s && FlagsMatch(r, player))
            ?? records.FirstOrDefault(r => !r.s && r.p == PlayerInAppType.All)
            ?? records.FirstOrDefault(r => !r.s && r.p == player.inAppType);
    }

    static bool FlagsMatch(AdsParameter r, PlayerStatus player) =>
        (r.m1 && player.inAppType != PlayerInAppType.IAP)
        || (r.m2 && player.isPredictIAP)
        || (r.m3 && player.isFromFirebase);

    /// <summary>Authoring: validates the edited configuration and writes its text for upload.</summary>
    public void Generate()
    {
        allCountryAdsConfig.Validate();
        remoteStr = JsonSerializer.Serialize(allCountryAdsConfig, FieldContract.Compact);
    }

    public void ParseFromString() =>
        allCountryAdsConfig =
            JsonSerializer.Deserialize<AllCountryAdsConfig>(remoteStr, FieldContract.Compact)
            ?? new AllCountryAdsConfig();
}
