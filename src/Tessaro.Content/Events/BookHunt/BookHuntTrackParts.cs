/*
 * Builds the pieces of the hunt's track out of kit nodes and images, ready for the event's own
 * components to fill. Row makes the container, lets Number and Prize each hang their part on it,
 * and joins the two results in a BookHuntItem on that same container. Number makes the battery and
 * its cable, Prize the card with its three looks. PrizeValue stands apart from the row and makes a
 * plain icon-and-amount cell for any parent.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Ui.Effects;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>
/// A stage of the hunt's track: a numbered battery node on a cable that runs on to the next stage, and the stage's
/// prize on a card beside it. Passed stages light up.
/// </summary>
public static class BookHuntTrackParts
{
    /// <summary>
    /// Doubles as the cable's length, so a cable reaches the next node only while rows are stacked
    /// at exactly this distance.
    /// </summary>
    public const float RowHeight = 200f;
    const float NodeSize = 130f;
    const string NodeSprite = "ui/book_hunt/node";
    const string NodeLitSprite = "ui/book_hunt/node_lit";
    const string CableSprite = "ui/book_hunt/cable";
    const string CableLitSprite = "ui/book_hunt/cable_lit";

    static readonly Color DarkText = Color.FromHex("#6b3f1d");
    static readonly Color LitText = Color.White;

    /// <summary>
    /// The row is not positioned here; that is left to the caller. The returned item sits on the
    /// row's own object, so its Owner is the whole stage.
    /// </summary>
    public static BookHuntItem Row(SceneObject parent)
    {
        var row = Kit.Kit.Node(parent, "Stage", new Vector2(780, RowHeight));
        var number = Number(row.Owner);
        var prize = Prize(row.Owner);
        return row.Owner.AddComponent(new BookHuntItem { bookNumber = number, prizeItem = prize });
    }

    static BookHuntNumber Number(SceneObject row)
    {
        // The cable hangs from this node down to the next one; it fills once the stage is passed.
        var cable = Kit.Kit.Image(row, "Path", CableSprite, new Vector2(34, RowHeight), ImageType.Sliced);
        // Centres the cable under the node: 143 plus half of 34 is 160, the same as the node's 95
        // plus half of 130. Lowering it by half its height puts its top at this row's middle and
        // its bottom 200 below, at the middle of the next row.
        cable.Rect.Place(new Vector2(0f, 0.5f), cable.Rect.SizeDelta, new Vector2(143, -RowHeight / 2));
        cable.HitTarget = false;
        // Inset by 6 on the left and right only, so the cable's rim stays visible while the charge
        // can run its full length.
        var fillArea = Kit.Kit.Node(cable.Owner, "Fill").Stretch(new Padding(6, 6, 0, 0));
        var fill = Kit.Kit.Image(fillArea.Owner, "Charge", CableLitSprite, default, ImageType.Sliced);
        fill.HitTarget = false;
        // Serves as a progress bar: the slider is given the charge's rect as its fill, and with
        // Interactable off the player cannot drag it.
        var slider = cable.Owner.AddComponent(
            new Slider
            {
                Fill = fill.Rect,
                Vertical = true,
                Interactable = false,
            }
        );
        // Made after the cable so that it is drawn over the cable's upper end, which starts at the
        // node's middle.
        var node = Kit.Kit.Image(row, "Node", NodeSprite, new Vector2(NodeSize, NodeSize));
        node.Rect.Place(new Vector2(0f, 0.5f), node.Rect.SizeDelta, new Vector2(95, 0));
        node.HitTarget = false;
        var label = Kit.Kit.Title(node.Owner, "1", new Vector2(NodeSize, NodeSize * 0.6f), 56f);
        label.Rect.AnchoredPosition = new Vector2(0, -4);
        var burst = Bursts.Make(node.Owner, "StageFx", stars: true);
        // Sprites and colours are listed plain first, lit second, and the two orders must agree.
        // The cable lists the same sprite twice, so switching it changes nothing: its light comes
        // only from the charge inside it.
        var number = row.AddComponent(
            new BookHuntNumber
            {
                numberBG = node.Owner.AddComponent(
                    new SpriteChange { image = node, sprites = [NodeSprite, NodeLitSprite] }
                ),
                numberTxt = label,
                progress = slider,
                path = cable.Owner.AddComponent(
                    new SpriteChange { image = cable, sprites = [CableSprite, CableSprite] }
                ),
                textChange = label.Owner.AddComponent(new TextChange { text = label, colors = [DarkText, LitText] }),
                stageFx = burst.GetComponent<UiBurst>(),
            }
        );
        return number;
    }

    static BookHuntPrizeItem Prize(SceneObject row)
    {
        var size = new Vector2(470, 160);
        var card = Kit.Kit.Image(row, "Prize", "ui/card", size, ImageType.Sliced);
        // The card's right edge stands 10 inside the row, so it covers 300 to 770 of the 780 and
        // leaves 75 free beside the node, which ends at 225.
        card.Rect.Place(new Vector2(1f, 0.5f), size, new Vector2(-10, 0));
        var icon = Kit.Kit.Image(card.Owner, "Icon", null, new Vector2(130, 130));
        icon.Rect.Place(new Vector2(0f, 0.5f), icon.Rect.SizeDelta, new Vector2(30, 0));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var amount = Kit.Kit.Title(card.Owner, "", new Vector2(200, 80), 56f);
        amount.Rect.Place(new Vector2(0f, 0.5f), amount.Rect.SizeDelta, new Vector2(180, 0));
        amount.Alignment = Alignment.Left;
        // The lock and the tick share nearly the same spot at the card's right end, which works
        // because they belong to different states.
        var locked = Kit.Kit.Image(card.Owner, "Locked", "ui/lock", new Vector2(80, 80));
        locked.Rect.Place(new Vector2(1f, 0.5f), locked.Rect.SizeDelta, new Vector2(-30, 0));
        locked.HitTarget = false;
        var claimed = Kit.Kit.Image(card.Owner, "Claimed", "ui/tick", new Vector2(96, 96));
        claimed.Rect.Place(new Vector2(1f, 0.5f), claimed.Rect.SizeDelta, new Vector2(-24, 0));
        claimed.HitTarget = false;
        // The hunt hands its prizes over itself, so a stage never waits for a tap: that look stays empty.
        var waiting = Kit.Kit.Node(card.Owner, "Unclaim", Vector2.Zero);
        // Keep the order of the objects: locked, claimed, waiting. The list carries no names, so
        // position alone tells the looks apart.
        return card.Owner.AddComponent(
            new BookHuntPrizeItem
            {
                imageIcon = icon,
                prizeNumTxt = amount,
                stateObj = card.Owner.AddComponent(
                    new ObjectActiveChange { objects = [locked.Owner, claimed.Owner, waiting.Owner] }
                ),
                prizeItemBG = card.Owner.AddComponent(
                    new SpriteChange { image = card, sprites = ["ui/card", "ui/card:orange"] }
                ),
                hasAnimation = false,
            }
        );
    }

    /// <summary>A prize shown by its icon and amount.</summary>
    public static PrizeValue PrizeValue(SceneObject parent, Vector2 size)
    {
        var cell = Kit.Kit.Image(parent, "Prize", "ui/card:orange", size, ImageType.Sliced);
        // Sized from the cell, so a cell 200 wide and high gets an icon of 140; lifting it by 12
        // leaves room for the amount along the bottom edge.
        var icon = Kit.Kit.Image(cell.Owner, "Icon", null, size * 0.7f);
        icon.Rect.AnchoredPosition = new Vector2(0, 12);
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var number = Kit.Kit.Title(cell.Owner, "", new Vector2(size.X, 50), 38f);
        number.Rect.Place(new Vector2(0.5f, 0f), number.Rect.SizeDelta, new Vector2(0, 2));
        return cell.Owner.AddComponent(new PrizeValue { imageIcon = icon, prizeNumTxts = [number] });
    }
}
