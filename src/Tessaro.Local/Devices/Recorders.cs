using Tessaro.Engine.Platform;

namespace Tessaro.Local.Devices;

/// <summary>Haptics that only records what it was asked to play (the most recent requests).</summary>
public sealed class RecordedHaptics : IHapticsService
{
    /// <summary>
    /// Requests kept: a level plays a few hundred, so the bound is reached in the first level and the game then holds
    /// the same number. Dropping the oldest half of a thousand at once made the heap swing by tens of kilobytes from
    /// one level to the next.
    /// </summary>
    public const int KeptRequests = 64;

    public bool Enabled { get; private set; }

    public List<string> Played { get; } = new(KeptRequests);

    public void SetEnabled(bool enabled) => Enabled = enabled;

    public void PlayPreset(HapticPreset preset) => Keep(preset.ToString());

    public void PlayTransient(float intensity, float sharpness) => Keep($"Transient {intensity} {sharpness}");

    public void PlayContinuous(float intensity, float sharpness, float seconds, HapticPreset fallback) =>
        Keep($"Continuous {intensity} {sharpness} {seconds}");

    public void PlayPattern(IReadOnlyList<long> milliseconds, IReadOnlyList<int> amplitudes) =>
        Keep("Pattern " + string.Join(",", milliseconds));

    private void Keep(string request) => Played.KeepLatest(request, KeptRequests);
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
