/*
 * Holds the saved friend list and both request lists, and turns server replies into the records
 * the friends page shows. The methods that would ask the server have empty bodies and never call
 * their callbacks, so only the reply handlers, UpdatePreviewMessage and RemoveRequestFromList
 * change the lists here. Previews come from ChatStatus and feed the sort order. Listeners hear of
 * a handled reply through onFinishLoadServer and of a new preview through onNewChanges.
 */
namespace Tessaro.Online;

/// <summary>
/// The friends kept for the friends page: the friend list in its order and the requests both ways. The game does
/// not reach the server for friends, so the lists stay as stored; the replies are handled should it ever do.
/// </summary>
public sealed class FriendStatus : DataSave<FriendStatus>, I_DataSave
{
    public const string YouPrefix = "You: ";
    public const string NoMessages = "Tap to start chatting!";

    public List<FriendListItemData> friendList = [];
    public List<FriendRequestData> requestReceivedList = [];
    public List<FriendRequestData> requestSentList = [];

    /// <summary>
    /// The events are marked NonSerialized because listeners belong to the running game and not to
    /// the saved data.
    /// </summary>
    [NonSerialized]
    public AddFriendEvent onAddFriend = new();

    [NonSerialized]
    public DeleteFriendEvent onDeleteFriend = new();

    [NonSerialized]
    public FriendAcceptEvent onFriendAccept = new();

    [NonSerialized]
    public FinishServerLoadEvent onFinishLoadServer = new();

    [NonSerialized]
    public NewChangesEvent onNewChanges = new();

    public List<FriendListItemData> FriendList => friendList;

    // The server is not asked: these keep their place for when the friends page is connected.
    public void AddFriend(string playerId) { }

    public void RemoveFriend(string playerId) { }

    public void AcceptRequest(string recordId, RequestResultCallback? callback) { }

    public void DeleteRequest(string recordId, RequestResultCallback? callback) { }

    public void LoadFriendFromServer(Action? callback) { }

    public void LoadFriendRequestFromServer(Action? callback) { }

    /// <summary>
    /// Friendship is tested first, so a friend with a sent request still on record counts as
    /// IsFriend. A request received from the player is not considered and gives IsNotFriend.
    /// </summary>
    public FriendState CheckFriend(string playerId)
    {
        if (friendList.Any(f => f.userId == playerId))
            return FriendState.IsFriend;
        return requestSentList.Any(r => r.id == playerId) ? FriendState.WaitingAccept : FriendState.IsNotFriend;
    }

    /// <summary>
    /// Gives null for an unknown id, which callers must expect.
    /// </summary>
    public FriendListItemData? GetFriend(string userId) => friendList.FirstOrDefault(f => f.userId == userId);

    public void UpdatePreviewMessage(string userId)
    {
        // Preview also writes the placeholder text when there is no message, but then returns
        // false and no change is announced.
        if (GetFriend(userId) is { } friend && Preview(friend))
            SafeInvokeUtil.SafeInvoke(onNewChanges);
        Sort();
    }

    public void OnLoadFriendCallback(ResponseBase reply)
    {
        // The list starts afresh before the reply is examined, so a reply of another type, or one
        // without an array, leaves it empty.
        friendList = [];
        if (reply is FetchFriendRes { d.arr: { } friends })
            foreach (var item in friends)
            {
                var friend = new FriendListItemData
                {
                    unlocked = true,
                    avatarId = item.a,
                    isOnline = item.ol,
                    name = item.n,
                    userId = item.k,
                };
                // Has to come before the sort, because the unread mark it sets is part of
                // SortOrder.
                Preview(friend);
                friendList.Add(friend);
            }
        Sort();
        SafeInvokeUtil.SafeInvoke(onFinishLoadServer);
    }

    public void OnLoadRequestCallback(FriendRequestType type, ResponseBase reply)
    {
        // A list is replaced only if the reply succeeded and its type fits the requested
        // direction; otherwise the stored one stays. A successful reply with no array gives an
        // empty list. The event below is raised in every case, so it does not signal success.
        if (reply.State == (int)ResponeState.SUCCESS)
        {
            if (type == FriendRequestType.Received && reply is FetchAddFriendReceivedRes received)
                requestReceivedList = [.. (received.d?.arr ?? []).Select(Received)];
            else if (type == FriendRequestType.Sent && reply is FetchAddFriendSentRes sent)
                requestSentList = [.. (sent.d?.arr ?? []).Select(Sent)];
        }
        SafeInvokeUtil.SafeInvoke(onFinishLoadServer);
    }

    /// <summary>
    /// Matches the record id, not the player id. An unknown id removes nothing, and no event is
    /// raised, so the caller has to refresh the view.
    /// </summary>
    public void RemoveRequestFromList(FriendRequestType type, string recordId) =>
        (type == FriendRequestType.Received ? requestReceivedList : requestSentList).RemoveAll(r =>
            r.recordId == recordId
        );

    public void OnLoaded() { }

    /// <summary>Fills the friend's preview from the private messages; true when there was one to show.</summary>
    static bool Preview(FriendListItemData friend)
    {
        // The preview is worked out from the last private message alone. "Hi" written by the
        // player becomes "You: Hi", while the same text from the friend is shown without a prefix.
        if (ChatStatus.Instance.GetLastMessage(friend.userId) is not { } last)
        {
            friend.previewText = NoMessages;
            friend.newMsgUnseen = false;
            return false;
        }
        friend.previewText = (last.source == MessageSource.FromUser ? YouPrefix : "") + last.message;
        friend.newMsgUnseen = !last.seen;
        return true;
    }

    /// <summary>
    /// Unread friends get 0 online and 1 offline, the others 2 and 3. OrderBy is stable, so friends
    /// of equal rank keep their order, which List.Sort would not promise. The result is a new list,
    /// so a reference taken earlier does not follow.
    /// </summary>
    void Sort() => friendList = [.. friendList.OrderBy(f => f, new FriendListComparer())];

    /// <summary>
    /// The id is what CheckFriend compares for sent requests, while accepting, deleting and
    /// removing go by recordId, so the two must not be swapped. The elapsed time is worked out
    /// once, at conversion.
    /// </summary>
    static FriendRequestData Received(FetchAddFriendReceivedItemData r) =>
        new()
        {
            type = FriendRequestType.Received,
            name = r.fN,
            id = r.fK,
            country = r.fCC,
            time = DateTimeUtils.CheckElapsedTime(r.ti),
            recordId = r.rId,
            avatarId = 1,
        };

    static FriendRequestData Sent(FetchAddFriendSentResItemData r) =>
        new()
        {
            type = FriendRequestType.Sent,
            name = r.tN,
            id = r.tK,
            country = r.tCC,
            time = DateTimeUtils.CheckElapsedTime(r.ti),
            recordId = r.rId,
            avatarId = 1,
        };
}
