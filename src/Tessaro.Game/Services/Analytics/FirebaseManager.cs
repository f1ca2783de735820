using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Remote;

namespace Tessaro.Services.Analytics;

/// <summary>
/// Brings the analytics service up at game start, then starts remote configuration, push messages and the game's
/// analytics, in that order; also the bridge through which events and user properties are sent.
/// </summary>
public sealed class FirebaseManager : Component
{
    const int DependencyUnavailable = 7;
    const int DependencyAvailable = 0;
    static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);
    static readonly WorldLocal<BridgeState> state = new(() => new BridgeState());

    public int dependencyStatus = DependencyUnavailable;

    public static bool firebaseInitialized => state.Value.Initialized;

    /// <summary>True once a bridge object is live in a scene.</summary>
    public static bool Exists => state.Value.Live > 0;

    static IAnalyticsService? Service => PlatformServices.Find<IAnalyticsService>();

    protected override void OnEnable() => state.Value.Live++;

    protected override void OnDisable() => state.Value.Live--;

    protected override void OnStart()
    {
        var service = Service;
        if (service is null)
        {
            // A host without analytics still needs its configuration and the game's own session records.
            StartGameServices();
            return;
        }
        service.CheckDependencies(available =>
        {
            dependencyStatus = available ? DependencyAvailable : DependencyUnavailable;
            if (available)
                InitializeFirebase(service);
        });
    }

    void InitializeFirebase(IAnalyticsService service)
    {
        var bridge = state.Value;
        bridge.Initialized = true;
        service.SetCollectionEnabled(true);
        // The analytics user id is the installation id, never the device credential used to sign in.
        service.SetUserId(InstallationId.Value);
        service.SetSessionTimeout(SessionTimeout);
        foreach (var (key, value) in bridge.PendingUserProperty.ToList())
            SetUserProperties(key, value);
        bridge.PendingUserProperty.Clear();
        StartGameServices();
    }

    void StartGameServices()
    {
        FirebaseRemote.Instance.Init();
        Owner.GetComponent<FirebaseMessage>()?.Init();
        QvAnalytic.Instance.Init();
    }

    /// <summary>Sends one event; before initialisation it is dropped.</summary>
    public static void LogEvent(string name, QvParameter[] parameters)
    {
        if (!firebaseInitialized)
            return;
        try
        {
            Service?.LogEvent(name, [.. parameters.Select(p => p.firebaseParameter)]);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("FirebaseManager LogEvent", error);
        }
    }

    /// <summary>Sets one user property to the text of <paramref name="value"/>; before initialisation it is queued.</summary>
    public static void SetUserProperties(string key, object? value)
    {
        if (value is null)
            return;
        try
        {
            var text = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            if (firebaseInitialized)
                Service?.SetUserProperty(key, text);
            else
                state.Value.PendingUserProperty[key] = text;
        }
        catch (Exception error)
        {
            QvAnalytic.Error("FirebaseManager SetUserProperties", error);
        }
    }

    /// <summary>The user properties waiting for initialisation, latest value per name, in first-set order.</summary>
    public static IReadOnlyDictionary<string, string> pendingUserProperty => state.Value.PendingUserProperty;

    sealed class BridgeState
    {
        public bool Initialized;
        public int Live;
        public readonly OrderedDictionary<string, string> PendingUserProperty = [];
    }
}
