using Tessaro.Engine.Platform;

namespace Tessaro.Foundation;

/// <summary>Web time through the platform's HTTP service: a GET whose "date" response header is handed back.</summary>
public sealed class HttpWebDateSource(IHttpService http) : IWebDateSource
{
    const string DateHeader = "date";

    public bool IsReachable => http.IsReachable;

    public WebDateRequest Get(string address, TimeSpan timeout)
    {
        var request = new WebDateRequest();
        http.Get(address, timeout)
            .ContinueWith(
                done => request.Finish(DateOf(done)),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
        return request;
    }

    /// <summary>The answer's date header; none for a failed request or an answer without one.</summary>
    static string? DateOf(Task<HttpResult> done)
    {
        if (!done.IsCompletedSuccessfully || done.Result.Error is not null)
            return null;
        return done.Result.Headers.TryGetValue(DateHeader, out var date) ? date : null;
    }
}
