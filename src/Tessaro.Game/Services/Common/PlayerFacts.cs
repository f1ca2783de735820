using Tessaro.Engine;

namespace Tessaro.Services;

/// <summary>The few facts about the player that the platform services read, taken from the player profile.</summary>
public sealed class PlayerFacts
{
    static readonly WorldLocal<PlayerFacts> current = new(() => new PlayerFacts());

    public static PlayerFacts Current => current.Value;

    static PlayerStatus Player => PlayerStatus.Instance;

    public int Level
    {
        get => Player.level;
        set => Player.level = value;
    }

    public string Country
    {
        get => Player.country;
        set => Player.country = value;
    }

    public PlayerInAppType InAppType
    {
        get => Player.inAppType;
        set => Player.inAppType = value;
    }

    public bool IsPredictIAP
    {
        get => Player.isPredictIAP;
        set => Player.isPredictIAP = value;
    }

    public bool IsFromFirebase
    {
        get => Player.isFromFirebase;
        set => Player.isFromFirebase = value;
    }

    public int Star
    {
        get => Player.starNum;
        set => Player.Star = value;
    }

    public bool AddFirstStar
    {
        get => Player.addFirstStar;
        set => Player.addFirstStar = value;
    }

    public bool FixContent
    {
        get => Player.fixContent;
        set => Player.fixContent = value;
    }

    public string AbTestVersion
    {
        get => Player.abTestVersion;
        set => Player.abTestVersion = value;
    }

    public float IapTotal
    {
        get => (float)Player.iapTotal;
        set => Player.iapTotal = value;
    }

    public int IapCount
    {
        get => Player.iapCount;
        set => Player.iapCount = value;
    }

    public int Coin
    {
        get => Player.coinNum;
        set => Player.Coin = value;
    }

    // TODO(feature): the three switches come from SettingOptions once the settings exist
    public bool VibrateOn { get; set; } = true;

    public bool MusicOn { get; set; } = true;

    public bool SoundOn { get; set; } = true;
}
