/*
 * Builds the two popups that offer something for coins or a video: a pack of one booster, and a
 * refill of lives. Both create their labels and buttons inside the Kit.Popup callback and return a
 * popup component that holds those it must change. Titles, the booster's description and its price
 * start empty because they depend on what is shown, while the pack size and the refill cost are
 * constants and are written at build time. The lives popup also takes its team lives line from
 * ReceivedRow.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

public static partial class LevelPopups
{
    /// <summary>The booster pictures by purchase slot.</summary>
    static readonly string[] boosterIcons =
    [
        "icons/rocket_start",
        "icons/bomb_start",
        "icons/disco_start",
        "icons/hammer",
        "icons/drill",
        "icons/boxing_glove",
        "ui/hand",
    ];

    /// <summary>
    /// Sells a pack of one booster. A single template serves all the boosters, so the picture,
    /// title, description and price are left open and the popup receives boosterIcons to pick the
    /// picture from by slot.
    /// </summary>
    public static Template<BoosterBuyPopup> BoosterBuy() =>
        Kit.Kit.Popup(
            PopupID.BoosterBuyPopup,
            960f,
            frame =>
            {
                var title = frame.Ribbon();
                var row = LevelPopupParts.Row(frame, "Booster", 280f);
                var icon = Kit.Kit.Image(row.Owner, "Icon", null, new Vector2(240, 240));
                icon.PreserveAspect = true;
                // PackSize is a constant of the popup class, so the text is complete here and the
                // label isn't among the parts handed to the popup.
                var count = Kit.Kit.Title(row.Owner, "x" + BoosterBuyPopup.PackSize, new Vector2(180, 140), 84f);
                var text = frame.Paragraph();
                text.Alignment = Alignment.Center;
                // The button is made with an empty text but still has a label, which
                // GetComponentInChildren finds below to become txtCost.
                var buy = frame.Button("", Tone.Buy, KitSprites.Coin);
                var ads = frame.VideoButton("Free", Tone.Go, AdLocation.BoosterInGame).Key("btn_free");
                _ = count;
                return new BoosterBuyPopup
                {
                    boosterIcon = icon,
                    icons = boosterIcons,
                    titleTxt = title,
                    descriptionTxt = text,
                    txtCost = buy.Owner.GetComponentInChildren<Label>()!,
                    btnBuy = buy,
                    adsButton = ads,
                };
            }
        );

    /// <summary>
    /// Shows the lives left on a heart, then either a note that they are full or the time to the
    /// next one, followed by the ways to get more: coins, a video, or lives from teammates.
    /// </summary>
    public static Template<MoreLivePopup> MoreLives() =>
        Kit.Kit.Popup(
            PopupID.MoreLivePopup,
            1040f,
            frame =>
            {
                var title = frame.Ribbon();
                var row = LevelPopupParts.Row(frame, "Lives", 280f);
                var heart = Kit.Kit.Image(row.Owner, "Heart", KitSprites.Life, new Vector2(260, 260));
                heart.PreserveAspect = true;
                // A child of the heart rather than of the row, so the number lies on the picture
                // and doesn't take a place beside it.
                var number = Kit.Kit.Title(heart.Owner, "", new Vector2(200, 140), 96f);
                var full = Kit
                    .Kit.Paragraph(frame.Body.Owner, "Your lives are full!", new Vector2(800, 120))
                    .Key("txt_lives_full");
                frame.Add(full, 120f);
                full.Alignment = Alignment.Center;
                // An empty node groups the words and the timer, so that lifeState can show or hide
                // them as one object.
                var waiting = Kit.Kit.Node(frame.Body.Owner, "NextLife", new Vector2(800, 120));
                frame.Add(waiting, 120f);
                // The words end and the time begins either side of the middle, so they read as one line.
                var next = Kit
                    .Kit.Paragraph(waiting.Owner, "Next life in:", new Vector2(400, 100))
                    .Key("txt_next_life_in");
                next.Alignment = Alignment.Right;
                // Centred 210 left of the middle with a width of 400, the words' box runs from
                // -410 to -10, and right alignment puts their end at -10.
                next.Rect.Place(new Vector2(0.5f, 0.5f), next.Rect.SizeDelta, new Vector2(-210, 0));
                var timer = Kit.Kit.Title(waiting.Owner, "", new Vector2(300, 100), KitText.NumberSize);
                timer.Alignment = Alignment.Left;
                // Centred 165 right of the middle with a width of 300, the box runs from 15 to
                // 315. Left alignment starts the time at 15, which leaves a gap of 25 after the
                // words.
                timer.Rect.Place(new Vector2(0.5f, 0.5f), timer.Rect.SizeDelta, new Vector2(165, 0));
                var refill = frame.Button(
                    MoreLivePopup.RefillCost.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Tone.Buy,
                    KitSprites.Coin
                );
                // Has no Key, unlike the other video button above: the popup gets its label as
                // txtAdsPlusLive and can set the number itself.
                var ads = frame.VideoButton("+1", Tone.Go, AdLocation.AddLive);
                var (received, gifts) = ReceivedRow(frame);
                // In lifeState, entry 0 is the full note and entry 1 the countdown. The component
                // sits on the heart's row, outside both objects, so switching one of them off
                // leaves the switch itself active.
                return new MoreLivePopup
                {
                    receiveNumTxt = received,
                    freeLiveButton = gifts,
                    titleTxt = title,
                    numTxt = number,
                    remainTimeTxt = timer,
                    lifeState = row.Owner.AddComponent(new ObjectChange { objs = [full.Owner, waiting.Owner] }),
                    buyButton = refill,
                    adsButton = ads,
                    txtAdsPlusLive = ads.Owner.GetComponentInChildren<Label>(),
                };
            }
        );
}
