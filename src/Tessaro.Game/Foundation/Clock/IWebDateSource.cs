using Tessaro.Engine.Routines;

namespace Tessaro.Foundation;

/// <summary>What the game clock needs of the network: reachability, and a GET whose "date" response header it reads.</summary>
/// <remarks>
/// A host or test may register one in the world's services; otherwise the platform's HTTP service serves it
/// (<see cref="HttpWebDateSource"/>), and without either the network counts as unreachable.
/// </remarks>
public interface IWebDateSource
{
    bool IsReachable { get; }

    /// <summary>Starts a GET of <paramref name="address"/> that gives up after <paramref name="timeout"/>.</summary>
    WebDateRequest Get(string address, TimeSpan timeout);
}

/// <summary>A running web request; done once it answered, failed or timed out.</summary>
public sealed class WebDateRequest : IWaitHandle
{
    volatile bool done;

    public bool IsDone => done;

    /// <summary>The response's "date" header; null when absent or when the request failed.</summary>
    public string? DateHeader { get; private set; }

    public void Finish(string? dateHeader)
    {
        DateHeader = dateHeader;
        done = true;
    }
}
