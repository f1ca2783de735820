/*
 * Builds the piggy bank popup. Template fills the frame from the header down to the buy button,
 * with Coins, Capacity and Offer each adding one row and returning the labels that the popup will
 * write. The PiggyBankPopup component is added once those rows exist, and the button's references
 * are set on it afterwards. Amounts and prices stay unset here, as do the choices of when the FULL
 * ribbon and the lock on the button show; both marks are left active.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The piggy bank: the pig over its header, the coins on a bar to the capacity, and the break button.</summary>
public static class PiggyBankContent
{
    // Where the claim cards of a prize pop up, around the bank.
    static readonly Vector2 ClaimCardArea = new(480, 240);

    // The caption of the capacity, worded so that it never reads as the coins the bank holds now.
    public const string CapacityCaption = "Holds up to";

    const float Height = 1440f;
    public const string Accent = "orange";

    public static Template<PiggyBankPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.PiggyBankPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Piggy Bank", Accent);
                var (header, timer) = EventKit.Header(frame, "piggy_bank");
                // This is the ribbon over the header that becomes the popup's fullMark. It is
                // unrelated to the label called full in Offer, which is a price.
                var full = Kit.Kit.Image(
                    header.Owner,
                    "Full",
                    "ui/ribbon:green",
                    new Vector2(260, 86),
                    ImageType.Sliced
                );
                full.Rect.Place(new Vector2(1f, 1f), full.Rect.SizeDelta, new Vector2(-30, -26));
                full.HitTarget = false;
                Kit.Kit.Title(full.Owner, "FULL!", default, 44f).Rect.Stretch(new Padding(30, 30, 8, 22));
                var info = EventKit.Line(frame, "", 150f, 42f);
                var coins = Coins(frame);
                // The bar goes straight into the body between the coins and the capacity, since
                // rows are added in reading order.
                var bar = Kit.Kit.ProgressControl(frame.Body.Owner, new Vector2(780, 84));
                frame.Add(bar, 84f);
                var capacity = Capacity(frame);
                var offer = Offer(frame);
                var popup = frame.Owner.AddComponent(
                    new PiggyBankPopup
                    {
                        remainTimeTxt = timer,
                        txtInfo = info,
                        txtCurrentCoins = [coins],
                        progress = bar,
                        txtCapacity = capacity,
                        txtGold = offer.gold,
                        txtOriginalPrice = offer.full,
                        fullMark = full.Owner,
                        prizeSpawner = Ui.Prizes.ClaimCardTemplate.Spawner(frame.Owner, ClaimCardArea),
                    }
                );
                // The button is made after the component, so its three references are assigned
                // separately. Its caption starts empty and serves as the price label.
                var buy = frame.Button("", Tone.Buy);
                popup.btnBreak = buy;
                popup.txtPrice = EventKit.Caption(buy);
                popup.breakMask = Mask(buy.Owner);
                return popup;
            }
        );

    static Label Coins(PopupFrame frame)
    {
        var row = Kit.Kit.Node(frame.Body.Owner, "Saved", new Vector2(800, 110));
        frame.Add(row, 110f);
        var number = EventKit.IconNumber(row.Owner, "Coins", "icons/coins_3", new Vector2(420, 110), 76f);
        // IconNumber returns the number alone, so the placing is done on its parent, which holds
        // the icon too. The pair is moved 40 right of the row's centre.
        number
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0.5f), new Vector2(420, 110), new Vector2(40, 0));
        return number;
    }

    static Label Capacity(PopupFrame frame)
    {
        var row = Kit.Kit.Node(frame.Body.Owner, "Capacity", new Vector2(800, 60));
        frame.Add(row, 60f);
        var caption = KitText.Body(
            Kit.Kit.Node(row.Owner, "Caption").Owner.AddComponent(new Label { Text = CapacityCaption }),
            40f
        );
        caption.Alignment = Alignment.Right;
        // A right inset of 420 ends the caption at 380 of the row's 800. The value is 300 wide and
        // centred 150 right of the middle, so it starts at 400 and leaves a gap of 20.
        caption.Rect.Stretch(new Padding(0, 420, 0, 0));
        var value = EventKit.IconNumber(row.Owner, "Max", KitSprites.Coin, new Vector2(300, 60), 44f);
        value
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0.5f), new Vector2(300, 60), new Vector2(150, 0));
        return value;
    }

    /// <summary>
    /// Shows the coins on the left and the crossed-out price on the right, and returns both labels
    /// for the popup to fill.
    /// </summary>
    static (Label gold, Label full) Offer(PopupFrame frame)
    {
        var inset = Kit.Kit.Inset(frame.Body.Owner, new Vector2(800, 170));
        frame.Add(inset, 170f);
        var gold = EventKit.IconNumber(inset.Owner, "Gold", "icons/coins_5", new Vector2(380, 120), 70f);
        gold.Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0f, 0.5f), new Vector2(380, 120), new Vector2(40, 0));
        var was = KitText.Body(
            Kit.Kit.Node(inset.Owner, "Was").Owner.AddComponent(new Label { Text = "instead of" }),
            36f
        );
        was.Alignment = Alignment.Center;
        // The price column starts at 0.55 of 800, which is 440, while the coins end at 40 + 380 =
        // 420. The words take the upper part of the column and the price the lower.
        was.Rect.Span(new Vector2(0.55f, 0.5f), new Vector2(1f, 0.95f), new Padding(0, 20, 0, 0));
        var full = Kit.Kit.Title(inset.Owner, "", default, 52f);
        full.Color = Palette.Hard;
        full.Rect.Span(new Vector2(0.55f, 0.08f), new Vector2(1f, 0.55f), new Padding(0, 20, 0, 0));
        // The line is a child of the price label and so moves and hides with it. Its width is a
        // fixed 200, whatever the price's length.
        var strike = Kit.Kit.Fill(full.Owner, "Strike", Palette.Hard);
        strike.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 8));
        strike.HitTarget = false;
        return (gold, full);
    }

    static SceneObject Mask(SceneObject button)
    {
        var mask = Kit.Kit.Image(button, "Mask", "ui/lock", new Vector2(80, 80));
        // The lock sits on the button's upper right corner and sticks out by 10 both ways.
        mask.Rect.Place(new Vector2(1f, 1f), mask.Rect.SizeDelta, new Vector2(10, 10));
        mask.HitTarget = false;
        return mask.Owner;
    }
}
