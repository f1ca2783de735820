using Tessaro.Services.Ads;
using Tessaro.Services.Audio;

namespace Tessaro.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>The audio table of the first scene; without it the built-in table is used.</summary>
    public AudioAssistant_SO? audioAssistant;

    /// <summary>The advertisement asset of the first scene; without it the built-in one is used.</summary>
    public CountryAdsConfig? adsConfig;
}
