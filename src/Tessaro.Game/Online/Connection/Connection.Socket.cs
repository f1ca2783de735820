/*
 * Opens the game's websocket and turns its notices into connection state. ConnectWebsoket
 * validates and remembers the address, and ReconnectSocket reuses it when StepUpdate finds the
 * connection dropped. TakeNotices runs from OnUpdate and passes each notice to OnNotice, which
 * sets isConnected and Connecting, the two flags StepUpdate uses to choose between draining,
 * waiting and reconnecting.
 */
namespace Tessaro.Online;

/// <summary>Opening the socket and following what happens to it.</summary>
public sealed partial class Connection
{
    public void ConnectWebsoket(string address, Action? onOpen, Action? onClosed)
    {
        try
        {
            if (!IsReachable)
                return;
            // Checked before the old socket is disposed, so a refused address leaves the current
            // connection untouched.
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !TransportPolicy.Allows(uri))
            {
                QvLogger.LogWarning("Refused socket address " + address);
                return;
            }
            // Stored only after both checks, because ReconnectSocket parses it again without
            // asking the policy.
            webSocketURL = address;
            websocket?.Dispose();
            websocket = Sockets.Create(uri);
            // The listeners sit on the connection's own events, not on the socket, so they outlive
            // a reconnect; adding them before Connect means the opening cannot be missed.
            Listen(OnServerConnectionOpen, onOpen);
            Listen(OnServerConnectionClose, onClosed);
            Connecting = true;
            websocket.Connect();
        }
        catch (Exception e)
        {
            ErrorReport.Raise("Connection ConnectWebsoket", e);
        }
    }

    public void ReconnectSocket()
    {
        try
        {
            if (!Uri.TryCreate(webSocketURL, UriKind.Absolute, out var uri))
                return;
            Connecting = true;
            websocket?.Dispose();
            websocket = Sockets.Create(uri);
            websocket.Connect();
        }
        catch (Exception e)
        {
            QvLogger.LogError("Connection ReconnectSocket " + e.Message);
            // Clearing the flag lets StepUpdate count ReconnectSeconds again and make another
            // attempt.
            Connecting = false;
        }
    }

    /// <summary>Hands the socket's notices to the game on the main thread, every frame, also during a level.</summary>
    private void TakeNotices()
    {
        // The field is read anew on each pass, since a handler may replace the socket while
        // notices are being taken.
        while (websocket is { } socket && socket.TryTakeNotice(out var notice))
        {
            try
            {
                OnNotice(notice);
            }
            catch (Exception e)
            {
                ErrorReport.Raise("Connection " + notice, e);
            }
        }
    }

    private void OnNotice(GameSocketNotice notice)
    {
        switch (notice)
        {
            case GameSocketNotice.Open:
                // The setter raises OnInternetReconnect on a change from false to true, so those
                // listeners run before the ones for the open event.
                isConnected = true;
                Connecting = false;
                SafeInvokeUtil.SafeInvoke(OnServerConnectionOpen);
                StarPingLoop();
                break;
            case GameSocketNotice.Error:
                // Draining has to come before isConnected turns false, and is skipped while a
                // level has the update routine stopped. An error does not raise the close event.
                if (isConnected && updateRoutine is { IsDone: false })
                    DrainFrames();
                isConnected = false;
                Connecting = false;
                break;
            case GameSocketNotice.Close:
                // Frames that came before the close (a forced logout among them) are handed over first.
                if (isConnected && updateRoutine is { IsDone: false })
                    DrainFrames();
                QvLogger.Log("Connection closed! ");
                isConnected = false;
                Connecting = false;
                SafeInvokeUtil.SafeInvoke(OnServerConnectionClose);
                break;
        }
    }

    private static void Listen(Event target, Action? listener)
    {
        if (listener is null)
            return;
        target.AddListenerOnce(listener);
    }

    /// <summary>
    /// A factory registered with the world's services takes precedence over the built-in websocket
    /// client.
    /// </summary>
    private static IGameSocketFactory Sockets =>
        Engine.World.Current.Services.TryGet<IGameSocketFactory>(out var factory)
            ? factory
            : new WebSocketClientFactory();
}
