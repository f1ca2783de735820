/*
 * Builds the win screen and the offer to continue after the moves run out, along with the wallet
 * strip that prizes fly to. LevelComplete stacks its rows in the frame, lays an invisible tap
 * catcher behind the panel, adds the wallet through Wallet, and attaches a PanelFit that adapts
 * the panel's height to the rows in use. Wallet joins WalletStrip and WalletCoins with a star
 * counter; those two are internal so that other popups can have a strip with coins alone. Continue
 * pairs goal pictures with counts and offers extra moves for coins or a video.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Scenes;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

public static partial class LevelPopups
{
    // Tall enough for every row at its size with the video button whole, and still under the wallet strip; the panel
    // shrinks from here when a row stands empty.
    const float WinPanelHeight = 1410f;

    // The panel stands this much below the middle, so that its ribbon clears the wallet plate above it.
    const float WinPanelDrop = 56f;

    /// <summary>
    /// The win screen. It has no close button: a tap on the catcher or on the panel takes that
    /// part, and the video button offers more coins. The star, coin, event and power box rows are
    /// filled in by the popup through the references returned at the end.
    /// </summary>
    public static Template<LevelCompletePopup> LevelComplete() =>
        Kit.Kit.Popup(
            PopupID.LevelCompletePopup,
            WinPanelHeight,
            frame =>
            {
                var title = frame.Ribbon("", "green");
                // Negative Y is down here, so the panel stands 56 units below its centred place.
                frame.Panel.AnchoredPosition = new Vector2(0f, -WinPanelDrop);
                var well = Kit
                    .Kit.Title(frame.Body.Owner, "Well done!", new Vector2(800, 90), KitText.TitleSize)
                    .Key("txt_well_done");
                frame.Add(well, 90f);
                var stars = LevelPopupParts.Row(frame, "Star", 210f);
                var (looks, shine) = WinLooks.Icon(stars.Owner);
                // Left aligned in its own box, so the number begins right beside the star icon
                // however many digits it has.
                var star = Kit.Kit.Title(stars.Owner, "", new Vector2(200, 210), 96f);
                star.Owner.AddComponent(new LayoutElement { PreferredWidth = 200, PreferredHeight = 210 });
                star.Alignment = Alignment.Left;
                var coins = LevelPopupParts.Row(frame, "Coins", 140f);
                var coin = LevelPopupParts.IconNumber(coins.Owner, KitSprites.Coin, 140f, 300f);
                var x2 = WinLooks.X2Badge(coin.Owner);
                // Kept as a reference for two uses: the popup runs it as eventManager, and
                // PanelFit watches its row because it can stand empty.
                var events = WinEventRow.Build(frame);
                var boxRow = LevelPopupParts.Row(frame, "PowerBox", 150f);
                // The same box that the start popup's offers use, wrapped by WinLooks.PowerBox
                // below for use on this screen.
                var box = StartLevelOffers.PowerBox(boxRow.Owner, null);
                var hint = Kit
                    .Kit.Paragraph(frame.Body.Owner, "Tap to continue", new Vector2(800, 60))
                    .Key("txt_tap_to_continue");
                hint.Alignment = Alignment.Center;
                frame.Add(hint, 60f);
                var tapHint = WinLooks.TapHint(hint.Owner);
                var ads = frame.VideoButton("", Tone.Buy, AdLocation.X2GoldWin);
                // An image with no sprite and zero alpha: nothing is seen, but as a hit target
                // stretched over the whole popup it still receives taps. Without HitTarget it
                // would let them through.
                var tap = Kit.Kit.Image(frame.Owner, "TapToContinue", null, default);
                tap.Rect.Stretch();
                tap.Color = Palette.Ink.WithAlpha(0f);
                tap.HitTarget = true;
                // The catcher lies under the panel's buttons but over the backdrop.
                tap.Owner.SetSiblingIndex(1);
                frame.Close.Owner.SetActive(false);
                // Wallet slips its plate in directly behind the panel, so it ends up above the tap
                // catcher, which was moved to index 1 before.
                var (coinInfo, starInfo) = Wallet(frame);
                // Rows names those that may be empty, so their height can be taken off the panel.
                // For the video button it is the parent that counts, since that is the row around
                // it. FullHeight must equal the height given to Kit.Popup, hence the shared
                // constant.
                frame.Owner.AddComponent(
                    new PanelFit
                    {
                        Panel = frame.Panel,
                        Body = frame.Body,
                        Rows = [events.Owner, boxRow.Owner, ads.Owner.Parent!],
                        FullHeight = WinPanelHeight,
                        GrowDown = WinEventRow.SecondLine,
                    }
                );
                // Two buttons catch the tap to continue because the panel covers the middle of the
                // catcher: tapScreen takes taps around it and tapPanel those on it. Squashes is
                // off for both, so that the screen or the whole panel doesn't squash under the
                // finger. The star's punch goes on the row that holds icon and number, the coins'
                // on the number's own object.
                return new LevelCompletePopup
                {
                    coinInfo = coinInfo,
                    starInfo = starInfo,
                    star = stars.Owner,
                    coinGroup = coins.Owner,
                    titleTxt = title,
                    starTxt = star,
                    coinEarnTxt = coin,
                    btnAdsX2Gold = ads,
                    txtBtnAds = ads.Owner.GetComponentInChildren<Label>()!,
                    tapScreen = tap.Owner.AddComponent(new Button { Squashes = false }),
                    tapPanel = frame.Panel.Owner.AddComponent(new Button { Squashes = false }),
                    starPunch = star.Owner.Parent!.AddComponent(new CounterPunch()),
                    coinPunch = coin.Owner.AddComponent(new CounterPunch()),
                    eventManager = events,
                    titleAnimator = WinLooks.Title(well.Owner),
                    iconState = looks,
                    starFx = shine,
                    x2Animator = x2,
                    x2Fx = coin.Owner.AddComponent(WinLooks.Sparks()),
                    animTapContinue = tapHint,
                    powerBoxProgress = WinLooks.PowerBox(box),
                };
            }
        );

    const string WalletPlate = "ui/wallet_plate";
    const float WalletHeight = 212f;
    /// <summary>
    /// With the pivot at the top edge, the plate runs from 22 to 234 units below the top of the
    /// popup: the drop plus the height of 212.
    /// </summary>
    const float WalletDrop = 22f;

    // The plate reaches a little past the goals on both sides, still short of the moves plate.
    const float WalletSide = 20f;

    /// <summary>The wallet above the win screen, where the won star and coins land.</summary>
    static (CoinInfo coins, StarInfo stars) Wallet(PopupFrame frame)
    {
        // The strip lays out its children in the order they are made, so the coins, created first,
        // stand before the star.
        var strip = WalletStrip(frame);
        var coins = WalletCoins(strip);
        var star = Kit.Kit.Counter(strip.Owner, KitSprites.Star, 0, 260f);
        // Spawn target is the counter's icon, where flying stars land. With notAutoUpdate set, the
        // number isn't refreshed by the counter itself, so it can't jump to the final total before
        // the stars arrive.
        var stars = star.Owner.AddComponent(
            new StarInfo
            {
                starNumTxt = star.Number,
                starSpawnTarget = star.Icon.Owner,
                notAutoUpdate = true,
            }
        );
        return (coins, stars);
    }

    /// <summary>
    /// The plate over the goals' part of the level's top bar, for a popup whose prizes fly to counters of its own.
    /// </summary>
    internal static UiRect WalletStrip(PopupFrame frame)
    {
        var root = frame.Owner;
        // A plate over the goals' part of the level's top bar, so the dimmed goals and the moves plate beside it
        // never show between or under the counters; it stands behind the panel, clear of its ribbon.
        var plate = Kit.Kit.Image(root, "Wallet", WalletPlate, default, ImageType.Sliced);
        var strip = plate.Rect;
        // A top pivot makes the height grow downwards, so WalletDrop is the distance to the
        // plate's upper edge.
        strip.Pivot = new Vector2(0.5f, 1f);
        // Anchors the plate across the top of the popup. The right inset is the room for the moves
        // plate less WalletSide: if that room were 300, the inset would be 280.
        strip.Span(new Vector2(0, 1), Vector2.One, new Padding(WalletSide, LevelHud.MovesRoom - WalletSide, 0, 0));
        // Replaces the height alone. The anchors span the width, so X holds the insets that Span
        // has just worked out; writing a whole new vector, or doing this before Span, would lose
        // one or the other.
        strip.SizeDelta = strip.SizeDelta with { Y = WalletHeight };
        // Y alone again, to keep the sideways offset from Span that balances the unequal insets.
        strip.AnchoredPosition = strip.AnchoredPosition with { Y = -WalletDrop };
        // The plate was added last and so in front. Taking the panel's index pushes the panel one
        // place up: with the panel at 2, the plate becomes 2 and the panel 3.
        plate.Owner.SetSiblingIndex(frame.Panel.Owner.SiblingIndex);
        strip.Owner.AddComponent(new HorizontalLayout { Spacing = 30, ChildAlignment = Alignment.Center });
        return strip;
    }

    /// <summary>The wallet's coin counter, set by its popup and stepped up only by the coins that land on it.</summary>
    internal static CoinInfo WalletCoins(UiRect strip)
    {
        // Starts at 0, and the popup sets the real amount; the value here is never meant to be
        // read as a balance.
        var coin = Kit.Kit.Counter(strip.Owner, KitSprites.Coin, 0, 380f);
        return coin.Owner.AddComponent(
            new CoinInfo
            {
                coinNumTxt = coin.Number,
                coinSpawnTarget = coin.Icon.Owner,
                notAutoUpdate = true,
            }
        );
    }

    /// <summary>
    /// Offers more moves once they have run out, for coins or a video, and shows the goals still
    /// open with their counts. The text, amounts and price are empty until the popup sets them.
    /// </summary>
    public static Template<ContinuePopup> Continue() =>
        Kit.Kit.Popup(
            PopupID.ContinuePopup,
            1080f,
            frame =>
            {
                frame.Ribbon("Out of moves!", "orange").Key("txt_out_of_moves");
                var text = Kit.Kit.Paragraph(frame.Body.Owner, "", new Vector2(800, 110));
                text.Alignment = Alignment.Center;
                frame.Add(text, 110f);
                var goalRow = LevelPopupParts.Row(frame, "Goals", 200f, 20f);
                // Parallel lists: goals[i] and counts[i] belong to the same cell, which holds
                // because both are added to once per pass of the loop.
                var goals = new List<Image>();
                var counts = new List<Label>();
                for (var i = 0; i < 4; i++)
                {
                    var cell = Kit.Kit.Image(
                        goalRow.Owner,
                        "Goal",
                        "ui/goal_slot",
                        new Vector2(170, 190),
                        ImageType.Sliced
                    );
                    cell.Owner.AddComponent(new LayoutElement { PreferredWidth = 170, PreferredHeight = 190 });
                    var icon = Kit.Kit.Image(cell.Owner, "Icon", null, new Vector2(110, 110));
                    // The icon hangs 14 below the cell's top edge, and the count further down
                    // stands 8 above its bottom edge, so each keeps its place if the cell's height
                    // changes.
                    icon.Rect.Place(new Vector2(0.5f, 1f), icon.Rect.SizeDelta, new Vector2(0, -14));
                    icon.PreserveAspect = true;
                    var count = Kit.Kit.Title(cell.Owner, "", new Vector2(160, 60), KitText.NumberSize);
                    count.Rect.Place(new Vector2(0.5f, 0f), count.Rect.SizeDelta, new Vector2(0, 8));
                    goals.Add(icon);
                    counts.Add(count);
                }
                var offer = LevelPopupParts.Row(frame, "Offer", 170f);
                // IconNumber returns the number's label, which serves twice: as the text for the
                // amount of moves and as the object that carries the sparks.
                var moves = LevelPopupParts.IconNumber(offer.Owner, "icons/extra_moves", 160f, 220f);
                var buy = frame.Button("", Tone.Buy, KitSprites.Coin);
                var ads = frame.VideoButton("Free", Tone.Go, AdLocation.AddMove).Key("btn_free");
                return new ContinuePopup
                {
                    goals = [.. goals],
                    counts = [.. counts],
                    plusLiveTxt = text,
                    liveTxt = moves,
                    plusLiveFx = moves.Owner.AddComponent(WinLooks.Sparks()),
                    costTxt = buy.Owner.GetComponentInChildren<Label>()!,
                    btnBuy = buy,
                    btnAds = ads,
                };
            }
        );
}
