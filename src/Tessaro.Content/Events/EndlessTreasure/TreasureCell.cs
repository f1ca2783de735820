/*
 * Builds the one cell that the treasure popup uses as its template: a card with three prize slots,
 * a claim button, a lock, a tick and an arrow to the next bundle. Build makes the parts first and
 * then passes them to two components on the card: TreasureCellLook, which swaps the card's picture
 * and shows or hides the button, lock and tick, and EndlessTreasureCell, which holds the rest. The
 * cell's prizeSpawner is not set here; the popup's builder assigns it afterwards, because one
 * spawner serves the whole popup.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Ui.Prizes;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events.EndlessTreasure;

/// <summary>
/// A treasure bundle's cell: up to three prizes (or one chest), and on the right its claim button with the price,
/// a tick once taken or a lock while it waits; an arrow leads down to the next bundle.
/// </summary>
public static class TreasureCell
{
    public const float Height = 232f;
    /// <summary>
    /// Used three times: as the column's spacing, in the height of the popup's window, and to
    /// centre the arrow between two cells.
    /// </summary>
    public const float Gap = 56f;
    const float ArrowSize = 64f;

    // Three prizes from the left and the button on the right, with room between them for the button's lock.
    const float PrizeWidth = 150f;
    const float PrizeGap = 10f;
    const float PrizeLeft = 24f;
    const float ButtonInset = 34f;
    const float LockSize = 72f;
    static readonly Vector2 ClaimSize = new(230, 116);
    /// <summary>
    /// The base name for all three looks: plain as it stands, with ":gold" when claimable and
    /// ":silver" when claimed.
    /// </summary>
    const string CardSprite = "ui/rank_row";

    public static EndlessTreasureCell Build(SceneObject parent)
    {
        var card = Kit.Kit.Image(parent, "TreasureCell", CardSprite, new Vector2(820, Height), ImageType.Sliced);
        // The card is only a template, so it stays inactive and does not show beside the real
        // cells.
        card.Owner.SetActive(false);
        // ToList builds the slots once, here. A lazy sequence would create new nodes each time it
        // was read, and widgets[0] is needed again below.
        var widgets = Enumerable.Range(0, 3).Select(i => Prize(card.Owner, i)).ToList();
        var claim = Kit.Kit.Button(card.Owner, "Free", Tone.Go, ClaimSize);
        claim.Owner.GetComponent<UiRect>()!.Place(new Vector2(1f, 0.5f), ClaimSize, new Vector2(-ButtonInset, 0));
        // The lock hangs on the button's upper left corner.
        var lockCorner = new Vector2(-ButtonInset - ClaimSize.X + LockSize / 2 + 20, ClaimSize.Y / 2 - 10);
        // The offset works out as x = -34 - 230 + 36 + 20 = -208 and y = 58 - 10 = 48, measured
        // from the middle of the card's right edge.
        var lockIcon = Badge(card.Owner, "Lock", "ui/lock", lockCorner, LockSize);
        var tick = Badge(card.Owner, "Tick", "ui/tick", new Vector2(-96, 0), 120f);
        var next = Kit.Kit.Image(card.Owner, "Next", "ui/arrow", new Vector2(ArrowSize, ArrowSize));
        // Half the card plus half the gap, 116 + 28 = 144 below the card's centre, puts the arrow
        // midway to the next cell. The quarter turn then points it down.
        next.Rect.Place(new Vector2(0.5f, 0.5f), next.Rect.SizeDelta, new Vector2(0, -Height / 2 - Gap / 2));
        next.Rect.Owner.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        next.HitTarget = false;
        // The look component needs the finished button, lock and tick, so it is added after them
        // and before the cell that refers to it.
        var looks = card.Owner.AddComponent(
            new TreasureCellLook
            {
                card = card,
                claim = claim.Owner,
                lockIcon = lockIcon,
                tick = tick,
                plainSprite = CardSprite,
                claimableSprite = CardSprite + ":gold",
                claimedSprite = CardSprite + ":silver",
            }
        );
        // The chest button and its scaler come from the first slot, since Prize creates them only
        // for index 0.
        return card.Owner.AddComponent(
            new EndlessTreasureCell
            {
                hasAnimation = false,
                prizeValues = widgets,
                stateChangeManager = looks,
                objNext = next.Owner,
                btnClaim = claim,
                txtPrice = EventKit.Caption(claim),
                chestButton = widgets[0].chestButton,
                buttonScaler = widgets[0].buttonScaler,
                claimFx = EventBursts.At(
                    claim.Owner,
                    "ClaimStars",
                    Vector2.Zero,
                    Ui.Effects.Bursts.StarSprite,
                    EventBursts.Gold,
                    12,
                    90f
                ),
                unlockFx = EventBursts.At(
                    card.Owner,
                    "Unlock",
                    Vector2.Zero,
                    Ui.Effects.Bursts.SparkSprite,
                    EventBursts.Gold,
                    14,
                    120f
                ),
                contentAnimator = card.Owner.AddComponent(new ClipPlayer { Clips = [.. TreasureClips.All()] }),
                priceLook = PriceLook(claim),
            }
        );
    }

    /// <summary>A free bundle's button is green, a sold one's the store's orange.</summary>
    static StateChanger PriceLook(Button claim)
    {
        // Picture and caption change together: in both arrays entry 0 is the free look and entry 1
        // the sold one, so the two must keep the same order.
        var art = claim.Owner.GetComponent<Image>()!;
        var caption = EventKit.Caption(claim);
        return claim.Owner.AddComponent(
            new StateChanger
            {
                states =
                [
                    claim.Owner.AddComponent(
                        new SpriteChange { image = art, sprites = [Tone.Go.ButtonSprite(), Tone.Buy.ButtonSprite()] }
                    ),
                    caption.Owner.AddComponent(
                        new TextChange { text = caption, fontMaterials = [Tone.Go.Dark(), Tone.Buy.Dark()] }
                    ),
                ],
            }
        );
    }

    static SceneObject Badge(SceneObject card, string name, string sprite, Vector2 offset, float size = 84f)
    {
        var badge = Kit.Kit.Image(card, name, sprite, new Vector2(size, size));
        // The offset is taken from the middle of the card's right edge, so a negative x moves the
        // badge inwards.
        badge.Rect.Place(new Vector2(1f, 0.5f), badge.Rect.SizeDelta, offset);
        badge.PreserveAspect = true;
        // Badges overlap the claim button's area, so they must not take its taps.
        badge.HitTarget = false;
        return badge.Owner;
    }

    /// <summary>
    /// One prize of the bundle: its icon over its amount, with the timed mark for unlimited kinds. The first one also
    /// stands for a big bundle's chest, whose icon lists the items when tapped.
    /// </summary>
    static PrizeValue Prize(SceneObject card, int index)
    {
        var node = Kit.Kit.Node(card, "Prize" + index, new Vector2(PrizeWidth, Height - 30));
        // Slots start at 24, 184 and 344, so the third ends at 494. The button begins at 820 - 34
        // - 230 = 556, which leaves the lock its room.
        node.Place(new Vector2(0f, 0.5f), node.SizeDelta, new Vector2(PrizeLeft + index * (PrizeWidth + PrizeGap), 0));
        var icon = Kit.Kit.Image(node.Owner, "Icon", null, new Vector2(124, 124));
        icon.Rect.Place(new Vector2(0.5f, 1f), icon.Rect.SizeDelta, new Vector2(0, -8));
        icon.PreserveAspect = true;
        var amount = Kit.Kit.Title(node.Owner, "", new Vector2(PrizeWidth + 20, 60), 46f);
        // The slot is 232 - 30 = 202 high: the icon covers 8 to 132 from the top and the amount
        // 132 to 192, so they meet without overlapping.
        amount.Rect.Place(new Vector2(0.5f, 0f), amount.Rect.SizeDelta, new Vector2(0, 10));
        var timed = Kit.Kit.Image(node.Owner, "Timed", KitSprites.Timer, new Vector2(52, 52));
        timed.Rect.Place(new Vector2(1f, 1f), timed.Rect.SizeDelta, new Vector2(-8, -8));
        timed.HitTarget = false;
        var value = node.Owner.AddComponent(
            new PrizeValue
            {
                imageIcon = icon,
                prizeNumTxts = [amount],
                infiniteIcon = timed.Owner,
                transChestView = icon.Owner,
            }
        );
        // For slots 1 and 2 both members stay unassigned here.
        if (index == 0)
            (value.chestButton, value.buttonScaler) = ChestButton.On(icon);
        return value;
    }
}
