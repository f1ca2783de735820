/*
 * Describes the popup in which a team badge is chosen. The template's callback fills the popup
 * frame, adds the ClanIconPopup component and hands it the empty grid, one hidden cell to serve as
 * the item base, and the OK button. No badges are placed here: the grid starts empty and the
 * cell's badge image has no sprite.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The team badge picker: the badges in a grid on an inset, a tick on the chosen one, and OK.</summary>
public static class BadgePickerContent
{
    const float Height = 900f;
    /// <summary>
    /// Less the grid's padding of 30 above and below, 400 remains: room for two rows of 180 with 20
    /// between them.
    /// </summary>
    const float GridHeight = 460f;
    const float CellSize = 180f;

    public static Template<ClanIconPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.ClanIconPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Team Badge", "blue");
                var popup = frame.Owner.AddComponent(new ClanIconPopup());
                var inset = Kit.Kit.Image(frame.Body.Owner, "Badges", KitSprites.PanelInset, default, ImageType.Sliced);
                frame.Add(inset, GridHeight);
                var grid = Kit.Kit.Node(inset.Owner, "Grid").Stretch(new Padding(30, 30, 30, 30));
                grid.Owner.AddComponent(
                    new GridLayout { CellSize = new Vector2(CellSize, CellSize), Spacing = new Vector2(10, 20) }
                );
                popup.iconLayout = grid.Owner;
                // The base cell hangs under the body, not the grid, so it takes up no place among
                // the badges.
                popup.iconItemBase = Cell(frame.Body.Owner);
                popup.confirmButton = frame.Button("OK", Tone.Go).Key("btn_ok");
                return popup;
            }
        );

    static ClanIconItem Cell(SceneObject parent)
    {
        var cell = Kit.Kit.Node(parent, "BadgeCell", new Vector2(CellSize, CellSize));
        var badge = Kit.Kit.Image(cell.Owner, "Badge", null, default);
        badge.Rect.Stretch(new Padding(8, 8, 8, 8));
        badge.PreserveAspect = true;
        var tick = Kit.Kit.Image(cell.Owner, "Tick", "ui/tick", new Vector2(70, 70));
        tick.Rect.Place(new Vector2(1, 0), tick.Rect.SizeDelta, new Vector2(4, -4));
        tick.HitTarget = false;
        tick.Owner.SetActive(false);
        // Both the tick and the whole cell start switched off, so a copy has to be activated
        // before it shows.
        cell.Owner.SetActive(false);
        return cell.Owner.AddComponent(new ClanIconItem { icon = badge, tickIcon = tick.Owner });
    }
}
