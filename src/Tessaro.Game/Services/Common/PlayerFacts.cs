using Tessaro.Engine;

namespace Tessaro.Services;

/// <summary>The few facts about the player that the platform services read.</summary>
/// <remarks>
/// They stand in for the player profile until it exists; tests set them directly.
/// </remarks>
// TODO(feature): read PlayerStatus (level, country, in-app class, flags, stars, A/B version) once it exists
public sealed class PlayerFacts
{
    static readonly WorldLocal<PlayerFacts> current = new(() => new PlayerFacts());

    public static PlayerFacts Current => current.Value;

    public int Level { get; set; } = 1;

    public string Country { get; set; } = "";

    public Ads.PlayerInAppType InAppType { get; set; } = Ads.PlayerInAppType.None_IAP;

    public bool IsPredictIAP { get; set; }

    public bool IsFromFirebase { get; set; }

    public int Star { get; set; }

    public bool AddFirstStar { get; set; }

    public bool FixContent { get; set; }

    public string AbTestVersion { get; set; } = "";

    public float IapTotal { get; set; }

    public int IapCount { get; set; }

    public int Coin { get; set; }

    /// <summary>The vibration switch of the settings.</summary>
    public bool VibrateOn { get; set; } = true;

    public bool MusicOn { get; set; } = true;

    public bool SoundOn { get; set; } = true;
}
