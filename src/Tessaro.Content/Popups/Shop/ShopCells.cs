using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Shop;

/// <summary>The shop's cells: a bundle card, a coin pack and the advertisement offer.</summary>
public static class ShopCells
{
    public const float BundleHeight = 560f;

    /// <summary>The width of a bundle card and of a row of two coin cells, which the list's well leaves room around.</summary>
    public const float CardWidth = 780f;
    public const float CellGap = 40f;
    public static readonly Vector2 CoinCell = new((CardWidth - CellGap) / 2, 420);

    // The bundles' power-ups in their order (glove, drill, hammer, hand), drawn as the prizes they grant are.
    static readonly string[] PowerUpIcons =
    [
        Tessaro.Ui.PrizeIcons.Boxing,
        Tessaro.Ui.PrizeIcons.Drill,
        Tessaro.Ui.PrizeIcons.Hammer,
        Tessaro.Ui.PrizeIcons.Hand,
    ];
    static readonly Vector2 BuySize = new(290, 130);

    // The coin pile, the amount's line under it (a share of the pile's height) and the lives, stacked in the well.
    const float CoinsIcon = 140f;
    const float CoinsLine = 0.38f;
    const float LivesIcon = 100f;

    // Where a purchase's claim cards pop: over the middle of the cell that was bought.
    static readonly Vector2 ClaimCardArea = new(300, 200);

    // A plain bundle and the special one: a blue card with an ink title, a purple card whose title has a purple rim.
    static readonly string[] CardLooks = ["ui/card", "ui/card:purple"];
    static readonly Color[] TitleOutlines = [Palette.Ink, Color.FromHex("#3d1470")];
    static readonly string[] WellLooks = ["ui/well", "ui/well:purple"];

    /// <summary>A bundle card: title, coins, three start boosters, four power-ups, lives time and its price.</summary>
    public static Bundle BundleCard(SceneObject parent)
    {
        var card = Kit.Kit.Image(parent, "Bundle", "ui/card", new Vector2(CardWidth, BundleHeight), ImageType.Sliced);
        var title = Kit.Kit.Title(card.Owner, "", default, 56f);
        title.Rect.Span(new Vector2(0, 1), new Vector2(1, 1), new Padding(40, 40, -20, -100));
        var coinWell = Well(card.Owner, "CoinWell", new Vector2(24, -96), new Vector2(202, 296));
        var boosterWell = Well(card.Owner, "BoosterWell", new Vector2(236, -106), new Vector2(516, 154));
        var powerUpWell = Well(card.Owner, "PowerUpWell", new Vector2(236, -272), new Vector2(516, 118));
        var coins = Kit.Kit.Reward(card.Owner, "icons/coins_3", "", CoinsIcon);
        coins
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0, 1), new Vector2(CoinsIcon, CoinsIcon), new Vector2(55, -100));
        // The amount stands on its own line under the pile, as wide as the well, so six figures never cover the pile.
        coins.Rect.Span(new Vector2(0, -CoinsLine), new Vector2(1, 0), new Padding(-26, -26, 0, 0));
        coins.Alignment = Alignment.Center;
        var cell = card.Owner.AddComponent(
            new Bundle
            {
                titleTM = title,
                benefitTM = coins,
                icon = coins.Owner.Parent!.GetComponent<Image>(),
                itemBg = card.Owner.AddComponent(new SpriteChange { image = card, sprites = CardLooks }),
                coinBg = coinWell,
                boosterBg = boosterWell,
                powerUpBg = powerUpWell,
                titleText = title.Owner.AddComponent(new TextChange { text = title, fontMaterials = TitleOutlines }),
                costTM = null!,
            }
        );
        AddBoosters(card.Owner, cell);
        AddPowerUps(card.Owner, cell);
        AddLives(card.Owner, cell);
        AddBuy(card.Owner, cell, new Vector2(0.5f, 0), new Vector2(0, 24));
        AddDiscount(card.Owner, cell);
        cell.prizeSpawner = ClaimCards(card.Owner);
        return cell;
    }

    // A sunken plate on the card that groups one kind of prize; drawn before the prizes it holds.
    static SpriteChange Well(SceneObject card, string name, Vector2 topLeft, Vector2 size)
    {
        var well = Kit.Kit.Image(card, name, WellLooks[0], size, ImageType.Sliced);
        well.Rect.Place(new Vector2(0, 1), size, topLeft);
        well.HitTarget = false;
        return well.Owner.AddComponent(new SpriteChange { image = well, sprites = WellLooks });
    }

    static void AddBoosters(SceneObject card, Bundle cell)
    {
        var row = Kit.Kit.Node(card, "Boosters", new Vector2(390, 130));
        row.Place(new Vector2(0, 1), row.SizeDelta, new Vector2(250, -118));
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 14, ChildAlignment = Alignment.Center });
        var icons = new List<Image>();
        var counts = new List<Label>();
        var marks = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var count = Kit.Kit.Reward(row.Owner, Bundle.BoosterIcons[i], "x1", 120f);
            var icon = count.Owner.Parent!.GetComponent<Image>()!;
            // The timed mark takes the icon's free top corner; the booster's plus badge holds the bottom one.
            var mark = Kit.Kit.Image(icon.Owner, "Unlimited", "ui/timer", new Vector2(52, 52));
            mark.Rect.Place(new Vector2(1, 1), new Vector2(52, 52), new Vector2(-14, -14));
            mark.HitTarget = false;
            icons.Add(icon);
            counts.Add(count);
            marks.Add(mark.Owner);
        }
        cell.boosters = [.. icons];
        cell.boosterCounts = [.. counts];
        cell.boosterInfinity = [.. marks];
        var time = Kit.Kit.Title(card, "", new Vector2(130, 60), 44f);
        time.Rect.Place(new Vector2(0, 1), new Vector2(130, 60), new Vector2(650, -152));
        cell.txtBoosterTime = time;
        cell.boosterTimeObj = time.Owner;
    }

    static void AddPowerUps(SceneObject card, Bundle cell)
    {
        var row = Kit.Kit.Node(card, "PowerUps", new Vector2(430, 100));
        row.Place(new Vector2(0, 1), row.SizeDelta, new Vector2(250, -280));
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 10, ChildAlignment = Alignment.Center });
        cell.powerUpAmounts = [.. PowerUpIcons.Select(icon => Kit.Kit.Reward(row.Owner, icon, "x1", 98f))];
    }

    static void AddLives(SceneObject card, Bundle cell)
    {
        var lives = Kit.Kit.Reward(card, "icons/infinite_life", "", LivesIcon);
        var icon = lives.Owner.Parent!.GetComponent<UiRect>()!;
        icon.Place(new Vector2(0, 1), new Vector2(LivesIcon, LivesIcon), new Vector2(75, -290));
        cell.healthTimeTM = lives;
        cell.healthTimeObj = icon.Owner;
    }

    /// <summary>A coin pack: its coins icon, the amount and the price.</summary>
    public static CoinItem CoinCellTemplate(SceneObject parent)
    {
        var card = Kit.Kit.Image(parent, "CoinPack", "ui/card:orange", CoinCell, ImageType.Sliced);
        var icon = Kit.Kit.Image(card.Owner, "Icon", "icons/coins_1", new Vector2(160, 160));
        icon.Rect.Place(new Vector2(0.5f, 1), new Vector2(160, 160), new Vector2(0, -25));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var amount = Kit.Kit.Title(card.Owner, "", new Vector2(340, 70), 56f);
        amount.Rect.Place(new Vector2(0.5f, 0), new Vector2(340, 70), new Vector2(0, 162));
        var cell = card.Owner.AddComponent(
            new CoinItem
            {
                benefitTM = amount,
                icon = icon,
                costTM = null!,
            }
        );
        AddBuy(card.Owner, cell, new Vector2(0.5f, 0), new Vector2(0, 26));
        AddDiscount(card.Owner, cell);
        cell.prizeSpawner = ClaimCards(card.Owner);
        return cell;
    }

    /// <summary>The advertisement offer: a video for a few coins.</summary>
    public static AdsShopItem AdsCell(SceneObject parent)
    {
        var card = Kit.Kit.Image(parent, "AdsOffer", "ui/card:green", CoinCell, ImageType.Sliced);
        var icon = Kit.Kit.Image(card.Owner, "Icon", "icons/video_ad", new Vector2(160, 160));
        icon.Rect.Place(new Vector2(0.5f, 1), new Vector2(160, 160), new Vector2(0, -25));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var amount = Kit.Kit.Title(card.Owner, "+200", new Vector2(340, 70), 56f);
        amount.Rect.Place(new Vector2(0.5f, 0), new Vector2(340, 70), new Vector2(0, 162));
        WatchButton(card.Owner);
        return card.Owner.AddComponent(
            new AdsShopItem { txtRewards = [amount], prizeSpawner = ClaimCards(card.Owner) }
        );
    }

    /// <summary>The cards that show what a purchase paid, over the cell that was bought: made last, so drawn over its buttons.</summary>
    static Tessaro.Home.ClaimPrizeSpawner ClaimCards(SceneObject card) =>
        Ui.Prizes.ClaimCardTemplate.Spawner(card, ClaimCardArea);

    /// <summary>The placement's own video button, so the offer keeps its daily limit and cool-down.</summary>
    static void WatchButton(SceneObject card)
    {
        var watch = Kit.Kit.VideoButton(card, "Free", Tone.Go, BuySize, AdLocation.DailyGold).Key("btn_free");
        watch.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), BuySize, new Vector2(0, 26));
    }

    static void AddBuy(SceneObject card, CoinItem cell, Vector2 anchor, Vector2 offset)
    {
        var buy = Kit.Kit.Button(card, "$0.99", Tone.Buy, BuySize);
        buy.Owner.Name = "Buy";
        buy.Owner.GetComponent<UiRect>()!.Place(anchor, BuySize, offset);
        cell.buyButton = buy;
        cell.costTM = buy.Owner.GetComponentInChildren<Label>()!;
    }

    static void AddDiscount(SceneObject card, CoinItem cell)
    {
        var badge = Kit.Kit.Image(card, "Discount", KitSprites.Ribbon, new Vector2(210, 76), ImageType.Sliced);
        badge.Rect.Place(new Vector2(0, 1), new Vector2(210, 76), new Vector2(-18, 34));
        badge.HitTarget = false;
        var text = Kit.Kit.Title(badge.Owner, "", default, 38f);
        text.Rect.Stretch(new Padding(14, 14, 6, 10));
        cell.discountObj = badge.Owner;
        cell.discountTM = text;
    }
}
