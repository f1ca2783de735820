namespace Tessaro.Online;

/// <summary>How another player stands to the player.</summary>
public enum FriendState
{
    IsNotFriend = 0,
    WaitingAccept = 1,
    IsFriend = 2,
}

/// <summary>Which way a friend request went.</summary>
public enum FriendRequestType
{
    Sent = 0,
    Received = 1,
}

/// <summary>The friends page's tabs.</summary>
public enum PrivateDataType
{
    FriendList = 0,
    Request = 1,
}

/// <summary>One friend: who, whether online, and the line under the name.</summary>
public sealed class FriendListItemData : QvItemDataBase
{
    public int avatarId;
    public string name = "";
    public string userId = "";
    public bool isOnline;
    public string previewText = "";
    public bool newMsgUnseen;

    /// <summary>Unread and online first, then unread offline, then online, then offline.</summary>
    public int SortOrder => (newMsgUnseen ? 0 : 2) + (isOnline ? 0 : 1);
}

/// <summary>One friend request, sent or received.</summary>
public sealed class FriendRequestData : QvItemDataBase
{
    public FriendRequestType type;
    public string name = "";

    /// <summary>How long ago the request was made.</summary>
    public TimeSpan time;
    public string id = "";
    public string recordId = "";
    public int avatarId;
    public string country = "";
}

/// <summary>Orders friends by <see cref="FriendListItemData.SortOrder"/>.</summary>
public sealed class FriendListComparer : IComparer<FriendListItemData>
{
    public int Compare(FriendListItemData? x, FriendListItemData? y) =>
        (x?.SortOrder ?? int.MaxValue).CompareTo(y?.SortOrder ?? int.MaxValue);
}

public sealed class AddFriendEvent : Event<string>;

public sealed class DeleteFriendEvent : Event<string>;

public sealed class FriendAcceptEvent : Event<string>;

public sealed class FinishServerLoadEvent : Event;

public sealed class NewChangesEvent : Event;

public sealed class SelectFriendMesssageEvent : Event<FriendListItemData>;

public delegate void RequestResultCallback(bool success);
