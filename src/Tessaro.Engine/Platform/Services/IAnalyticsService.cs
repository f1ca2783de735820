namespace Tessaro.Engine.Platform;

/// <summary>One parameter of an analytics event: a text, a 64-bit integer or a double.</summary>
public readonly record struct AnalyticsParameter(string Name, string Text, long? Integer = null, double? Real = null);

/// <summary>
/// The analytics service: named events with parameters, user properties and an installation id. Nothing here may
/// carry a sign-in credential.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks whether the service can run; calls back on the main thread with the result.</summary>
    void CheckDependencies(Action<bool> done);

    void SetCollectionEnabled(bool enabled);

    void SetUserId(string userId);

    void SetSessionTimeout(TimeSpan timeout);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Asks for the installation id; calls back with null when the request failed.</summary>
    void GetInstallationId(Action<string?> done);
}

/// <summary>Install attribution: where an install came from, and named events with text values.</summary>
public interface IAttributionService
{
    /// <summary>Starts the service; conversion data goes to <paramref name="listener"/> when one is given.</summary>
    void Start(string devKey, string appId, bool debug, IAttributionListener? listener);

    void LogEvent(string name, IReadOnlyDictionary<string, string> values);
}

/// <summary>Receives the attribution service's conversion callbacks.</summary>
public interface IAttributionListener
{
    void OnConversionData(IReadOnlyDictionary<string, string> data);

    void OnConversionDataFailed(string error);
}

/// <summary>Push messages; handlers receive tokens and messages.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;

    event Action<IReadOnlyDictionary<string, string>>? MessageReceived;
}

/// <summary>One local notification: its texts, when it fires (device universal time) and its two icons.</summary>
public sealed record LocalNotice(
    string Title,
    string Body,
    DateTime FireUtc,
    string SmallIcon = "",
    string LargeIcon = ""
);

/// <summary>Local notifications at given times, grouped under identifiers.</summary>
public interface INotificationService
{
    /// <summary>Adds a notice under <paramref name="id"/>; the notices already there stay.</summary>
    void Schedule(string id, LocalNotice notice);

    /// <summary>Cancels every notice under <paramref name="id"/>.</summary>
    void Cancel(string id);
}
