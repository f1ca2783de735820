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

    /// <summary>
    /// The raw body of a GET, or null when it failed or would pass <paramref name="maxBytes"/>. A service that
    /// fetches no files answers null.
    /// </summary>
    Task<byte[]?> GetBytes(string url, int maxBytes, TimeSpan timeout) => Task.FromResult<byte[]?>(null);
}

/// <summary>A simple network time query against a time server.</summary>
public interface INetworkTime
{
    /// <summary>The universal time the server reports, or null.</summary>
    DateTime? Query(string server, TimeSpan timeout);
}
