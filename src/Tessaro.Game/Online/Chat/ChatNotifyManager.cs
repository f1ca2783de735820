/*
 * Queues chat notifications and raises one event that the badges subscribe to. New messages are
 * appended and announced through Notify, which reports the end of the queue, while PopNotifyQueue
 * takes from the front. One live manager per world is reachable through Instance.
 */
namespace Tessaro.Online;

/// <summary>What a chat notification is about.</summary>
public enum ChatNotifyType
{
    Public = 0,
    Private = 1,
    Request = 2,
}

/// <summary>A chat badge's callback: the newest queued kind and its index.</summary>
public delegate void ChatNotifyEvent(ChatNotifyType type, int id);

/// <summary>Keeps the pending chat notifications and tells every registered badge about the newest one.</summary>
public sealed class ChatNotifyManager : Engine.Scenes.Component
{
    private static readonly Engine.WorldLocal<ChatNotifyManager?> instance = new(() => null);

    public ChatNotifyEvent? notifyEvent;
    public readonly List<ChatNotifyType> notifyQueue = [];

    public static ChatNotifyManager? Instance => instance.Value is { IsDestroyed: false } live ? live : null;

    protected override void OnCreate()
    {
        // The first live manager keeps the slot; a later one does not replace it.
        if (Instance is null)
            instance.Value = this;
    }

    protected override void OnDestroyed()
    {
        // A manager that never held the slot must not clear it for the one that does.
        if (instance.Value == this)
            instance.Value = null;
    }

    public void RegisterNotifier(ChatNotifier notifier, ChatNotifyEvent callback)
    {
        // A badge that starts late has missed the earlier events, so pending entries light it
        // here.
        if (notifyQueue.Count > 0)
            notifier.ShowNotify();
        notifyEvent += callback;
    }

    public void UnRegisterNotifier(ChatNotifyEvent callback) => notifyEvent -= callback;

    public void OnNewPublicMessageCallback(ResponseBase response)
    {
        notifyQueue.Add(ChatNotifyType.Public);
        Notify(ChatNotifyType.Public);
    }

    public void OnNewPrivateMessageCallback(string userId)
    {
        // Private is queued once however many messages wait, while every public message adds an
        // entry.
        if (!notifyQueue.Contains(ChatNotifyType.Private))
            notifyQueue.Add(ChatNotifyType.Private);
        Notify(ChatNotifyType.Private);
    }

    public void Notify(ChatNotifyType type)
    {
        if (notifyEvent is null || notifyQueue.Count == 0)
            return;
        // With Public then Private queued, the badges receive Private and index 1.
        SafeInvokeUtil.SafeInvoke(notifyEvent, notifyQueue[^1], notifyQueue.Count - 1);
    }

    public void PopNotifyQueue()
    {
        if (notifyQueue.Count > 0)
            notifyQueue.RemoveAt(0);
    }
}
