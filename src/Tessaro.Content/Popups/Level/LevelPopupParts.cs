using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Levels;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

/// <summary>Small parts the level popups share: a row of centred items, an icon with a number, the lose-item page.</summary>
public static class LevelPopupParts
{
    public const float RowHeight = 200f;

    /// <summary>A centred horizontal row in the popup's body.</summary>
    public static UiRect Row(PopupFrame frame, string name, float height = RowHeight, float spacing = 30f)
    {
        var row = Kit.Kit.Node(frame.Body.Owner, name);
        row.Owner.AddComponent(
            new HorizontalLayout
            {
                Spacing = spacing,
                ChildAlignment = Alignment.Center,
                ExpandChildWidth = false,
                ExpandChildHeight = false,
            }
        );
        return frame.Add(row, height);
    }

    /// <summary>An icon with a big number beside it (coins earned, the moves offered).</summary>
    public static Label IconNumber(SceneObject row, string icon, float size = 150f, float width = 300f)
    {
        var image = Kit.Kit.Image(row, "Icon", icon, new Vector2(size, size));
        image.PreserveAspect = true;
        image.Owner.AddComponent(new LayoutElement { PreferredWidth = size, PreferredHeight = size });
        var number = Kit.Kit.Title(row, "", new Vector2(width, size), 96f);
        number.Owner.AddComponent(new LayoutElement { PreferredWidth = width, PreferredHeight = size });
        number.Alignment = Alignment.Left;
        return number;
    }

    /// <summary>A page of lost items: the title naming them and one picture per kind.</summary>
    public static LoseItemHandler LosePage(PopupFrame frame)
    {
        var page = Kit.Kit.Node(frame.Body.Owner, "LoseItems");
        frame.Add(page, 330f);
        var title = Kit.Kit.Paragraph(page.Owner, "", new Vector2(820, 140));
        title.Rect.Place(new Vector2(0.5f, 1f), title.Rect.SizeDelta);
        title.Rich = true;
        // The items lie together on a recessed tray, as the prizes of a reward row do.
        var tray = Kit.Kit.Inset(page.Owner, new Vector2(820, 190));
        tray.Rect.Place(new Vector2(0.5f, 0f), tray.Rect.SizeDelta, new Vector2(0, -10));
        tray.HitTarget = false;
        var row = Kit.Kit.Node(page.Owner, "Items", new Vector2(820, 170));
        row.Place(new Vector2(0.5f, 0f), row.SizeDelta);
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 24, ChildAlignment = Alignment.Center });
        var objects = LoseIcons.Select(icon => Kit.Kit.Reward(row.Owner, icon, "", 150f).Owner.Parent!).ToArray();
        return page.Owner.AddComponent(new LoseItemHandler { titleTxt = title, loseItemObjs = objects });
    }

    // One picture per lose item, in the order of its identifiers: each event's own item, as it flies on the win screen.
    static readonly string[] LoseIcons =
    [
        "icons/gift",
        Events.BookHuntContent.BatteryIcon,
        "icons/trophy",
        "icons/events/survival_battle",
        "icons/energy",
        "icons/spin_wheel",
        "icons/events/drone_rise",
        Events.TeamQuestContent.WheelIcon,
    ];

    /// <summary>A slot's background by its look: lit while picked, plain, greyed while locked.</summary>
    static readonly string[] SlotBackgrounds = ["ui/booster_slot:gold", "ui/booster_slot", "ui/booster_slot:grey"];

    /// <summary>One start-booster slot: its picture, count badge, lock, selected tick, buy plus and countdown.</summary>
    public static BoosterSlotParts BoosterSlot(SceneObject row, string icon)
    {
        const float size = 210f;
        var back = Kit.Kit.Image(row, "Slot", "ui/booster_slot", new Vector2(size, size));
        back.Owner.AddComponent(new LayoutElement { PreferredWidth = size, PreferredHeight = size });
        var glow = Kit.Kit.Image(back.Owner, "Selected", "ui/booster_slot_selected", new Vector2(size, size));
        glow.HitTarget = false;
        var picture = Kit.Kit.Image(back.Owner, "Icon", icon, new Vector2(150, 150));
        picture.PreserveAspect = true;
        var lockIcon = Kit.Kit.Image(back.Owner, "Lock", "ui/lock", new Vector2(120, 120));
        var badge = Kit.Kit.Image(back.Owner, "Count", KitSprites.Badge, new Vector2(86, 86));
        badge.Rect.Place(new Vector2(1, 0), badge.Rect.SizeDelta, new Vector2(-2, 2));
        var number = Kit.Kit.Title(badge.Owner, "", new Vector2(76, 64), 40f);
        var tick = Kit.Kit.Image(back.Owner, "Tick", "ui/tick", new Vector2(86, 86));
        tick.Rect.Place(new Vector2(1, 0), tick.Rect.SizeDelta, new Vector2(-2, 2));
        // The buy look covers the whole slot, so a tap anywhere on an empty slot reaches its plus.
        var buy = Kit.Kit.Image(back.Owner, "Buy", null, new Vector2(size, size));
        buy.Color = Palette.Ink.WithAlpha(0f);
        buy.HitTarget = true;
        var plus = Kit.Kit.Image(buy.Owner, "Plus", KitSprites.Plus, new Vector2(80, 80));
        plus.Rect.Place(new Vector2(1, 0), plus.Rect.SizeDelta, new Vector2(-2, 2));
        var countdown = Kit.Kit.Title(back.Owner, "", new Vector2(size, 50), 36f);
        countdown.Rect.Place(new Vector2(0.5f, 0f), countdown.Rect.SizeDelta, new Vector2(0, -40));
        var view = back.Owner.AddComponent(
            new SlotStateCtrl
            {
                // The looks by state: unlimited, unselected (the count), selected (the tick), empty (the plus).
                slotStates = [glow.Owner, badge.Owner, tick.Owner, buy.Owner],
                numbers = number,
                countdown = countdown,
                icon = picture.Owner,
                lockIcon = lockIcon.Owner,
            }
        );
        return new BoosterSlotParts(
            back.Owner.AddComponent(new Button()),
            buy.Owner.AddComponent(new Button()),
            view,
            back.Owner.AddComponent(new SpriteChange { image = back, sprites = SlotBackgrounds })
        );
    }
}

/// <summary>What the start popup keeps of one booster slot.</summary>
public sealed record BoosterSlotParts(Button Slot, Button Add, SlotStateCtrl View, SpriteChange Background);
