/*
 * Lays out the level's bottom bar and wires its controls to the game. Build makes the bar and a
 * row inside it, adds one button for each booster that BoosterTemplates.Bar() lists, and gives
 * both lists to a BoosterPanel. It then adds the menu button and stores it on the scene, so the
 * GameScene has to exist first. The pictures made for each button are handed to its BoosterButton,
 * which holds the references needed to switch them later.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Rules;

namespace Tessaro.Content.Scenes;

/// <summary>The bottom bar: the menu button and the four booster buttons with their counts, locks and marks.</summary>
public static class BoosterBar
{
    const float ButtonSize = 190f;
    const float MenuSize = 130f;
    const float FocusSize = 236f;

    public static void Build(SceneObject root, GameScene scene)
    {
        var bar = Kit.Kit.Image(root, "BoosterBar", KitSprites.BarBottom, default, ImageType.Sliced);
        bar.Rect.Span(new Vector2(0, 0), new Vector2(1, 0));
        // Placed by its top edge, so the hidden place (the height mirrored below the edge) is fully off screen.
        bar.Rect.Pivot = new Vector2(0.5f, 1f);
        // The bar spans its parent's width, so the negative width leaves it 40 units narrower, 20
        // on each side.
        bar.Rect.SizeDelta = new Vector2(-40, LevelHud.BottomBarHeight);
        // The pivot is the top edge, so the bar's foot ends up at height + lift - height, which is
        // BottomBarLift above the screen edge.
        bar.Rect.AnchoredPosition = new Vector2(0, LevelHud.BottomBarHeight + LevelHud.BottomBarLift);
        // The 200 of padding keeps the boosters clear of the menu button, which is 130 wide and
        // set in by 40.
        var row = Kit.Kit.Node(bar.Owner, "Row").Stretch(new Padding(200, 30, 10, 10));
        row.Owner.AddComponent(
            new HorizontalLayout
            {
                Spacing = 24,
                ChildAlignment = Alignment.Center,
                ExpandChildWidth = false,
                ExpandChildHeight = false,
            }
        );
        var buttons = new List<BoosterButton>();
        // Buttons are added in the order of Bar(), and the panel below gets its templates from the
        // same call, so equal indexes in the two lists mean the same booster.
        foreach (var template in BoosterTemplates.Bar())
            buttons.Add(Button(row.Owner, template.itemID.ToString()));
        bar.Owner.AddComponent(
            new BoosterPanel { boosterTemplates = [.. BoosterTemplates.Bar()], boosterButtons = buttons }
        );
        Menu(bar.Owner, scene);
    }

    static void Menu(SceneObject bar, GameScene scene)
    {
        var menu = Kit.Kit.Image(bar, LevelHud.MenuName, "ui/settings", new Vector2(MenuSize, MenuSize));
        menu.Rect.Place(new Vector2(0, 0.5f), menu.Rect.SizeDelta, new Vector2(40, 0));
        menu.PreserveAspect = true;
        // Handed to the scene because the button's action is not set here.
        scene.btnMenu = menu.Owner.AddComponent(new Button());
    }

    static BoosterButton Button(SceneObject row, string name)
    {
        // The object is named after the booster's item id, so renaming an ItemID member also
        // renames the button.
        var slot = Kit.Kit.Image(row, name, "ui/booster_slot", new Vector2(ButtonSize, ButtonSize));
        slot.Owner.AddComponent(new LayoutElement { PreferredWidth = ButtonSize, PreferredHeight = ButtonSize });
        // The glow a booster lesson blinks around its booster while the level waits.
        var focus = Kit.Kit.Image(slot.Owner, "Focus", "ui/booster_focus", new Vector2(FocusSize, FocusSize));
        // The glow is 236 wide against the button's 190 and reaches 23 units past each side; as a
        // hit target it would catch taps outside the button.
        focus.HitTarget = false;
        focus.Owner.SetActive(false);
        var selected = Kit.Kit.Image(slot.Owner, "Selected", "ui/booster_slot_selected", slot.Rect.SizeDelta);
        selected.HitTarget = false;
        selected.Owner.SetActive(false);
        // Made without a sprite, as the booster is not known here; the BoosterButton receives the
        // image to fill.
        var icon = Kit.Kit.Image(slot.Owner, "Icon", null, new Vector2(130, 130));
        icon.PreserveAspect = true;
        var lockIcon = Kit.Kit.Image(slot.Owner, "Lock", "ui/lock", new Vector2(110, 110));
        var badge = Kit.Kit.Image(slot.Owner, "Count", KitSprites.Badge, new Vector2(80, 80));
        badge.Rect.Place(new Vector2(1, 0), badge.Rect.SizeDelta, new Vector2(-4, 4));
        var count = Kit.Kit.Title(badge.Owner, "", new Vector2(70, 60), 40);
        // The count, this plus and the unlimited mark share one corner with the same offset, so
        // they cover each other if shown together. Only the unlimited mark is switched off here.
        var plus = Kit.Kit.Image(slot.Owner, "Buy", KitSprites.Plus, new Vector2(76, 76));
        plus.Rect.Place(new Vector2(1, 0), plus.Rect.SizeDelta, new Vector2(-4, 4));
        // A taught booster is free while its lesson lasts: the count gives way to the unlimited mark.
        var infinite = Kit.Kit.Image(slot.Owner, "Infinite", "ui/infinite_badge", new Vector2(84, 84));
        infinite.Rect.Place(new Vector2(1, 0), infinite.Rect.SizeDelta, new Vector2(-4, 4));
        infinite.HitTarget = false;
        infinite.Owner.SetActive(false);
        // Lets a power-up's lesson lift this button and hear it tapped.
        slot.Owner.AddComponent(new Tessaro.Tutorials.UIFocusRegister());
        // The selected mark goes in as a list, so more objects can be shown along with it while
        // the booster is in use.
        return slot.Owner.AddComponent(
            new BoosterButton
            {
                button = slot.Owner.AddComponent(new Engine.Ui.Button()),
                counterObject = badge.Owner,
                counter = count,
                nullCounter = plus.Owner,
                infiniteObj = infinite.Owner,
                focusObj = focus.Owner,
                usingObjects = [selected.Owner],
                icon = icon,
                lockObject = lockIcon.Owner,
                animation = slot.Owner.AddComponent(new CounterPunch()),
            }
        );
    }
}
