/*
 * Forwards each property to the player profile or the settings and keeps no copy, so a read gives
 * what the game last stored there. Star, Coin and the three switches read one member but write
 * through a differently named one, and that pairing has to be kept when a property is changed or
 * added.
 */
using Tessaro.Engine;

namespace Tessaro.Services;

/// <summary>The few facts about the player that the platform services read, taken from the player profile.</summary>
public sealed class PlayerFacts
{
    static readonly WorldLocal<PlayerFacts> current = new(() => new PlayerFacts());

    public static PlayerFacts Current => current.Value;

    /// <summary>
    /// Fetched anew on each access, so a profile instance that replaces another is picked up by the
    /// next read or write.
    /// </summary>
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
        // The profile holds a wider number than float, so the read narrows it: 16777217 comes back
        // as 16777216. Adding to the total through this property would store the rounded value.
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

    static Popups.SettingOptions Settings => Popups.SettingOptions.Instance;

    public bool VibrateOn
    {
        get => Settings.vibrateOn;
        set => Settings.VibrateOn = value;
    }

    public bool MusicOn
    {
        get => Settings.musicOn;
        set => Settings.MusicOn = value;
    }

    public bool SoundOn
    {
        get => Settings.soundOn;
        set => Settings.SoundOn = value;
    }
}
