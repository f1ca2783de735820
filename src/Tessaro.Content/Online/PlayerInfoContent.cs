/*
 * Builds the player's profile popup: a head with portrait, name, level and team, then one row for
 * each figure, then the closing button. Template adds the PlayerInfoPopup first, and the labels
 * and images made by ProfileHead and Stat are stored in its fields. Those labels start empty and
 * the portrait and badge without a sprite. ProfileHead and Stat know only the frame and return
 * what they made, so other popups in the assembly can use them too.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The profile card: the avatar, name, level and clan on top, then the player's figures, one a line.</summary>
public static class PlayerInfoContent
{
    const float Height = 1400f;
    const float HeadHeight = 300f;
    const float AvatarSize = 250f;
    /// <summary>
    /// Five rows of 112 and the head of 300 come to 860 of the popup's 1400, before the button and
    /// any spacing; a further row adds another 112.
    /// </summary>
    const float StatHeight = 112f;

    public static Template<PlayerInfoPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.PlayerInfoPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Profile", "blue");
                var popup = frame.Owner.AddComponent(new PlayerInfoPopup());
                Head(frame, popup);
                // Each call adds its row to the body at once, so the rows follow the order of
                // these calls.
                popup.firstTryWinTxt = Stat(frame, "First-try wins", "icons/crown");
                popup.helpNumTxt = Stat(frame, "Lives given", KitSprites.Life);
                popup.helpReceivedNumTxt = Stat(frame, "Lives received", "icons/gift");
                popup.carNumTxt = Stat(frame, "Cars restored", "icons/car");
                popup.playDateTxt = Stat(frame, "Playing since", "icons/calendar");
                frame.Button("OK", Tone.Go).Key("btn_ok").Clicked += popup.OnCloseClick;
                return popup;
            }
        );

    /// <summary>
    /// Copies the parts into the popup's fields; the portrait is first wrapped by SocialKit.Avatar,
    /// since the popup takes that and not the plain image.
    /// </summary>
    static void Head(PopupFrame frame, PlayerInfoPopup popup)
    {
        var head = ProfileHead(frame, nameRoom: 10);
        popup.avatarIcon = SocialKit.Avatar(head.Portrait);
        popup.playerName = head.Name;
        popup.levelTxt = head.Level;
        popup.clanIcon = head.Badge;
        popup.clanNameTxt = head.Clan;
    }

    /// <summary>The parts of a profile's head: the portrait, the name, the level and the team.</summary>
    internal sealed record HeadParts(UiRect Head, Image Portrait, Label Name, Label Level, Image Badge, Label Clan);

    /// <summary>
    /// The avatar on the left; the name, the level and the team down its right. <paramref name="nameRoom"/> keeps
    /// room after the name.
    /// </summary>
    internal static HeadParts ProfileHead(PopupFrame frame, float nameRoom)
    {
        var head = frame.Add(Kit.Kit.Node(frame.Body.Owner, "Head"), HeadHeight);
        var avatar = Kit.Kit.Image(head.Owner, "Avatar", null, new Vector2(AvatarSize, AvatarSize));
        avatar.Rect.Place(new Vector2(0, 0.5f), avatar.Rect.SizeDelta, new Vector2(10, 0));
        avatar.PreserveAspect = true;
        // The text column starts at 300, 40 after the portrait, which ends at 260.
        var left = AvatarSize + 50;
        var name = Kit.Kit.Title(head.Owner, "", default, 64f);
        name.Alignment = Alignment.Left;
        // The head is cut into bands by height: the name above 0.62, the level from 0.36 to 0.62,
        // the team below 0.36. In a head of 300 that is 114, 78 and 108 units, so moving one limit
        // means changing both neighbours.
        name.Rect.Span(new Vector2(0, 0.62f), Vector2.One, new Padding(left, nameRoom, 0, 0));
        var level = Kit.Kit.Title(head.Owner, "", default, 46f);
        level.Alignment = Alignment.Left;
        // The fixed "Lv" is a label of its own in the same band, so this one starts 80 further
        // right and holds just the level itself.
        level.Rect.Span(new Vector2(0, 0.36f), new Vector2(1, 0.62f), new Padding(left + 80, 0, 0, 0));
        var lv = Kit.Kit.Title(head.Owner, "Lv", default, 40f);
        lv.Alignment = Alignment.Left;
        lv.Rect.Span(new Vector2(0, 0.36f), new Vector2(1, 0.62f), new Padding(left, 0, 0, 0));
        var badge = Kit.Kit.Image(head.Owner, "ClanIcon", null, new Vector2(76, 76));
        // 0.18 is the middle of the team's band, which ends at 0.36.
        badge.Rect.Place(new Vector2(0, 0.18f), badge.Rect.SizeDelta, new Vector2(left, 0));
        badge.PreserveAspect = true;
        var clan = KitText.Body(Kit.Kit.Node(head.Owner, "Clan").Owner.AddComponent(new Label()), 44f);
        clan.Alignment = Alignment.Left;
        clan.Wrap = false;
        // The badge is 76 wide, so starting 92 in leaves a gap of 16 before the team's name.
        clan.Rect.Span(Vector2.Zero, new Vector2(1, 0.36f), new Padding(left + 92, 0, 0, 0));
        return new HeadParts(head, avatar, name, level, badge, clan);
    }

    /// <summary>A figure of a profile: its icon, caption and value on a row of the popup body.</summary>
    internal static Label Stat(PopupFrame frame, string caption, string icon)
    {
        var row = Kit.Kit.Image(frame.Body.Owner, caption, KitSprites.ListRow, default, ImageType.Sliced);
        // Adding the row to the frame gives it its height; the image itself is made with a default
        // size.
        frame.Add(row, StatHeight);
        var glyph = Kit.Kit.Image(row.Owner, "Icon", icon, new Vector2(80, 80));
        glyph.Rect.Place(new Vector2(0, 0.5f), glyph.Rect.SizeDelta, new Vector2(24, 2));
        glyph.PreserveAspect = true;
        var label = KitText.Body(
            Kit.Kit.Node(row.Owner, "Caption").Owner.AddComponent(new Label { Text = caption }),
            42f
        );
        label.Alignment = Alignment.Left;
        // The icon ends at 104, so the caption starts clear of it at 130.
        label.Rect.Stretch(new Padding(130, 240, 8, 12));
        var value = Kit.Kit.Title(row.Owner, "", default, 48f);
        value.Alignment = Alignment.Right;
        // The caption's and the value's boxes can share the middle of the row; aligning one left
        // and the other right keeps short texts apart.
        value.Rect.Stretch(new Padding(400, 34, 8, 12));
        return value;
    }
}
