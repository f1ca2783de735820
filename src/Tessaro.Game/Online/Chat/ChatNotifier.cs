/*
 * Lights an icon when the chat manager announces a kind listed in types, and clears it on a tap;
 * it subscribes on start and unsubscribes when destroyed.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>A badge on a chat entry point: shown for the kinds it cares about while its screen is closed.</summary>
public sealed class ChatNotifier : Component
{
    public List<ChatNotifyType> types = [];
    public SceneObject? notifyIcon;
    public SceneObject? content;
    public bool tapToHide = true;
    public bool isFinal;
    public string id = "";
    public List<int> showedId = [];

    protected override void OnStart() => ChatNotifyManager.Instance?.RegisterNotifier(this, ChatNotifyCallback);

    protected override void OnDestroyed() => ChatNotifyManager.Instance?.UnRegisterNotifier(ChatNotifyCallback);

    /// <summary>
    /// The index is not used; the kind alone decides whether the icon lights.
    /// </summary>
    public void ChatNotifyCallback(ChatNotifyType type, int notifyId)
    {
        if (types.Contains(type))
            ShowNotify();
    }

    public void ShowNotify()
    {
        // With no content assigned there is no screen to check, so the icon is shown.
        if (content is { } screen && screen.ActiveInHierarchy)
            return;
        notifyIcon?.SetActive(true);
    }

    public void HideNotify() => notifyIcon?.SetActive(false);

    /// <summary>The entry point's tap.</summary>
    public void OnTap()
    {
        if (tapToHide)
            HideNotify();
        // Hiding the icon leaves the queue alone; a final entry point also drops one pending entry
        // per tap.
        if (isFinal)
            ChatNotifyManager.Instance?.PopNotifyQueue();
    }

    public bool CheckContainsType(List<ChatNotifyType> list) => types.Any(list.Contains);
}
