namespace Tessaro.Engine.Platform;

/// <summary>Where a remote configuration value came from.</summary>
public enum RemoteValueSource
{
    /// <summary>Neither fetched nor installed as a default: the service's zero value.</summary>
    Static,
    Default,
    Remote,
}

/// <summary>How the last fetch of remote configuration ended.</summary>
public enum RemoteFetchStatus
{
    Success,
    Failure,
    Pending,
}

/// <summary>One remote configuration value as text, with where it came from.</summary>
public readonly record struct RemoteValue(string Text, RemoteValueSource Source)
{
    public static readonly RemoteValue Missing = new("", RemoteValueSource.Static);
}

/// <summary>
/// Remote configuration: typed values under text keys, a table of installed defaults, a fetch and an activation.
/// Every continuation runs on the main thread, on a later frame.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>False when the service cannot be reached at all in this process.</summary>
    bool IsAvailable { get; }

    /// <summary>The status of the last fetch.</summary>
    RemoteFetchStatus LastFetchStatus { get; }

    /// <summary>Installs the defaults (booleans, integers and texts) and then calls <paramref name="done"/>.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done);

    /// <summary>Fetches values no older than <paramref name="cacheExpiration"/>; calls <paramref name="done"/> however it ends.</summary>
    void Fetch(TimeSpan cacheExpiration, Action done);

    /// <summary>Makes the fetched values the ones answered, then calls <paramref name="done"/>.</summary>
    void Activate(Action done);

    /// <summary>The activated value, else the installed default, else the empty text marked static.</summary>
    RemoteValue GetValue(string key);
}
