using Tessaro.Engine;

namespace Tessaro.Online;

/// <summary>The deployment's settings of the online services: addresses, identifiers and the version text.</summary>
public sealed class OnlineSettings
{
    /// <summary>Base address of the live HTTP game server; empty keeps the game offline.</summary>
    public string realServerUrl = "";

    /// <summary>Base address of the test HTTP game server.</summary>
    public string testServerUrl = "";

    public bool useRealServer = true;

    /// <summary>Address of the IP-geolocation lookup; empty uses the game server's own.</summary>
    public string countryUrl = "";

    public string clientId = "garage.tessaro.desktop";

    /// <summary>This installation's identifier, used by quick play; made on first use.</summary>
    public string deviceId = "";

    /// <summary>Makes or reads the identifier the first time quick play needs it.</summary>
    public Func<string>? deviceIdSource;

    public string DeviceId => deviceId.Length > 0 ? deviceId : deviceId = deviceIdSource?.Invoke() ?? "";

    /// <summary>The application's version as a number text.</summary>
    public string versionText = "1.0";

    public string deviceName = "UNKNOWN";

    /// <summary>The world's settings, or blank ones (offline) when none were registered.</summary>
    public static OnlineSettings Current =>
        World.Current.Services.TryGet<OnlineSettings>(out var settings) ? settings : fallback.Value;

    private static readonly WorldLocal<OnlineSettings> fallback = new(() => new OnlineSettings());

    /// <summary>The HTTP base address that requests go to.</summary>
    public string HttpBase => useRealServer ? realServerUrl : testServerUrl;
}
