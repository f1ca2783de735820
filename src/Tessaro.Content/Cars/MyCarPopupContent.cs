/*
 * Builds the popup that lists the player's cars and makes it known to the popup manager. Register
 * runs Template, whose callback fills the frame with a ribbon, a snapping strip with two arrows,
 * and the components that drive them. Panel makes the single car cell that CarItemManager receives
 * as its item template, with the strip as the parent for items. The components hold direct
 * references to one another, so each is created before the one that takes it.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Racing;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;
using KitParts = Tessaro.Content.Kit.Kit;
using ScrollSnap = Tessaro.Racing.ScrollSnap;

namespace Tessaro.Content.Cars;

/// <summary>
/// The car list popup: a strip of car panels, one at a time with arrows either side, each with the car's name and a
/// tick, its progress bar, or a lock.
/// </summary>
public static class MyCarPopupContent
{
    private const float Height = 1100f;
    /// <summary>
    /// Shared by the strip's window, the snap step and each cell's layout width, so that one panel
    /// fills the view and one step moves by one panel. Change it only here, or the strip stops
    /// between cars.
    /// </summary>
    private const float PanelWidth = 680f;
    private const float PanelHeight = 760f;

    // The car picture is square with clear room above the car, so its box is large and rises past the card's top
    // edge: the car itself then spans most of the card's width, clear of the name below it.
    private const float PictureSize = 520f;
    private static readonly Vector2 PictureRise = new(0, 70);
    private static readonly Vector2 NameOffset = new(0, -100);

    public static void Register(PopupManager manager)
    {
        // The returned template is not used here; the build and the reference below are tied
        // together only by the same popup id.
        Template();
        manager.AddTemplateRef(PopupID.MyCarPopup);
    }

    public static Template<MyCarPopup> Template() =>
        KitParts.Popup(
            PopupID.MyCarPopup,
            Height,
            frame =>
            {
                frame.Ribbon("My Cars").Key("txt_my_cars");
                var area = KitParts.Node(frame.Body.Owner, "Cars");
                // The 40 units over the panel height leave the strip some room inside the frame:
                // 760 + 40 = 800 of the popup's 1100.
                frame.Add(area, PanelHeight + 40);
                var (view, strip, previous, next) = LobbyLists.Snapper(
                    area.Owner,
                    "CarStrip",
                    new Vector2(PanelWidth, PanelHeight),
                    Vector2.Zero
                );
                var snap = view.AddComponent(
                    new ScrollSnap
                    {
                        content = strip,
                        panelWidth = PanelWidth,
                        previousButton = previous,
                        nextButton = next,
                    }
                );
                var manager = view.AddComponent(
                    new CarItemManager
                    {
                        itemTemplate = Panel(),
                        parentLayout = strip.Owner,
                        scrollRect = view.GetComponent<UiRect>(),
                        scrollSnap = snap,
                    }
                );
                return frame.Owner.AddComponent(new MyCarPopup { manager = manager });
            }
        );

    private static CarItem Panel()
    {
        // Created dormant because it serves as a pattern for items, not as a car in the list.
        var cell = SceneObject.Dormant("CarPanel");
        cell.AddComponent(new UiRect { SizeDelta = new Vector2(PanelWidth, PanelHeight) });
        cell.AddComponent(new LayoutElement { PreferredWidth = PanelWidth, PreferredHeight = PanelHeight });
        var card = KitParts.Image(
            cell,
            "Card",
            KitSprites.PanelInset,
            new Vector2(PanelWidth - 40, PanelHeight - 20),
            ImageType.Sliced
        );
        var picture = KitParts.Image(card.Owner, "Picture", "icons/car", new Vector2(PictureSize, PictureSize));
        picture.PreserveAspect = true;
        // The picture reaches past the card's edge, so it is kept out of hit testing.
        picture.HitTarget = false;
        picture.Rect.Place(new Vector2(0.5f, 1f), picture.Rect.SizeDelta, PictureRise);
        // Left empty here; the text component is handed to CarItem below through carNameTxts.
        var name = KitParts.Title(card.Owner, "", new Vector2(600, 90), 60f);
        name.Rect.Place(new Vector2(0.5f, 0.5f), name.Rect.SizeDelta, NameOffset);
        var finished = KitParts.Image(card.Owner, "Finished", "ui/tick", new Vector2(150, 150));
        finished.Rect.Place(new Vector2(0.5f, 0f), finished.Rect.SizeDelta, new Vector2(0, 60));
        var progress = KitParts.ProgressControl(card.Owner, new Vector2(520, 80));
        progress.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(520, 80), new Vector2(0, 100));
        var locked = KitParts.Image(card.Owner, "Locked", "ui/lock", new Vector2(150, 150));
        locked.Rect.Place(new Vector2(0.5f, 0f), locked.Rect.SizeDelta, new Vector2(0, 60));
        // The tick, bar and lock overlap at the foot of the card, so they rely on this switch to
        // show one at a time. Array order is the state number: 0 tick, 1 bar, 2 lock; reordering
        // it changes what a state shows.
        var states = cell.AddComponent(
            new ObjectActiveChange { objects = [finished.Owner, progress.Owner, locked.Owner] }
        );
        return cell.AddComponent(
            new CarItem
            {
                carNameTxts = [name],
                carProgress = progress,
                carImages = [picture],
                carItemState = states,
            }
        );
    }
}
