using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Foundation;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Remote;

/// <summary>The one holder of the game's remotely tuned values, with built-in defaults until a fetch succeeds.</summary>
public sealed partial class FirebaseRemote
{
    public const int GROUP_DIVIDER_FACTOR = 10;
    public const int SAME_GROUP_MAX = 15;

    static readonly WorldLocal<FirebaseRemote> instance = new(() => new FirebaseRemote());
    static readonly WorldLocal<bool> fetchSuccess = new(() => false);
    static readonly WorldLocal<Event> onFetchSuccess = new(() => new Event());

    Dictionary<string, object> defaults = [];

    FirebaseRemote() => json = new RemoteJsonSet();

    /// <summary>The instance, created on first use and kept for the life of the world.</summary>
    public static FirebaseRemote Instance => instance.Value;

    /// <summary>True once the values of a successful fetch are activated; never reset.</summary>
    public static bool IsFetchSuccess
    {
        get => fetchSuccess.Value;
        private set => fetchSuccess.Value = value;
    }

    /// <summary>Raised once per successful fetch, after the JSON-valued keys are parsed.</summary>
    public static Event OnFetchSuccess => onFetchSuccess.Value;

    /// <summary>The defaults set, built by <see cref="Init"/>.</summary>
    public IReadOnlyDictionary<string, object> Defaults => defaults;

    static IRemoteConfigService? Service => PlatformServices.Find<IRemoteConfigService>();

    /// <summary>Builds the defaults set, sets the A/B user properties and starts the first fetch attempt.</summary>
    public void Init()
    {
        defaults = RemoteDefaults.Build();
        QvAnalytic.SetUserProperties(UserProperties.ab_test_segment, MyGroupIDs());
        QvAnalytic.SetUserProperties(UserProperties.ab_test_version, PlayerStatus.Instance.abTestVersion);
        FetchAfterInternetAvailable();
    }

    /// <summary>One fetch attempt: install the defaults, fetch without cache, activate on success.</summary>
    public void FetchAfterInternetAvailable()
    {
        if (IsFetchSuccess)
            return;
        var service = Service;
        if (service is null)
            return;
        service.SetDefaults(defaults, () => FetchRemoteConfig(service));
    }

    void FetchRemoteConfig(IRemoteConfigService service)
    {
        if (!service.IsAvailable)
            return;
        service.Fetch(TimeSpan.Zero, () => ActivateRetrievedRemoteConfigValues(service));
    }

    void ActivateRetrievedRemoteConfigValues(IRemoteConfigService service)
    {
        if (service.LastFetchStatus != RemoteFetchStatus.Success)
        {
            QvLogger.LogError("[FirebaseRemote] FetchAsync incomplete, add OnInternetReconnect listener");
            // The next attempt waits for the game server to be reached again; held once, kept after success.
            if (Online.Connection.Instance is { } connection)
            {
                connection.OnInternetReconnect.AddListenerOnce(FetchAfterInternetAvailable);
            }
            return;
        }
        service.Activate(() =>
        {
            IsFetchSuccess = true;
            OnFetchedSuccess();
        });
    }
}
