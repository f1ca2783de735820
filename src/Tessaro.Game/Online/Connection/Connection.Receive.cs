using System.Text.Json;
using Tessaro.Engine.Routines;

namespace Tessaro.Online;

/// <summary>Receiving: the per-frame routine, parsing a frame into its typed reply, and handing it to its callbacks.</summary>
public sealed partial class Connection
{
    private IEnumerator<object?> IE_Update()
    {
        while (true)
        {
            StepUpdate();
            yield return Wait.Frame;
        }
    }

    private void StepUpdate()
    {
        if (websocket is null)
        {
            timeReconnect = 0;
            return;
        }
        if (isConnected)
        {
            timeReconnect = 0;
            DrainFrames();
            return;
        }
        if (Connecting || !IsReachable)
        {
            timeReconnect = 0;
            return;
        }
        timeReconnect += World.Clock.DeltaTime;
        if (timeReconnect < ReconnectSeconds)
            return;
        timeReconnect = 0;
        ReconnectSocket();
    }

    private void DrainFrames()
    {
        received.Clear();
        websocket!.DrainFrames(received);
        foreach (var frame in received)
        {
            try
            {
                DispatchResponseMessage(frame);
            }
            catch (Exception e)
            {
                ErrorReport.Raise("Connection OnMessage", e);
            }
        }
    }

    /// <summary>Reads one frame; a successful one as the typed reply of its code, anything else as the plain reply.</summary>
    public void DispatchResponseMessage(string frame)
    {
        var plain = ResponseBase.FromMsg<StandardRes>(frame) ?? throw new JsonException("Empty frame");
        if (plain.s != (int)ResponeState.SUCCESS)
        {
            CallbackResponse(plain);
            return;
        }
        var reply = ReplyTable.Types.TryGetValue(plain.c, out var type)
            ? ResponseBase.FromMsg(frame, type) ?? plain
            : plain;
        CallbackResponse(reply);
        lastRequest = null;
    }

    /// <summary>Raises the reply for every listener, then answers the requests it belongs to.</summary>
    public void CallbackResponse(ResponseBase? reply)
    {
        if (reply is null)
        {
            QvLogger.LogError("Response null");
            return;
        }
        var key = reply.Key;
        SafeInvokeUtil.SafeInvoke(OnCallbackResponseEvent, key, reply);
        foreach (var pending in Answered(reply, key))
            if (SenderAlive(pending.Sender))
                pending.Callback(reply);
    }

    /// <summary>
    /// The requests a reply answers, taken out of the table: for most codes every request under the key; for the
    /// codes that answer one request, the oldest; a refusal of a keyed code, which carries the bare code, answers
    /// the oldest request of that code whatever its key.
    /// </summary>
    private List<PendingCallback> Answered(ResponseBase reply, string key)
    {
        if (reply.s != (int)ResponeState.SUCCESS && KeyedCodes.Contains(reply.c))
            return TakeOldest(
                callbacks.Where(pair => pair.Value.Any(p => p.RequestCode == reply.c)).Select(pair => pair.Key)
            );
        if (!callbacks.TryGetValue(key, out var waiting))
            return [];
        if (SingleAnswerCodes.Contains(reply.c) && waiting.Count > 1)
            return TakeOldest([key]);
        callbacks.Remove(key);
        return BySender(waiting);
    }

    private List<PendingCallback> TakeOldest(IEnumerable<string> keys)
    {
        var oldest = keys.SelectMany(k => callbacks[k].Select(p => (k, p))).MinBy(x => x.p.Deadline);
        if (oldest.p is null)
            return [];
        callbacks[oldest.k].Remove(oldest.p);
        if (callbacks[oldest.k].Count == 0)
            callbacks.Remove(oldest.k);
        return [oldest.p];
    }

    /// <summary>Senders in the order they first registered, each with its callbacks in the order they were added.</summary>
    private static List<PendingCallback> BySender(List<PendingCallback> waiting) =>
        waiting.GroupBy(p => p.Sender, ReferenceEqualityComparer.Instance).SelectMany(g => g).ToList();
}
