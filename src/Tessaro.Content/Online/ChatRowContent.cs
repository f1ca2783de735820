/*
 * Builds the row from which chat lists make their lines. Row creates two complete views over the
 * same area, one for other writers and one mirrored for the player, and gives both to a
 * UserOtherMessageItem. Each view stacks three alternatives in one bubble: a header with a text
 * box, a help box and a join box. Their roots go to a MessageItem as separate references, so that
 * each can be switched by itself. Nothing here fills in a message or handles a press.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>
/// A chat row: a speech bubble beside the writer's avatar (others on the left, the player on the right, tinted),
/// holding a line, an ask for lives with its bar and help button, or a request to join with its answers.
/// </summary>
public static class ChatRowContent
{
    const float AvatarSize = 110f;
    /// <summary>
    /// Clears the avatar, which takes 110 plus a margin of 8, and leaves a gap of 18 beside it.
    /// </summary>
    const float BubbleInset = 136f;
    /// <summary>
    /// The message is inset by 136 and 10 for the bubble and 28 on both sides for the text, 202 in
    /// all, so this width matches a row 742 wide.
    /// </summary>
    const float TextWidth = 540f;
    /// <summary>
    /// Covers the join box: 104 of captions, 100 of buttons, 40 of box insets and 14 of bubble
    /// insets make 258. Check this sum when changing any of them.
    /// </summary>
    const float BoxHeight = 260f;
    static readonly Color OwnTint = Color.FromHex("#dff5c8");

    public static UserOtherMessageItem Row(SceneObject parent)
    {
        var row = Kit.Kit.Node(parent, "ChatRow", new Vector2(0, 200));
        // Anchored to both sides of the parent, so the width of 0 means no more and no less than
        // the parent's width.
        row.AnchorMin = new Vector2(0, 0.5f);
        row.AnchorMax = new Vector2(1, 0.5f);
        var other = View(row, "Other", own: false);
        var user = View(row, "User", own: true);
        return row.Owner.AddComponent(
            new UserOtherMessageItem
            {
                otherItem = other,
                userItem = user,
                textWidth = TextWidth,
                boxHeight = BoxHeight,
                hasAnimation = false,
            }
        );
    }

    static MessageItem View(UiRect row, string name, bool own)
    {
        var view = Kit.Kit.Node(row.Owner, name).Stretch();
        // The horizontal anchor of the avatar: 1 puts it on the right for the player, 0 on the
        // left for others.
        var side = own ? 1f : 0f;
        var portrait = Kit.Kit.Image(view.Owner, "Avatar", null, new Vector2(AvatarSize, AvatarSize));
        portrait.Rect.Place(new Vector2(side, 1), portrait.Rect.SizeDelta, new Vector2(own ? -8 : 8, -8));
        portrait.PreserveAspect = true;
        var avatarButton = portrait.Owner.AddComponent(new Button());
        var bubble = Kit.Kit.Image(view.Owner, "Bubble", KitSprites.ListRow, default, ImageType.Sliced);
        // The wide inset is on the avatar's side: left 136 and right 10 for others, the reverse
        // for the player.
        bubble.Rect.Stretch(new Padding(own ? 10 : BubbleInset, own ? BubbleInset : 10, 4, 10));
        if (own)
            bubble.Color = OwnTint;
        bubble.HitTarget = false;
        var header = Kit.Kit.Node(bubble.Owner, "Header");
        // Both anchors lie on the bubble's top edge, so the negative bottom padding makes the
        // height: the header reaches 64 down, and the text box starts just below it at 70.
        header.Span(new Vector2(0, 1), Vector2.One, new Padding(28, 28, -4, -64));
        // The age follows the name on one line: ", 5m ago".
        header.Owner.AddComponent(
            new HorizontalLayout
            {
                ChildAlignment = Alignment.Left,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildWidth = false,
                ExpandChildHeight = true,
            }
        );
        var writer = Line(header.Owner, "Name", 36f, TextWeight.Black);
        var time = Line(header.Owner, "Time", 34f, TextWeight.Bold);
        time.Color = time.Color.WithAlpha(0.7f);
        var text = Kit.Kit.Node(bubble.Owner, "TextBox").Stretch(new Padding(28, 28, 70, 22));
        var message = Line(text.Owner, "Message", 38f, TextWeight.Bold);
        // Undoes two defaults of Line, which suit one-line captions: a message may run over
        // several lines and starts at the top.
        message.Wrap = true;
        message.Alignment = Alignment.TopLeft;
        message.Rect.Stretch();
        var (help, helpName, bar, helpButton) = HelpBox(bubble);
        // The player's own ask shows how it fills; only teammates can help it.
        helpButton.Owner.SetActive(!own);
        var (join, joinName, approve, reject) = JoinBox(bubble);
        // The writer's name has a label in the header and in each of the two boxes, so all three
        // are passed to be written together. For the player's own view helpBtn is null, and code
        // using it must allow for that.
        return view.Owner.AddComponent(
            new MessageItem
            {
                avatarIcon = SocialKit.Avatar(portrait),
                playerNameTxts = [writer, helpName, joinName],
                timeTxt = time,
                messageTxt = message,
                progressCtrl = bar,
                playerInfoObj = header.Owner,
                textBox = text.Owner,
                helpBox = help,
                joinClanBox = join,
                helpBtn = own ? null : helpButton,
                btnAvatar = avatarButton,
                approveBtn = approve,
                rejectBtn = reject,
            }
        );
    }

    /// <summary>
    /// The captions hang from the top edge and the bar, heart and button stand on the bottom edge,
    /// so a taller box only widens the space between them.
    /// </summary>
    static (SceneObject, Label, ProgressControl, Button) HelpBox(Image bubble)
    {
        var box = Kit.Kit.Node(bubble.Owner, "HelpBox").Stretch(new Padding(28, 28, 20, 20));
        var name = Line(box.Owner, "Name", 38f, TextWeight.Black);
        name.Rect.Span(new Vector2(0, 1), Vector2.One, new Padding(0, 0, 0, -56));
        var caption = Line(box.Owner, "Asks", 34f, TextWeight.Bold);
        caption.Text = "needs lives!";
        caption.Rect.Span(new Vector2(0, 1), Vector2.One, new Padding(0, 0, 56, -104));
        var bar = Kit.Kit.ProgressControl(box.Owner, new Vector2(300, 56));
        bar.Owner.GetComponent<UiRect>()!.Place(Vector2.Zero, new Vector2(300, 56), new Vector2(60, 16));
        var heart = Kit.Kit.Image(box.Owner, "Heart", KitSprites.Life, new Vector2(80, 80));
        // Created after the bar and placed over its left end: the heart spans -6 to 74 and the bar
        // starts at 60.
        heart.Rect.Place(Vector2.Zero, heart.Rect.SizeDelta, new Vector2(-6, 6));
        heart.HitTarget = false;
        var button = Kit.Kit.Button(box.Owner, "Help", Tone.Go, new Vector2(200, 110));
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(200, 110), new Vector2(0, 0));
        return (box.Owner, name, bar, button);
    }

    /// <summary>
    /// Shares the help box's insets and caption positions, but has an answer button in each bottom
    /// corner.
    /// </summary>
    static (SceneObject, Label, Button, Button) JoinBox(Image bubble)
    {
        var box = Kit.Kit.Node(bubble.Owner, "JoinBox").Stretch(new Padding(28, 28, 20, 20));
        var name = Line(box.Owner, "Name", 38f, TextWeight.Black);
        name.Rect.Span(new Vector2(0, 1), Vector2.One, new Padding(0, 0, 0, -56));
        var caption = Line(box.Owner, "Wants", 34f, TextWeight.Bold);
        caption.Text = "wants to join the team";
        caption.Rect.Span(new Vector2(0, 1), Vector2.One, new Padding(0, 0, 56, -104));
        var approve = Kit.Kit.Button(box.Owner, "Accept", Tone.Go, new Vector2(220, 100));
        approve.Owner.GetComponent<UiRect>()!.Place(Vector2.Zero, new Vector2(220, 100));
        var reject = Kit.Kit.Button(box.Owner, "Reject", Tone.Danger, new Vector2(220, 100));
        reject.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(220, 100));
        return (box.Owner, name, approve, reject);
    }

    /// <summary>
    /// Makes a left-aligned label without wrapping; callers place it themselves unless a layout
    /// does so.
    /// </summary>
    static Label Line(SceneObject parent, string name, float size, TextWeight weight)
    {
        var label = KitText.Body(Kit.Kit.Node(parent, name).Owner.AddComponent(new Label()), size);
        label.Weight = weight;
        label.Wrap = false;
        label.Alignment = Alignment.Left;
        return label;
    }
}
