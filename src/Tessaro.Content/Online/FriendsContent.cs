/*
 * Builds the friends page: a two-tab strip above a friend list and a requests page that is split
 * into two halves. Build makes the strip and both content nodes first, then lets FriendList and
 * RequestList fill them, and gives the three resulting managers to a FriendChatTab on the page's
 * root. Both list builders work alike: the row comes first because the scroll list takes its
 * object, then a manager on the list's own object receives the list, the row's cell as template
 * and the object that stands for an empty list. The page is returned inactive, so showing it is
 * left to the caller.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The friends page of the team chat: the friend list, and the friend requests received and sent.</summary>
public static class FriendsContent
{
    const float TabsHeight = 100f;
    const float RowHeight = 150f;
    /// <summary>
    /// Sprite numbers start at 0, so 8 covers avatar_0 to avatar_7; raising the count needs a
    /// picture for each added number.
    /// </summary>
    const int AvatarCount = 8;

    public static SceneObject Build(UiRect area)
    {
        var page = Kit.Kit.Node(area.Owner, "Friends").Stretch();
        var tabs = SocialKit.Tabs(page.Owner, "FriendTabs", ["Friends", "Requests"], TabsHeight, 40f);
        // Both anchors lie on the page's top edge, so the bottom padding of -100 makes the strip
        // hang 100 units down from it, 60 in from each side.
        tabs.Owner.GetComponent<UiRect>()!.Span(new Vector2(0, 1), Vector2.One, new Padding(60, 60, 0, -TabsHeight));
        var lists = Kit.Kit.Node(page.Owner, "Pages").Stretch(new Padding(0, 0, TabsHeight + 10, 0));
        var friends = Kit.Kit.Node(lists.Owner, "FriendList").Stretch();
        var requests = Kit.Kit.Node(lists.Owner, "Requests").Stretch();
        // The order must follow the captions above: index 0 is the friend list, index 1 the
        // requests.
        tabs.tabContents = [friends.Owner, requests.Owner];
        // The friend list shows first; nothing is read when a tab is chosen, so no selection is needed to fill it.
        tabs.selectedTab = tabs.tabs[0];
        tabs.tabs[0].activeObject?.SetActive(true);
        // Both content nodes fill the same area, so the one whose tab is not selected has to start
        // hidden or the two would overlap.
        requests.Owner.SetActive(false);
        var friendList = FriendList(friends);
        // The two numbers are fractions of the page's height measured from the bottom: received
        // requests take the upper half, sent ones the lower.
        var received = RequestList(requests, "Received", 0.5f, 1f, "No friend requests yet.");
        var sent = RequestList(requests, "Sent", 0f, 0.5f, "You have not asked anyone yet.");
        page.Owner.AddComponent(
            new FriendChatTab
            {
                tabs = tabs,
                friendListManager = friendList,
                requestReceivedManager = received,
                requestSentManager = sent,
            }
        );
        page.Owner.SetActive(false);
        return page.Owner;
    }

    static FriendListItemManager FriendList(UiRect page)
    {
        var row = FriendRow(page.Owner);
        var list = Kit.Kit.ScrollList(page.Owner, default, row.Owner, spacing: 8);
        // The scroll list's parent is the frame that gets stretched; the note becomes a sibling of
        // the list's object there, not a child of it.
        var frame = list.Owner.Parent!;
        frame.GetComponent<UiRect>()!.Stretch();
        var empty = Note(
            frame,
            "icons/friends",
            "Your friends will show here. Tap a player's picture to see their profile!"
        );
        return list.Owner.AddComponent(
            new FriendListItemManager
            {
                scroller = list,
                itemTemplate = row,
                emptyInfo = empty,
            }
        );
    }

    /// <summary>One half of the requests page: a caption over its list, with a note while the list is empty.</summary>
    static FriendRequestItemManager RequestList(UiRect page, string caption, float from, float to, string none)
    {
        var half = Kit.Kit.Node(page.Owner, caption);
        // The 8 units of padding at top and bottom leave a gap of 16 where the two halves meet.
        half.Span(new Vector2(0, from), new Vector2(1, to), new Padding(0, 0, 8, 8));
        var title = Kit.Kit.Title(half.Owner, caption, new Vector2(600, 70), 44f);
        title.Rect.Place(new Vector2(0.5f, 1f), title.Rect.SizeDelta, new Vector2(0, -4));
        // The caption is 70 tall and starts 4 below the top, so it ends at 74 and the body's inset
        // of 80 clears it.
        var body = Kit.Kit.Node(half.Owner, "Body").Stretch(new Padding(0, 0, 80, 0));
        var row = RequestRow(body.Owner);
        var list = Kit.Kit.ScrollList(body.Owner, default, row.Owner, spacing: 8);
        var frame = list.Owner.Parent!;
        frame.GetComponent<UiRect>()!.Stretch();
        var empty = Kit.Kit.Paragraph(frame, none, new Vector2(640, 120));
        empty.Alignment = Alignment.Center;
        return list.Owner.AddComponent(
            new FriendRequestItemManager
            {
                scroller = list,
                itemTemplate = row,
                emptyInfo = empty.Owner,
            }
        );
    }

    /// <summary>
    /// Puts the picture and the text under one node and returns that node, so the manager can show
    /// or hide both through a single object.
    /// </summary>
    static SceneObject Note(SceneObject frame, string icon, string text)
    {
        var note = Kit.Kit.Node(frame, "Empty").Stretch();
        var picture = Kit.Kit.Image(note.Owner, "Icon", icon, new Vector2(220, 220));
        // Centred 140 above the middle, the 220 tall picture spans 30 to 250 above it, which
        // leaves the space below for the text.
        picture.Rect.Place(new Vector2(0.5f, 0.5f), picture.Rect.SizeDelta, new Vector2(0, 140));
        picture.PreserveAspect = true;
        picture.HitTarget = false;
        var paragraph = Kit.Kit.Paragraph(note.Owner, text, new Vector2(680, 200));
        paragraph.Alignment = Alignment.Center;
        paragraph.Rect.AnchoredPosition = new Vector2(0, -110);
        return note.Owner;
    }

    static FriendListItem FriendRow(SceneObject parent)
    {
        var row = Kit.Kit.ListRow(parent, RowHeight);
        row.Detail.Alignment = Alignment.Left;
        var status = KitText.Body(Kit.Kit.Node(row.Owner, "Status").Owner.AddComponent(new Label()), 34f);
        status.Rect.Place(new Vector2(1, 0.5f), new Vector2(200, 60), new Vector2(-20, 30));
        var unseen = Kit.Kit.Image(row.Owner, "Unseen", "ui/notify_dot", new Vector2(44, 44));
        // The dot lies by the avatar, which is a button; without hits of its own it does not take
        // taps meant for the picture.
        unseen.HitTarget = false;
        unseen.Rect.Place(new Vector2(0, 1), unseen.Rect.SizeDelta, new Vector2(100, -10));
        // The button sits on the icon's own object, so a tap on the picture is told apart from one
        // on the rest of the row. Its handler is attached further down because it belongs to the
        // cell, which does not exist yet.
        var avatar = row.Icon.Owner.AddComponent(new Button());
        var cell = row.Owner.AddComponent(
            new FriendListItem
            {
                avatarIcon = Avatars(row),
                nameTxt = row.Title,
                statusTxt = status,
                previewMsgTxt = row.Detail,
                unseenState = unseen.Owner,
            }
        );
        avatar.Clicked += cell.OnAvatarIconClick;
        return cell;
    }

    static FriendRequestItem RequestRow(SceneObject parent)
    {
        var row = Kit.Kit.ListRow(parent, RowHeight, "Accept", Tone.Go);
        row.Detail.Alignment = Alignment.Left;
        var cell = row.Owner.AddComponent(
            new FriendRequestItem
            {
                avatarIcon = Avatars(row),
                playerNameTxt = row.Title,
                timeTxt = row.Detail,
            }
        );
        // Action can be null because a row may be made without a button caption, as in FriendRow;
        // here the "Accept" caption asks for one.
        if (row.Action is { } accept)
            accept.Clicked += cell.OnAcceptRequest;
        return cell;
    }

    /// <summary>
    /// Lists the sprite names in number order, so a sprite's index equals its number: index 3 is
    /// avatar_3. The component sits on the row's object but changes the row's icon.
    /// </summary>
    static SpriteChange Avatars(ListRow row)
    {
        var avatars = Enumerable.Range(0, AvatarCount).Select(static i => (string?)$"icons/avatars/avatar_{i}");
        return row.Owner.AddComponent(new SpriteChange { image = row.Icon, sprites = [.. avatars] });
    }
}
