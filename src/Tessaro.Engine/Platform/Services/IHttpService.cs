namespace Tessaro.Engine.Platform;

/// <summary>The answer to an HTTP request; <see cref="Error"/> is set when no answer came.</summary>
public sealed record HttpResult(
    int Status,
    string Body,
    IReadOnlyDictionary<string, string> Headers,
    string? Error = null
)
{
    public bool Succeeded => Error is null && Status is >= 200 and < 300;

    public static HttpResult Failed(string error) => new(0, "", new Dictionary<string, string>(), error);
}

/// <summary>HTTP JSON requests and a reachability query.</summary>
public interface IHttpService
{
    /// <summary>False when the network is known to be unreachable.</summary>
    bool IsReachable { get; }

    Task<HttpResult> PostJson(string url, string json, TimeSpan timeout);

    Task<HttpResult> Get(string url, TimeSpan timeout);
}

/// <summary>A simple network time query against a time server.</summary>
public interface INetworkTime
{
    /// <summary>The universal time the server reports, or null.</summary>
    DateTime? Query(string server, TimeSpan timeout);
}
