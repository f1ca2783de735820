/*
 * Shows friends and friend requests as rows, with one manager for each kind of list. A manager
 * passes records to its base class and then shows or hides the note for an empty list. A chosen
 * friend travels from the manager to the page through onSelectFriendMessage, while a request row
 * calls FriendStatus itself and asks for its own removal once it is told of success.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A friend's row: avatar, name, online or not, the last private message and an unread mark.</summary>
public sealed class FriendListItem : QvItemBase
{
    public SpriteChange? avatarIcon;
    public Label? nameTxt;
    public Label? statusTxt;
    public Label? previewMsgTxt;
    public SceneObject? unseenState;
    public FriendListItemData? friendData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        // A null record or one of another type leaves friendData and the labels as they were.
        if (record is not FriendListItemData friend)
            return;
        friendData = friend;
        // A friend's avatar number may carry a frame in its upper part, and the remainder leaves
        // just the picture. With a factor of 1000, as FlagManager packs it, 2007 gives picture 7.
        avatarIcon?.ChangeState(friend.avatarId % MenuSpriteManager.FrameFactor);
        // Names and message previews are text from players, so they go through LiteralText.Set,
        // while the fixed status words are assigned directly.
        if (nameTxt is not null)
            LiteralText.Set(nameTxt, friend.name);
        if (statusTxt is not null)
            statusTxt.Text = friend.isOnline ? "(Online)" : "(Offline)";
        if (previewMsgTxt is not null)
            LiteralText.Set(previewMsgTxt, friend.previewText);
        unseenState?.SetActive(friend.newMsgUnseen);
    }

    public void OnAvatarIconClick()
    {
        if (friendData is not null)
            PlayerInfoPopup.Instance?.Show(friendData.userId);
    }
}

/// <summary>The friend list, with a note while it is empty; choosing a friend is told to the page.</summary>
public sealed class FriendListItemManager : QvItemManagerBase
{
    public Action<FriendListItemData>? onSelectFriendMessage;
    public SceneObject? emptyInfo;

    public override void SetData(QvItemDataBase?[]? records)
    {
        base.SetData(records);
        // Must follow the base call, so that the count is that of the new records.
        emptyInfo?.SetActive(datas.Count == 0);
    }

    public override void OnItemSellected(QvItemBase item)
    {
        base.OnItemSellected(item);
        // The row's record decides: a row without friend data is selected but not reported to the
        // page.
        if (item.data is FriendListItemData friend)
            onSelectFriendMessage?.Invoke(friend);
    }
}

/// <summary>A friend request's row: avatar, name and age, with accept and delete.</summary>
public sealed class FriendRequestItem : QvItemBase
{
    public SpriteChange? avatarIcon;
    public Label? playerNameTxt;
    public Label? timeTxt;
    public Event<FriendRequestItem> onAcceptRequest = new();
    public Event<FriendRequestItem> onDeleteRequest = new();
    public FriendRequestData? requestData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not FriendRequestData request)
            return;
        requestData = request;
        // Used whole, without the remainder a friend's row takes; FriendStatus gives request
        // records the avatar 1.
        avatarIcon?.ChangeState(request.avatarId);
        if (playerNameTxt is not null)
            LiteralText.Set(playerNameTxt, request.name);
        // The record holds a time span fixed when the reply was converted, so the text does not
        // advance while the row is shown.
        if (timeTxt is not null)
            timeTxt.Text = DateTimeUtils.FormatElapsedTime(request.time);
    }

    public void OnAcceptRequest()
    {
        // Passes the id of the request record, not that of the player. AcceptRequest has an empty
        // body, so Removed is not called and the row stays; DeleteRequest below behaves alike.
        if (requestData is not null)
            FriendStatus.Instance.AcceptRequest(requestData.recordId, Removed);
    }

    public void OnDeleteRequest()
    {
        if (requestData is not null)
            FriendStatus.Instance.DeleteRequest(requestData.recordId, Removed);
    }

    void Removed(bool success)
    {
        // The row asks to be removed only on success, so a refused request stays in the list. The
        // cast makes the event argument a QvItemBase instead of this row's own type.
        if (success)
            SafeInvokeUtil.SafeInvoke(onItemRemove, (QvItemBase)this);
    }
}

/// <summary>A list of friend requests, with a note while it is empty.</summary>
public sealed class FriendRequestItemManager : QvItemManagerBase
{
    public SceneObject? emptyInfo;

    public override void SetData(QvItemDataBase?[]? records)
    {
        base.SetData(records);
        emptyInfo?.SetActive(datas.Count == 0);
    }

    /// <summary>
    /// Removing a single row does not pass through SetData, so the note is brought up to date here
    /// as well, after the base class has cleared the row.
    /// </summary>
    public override void ClearItem(int index)
    {
        base.ClearItem(index);
        emptyInfo?.SetActive(IsEmpty());
    }
}
