/*
 * Builds the Endless Treasure popup: a ribbon, a header with a timer, a hint line and a masked
 * window that holds the column of bundles. The parts are joined by reference: one inactive cell
 * from TreasureCell.Build becomes the cell manager's template, and the manager, the timer and a
 * tap blocker are handed to the EndlessTreasurePopup component. Only structure and starting state
 * are set here; those components drive the popup once it is open.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events.EndlessTreasure;

/// <summary>The Endless Treasure: a column of four bundles, each opening when the one above it is taken.</summary>
public static class EndlessTreasureContent
{
    public const string Accent = "bronze";
    public const string Title = "Endless Treasure";
    const string HeaderKey = "endless_treasure";
    /// <summary>
    /// Each cell takes its height plus one gap, 232 + 56 = 288, so four cells need 1152. The gap
    /// after the last cell is counted too.
    /// </summary>
    const float ListHeight = EndlessTreasurePopup.CellCount * (TreasureCell.Height + TreasureCell.Gap);

    // The claim cards spread along the top cell, where the bundle being taken sits.
    static readonly Vector2 ClaimCardArea = new(360, 20);

    public static Template<EndlessTreasurePopup> Popup() =>
        Kit.Kit.Popup(
            PopupID.EndlessTreasurePopup,
            1800f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                EventKit.Line(frame, "Take each treasure to open the next!", 70f, 40f);
                var area = Kit.Kit.Node(frame.Body.Owner, "Offers", new Vector2(820, ListHeight));
                frame.Add(area, ListHeight);
                // Clips the column to the window, so a cell moving past the edge is not drawn over
                // the rest of the popup.
                area.Owner.AddComponent(new UiMask());
                var column = Kit.Kit.Node(area.Owner, "Column").Stretch();
                column.Owner.AddComponent(
                    new VerticalLayout
                    {
                        Spacing = TreasureCell.Gap,
                        ChildAlignment = Alignment.Top,
                        ControlChildWidth = true,
                        ControlChildHeight = false,
                    }
                );
                var manager = area.Owner.AddComponent(new EndlessTreasureCellManager { parentLayout = column.Owner });
                var cell = TreasureCell.Build(area.Owner);
                manager.itemTemplate = cell;
                cell.prizeSpawner = ClaimCards(area.Owner);
                // A transparent image stretched over the frame to catch taps. It starts inactive,
                // and the popup reaches it through clickPreventObj.
                var blocker = Kit.Kit.Node(frame.Owner, "ClickPrevent").Stretch();
                blocker.Owner.AddComponent(new Image { Color = default });
                blocker.Owner.SetActive(false);
                return frame.Owner.AddComponent(
                    new EndlessTreasurePopup
                    {
                        remainTimeTxt = timer,
                        cellManager = manager,
                        clickPreventObj = blocker.Owner,
                    }
                );
            }
        );

    // One spawner for the popup rather than one per cell: a taken cell folds away before its cards have shown.
    static ClaimPrizeSpawner ClaimCards(SceneObject offers)
    {
        var spawner = Ui.Prizes.ClaimCardTemplate.Spawner(offers, ClaimCardArea);
        // Lifts the cards from the window's centre to the centre of its top cell: with four cells,
        // 1152 / 2 - 232 / 2 = 460.
        spawner.Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(
            0,
            ListHeight / 2 - TreasureCell.Height / 2
        );
        return spawner;
    }
}
