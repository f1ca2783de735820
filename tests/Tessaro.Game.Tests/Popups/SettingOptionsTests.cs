/*
 * Checks how SettingOptions picks a graphics quality from a frame rate or a device measurement,
 * and that a changed switch reaches the settings file without a separate save call.
 */
using Tessaro.Game.Tests.Foundation;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Popups;

public class SettingOptionsTests
{
    /// <summary>
    /// The cases sit on both sides of each limit: 55 gives FHD, 54 and 40 give HD, and 39 gives SD.
    /// </summary>
    [Theory]
    [InlineData(55, false, false, true)]
    [InlineData(54, false, true, false)]
    [InlineData(40, false, true, false)]
    [InlineData(39, true, false, false)]
    public void TheMeasuredFrameRateChoosesOneQuality(int fps, bool sd, bool hd, bool fhd)
    {
        using var game = new FoundationWorld();
        var options = SettingOptions.Instance;
        options.SDQualityOn = true;
        options.SetQualityFPS(fps);
        Assert.Equal((sd, hd, fhd), (options.SDQualityOn, options.HDQualityOn, options.FHDQualityOn));
    }

    [Fact]
    public void TheDeviceChoosesTheFirstQuality()
    {
        using var game = new FoundationWorld();
        // A measured 28 gives Mid and 29 gives High. With a first argument of false, a measured 1
        // does not lower the result. A measurement that throws falls back to High, with one error
        // expected.
        Assert.Equal(DevicePerformance.Mid, SettingOptions.GetDevicePerformance(true, () => 28));
        Assert.Equal(DevicePerformance.High, SettingOptions.GetDevicePerformance(true, () => 29));
        Assert.Equal(DevicePerformance.High, SettingOptions.GetDevicePerformance(false, () => 1));
        game.ExpectErrors(1);
        Assert.Equal(
            DevicePerformance.High,
            SettingOptions.GetDevicePerformance(true, () => throw new InvalidOperationException())
        );
        Assert.True(SettingOptions.Instance.AutoDetected);
    }

    [Fact]
    public void ASwitchIsWrittenAtOnce()
    {
        using var game = new FoundationWorld();
        Tessaro.Popups.SettingOptions.Instance.VibrateOn = false;
        Assert.Contains(
            "\"vibrateOn\":false",
            System
                .Text.Encoding.UTF8.GetString(Tessaro.Player.DataPersistent.Folder.ReadBytes(SettingOptions.FileName)!)
                .Replace(" ", "")
        );
    }
}
