/*
 * Connects the friends page's widgets to the stored friend and chat state. OnCreate subscribes to
 * both and OnDestroyed undoes it. A new private message goes to FriendStatus.UpdatePreviewMessage,
 * which raises onNewChanges if it has a preview to show, and the page then refills its list.
 * Choosing a friend is passed on through onSelectFriendMessage before the chat is opened.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>
/// The friends page: the friend list and the requests both ways. Friends are not connected to the server, so
/// selecting a tab reads nothing and the lists show what is stored.
/// </summary>
public sealed class FriendChatTab : Component
{
    public SceneObject? messagesPopup;
    public SceneObject? infoPopup;
    public SceneObject? chatContent;
    public TabGroupObject? tabs;
    public FriendRequestItemManager? requestSentManager;
    public FriendRequestItemManager? requestReceivedManager;
    public FriendListItemManager? friendListManager;
    public SelectFriendMesssageEvent onSelectFriendMessage = new();
    public Dictionary<string, string> previewMessages = [];
    public bool friendListLoaded;
    public bool requestLoaded;
    public FriendStatus? friendStatus;

    protected override void OnCreate()
    {
        // Kept in a field so that OnDestroyed removes the listener from the same object it was
        // added to.
        var status = friendStatus = FriendStatus.Instance;
        if (tabs is not null)
            tabs.onTabSelect = OnTabSelectCallback;
        status.onNewChanges.AddListenerOnce(OnNewChanges);
        if (friendListManager is not null)
            friendListManager.onSelectFriendMessage = OnSelectFriendMessageCallback;
        ChatStatus.Instance.onNewPrivateMessage.AddListenerOnce(OnNewPrivateMessageCallback);
    }

    protected override void OnDestroyed()
    {
        if (tabs is not null)
            tabs.onTabSelect = null;
        if (friendListManager is not null)
            friendListManager.onSelectFriendMessage = null;
        // FriendStatus and ChatStatus are shared instances, so a listener left behind would go on
        // being called for a destroyed page.
        friendStatus?.onNewChanges.RemoveListener(OnNewChanges);
        ChatStatus.Instance.onNewPrivateMessage.RemoveListener(OnNewPrivateMessageCallback);
    }

    /// <summary>
    /// Closes the popup with the page, so it is not still open when the page is shown again.
    /// </summary>
    protected override void OnDisable() => messagesPopup?.SetActive(false);

    /// <summary>
    /// The tab's position is cast straight to PrivateDataType, so tab 0 must be the friend list and
    /// tab 1 the requests. Any other index loads nothing.
    /// </summary>
    public void OnTabSelectCallback(int index) => LoadPrivateChatData((PrivateDataType)index);

    public void LoadPrivateChatData(PrivateDataType type)
    {
        if (type == PrivateDataType.Request)
        {
            LoadFriendRequest(FriendRequestType.Sent);
            LoadFriendRequest(FriendRequestType.Received);
        }
        else if (type == PrivateDataType.FriendList)
            LoadFriendList();
    }

    /// <summary>
    /// LoadFriendFromServer has an empty body, so the callback does not run from here, and
    /// friendListLoaded and the rows stay as they were.
    /// </summary>
    public void LoadFriendList() => FriendStatus.Instance.LoadFriendFromServer(OnFinishLoadFriendListCallback);

    /// <summary>The request is prepared but not sent: friends are not connected to the server.</summary>
    public void LoadFriendRequest(FriendRequestType type)
    {
        RequestBase _ =
            type == FriendRequestType.Received
                ? new FetchAddFriendReceivedReq(0, FriendPage)
                : new FetchAddFriendSentReq(0, FriendPage);
    }

    public void OnFinishLoadFriendListCallback()
    {
        // The spread hands over a new array, so replacing or sorting friendList later does not
        // disturb the rows shown. The friend objects in it are still shared.
        friendListManager?.SetData([.. FriendStatus.Instance.friendList]);
        friendListLoaded = true;
    }

    public void OnLoadRequestCallback(FriendRequestType type, ResponseBase reply)
    {
        var status = FriendStatus.Instance;
        // The status must take in the reply before its lists are read below. After a refused reply
        // it keeps its old list, so the same rows are shown again.
        status.OnLoadRequestCallback(type, reply);
        var received = type == FriendRequestType.Received;
        var list = received ? requestReceivedManager : requestSentManager;
        list?.SetData([.. received ? status.requestReceivedList : status.requestSentList]);
        requestLoaded = true;
    }

    public void OnNewChanges() => friendListManager?.SetData([.. FriendStatus.Instance.friendList]);

    /// <summary>
    /// Only refreshes the stored preview; the visible list follows through onNewChanges. An id that
    /// is not in the friend list raises nothing.
    /// </summary>
    public void OnNewPrivateMessageCallback(string userId) => FriendStatus.Instance.UpdatePreviewMessage(userId);

    public void OnSelectFriendMessageCallback(FriendListItemData friend)
    {
        // Listeners hear which friend was chosen before the chat content becomes active.
        SafeInvokeUtil.SafeInvoke(onSelectFriendMessage, friend);
        chatContent?.SetActive(true);
        messagesPopup?.SetActive(false);
        infoPopup?.SetActive(false);
    }

    /// <summary>
    /// Toggles the popup: a click while it is open closes it.
    /// </summary>
    public void OnFriendMessagesClick() => messagesPopup?.SetActive(!(messagesPopup.ActiveSelf));

    const int FriendPage = 20;
}
