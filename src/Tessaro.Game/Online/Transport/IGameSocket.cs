namespace Tessaro.Online;

/// <summary>The client's state as the connection sees it.</summary>
public enum GameSocketState
{
    Connecting,
    Open,
    Closing,
    Closed,
}

/// <summary>What happened to a socket: opened, failed, closed.</summary>
public enum GameSocketNotice
{
    Open,
    Error,
    Close,
}

/// <summary>
/// A websocket client for one address. It connects and receives on its own threads and keeps what it hears in queues
/// that the main thread drains: notices each frame, text frames when the connection asks for them.
/// </summary>
public interface IGameSocket : IDisposable
{
    GameSocketState State { get; }

    void Connect();

    /// <summary>Queues one text frame; throws when the socket is not open.</summary>
    void Send(string text);

    void Close();

    bool TryTakeNotice(out GameSocketNotice notice);

    /// <summary>Moves every received frame, oldest first, into the list.</summary>
    void DrainFrames(List<string> into);
}

/// <summary>Makes socket clients; tests replace it with an in-memory one.</summary>
public interface IGameSocketFactory
{
    IGameSocket Create(Uri address);
}
