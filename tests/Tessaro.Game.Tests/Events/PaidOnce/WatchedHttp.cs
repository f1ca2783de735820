using Tessaro.Engine.Platform;

namespace Tessaro.Game.Tests.Events.PaidOnce;

/// <summary>The game's HTTP service, telling whether any call is still unanswered.</summary>
sealed class WatchedHttp(IHttpService inner) : IHttpService
{
    int unanswered;

    public bool Waiting => Volatile.Read(ref unanswered) > 0;

    public bool IsReachable => inner.IsReachable;

    public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
        Watch(() => inner.PostJson(url, json, timeout));

    public Task<HttpResult> Get(string url, TimeSpan timeout) => Watch(() => inner.Get(url, timeout));

    public Task<byte[]?> GetBytes(string url, int maxBytes, TimeSpan timeout) =>
        Watch(() => inner.GetBytes(url, maxBytes, timeout));

    // Counted before the call starts and until the game can see its answer.
    async Task<T> Watch<T>(Func<Task<T>> call)
    {
        Interlocked.Increment(ref unanswered);
        try
        {
            return await call();
        }
        finally
        {
            Interlocked.Decrement(ref unanswered);
        }
    }
}
