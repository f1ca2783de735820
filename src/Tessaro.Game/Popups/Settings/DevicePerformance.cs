namespace Tessaro.Popups;

/// <summary>How strong the device is, for the first choice of graphics quality.</summary>
public enum DevicePerformance
{
    Low = 0,
    Mid = 1,
    High = 2,
}

/// <summary>The two notification switches as a pair; nothing uses it yet.</summary>
public sealed record NotiSetting(bool fullLives, bool dailyReward);
