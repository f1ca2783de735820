/*
 * Builds the season pass popup and hands its parts to the components that run it. Template adds
 * SeasonPassPopup early, then stores in it what KeyBar and List return, and Footer writes its own
 * two groups into it. List makes a masked sideways scroll view with one inactive season column as
 * template, and puts the separator and the coin bank into the scrolled content. Column, Delimiter
 * and Bank share ListHeight, so their sizes depend on each other. Seasons, counts and states are
 * not set here.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Ui.Prizes;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>
/// The season pass: the key bar of the current season over a sideways list of seasons (golden prize above, number,
/// free prize below), a separator where the locked seasons begin, the coin bank at the end, and the golden pass offer.
/// </summary>
public static class SeasonPassContent
{
    // Where the claim cards of a prize pop up, around the coin bank's card.
    static readonly Vector2 ClaimCardArea = new(300, 200);

    // A season's claim cards pop up over the cell that paid them, small enough to stay inside the list's mask.
    static readonly Vector2 CellClaimArea = new(40, 60);

    /// <summary>
    /// The rules popup in GoldenPassContent uses this accent for its ribbon as well, so a new value
    /// changes both.
    /// </summary>
    public const string Accent = "blue";
    const float Height = 1820f;
    /// <summary>
    /// The column, separator and bank heights are all worked out from this one, so a new value
    /// needs the fixed offsets inside them checked.
    /// </summary>
    const float ListHeight = 900f;
    const float ColumnWidth = 240f;
    const float BankWidth = 500f;

    public static Template<SeasonPassPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.SeasonPassPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Season Pass", Accent);
                var (header, timer) = EventKit.Header(frame, "season_pass");
                var info = Kit.Kit.Image(header.Owner, "Rules", "ui/info", new Vector2(96, 96));
                info.Rect.Place(new Vector2(1f, 1f), info.Rect.SizeDelta, new Vector2(-20, -20));
                var rules = info.Owner.AddComponent(new Button());
                // Registers the rules button as the target of a tutorial lesson.
                EventKit.LessonTarget(rules, Tessaro.Tutorials.TutUI.SeasonPassInfo);
                var popup = frame.Owner.AddComponent(
                    new SeasonPassPopup { remainTimeTxt = timer, btnPassInfo = rules }
                );
                popup.progressCtrl = KeyBar(frame);
                popup.itemManager = List(frame);
                // The footer comes last so that its button lands below the list.
                Footer(frame, popup);
                return popup;
            }
        );

    /// <summary>
    /// Builds the bar of keys with the season's badge to its left. The controller is put on the
    /// bar's own node and not on the row that also holds the badge.
    /// </summary>
    static SeasonNumProgessCtrl KeyBar(PopupFrame frame)
    {
        var row = Kit.Kit.Node(frame.Body.Owner, "KeyBar", new Vector2(800, 110));
        frame.Add(row, 110f);
        var back = Kit.Kit.Image(row.Owner, "Bar", KitSprites.ProgressBack, new Vector2(620, 64), ImageType.Sliced);
        // Centred 50 right of the middle, the bar runs from 140 to 760 of the row's 800. The badge
        // ends at 120, so 20 stay free between them.
        back.Rect.Place(new Vector2(0.5f, 0.5f), back.Rect.SizeDelta, new Vector2(50, 0));
        var area = Kit.Kit.Node(back.Owner, "FillArea").Stretch(new Padding(6, 6, 6, 6));
        var fill = Kit.Kit.Image(area.Owner, "Fill", KitSprites.ProgressFill, default, ImageType.Sliced);
        fill.HitTarget = false;
        // The slider only displays progress, since it is not interactive. Its start at zero is set
        // without raising a change notice.
        var slider = back.Owner.AddComponent(new Slider { Fill = fill.Rect, Interactable = false });
        slider.SetWithoutNotify(0f);
        var count = Kit.Kit.Title(back.Owner, "", default, 40f);
        count.Rect.Stretch(new Padding(60, 20, 0, 4));
        var key = Kit.Kit.Image(back.Owner, "Key", "icons/key", new Vector2(96, 96));
        key.Rect.Place(new Vector2(0f, 0.5f), key.Rect.SizeDelta, new Vector2(-24, 0));
        key.HitTarget = false;
        var badge = Kit.Kit.Image(row.Owner, "Season", "ui/star_slot", new Vector2(110, 110));
        badge.Rect.Place(new Vector2(0f, 0.5f), badge.Rect.SizeDelta, new Vector2(10, 0));
        badge.HitTarget = false;
        var number = Kit.Kit.Title(badge.Owner, "", default, 54f);
        number.Rect.Stretch(new Padding(0, 0, 4, 12));
        // The last prize and the star trail lie over the badge and start hidden; the controller
        // gets their nodes to show them.
        var last = Kit.Kit.Image(badge.Owner, "LastPrize", "icons/coins_5", new Vector2(96, 96));
        last.HitTarget = false;
        last.Owner.SetActive(false);
        var trail = Kit.Kit.Image(badge.Owner, "StarTrail", "icons/star", new Vector2(70, 70));
        trail.HitTarget = false;
        trail.Owner.SetActive(false);
        return back.Owner.AddComponent(
            new SeasonNumProgessCtrl
            {
                progressSlider = slider,
                valueTxt = count,
                txtSeason = number,
                lastPrizeImage = last.Owner,
                starTrail = trail.Owner,
            }
        );
    }

    /// <summary>
    /// Builds the scrolling list from the outside in: inset, masked viewport, content, then the
    /// parts the manager needs. The content's width follows its children, while its height follows
    /// the viewport.
    /// </summary>
    static SeasonPassItemManager List(PopupFrame frame)
    {
        var inset = Kit.Kit.Inset(frame.Body.Owner, new Vector2(820, ListHeight));
        frame.Add(inset, ListHeight);
        var viewport = Kit.Kit.Image(inset.Owner, "Viewport", null, default);
        // The viewport has no sprite and full transparency, so it adds nothing to the picture; it
        // is there to carry the mask and the scroll view.
        viewport.Color = Palette.Inset.WithAlpha(0f);
        viewport.Rect.Stretch(new Padding(14, 14, 14, 14));
        viewport.Owner.AddComponent(new UiMask());
        var content = Kit.Kit.Node(viewport.Owner, "Content");
        // The content is fixed to the viewport's left edge at full height. With its pivot on the
        // left too, extra width grows to the right and the first season stays where it is.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        // Children keep their own sizes. The viewport is 900 - 28 = 872 tall, and a column of 860
        // with 6 of padding above and below fills it exactly.
        content.Owner.AddComponent(
            new HorizontalLayout
            {
                Spacing = 12,
                Padding = new Padding(10, 10, 6, 6),
                ChildAlignment = Alignment.Left,
                ControlChildWidth = false,
                ControlChildHeight = false,
            }
        );
        // Only the width is fitted to the children; the height stays with the anchors set above.
        content.Owner.AddComponent(
            new ContentSizeFitter { Horizontal = FitMode.PreferredSize, Vertical = FitMode.Unconstrained }
        );
        var scroll = viewport.Owner.AddComponent(
            new ScrollView
            {
                Content = content,
                Viewport = viewport.Rect,
                Horizontal = true,
                Vertical = false,
            }
        );
        // The template hangs under the viewport and not under the content, so it is neither laid
        // out nor counted in the content's width. It is inactive and serves only as a pattern for
        // the manager.
        var template = Column(viewport.Owner);
        template.Owner.SetActive(false);
        // The separator and the bank are already in the content before any season column is, so
        // their place among the columns depends on the order the manager gives them.
        return inset.Owner.AddComponent(
            new SeasonPassItemManager
            {
                scroll = scroll,
                content = content,
                itemTemplate = template,
                delimiter = Delimiter(content.Owner),
                lastItem = Bank(content.Owner),
            }
        );
    }

    /// <summary>
    /// Builds the pattern of one season: the golden cell at the top, the free cell near the foot
    /// and the number between them. Both cells are marked as season pass cells, but only the golden
    /// one as VIP.
    /// </summary>
    static SeasonPassItem Column(SceneObject parent)
    {
        var column = Kit.Kit.Node(parent, "Season", new Vector2(ColumnWidth, ListHeight - 40));
        var golden = PrizeCellTemplate.Build(column.Owner, "Golden", "orange");
        golden.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1f), PrizeCellTemplate.Size, new Vector2(0, -14));
        golden.isSeasonPassCell = true;
        golden.isSeasonPassVip = true;
        var free = PrizeCellTemplate.Build(column.Owner, "Free");
        free.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), PrizeCellTemplate.Size, new Vector2(0, 70));
        free.isSeasonPassCell = true;
        // Each cell has a spawner on its own node, so a claim card appears over the cell that paid
        // and not over the whole column.
        golden.claimPopupSpawner = ClaimCardTemplate.Spawner(golden.Owner, CellClaimArea);
        free.claimPopupSpawner = ClaimCardTemplate.Spawner(free.Owner, CellClaimArea);
        // The season pass's lesson points at the first free prize's claim button that shows: the first prize reached.
        var claim = free.stateObj!.objects[(int)PrizeState.Unclaim]!.GetComponent<Button>()!;
        // The button was looked up by the number of PrizeState.Unclaim, so PrizeCellTemplate has
        // to keep its state objects in the order of that enum. A missing entry or button would
        // throw here while the template is built.
        EventKit.LessonTarget(claim, Tessaro.Tutorials.TutUI.ClaimSeasonPassBtn);
        var badge = Kit.Kit.Image(column.Owner, "Number", "ui/star_slot", new Vector2(104, 104));
        badge.Rect.Place(new Vector2(0.5f, 0.5f), badge.Rect.SizeDelta, new Vector2(0, -4));
        badge.HitTarget = false;
        var number = Kit.Kit.Title(badge.Owner, "", default, 46f);
        number.Rect.Stretch(new Padding(0, 0, 4, 12));
        // Both sprite names go to the item, which can then switch the badge. The badge is built
        // with the locked one.
        return column.Owner.AddComponent(
            new SeasonPassItem
            {
                goldenCell = golden,
                freeCell = free,
                txtNumber = number,
                numberBadge = badge,
                reachedSprite = "icons/star",
                lockedSprite = "ui/star_slot",
            }
        );
    }

    static SceneObject Delimiter(SceneObject content)
    {
        var node = Kit.Kit.Node(content, "Delimiter", new Vector2(44, ListHeight - 40));
        // The line's size is given lying down, 780 long and 22 thick, and the quarter turn below
        // stands it upright within the separator's width of 44.
        var line = Kit.Kit.Image(
            node.Owner,
            "Line",
            KitSprites.ProgressFill,
            new Vector2(ListHeight - 120, 22),
            ImageType.Sliced
        );
        line.Owner.LocalAngle = 90f;
        line.HitTarget = false;
        // Made after the line, the lock is drawn over it, 30 above the middle.
        var lockIcon = Kit.Kit.Image(node.Owner, "Lock", "ui/lock", new Vector2(84, 84));
        lockIcon.Rect.AnchoredPosition = new Vector2(0, 30);
        lockIcon.HitTarget = false;
        return node.Owner;
    }

    /// <summary>
    /// Builds the card at the end of the list that holds the saved coins. Its lower part is stacked
    /// by offsets from the foot: the claim button from 16 to 116, the note from 124 to 224 and the
    /// amount from 240 to 320.
    /// </summary>
    static SeasonPassLastItem Bank(SceneObject content)
    {
        var card = Kit.Kit.Image(
            content,
            "CoinBank",
            "ui/card:orange",
            new Vector2(BankWidth, ListHeight - 60),
            ImageType.Sliced
        );
        var title = Kit.Kit.Title(card.Owner, "Coin Bank", new Vector2(BankWidth - 40, 80), 54f);
        title.Rect.Place(new Vector2(0.5f, 1f), title.Rect.SizeDelta, new Vector2(0, -40));
        // The glow is made before the coins and shares their centre, so it lies behind them and
        // shows around their edge.
        var glow = Kit.Kit.Image(card.Owner, "Glow", "ui/glow_rays", new Vector2(440, 440));
        glow.HitTarget = false;
        glow.Rect.AnchoredPosition = new Vector2(0, 60);
        var coins = Kit.Kit.Image(card.Owner, "Coins", "icons/coins_6", new Vector2(260, 260));
        coins.PreserveAspect = true;
        coins.HitTarget = false;
        coins.Rect.AnchoredPosition = new Vector2(0, 60);
        var amount = EventKit.IconNumber(card.Owner, "Amount", KitSprites.Coin, new Vector2(320, 80), 58f);
        amount
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0f), new Vector2(320, 80), new Vector2(10, 240));
        var note = KitText.Body(
            Kit.Kit.Node(card.Owner, "Note")
                .Owner.AddComponent(new Label { Text = "Golden Pass keeps saving past the last season" }),
            34f
        );
        note.Alignment = Alignment.Center;
        note.Rect.Place(new Vector2(0.5f, 0f), new Vector2(BankWidth - 60, 100), new Vector2(0, 124));
        // The lock, the tick and the claim button occupy nearly the same spot at the card's foot,
        // because they stand for different states of the bank.
        var locked = Kit.Kit.Image(card.Owner, "Locked", "ui/lock", new Vector2(110, 110));
        locked.Rect.Place(new Vector2(0.5f, 0f), locked.Rect.SizeDelta, new Vector2(0, 20));
        locked.HitTarget = false;
        var claimed = Kit.Kit.Image(card.Owner, "Claimed", "ui/tick", new Vector2(110, 110));
        claimed.Rect.Place(new Vector2(0.5f, 0f), claimed.Rect.SizeDelta, new Vector2(0, 20));
        claimed.HitTarget = false;
        var claim = Kit.Kit.Button(card.Owner, "Claim", Tone.Go, new Vector2(260, 100)).Key("btn_claim");
        claim.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(260, 100), new Vector2(0, 16));
        // The order of locked, claimed and claim is the index by which the state picks its object,
        // so a reordering here would show the wrong one. The state component sits on the card next
        // to the item that refers to it.
        return card.Owner.AddComponent(
            new SeasonPassLastItem
            {
                txtCoin = amount,
                stateObj = card.Owner.AddComponent(
                    new ObjectActiveChange { objects = [locked.Owner, claimed.Owner, claim.Owner] }
                ),
                claimButton = claim,
                claimSpawner = Ui.Prizes.ClaimCardTemplate.Spawner(card.Owner, ClaimCardArea),
            }
        );
    }

    /// <summary>
    /// Prepares both looks of the footer, the buy button and the line saying the pass is active,
    /// and gives each to the popup as its own group. Both are left active here, so the popup has to
    /// hide the one that doesn't apply.
    /// </summary>
    static void Footer(PopupFrame frame, SeasonPassPopup popup)
    {
        var buy = frame.Button("Golden Pass", Tone.Buy, "icons/season_pass");
        popup.btnActivate = buy;
        popup.notActivatedObjs = [buy.Owner];
        // The line is made beside the button, under the same parent, so it takes the button's
        // place when the button's node is hidden.
        var active = Kit.Kit.Title(buy.Owner.Parent!, "Golden Pass active!", new Vector2(640, 100), 56f);
        active.Color = Palette.Rim;
        // The layout element tells the parent's layout how much room to give the title, the same
        // 640 by 100 as its own size.
        active.Owner.AddComponent(new LayoutElement { PreferredWidth = 640, PreferredHeight = 100 });
        popup.activatedObjs = [active.Owner];
    }
}
