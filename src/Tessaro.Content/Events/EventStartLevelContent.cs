/*
 * Builds the offer strip as a hidden tree of scene nodes and returns the RightEventStartLevel
 * component that holds references to its parts. Build makes the strip, its scrolling content and
 * its dots, then passes the panel to three offer builders, which each draw a card and store its
 * labels, buttons and root in the panel's fields. The prices and counts are not filled in here,
 * only their labels are handed over. Card, Perk and OfferButton hold the shared layout, so their
 * sizes have to fit together within one card of 880 by 270.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Popups.Level;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.LiveOps;

namespace Tessaro.Content.Events;

/// <summary>
/// The strip of offers under the level-start popup after a lost level. Its page dots sit on top, between the panel and
/// the offer, so they stay clear of the level's power-up row below; a single offer shows none.
/// </summary>
public static class EventStartLevelContent
{
    // Where the claim cards of a prize pop up, around the strip.
    static readonly Vector2 ClaimCardArea = new(300, 160);

    static readonly Vector2 Size = new(900, 300);
    static readonly Vector2 OfferSize = new(880, 270);
    const float DotsHeight = 40f;
    const float DotsGap = 6f;

    public static RightEventStartLevel Build(SceneObject popupRoot)
    {
        // The extra 60 makes the strip 900 by 360, which gives the dots their room above the
        // offer.
        var strip = Kit.Kit.Node(popupRoot, "EventOffers", Size + new Vector2(0, 60));
        strip.Place(new Vector2(0.5f, 0f), strip.SizeDelta, new Vector2(0, 36));
        var content = Kit.Kit.Node(strip.Owner, "Content", OfferSize);
        // The content hangs 46 below the strip's top, the dots' 40 plus a gap of 6, and is 270
        // tall, so it ends at 316 of the strip's 360.
        content.Place(new Vector2(0.5f, 1f), OfferSize, new Vector2(0, -(DotsHeight + DotsGap)));
        var snap = strip.Owner.AddComponent(new ScrollSnap { content = content });
        var dots = Dots(strip.Owner, snap);
        var panel = strip.Owner.AddComponent(
            new RightEventStartLevel
            {
                scrollSnap = snap,
                pagination = dots,
                transContent = content,
                prizeSpawner = Ui.Prizes.ClaimCardTemplate.Spawner(strip.Owner, ClaimCardArea),
            }
        );
        // The offers come after the panel because each builder writes into its fields.
        SeasonPassOffer(content.Owner, panel);
        PiggyBankOffer(content.Owner, panel);
        BoosterOffer(content.Owner, panel);
        // The strip is handed back inactive, so it stays unseen until its owner activates it.
        strip.Owner.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes the row of dots and its pagination from one inactive template dot. The template is
    /// built on the strip and not in the row, so it takes no place in the row's layout.
    /// </summary>
    static Qv_Pagination Dots(SceneObject strip, ScrollSnap snap)
    {
        var row = Kit.Kit.Node(strip, "Dots", new Vector2(300, DotsHeight));
        row.Place(new Vector2(0.5f, 1f), row.SizeDelta);
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 14, ChildAlignment = Alignment.Center });
        var toggle = StripDots.Dot(strip);
        toggle.Owner.SetActive(false);
        StripDots.Follow(row.Owner, snap, hideSingle: true);
        return row.Owner.AddComponent(
            new Qv_Pagination { pageItemTemplate = toggle, toggleGroup = row.Owner.AddComponent(new ToggleGroup()) }
        );
    }

    // An event's own name stays as it is; other headings take their text from the tables by key.
    static Image Card(SceneObject content, string name, string accent, string icon, string title, string? key = null)
    {
        var card = Kit.Kit.Image(content, name, "ui/card:" + accent, OfferSize, ImageType.Sliced);
        // Stretching replaces the size given above: the card fills the content whatever that
        // measures.
        card.Rect.Stretch();
        // The icon has to stay the card's first child, because BoosterOffer reads it back with
        // GetChild(0).
        var art = Kit.Kit.Image(card.Owner, "Icon", icon, new Vector2(190, 190));
        art.Rect.Place(new Vector2(0f, 0.5f), art.Rect.SizeDelta, new Vector2(30, 0));
        art.PreserveAspect = true;
        art.HitTarget = false;
        var heading = Kit.Kit.Title(card.Owner, title, new Vector2(400, 76), 54f);
        if (key is not null)
            heading.Key(key);
        heading.Alignment = Alignment.Left;
        // The icon ends at 30 + 190 = 220, so a heading that starts at 240 keeps a gap of 20.
        heading.Rect.Place(new Vector2(0f, 1f), heading.Rect.SizeDelta, new Vector2(240, -30));
        return card;
    }

    static void SeasonPassOffer(SceneObject content, RightEventStartLevel panel)
    {
        var card = Card(content, "GoldenPassOffer", "orange", "icons/season_pass", "Golden Pass");
        // Two perks fit beside the button: the first runs from 240 to 410, the second from 420 to
        // 590, and a button without an icon starts at 880 - 30 - 250 = 600.
        panel.txtMaxLiveCount = Perk(card.Owner, KitSprites.Life, 240);
        panel.txtBuyMoveSeasonPass = Perk(card.Owner, "icons/extra_moves", 420);
        var buy = OfferButton(card.Owner, "Get", Tone.Buy).Key("btn_get");
        panel.objSeasonPass = card.Owner;
        panel.btnActivateSeasonPass = buy;
    }

    static void PiggyBankOffer(SceneObject content, RightEventStartLevel panel)
    {
        var card = Card(content, "PiggyBankOffer", "red", "icons/piggy_bank", "Piggy Bank");
        panel.txtGoldNum = Perk(card.Owner, KitSprites.Coin, 240);
        var was = Kit.Kit.Title(card.Owner, "", new Vector2(200, 60), 40f);
        was.Color = Kit.Palette.Hard;
        was.Rect.Place(new Vector2(1f, 1f), was.Rect.SizeDelta, new Vector2(-40, -30));
        panel.txtOriginalPrice = was;
        var full = Kit.Kit.Title(card.Owner, "FULL!", new Vector2(150, 60), 40f).Key("txt_full_caps");
        full.Color = Kit.Palette.Rim;
        full.Rect.Place(new Vector2(0f, 0f), full.Rect.SizeDelta, new Vector2(50, 20));
        panel.fullIcon = full.Owner;
        var buy = OfferButton(card.Owner, "", Tone.Buy);
        panel.btnClaimPiggyBank = buy;
        // The price is the button's own caption, which is why the button is made with an empty
        // text.
        panel.txtDiscountPrice = EventKit.Caption(buy);
        panel.objPiggyBank = card.Owner;
    }

    static void BoosterOffer(SceneObject content, RightEventStartLevel panel)
    {
        var card = Card(content, "BoosterOffer", "green", "icons/rocket_start", "Free booster", "txt_free_booster");
        panel.iconStartBooster = card.Owner.GetChild(0).GetComponent<Image>();
        var time = Perk(card.Owner, "icons/infinite_life", 240);
        // The number and its icon share a parent with the icon as first child, so the timer sprite
        // set here replaces the one passed to Perk.
        time.Owner.Parent!.GetChild(0).GetComponent<Image>()!.Sprite = KitSprites.Timer;
        panel.txtInfiniteStartBooster = time;
        panel.btnWatchAds = OfferButton(card.Owner, "Watch", Tone.Go, "icons/video_ad").Key("btn_watch");
        panel.objAdsStartBooster = card.Owner;
    }

    // A benefit under the title: an icon and a number.
    static Label Perk(SceneObject card, string icon, float left)
    {
        var value = EventKit.IconNumber(card, "Perk", icon, new Vector2(170, 80), 48f);
        // The label is only the number; moving its parent carries the icon along with it.
        value
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0f, 0f), new Vector2(170, 80), new Vector2(left, 40));
        return value;
    }

    static Button OfferButton(SceneObject card, string text, Tone tone, string? icon = null)
    {
        // An icon widens the button to 320, so it starts at 530 of the card's 880 and leaves room
        // for one perk, which ends at 410, but not for a second, which ends at 590.
        var size = new Vector2(icon is null ? 250 : 320, 120);
        var button = Kit.Kit.Button(card, text, tone, size, icon);
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(1f, 0f), size, new Vector2(-30, 30));
        return button;
    }
}
