using Tessaro.Services;
using Tessaro.Services.Analytics;

namespace Tessaro.Popups;

/// <summary>
/// The player's device settings: music, sound, vibration, two local notifications, in-level hints and one graphics
/// quality. Every change is written at once.
/// </summary>
public sealed partial class SettingOptions : DataSave<SettingOptions>, I_DataSave
{
    public const string DeviceErrorTag = "SettingOptions GetDevicePerformance";

    // Android releases below this SDK level count as mid-range devices.
    const int HighEndSdkLevel = 29;
    const int FullHdFps = 54;
    const int HdFps = 39;

    public bool musicOn = true;
    public bool soundOn = true;
    public bool vibrateOn = true;
    public bool fullLivesNotiOn = true;
    public bool dailyRewardNotiOn = true;
    public bool hintsOn = true;
    public bool sdQualityOn;
    public bool hdQualityOn;
    public bool fhdQualityOn = true;
    public bool isLoggingIn;
    public bool autoDetected;

    /// <summary>Picks the quality from the device the first time the settings exist.</summary>
    public void OnLoaded()
    {
        if (autoDetected)
            return;
        autoDetected = true;
        ApplyPerformance(GetDevicePerformance());
    }

    public void ApplyPerformance(DevicePerformance performance)
    {
        switch (performance)
        {
            case DevicePerformance.Low:
                SDQualityOn = true;
                break;
            case DevicePerformance.Mid:
                HDQualityOn = true;
                break;
            default:
                FHDQualityOn = true;
                break;
        }
    }

    public static DevicePerformance GetDevicePerformance() =>
        GetDevicePerformance(OperatingSystem.IsAndroid(), ReadAndroidSdkLevel);

    /// <summary>Mid for Android releases before the high-end level, else high; a failed query counts as high.</summary>
    public static DevicePerformance GetDevicePerformance(bool isAndroid, Func<int> readSdkLevel)
    {
        if (!isAndroid)
            return DevicePerformance.High;
        try
        {
            return readSdkLevel() < HighEndSdkLevel ? DevicePerformance.Mid : DevicePerformance.High;
        }
        catch (Exception error)
        {
            QvAnalytic.Error(DeviceErrorTag, error);
            return DevicePerformance.High;
        }
    }

    /// <summary>Replaces the quality by the one the measured frame rate affords, and switches the pipeline to it.</summary>
    public void SetQualityFPS(int fps)
    {
        if (fps > FullHdFps)
            FHDQualityOn = true;
        else if (fps > HdFps)
            HDQualityOn = true;
        else
            SDQualityOn = true;
        GameConfiguration.ActivePipeline(true);
    }

    // The game runs on desktop hosts only, which have no Android release level to read; the query fails as it would
    // on a phone that refuses it, and a failed query counts as a high-end device.
    static int ReadAndroidSdkLevel() => throw new PlatformNotSupportedException("android.os.Build$VERSION");
}
