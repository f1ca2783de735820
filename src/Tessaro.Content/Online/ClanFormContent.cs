/*
 * Lays out the clan form as one centred column and returns the controls its user must read or
 * wire. Build puts a vertical layout on the page and then adds the badge, three captioned fields,
 * the open switch and the action button; the layout follows the order in which they are created.
 * Row, Field and Switch give each entry a fixed preferred height. No input is checked and no press
 * is handled here.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;

namespace Tessaro.Content.Social;

/// <summary>The clan form shared by founding and editing a clan: a badge to change, three fields, an open switch.</summary>
public static class ClanFormContent
{
    const float FieldHeight = 110f;
    const float CaptionHeight = 60f;
    const float BadgeSize = 200f;
    static readonly Vector2 ButtonSize = new(520, 150);

    /// <summary>The form's parts, laid out down <paramref name="page"/>.</summary>
    public sealed record Parts(
        Image Badge,
        Button BadgeButton,
        TextInput Name,
        TextInput Slogan,
        TextInput Level,
        Toggle Open,
        Button Go
    );

    public static Parts Build(UiRect page, string action)
    {
        // Added to the page itself, so Build is meant to run once per page. The entries take 990,
        // eight gaps of 24 take 192 and the padding 30, so the column needs a page about 1212
        // high.
        page.Owner.AddComponent(
            new VerticalLayout
            {
                // The form stands in the middle of its page, not above an empty band.
                Spacing = 24,
                ChildAlignment = Alignment.Center,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildHeight = false,
                Padding = new Padding(20, 20, 20, 10),
            }
        );
        // The row is the layout's child, so the badge inside keeps its own size and place instead
        // of being stretched to the column's width.
        var badgeRow = Row(page, "BadgeRow", BadgeSize + 10);
        var badge = Kit.Kit.Image(
            badgeRow.Owner,
            "Badge",
            "icons/team_badges/badge_0",
            new Vector2(BadgeSize, BadgeSize)
        );
        badge.PreserveAspect = true;
        badge.Rect.Place(new Vector2(0.5f, 0.5f), badge.Rect.SizeDelta);
        var change = Kit.Kit.Image(badgeRow.Owner, "Change", "icons/paint", new Vector2(90, 90));
        // Half the badge plus 20 puts the paint icon's centre 120 right of the middle, over the
        // badge's lower right edge.
        change.Rect.Place(new Vector2(0.5f, 0.5f), change.Rect.SizeDelta, new Vector2(BadgeSize * 0.5f + 20, -50));
        change.PreserveAspect = true;
        // The button sits on the badge image, so the picture itself is what one presses to change
        // it.
        var badgeButton = badge.Owner.AddComponent(new Button());
        var name = Field(page, "Team name", 16);
        var slogan = Field(page, "Motto", 60);
        var level = Field(page, "Required level", 4);
        var open = Switch(page);
        var goRow = Row(page, "Action", ButtonSize.Y + 20);
        var go = Kit.Kit.Button(goRow.Owner, action, Tone.Buy, ButtonSize, KitSprites.Coin);
        go.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), ButtonSize);
        return new Parts(badge, badgeButton, name, slogan, level, open, go);
    }

    /// <summary>
    /// Gives the layout a height to work with, since a bare node has no content from which to
    /// derive one.
    /// </summary>
    static UiRect Row(UiRect page, string name, float height)
    {
        var row = Kit.Kit.Node(page.Owner, name);
        row.Owner.AddComponent(new LayoutElement { PreferredHeight = height });
        return row;
    }

    /// <summary>
    /// Adds two entries to the column, a caption row and the input under it, so the layout's
    /// spacing of 24 also falls between them.
    /// </summary>
    static TextInput Field(UiRect page, string caption, int limit)
    {
        var label = KitText.Body(
            Row(page, caption, CaptionHeight).Owner.AddComponent(new Label { Text = caption }),
            40f
        );
        label.Alignment = Alignment.BottomLeft;
        var field = SocialParts.Field(
            page.Owner,
            caption + " field",
            new Vector2(0, FieldHeight),
            "Type here...",
            limit
        );
        // The input is a direct child of the page, not inside a Row, and so needs its own
        // preferred height.
        field.Owner.AddComponent(new LayoutElement { PreferredHeight = FieldHeight });
        return field;
    }

    static Toggle Switch(UiRect page)
    {
        var row = Row(page, "OpenRow", 100);
        var box = Kit.Kit.Image(row.Owner, "Open", "ui/checkbox_off", new Vector2(84, 84));
        box.Rect.Place(new Vector2(0, 0.5f), box.Rect.SizeDelta, new Vector2(10, 0));
        var tick = Kit.Kit.Image(box.Owner, "On", "ui/checkbox_on", new Vector2(84, 84));
        // The lit picture covers the empty box exactly and, as the toggle's checkmark, shows the
        // state.
        tick.Rect.Stretch();
        tick.HitTarget = false;
        var caption = KitText.Body(
            Kit.Kit.Node(row.Owner, "Caption").Owner.AddComponent(new Label { Text = "Anyone can join" }),
            42f
        );
        caption.Alignment = Alignment.Left;
        // The box ends at 94, 10 of offset plus 84, so the caption starts 26 after it.
        caption.Rect.Stretch(new Padding(120, 0, 0, 0));
        var toggle = box.Owner.AddComponent(new Toggle { Checkmark = tick });
        // The form starts as open to anyone; no change is reported for this first value.
        toggle.SetWithoutNotify(true);
        return toggle;
    }
}
