/*
 * Gives the saved switches property setters that write the field and then call Save, even when the
 * value has not changed. Music and sound also pass the value on to the current audio assistant, if
 * there is one. The quality setters share SetQuality but leave rendering alone: a new quality is
 * drawn only once GameConfiguration.ActivePipeline runs.
 */
using Tessaro.Services.Audio;

namespace Tessaro.Popups;

public sealed partial class SettingOptions
{
    public bool MusicOn
    {
        get => musicOn;
        set
        {
            musicOn = value;
            Save();
            if (AudioAssistant.Current is { } audio)
                audio.MusicOn = value;
        }
    }

    public bool SoundOn
    {
        get => soundOn;
        set
        {
            soundOn = value;
            Save();
            if (AudioAssistant.Current is { } audio)
                audio.SoundOn = value;
        }
    }

    public bool VibrateOn
    {
        get => vibrateOn;
        set => Store(ref vibrateOn, value);
    }

    public bool FullLivesNotiOn
    {
        get => fullLivesNotiOn;
        set => Store(ref fullLivesNotiOn, value);
    }

    public bool DailyRewardNotiOn
    {
        get => dailyRewardNotiOn;
        set => Store(ref dailyRewardNotiOn, value);
    }

    public bool HintsOn
    {
        get => hintsOn;
        set => Store(ref hintsOn, value);
    }

    public bool IsLoggingIn
    {
        get => isLoggingIn;
        set => Store(ref isLoggingIn, value);
    }

    public bool AutoDetected
    {
        get => autoDetected;
        set => Store(ref autoDetected, value);
    }

    public bool SDQualityOn
    {
        get => sdQualityOn;
        set => SetQuality(ref sdQualityOn, value);
    }

    public bool HDQualityOn
    {
        get => hdQualityOn;
        set => SetQuality(ref hdQualityOn, value);
    }

    public bool FHDQualityOn
    {
        get => fhdQualityOn;
        set => SetQuality(ref fhdQualityOn, value);
    }

    /// <summary>
    /// The flag refers to one of the three fields, so the clearing must come before Store: with FHD
    /// on, choosing HD turns all three off and then HD on. Passing false clears that flag alone and
    /// may leave none set, which GameConfiguration reads as FHD.
    /// </summary>
    void SetQuality(ref bool flag, bool value)
    {
        // One quality at most: choosing one clears the other two.
        if (value)
            sdQualityOn = hdQualityOn = fhdQualityOn = false;
        Store(ref flag, value);
    }

    void Store(ref bool flag, bool value)
    {
        flag = value;
        Save();
    }
}
