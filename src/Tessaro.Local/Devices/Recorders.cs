using Tessaro.Engine.Platform;

namespace Tessaro.Local.Devices;

/// <summary>Haptics that only records what it was asked to play (the most recent requests).</summary>
public sealed class RecordedHaptics : IHapticsService
{
    public bool Enabled { get; private set; }

    public List<string> Played { get; } = new(RecentRecords.Capacity);

    public void SetEnabled(bool enabled) => Enabled = enabled;

    public void PlayPreset(HapticPreset preset) => Played.AddRecent(preset.ToString());

    public void PlayTransient(float intensity, float sharpness) =>
        Played.AddRecent($"Transient {intensity} {sharpness}");

    public void PlayContinuous(float intensity, float sharpness, float seconds, HapticPreset fallback) =>
        Played.AddRecent($"Continuous {intensity} {sharpness} {seconds}");

    public void PlayPattern(IReadOnlyList<long> milliseconds, IReadOnlyList<int> amplitudes) =>
        Played.AddRecent("Pattern " + string.Join(",", milliseconds));
}

/// <summary>Local notifications that are recorded, never shown.</summary>
public sealed class RecordedNotifications : INotificationService
{
    public Dictionary<string, List<LocalNotice>> Scheduled { get; } = [];

    public void Schedule(string id, LocalNotice notice)
    {
        if (!Scheduled.TryGetValue(id, out var notices))
            Scheduled[id] = notices = [];
        notices.Add(notice);
    }

    public void Cancel(string id) => Scheduled.Remove(id);
}

/// <summary>Push messages that arrive only when a test delivers them.</summary>
public sealed class RecordedPush : IPushMessaging
{
    public event Action<string>? TokenReceived;

    public event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    public void Deliver(IReadOnlyDictionary<string, string> message) => MessageReceived?.Invoke(message);

    public void DeliverToken(string token) => TokenReceived?.Invoke(token);
}

/// <summary>A store page that records each time it is opened.</summary>
public sealed class RecordedStorePage(string appId) : IStorePage
{
    public string AppId { get; } = appId;

    public int Opened { get; private set; }

    public void Open() => Opened++;
}

/// <summary>Outside addresses that are recorded, never opened.</summary>
public sealed class RecordedAddresses : IAddressOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return false;
    }
}

/// <summary>The game window's focus, switched by the host or a test.</summary>
public sealed class LocalFocus : IAppFocus
{
    public bool HasFocus { get; set; } = true;
}
