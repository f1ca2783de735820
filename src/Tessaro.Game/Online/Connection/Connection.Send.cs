using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>Sending: the guards, the callback table, the remembered request and each request's own timeout.</summary>
public sealed partial class Connection
{
    /// <summary>
    /// Sends through the game's connection; a game without one answers the handler at once with an error, so every
    /// caller hears back either way.
    /// </summary>
    public static void SendOrError(object? sender, RequestBase request, OnResponseCallback handler, string label)
    {
        if (Instance is { } connection)
            connection.SendRequest(sender, request, handler, label);
        else
            handler(new StandardRes(ResponeState.ERROR));
    }

    public void SendRequest(object? sender, RequestBase? request, OnResponseCallback? callback, string debugLabel = "")
    {
        try
        {
            Send(sender, request, callback);
        }
        catch (Exception e)
        {
            QvLogger.LogError("Connection SendRequest " + e.Message);
        }
    }

    public bool IsRequestValid(RequestBase? request)
    {
        if (request is null)
            return false;
        if (request is PushProfileReq push && push.lv > LevelFileManager.Instance.maxLevel + 1)
        {
            QvLogger.Log("Invalid Request " + request.GetType().Name);
            return false;
        }
        return true;
    }

    /// <summary>Sends the request that failed while the socket was closed, without a callback.</summary>
    public void SendLastUnsuccessfulRequest()
    {
        if (lastRequest is not { } request)
            return;
        SendRequest(lastSender, request, null, "LastUnsuccessful");
    }

    /// <summary>A remembered request belongs to the account that made it; another account never sends it.</summary>
    public void ForgetLastRequest()
    {
        lastRequest = null;
        lastSender = null;
    }

    private void Send(object? sender, RequestBase? request, OnResponseCallback? callback)
    {
        if (!IsRequestValid(request))
            return;
        if (websocket is null)
        {
            QvLogger.Log("Chưa khởi tạo WS!");
            Fail(callback);
            return;
        }
        if (!IsReachable)
        {
            QvLogger.Log("Không có internet");
            Fail(callback);
            return;
        }
        if (!SenderAlive(sender))
            sender = this;
        if (websocket.State != GameSocketState.Open)
        {
            SendWhileClosed(sender!, request!, callback);
            return;
        }
        if (callback is not null)
            Register(sender!, request!, callback);
        try
        {
            websocket.Send(request!.ToJson());
        }
        catch (Exception e)
        {
            ErrorReport.Raise("Connection SendRequest", e);
        }
    }

    // Whoever waits hears the failure at once, a profile push too: the first-login panel would otherwise wait for a
    // reply that never comes. What could overwrite newer data is still not sent again later.
    private void SendWhileClosed(object sender, RequestBase request, OnResponseCallback? callback)
    {
        Fail(callback);
        if (NeverRemembered.Contains(request.c))
            return;
        lastRequest = request;
        lastSender = sender;
    }

    private void Register(object sender, RequestBase request, OnResponseCallback callback)
    {
        var key = request.Key;
        if (!callbacks.TryGetValue(key, out var waiting))
            callbacks[key] = waiting = [];
        // A retry replaces the sender's timed-out callbacks, so an old reply is not answered twice.
        waiting.RemoveAll(p => p.TimedOut && ReferenceEquals(p.Sender, sender));
        var deadline = World.Clock.UnscaledTime + MaxRequestTime;
        waiting.Add(new PendingCallback(sender, Guarded(callback), request.c, deadline));
    }

    /// <summary>Every request has its own deadline; the caller hears ERROR once, and a late reply still reaches it.</summary>
    private void CheckTimeoutRequest()
    {
        if (callbacks.Count == 0)
            return;
        var now = World.Clock.UnscaledTime;
        foreach (var pending in callbacks.Values.SelectMany(list => list).ToList())
        {
            if (pending.TimedOut || now < pending.Deadline)
                continue;
            pending.TimedOut = true;
            if (SenderAlive(pending.Sender))
                pending.Callback(new StandardRes(ResponeState.ERROR));
        }
    }

    private static OnResponseCallback Guarded(OnResponseCallback callback) =>
        reply => SafeInvokeUtil.SafeInvoke(callback, reply);

    private static void Fail(OnResponseCallback? callback)
    {
        if (callback is not null)
            SafeInvokeUtil.SafeInvoke(callback, new StandardRes(ResponeState.ERROR));
    }

    /// <summary>A destroyed sender is gone; a bare scene object counts only while it is active.</summary>
    private static bool SenderAlive(object? sender) =>
        sender switch
        {
            null => false,
            Component component => !component.IsDestroyed,
            SceneObject obj => obj.IsAlive() && obj.ActiveInHierarchy,
            _ => true,
        };
}
