using System.Text.Json.Serialization;

namespace Tessaro.Services.Ads;

/// <summary>The advertisement record for one player class: enabled, from which level, watches per reward and per day, pause.</summary>
public sealed class AdsParameter
{
    public bool s;
    public PlayerInAppType p;
    public bool m1;
    public bool m2;
    public bool m3;
    public bool e;
    public int l;
    public int r = 1;
    public int m;
    public int c;

    [JsonIgnore]
    public bool MultiSelection => s;

    [JsonIgnore]
    public PlayerInAppType PlayerInAppType => p;

    [JsonIgnore]
    public bool None_IAP => m1;

    [JsonIgnore]
    public bool Predict_IAP => m2;

    [JsonIgnore]
    public bool FromFirebase => m3;

    [JsonIgnore]
    public bool Enable => e;

    [JsonIgnore]
    public int ShowLevel => l;

    [JsonIgnore]
    public int Require => r;

    [JsonIgnore]
    public int MaxPerDay => m;

    /// <summary>Minutes between two watches; applies only with a daily limit.</summary>
    [JsonIgnore]
    public int CoolDown => c;

    /// <summary>Clamps the record for authoring: level and watches per reward at least 1, limit and pause at least 0.</summary>
    public void Validate()
    {
        l = Math.Max(1, l);
        r = Math.Max(1, r);
        m = Math.Max(0, m);
        c = Math.Max(0, c);
    }

    public override string ToString() =>
        $"{nameof(AdsParameter)}\n{{\n  MultiSelection: {s},\n  PlayerInAppType: {p},\n  None_IAP: {m1},\n"
        + $"  Predict_IAP: {m2},\n  Enable: {e},\n  ShowLevel: {l},\n  Require: {r},\n  MaxPerDay: {m},\n  CoolDown: {c}\n}}";
}

/// <summary>The records of one placement for every country, and its country overrides.</summary>
public sealed class CoutryAdsConfig
{
    public AdLocation i;
    public List<AdsParameter>? d;
    public List<CountryAdsParameter>? c;

    [JsonIgnore]
    public AdLocation Id => i;

    [JsonIgnore]
    public List<AdsParameter>? DefaultConfigs => d;

    [JsonIgnore]
    public List<CountryAdsParameter>? CountryAdsConfigs => c;

    public void Validate()
    {
        d?.ForEach(static x => x.Validate());
        c?.ForEach(static x => x.Validate());
    }
}

/// <summary>The records of a placement for a list of countries.</summary>
public sealed class CountryAdsParameter
{
    public List<string>? c;
    public List<AdsParameter>? a;

    [JsonIgnore]
    public List<string>? countryCodes => c;

    [JsonIgnore]
    public List<AdsParameter>? AdsConfigs => a;

    public void Validate() => a?.ForEach(static x => x.Validate());
}

/// <summary>The root of "CountryAdsConfig": one entry per placement.</summary>
public sealed class AllCountryAdsConfig
{
    public List<CoutryAdsConfig>? c;

    [JsonIgnore]
    public List<CoutryAdsConfig>? CoutryAdsConfigs => c;

    public void Validate() => c?.ForEach(static x => x.Validate());
}
