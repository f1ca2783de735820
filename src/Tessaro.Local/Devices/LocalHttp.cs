/*
 * Sends GET and JSON POST requests through one shared HttpClient, after checking each address
 * against the configured base. The text methods pass Send a way to build their request and get an
 * HttpResult back, while GetBytes takes its own path because it must stop at a size limit. Refused
 * addresses, timeouts and HttpRequestException failures come back as a failed result or null
 * instead of being thrown.
 */
using System.Net.Http.Headers;
using System.Text;
using Tessaro.Engine.Platform;

namespace Tessaro.Local.Devices;

/// <summary>HTTP JSON requests, off unless a base address is set: then nothing is reachable and every request fails.</summary>
public sealed class LocalHttp(Uri? allowedBase) : IHttpService, IDisposable
{
    private readonly HttpClient client = new();

    public bool IsReachable => allowedBase is not null;

    public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
        Send(
            url,
            timeout,
            () =>
                new HttpRequestMessage(HttpMethod.Post, url)
                {
                    Content = new StringContent(json, Encoding.UTF8, "application/json"),
                }
        );

    public Task<HttpResult> Get(string url, TimeSpan timeout) =>
        Send(url, timeout, () => new HttpRequestMessage(HttpMethod.Get, url));

    public async Task<byte[]?> GetBytes(string url, int maxBytes, TimeSpan timeout)
    {
        // The address must be absolute: a relative one is refused just like one outside the base.
        if (!Allowed(url))
            return null;
        // One timeout covers headers and body together, since the same token goes to every read.
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            // Returning at the headers lets an oversized body be turned down early; by default the
            // client would buffer it whole first.
            using var response = await client
                .GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel.Token)
                .ConfigureAwait(false);
            // An undeclared length is null, and comparing null with maxBytes gives false, so such
            // a body goes on to ReadAtMost.
            if (!response.IsSuccessStatusCode || response.Content.Headers.ContentLength > maxBytes)
                return null;
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            return await ReadAtMost(body, maxBytes, cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return null;
        }
    }

    public void Dispose() => client.Dispose();

    // A body without a declared length is read in pieces, and dropped as soon as it passes the limit.
    private static async Task<byte[]?> ReadAtMost(Stream body, int maxBytes, CancellationToken cancel)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so kept never exceeds maxBytes. With 20000 allowed, reads of
            // 16384 and 4000 bytes make 20384 and give null; exactly 20000 passes.
            if (kept.Length + read > maxBytes)
                return null;
            kept.Write(buffer, 0, read);
        }
        // An empty body gives an empty array, not null.
        return kept.ToArray();
    }

    private async Task<HttpResult> Send(string url, TimeSpan timeout, Func<HttpRequestMessage> build)
    {
        if (!Allowed(url))
            return HttpResult.Failed("The network is off for this address");
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var request = build();
            using var response = await client.SendAsync(request, cancel.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            // Error statuses such as 404 also arrive here, with their code and body, and not as
            // Failed.
            return new HttpResult((int)response.StatusCode, body, Headers(response.Headers, response.Content.Headers));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return HttpResult.Failed(e.Message);
        }
    }

    /// <summary>Only addresses under the configured base are ever asked.</summary>
    private bool Allowed(string url) =>
        allowedBase is not null && Uri.TryCreate(url, UriKind.Absolute, out var target) && allowedBase.IsBaseOf(target);

    /// <summary>
    /// Names are lower-cased, so look them up that way; values under one name are joined, a and b
    /// becoming "a, b".
    /// </summary>
    private static Dictionary<string, string> Headers(HttpResponseHeaders main, HttpContentHeaders content) =>
        main.Concat(content)
            .GroupBy(h => h.Key.ToLowerInvariant())
            .ToDictionary(g => g.Key, g => string.Join(", ", g.SelectMany(h => h.Value)));
}
