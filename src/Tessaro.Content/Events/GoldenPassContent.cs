/*
 * Builds two popup templates: the offer to buy the golden pass and the page of season pass rules.
 * Each template hands Kit.Popup a callback that fills a frame from top to bottom and returns the
 * popup component with its references set. Benefit draws the rows of the offer and Step the rows
 * of the rules, both as an icon on the left with text beside it.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The golden pass offer and the season pass rules.</summary>
public static class GoldenPassContent
{
    // Tall enough for the header, the line and three benefits over the button, with no empty band above the price.
    const float OfferHeight = 1340f;

    /// <summary>
    /// The popup component is added last, once every label and button it refers to has been made.
    /// </summary>
    public static Template<UnlockSeasonPassPopup> Offer() =>
        Kit.Kit.Popup(
            PopupID.UnlockSeasonPassPopup,
            OfferHeight,
            frame =>
            {
                frame.Ribbon("Golden Pass", "orange");
                var (_, timer) = EventKit.Header(frame, "season_pass");
                EventKit.Line(frame, "Unlock every golden prize of the season, and more:", 110f, 42f);
                // Benefit returns the big number and gives the description through its out
                // parameter. For lives both go to the popup, for moves only the number does and
                // the description is fixed here, and the coin bank has both texts fixed here.
                var lives = Benefit(frame, KitSprites.Life, out var livesText);
                var moves = Benefit(frame, "icons/extra_moves", out var movesText);
                movesText.Text = "extra moves on your first purchase in a level";
                var bank = Benefit(frame, "icons/coins_5", out var bankText);
                bank.Text = "5000";
                bankText.Text = "coins saved past the last season";
                // The button has no text of its own because its caption is handed over as the
                // price label.
                var buy = frame.Button("", Tone.Buy);
                return frame.Owner.AddComponent(
                    new UnlockSeasonPassPopup
                    {
                        remainTimeTxt = timer,
                        txtLives = lives,
                        txtLivesDescription = livesText,
                        txtMoves = moves,
                        txtPrice = EventKit.Caption(buy),
                        btnBuy = buy,
                    }
                );
            }
        );

    // One benefit: its icon with a big number on it and a line of text beside it.
    static Label Benefit(PopupFrame frame, string icon, out Label text)
    {
        // The row is made without a size; its height of 140 comes from the frame when it is added.
        var row = Kit.Kit.Image(frame.Body.Owner, "Benefit", KitSprites.ListRow, default, ImageType.Sliced);
        frame.Add(row, 140f);
        var glyph = Kit.Kit.Image(row.Owner, "Icon", icon, new Vector2(110, 110));
        glyph.Rect.Place(new Vector2(0f, 0.5f), glyph.Rect.SizeDelta, new Vector2(24, 0));
        glyph.PreserveAspect = true;
        glyph.HitTarget = false;
        var number = Kit.Kit.Title(glyph.Owner, "", new Vector2(140, 70), 50f);
        // The number is a child of the icon and stands on its foot, 6 below the edge. At 140 wide
        // against the icon's 110 it reaches 15 past each side.
        number.Rect.Place(new Vector2(0.5f, 0f), number.Rect.SizeDelta, new Vector2(0, -6));
        text = KitText.Body(Kit.Kit.Node(row.Owner, "Text").Owner.AddComponent(new Label()), 40f);
        text.Alignment = Alignment.Left;
        // The icon ends at 24 + 110 = 134, so text from 170 keeps 36 clear of it.
        text.Rect.Stretch(new Padding(170, 30, 10, 12));
        return number;
    }

    public static Template<SeasonPassInfoPopup> Rules() =>
        Kit.Kit.Popup(
            PopupID.SeasonPassInfoPopup,
            1180f,
            frame =>
            {
                frame.Ribbon("How it works", SeasonPassContent.Accent);
                Step(frame, "icons/key", "Win levels to collect keys: hard levels give more.");
                Step(frame, "icons/season_pass", "Keys fill each season and open its free prize.");
                Step(frame, "icons/chest_golden", "With the Golden Pass, every season's golden prize is yours too.");
                Step(frame, "icons/coins_5", "After the last season, keys keep filling a coin bank.");
                // The popup component is created in the middle of this statement, so that the
                // button can close the popup through that component's own OnCloseClick.
                frame.Button("OK", Tone.Go).Key("btn_ok").Clicked += frame
                    .Owner.AddComponent(new SeasonPassInfoPopup())
                    .OnCloseClick;
                // This finds the component added by the statement above, so it has to stay after
                // it.
                return frame.Owner.GetComponent<SeasonPassInfoPopup>()!;
            }
        );

    /// <summary>
    /// One rule as a row 170 tall. The height is given both to the node and to the frame, so change
    /// the two together.
    /// </summary>
    internal static void Step(PopupFrame frame, string icon, string text)
    {
        var row = Kit.Kit.Node(frame.Body.Owner, "Step", new Vector2(800, 170));
        frame.Add(row, 170f);
        var glyph = Kit.Kit.Image(row.Owner, "Icon", icon, new Vector2(130, 130));
        glyph.Rect.Place(new Vector2(0f, 0.5f), glyph.Rect.SizeDelta, new Vector2(10, 0));
        glyph.PreserveAspect = true;
        glyph.HitTarget = false;
        var label = KitText.Body(Kit.Kit.Node(row.Owner, "Text").Owner.AddComponent(new Label { Text = text }), 42f);
        label.Alignment = Alignment.Left;
        // The icon ends at 10 + 130 = 140, which leaves 30 before the text.
        label.Rect.Stretch(new Padding(170, 0, 0, 0));
    }
}
