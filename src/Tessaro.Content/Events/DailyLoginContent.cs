/*
 * Builds the daily rewards popup from top to bottom: ribbon, header picture, day grid, seventh
 * day, golden hour and claim button. Day makes two hidden patterns, a small and a big one, which
 * the DailyItemManager receives together with the grid for days one to six. GoldenHour writes its
 * labels and chest straight into the popup component, so that component has to be created first.
 * Chest pairs its scene nodes with the Rotate and Idle clips, which find the shine by name.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Ui.Prizes;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The daily rewards: six day cards and the big seventh day, the golden-hour clock with its chest, one claim.</summary>
public static class DailyLoginContent
{
    /// <summary>
    /// The height the panel is made with; EventKit.FitToShown later ties it to the rows on show.
    /// </summary>
    const float Height = 1800f;
    public const string Accent = "green";
    /// <summary>
    /// Three of these with two gaps of 46 make 800, the width of the grid and of the big day;
    /// change one and the others must follow.
    /// </summary>
    static readonly Vector2 SmallDay = new(236, 250);
    static readonly Vector2 BigDay = new(800, 230);

    public static Template<DailyLoginPopup> Template() =>
        Kit.Kit.Popup(
            PopupID.DailyLoginPopup,
            Height,
            frame =>
            {
                frame.Ribbon("Daily Rewards", Accent).Key("txt_daily_rewards");
                var header = Kit.Kit.Image(
                    frame.Body.Owner,
                    "Header",
                    "ui/headers/daily_reward",
                    new Vector2(EventKit.HeaderWidth, 250)
                );
                header.PreserveAspect = true;
                header.HitTarget = false;
                frame.Add(header, 250f);
                // Created this early because the steps below fill its fields one after another.
                var popup = frame.Owner.AddComponent(new DailyLoginPopup());
                // Two rows of 250 and the gap of 20 give 520, and the frame must reserve the same
                // height or the next row would overlap the grid.
                var grid = Kit.Kit.Node(frame.Body.Owner, "Days", new Vector2(800, SmallDay.Y * 2 + 20));
                frame.Add(grid, SmallDay.Y * 2 + 20);
                grid.Owner.AddComponent(
                    new GridLayout
                    {
                        CellSize = SmallDay,
                        Spacing = new Vector2(46, 20),
                        Columns = 3,
                    }
                );
                var big = Kit.Kit.Node(frame.Body.Owner, "Day7Row", BigDay);
                frame.Add(big, BigDay.Y);
                // The patterns hang on the frame and not in the grid, where even a pattern would
                // count among the day cards. The index only names the object here, giving Day1 and
                // Day7.
                var small = Day(frame.Owner, 0, SmallDay, false);
                var seventh = Day(frame.Owner, 6, BigDay, true);
                // Hidden because they are patterns, not days to be shown.
                small.Owner.SetActive(false);
                seventh.Owner.SetActive(false);
                popup.itemManager = big.Owner.AddComponent(
                    new DailyItemManager
                    {
                        smallDailyItem = small,
                        bigDailyItem = seventh,
                        dayOneToSix = grid.Owner,
                    }
                );
                // Comes after the day rows so that it stands below them, and before the button
                // that closes the panel.
                GoldenHour(frame, popup);
                popup.btnClaim = frame.Button("Claim", Tone.Go).Key("btn_claim");
                // Once the day is taken its button goes, and the panel closes up under the golden hour.
                EventKit.FitToShown(frame);
                // Registers the button under the tutorial's name for it, so this must come after
                // btnClaim is set.
                EventKit.LessonTarget(popup.btnClaim, TutUI.DailyClaimBtn);
                return popup;
            }
        );

    /// <summary>
    /// Builds one day card, small or big. Children are added from back to front: glow, title,
    /// prize, amount, marks, mask, tick and the tap area, so moving a step changes what covers
    /// what.
    /// </summary>
    static DailyItem Day(SceneObject parent, int index, Vector2 size, bool big)
    {
        var card = Kit.Kit.Image(
            parent,
            "Day" + (index + 1),
            big ? "ui/card:orange" : "ui/card",
            size,
            ImageType.Sliced
        );
        // The big card takes the size of whatever holds it, while a small one keeps its size for
        // the grid to arrange.
        if (big)
            card.Rect.Stretch();
        // Measured from the height, so the rays reach past the card's top and bottom: 300 on a
        // small card of 250, 276 on the big one of 230.
        var glow = Kit.Kit.Image(card.Owner, "Glow", "ui/glow_rays", new Vector2(size.Y * 1.2f, size.Y * 1.2f));
        glow.HitTarget = false;
        var title = Kit.Kit.Image(
            card.Owner,
            "Title",
            "ui/ribbon:blue",
            new Vector2(big ? 300 : 210, 64),
            ImageType.Sliced
        );
        title.Rect.Place(new Vector2(0.5f, 1f), title.Rect.SizeDelta, new Vector2(0, 16));
        title.HitTarget = false;
        var day = Kit.Kit.Title(title.Owner, "", default, 36f);
        day.Rect.Stretch(new Padding(30, 30, 4, 18));
        var icon = Kit.Kit.Image(card.Owner, "Icon", null, new Vector2(120, 120));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        icon.Rect.AnchoredPosition = new Vector2(big ? -220 : 0, 4);
        SceneObject? picture = null;
        // The big day shows a fixed chest and words in place of a prize icon. The icon has been
        // built by then, so it is switched off and later left out of the DailyItem.
        if (big)
        {
            var chest = Kit.Kit.Image(card.Owner, "Day7Picture", "icons/chest_golden", new Vector2(190, 190));
            chest.PreserveAspect = true;
            chest.HitTarget = false;
            chest.Rect.AnchoredPosition = new Vector2(-200, -6);
            picture = chest.Owner;
            icon.Owner.SetActive(false);
            var words = Kit.Kit.Title(card.Owner, "Big prize!", new Vector2(360, 80), 56f).Key("txt_big_prize");
            words.Rect.AnchoredPosition = new Vector2(140, 10);
        }
        var count = Kit.Kit.Title(card.Owner, "", new Vector2(size.X - 20, 60), 46f);
        count.Rect.Place(new Vector2(0.5f, 0f), count.Rect.SizeDelta, new Vector2(0, 12));
        var timed = Kit.Kit.Image(card.Owner, "Timed", KitSprites.Timer, new Vector2(56, 56));
        // The timer and the x2 mark hang 56 below the top edge. The ribbon reaches 48 down, being
        // 64 high and raised by 16, so both clear it by 8.
        timed.Rect.Place(new Vector2(1f, 1f), timed.Rect.SizeDelta, new Vector2(-14, -56));
        timed.HitTarget = false;
        var x2 = Kit.Kit.Title(card.Owner, "x2", new Vector2(70, 50), 40f);
        x2.Rect.Place(new Vector2(0f, 1f), x2.Rect.SizeDelta, new Vector2(14, -56));
        // Added after the prize and its marks so that it dims them, and before the tick, which
        // stays bright on top.
        var mask = Kit.Kit.Fill(card.Owner, "Mask", Palette.Ink.WithAlpha(0.45f));
        mask.Rect.Stretch(new Padding(8, 8, 8, 12));
        mask.HitTarget = false;
        var tick = Kit.Kit.Image(card.Owner, "Claimed", "ui/tick", new Vector2(110, 110));
        tick.HitTarget = false;
        // Invisible but still a tap target, unlike the decorations, so the whole card works as the
        // claim button.
        var claimArea = Kit.Kit.Image(card.Owner, "ClaimArea", null, default);
        claimArea.Rect.Stretch();
        claimArea.Color = Palette.White.WithAlpha(0f);
        var claim = claimArea.Owner.AddComponent(new Button());
        // A chest's picture lists its contents when tapped; the day switches the tap off for other prizes.
        var (chestButton, chestPress) = ChestButton.On((picture ?? icon.Owner).GetComponent<Image>()!);
        // Each day pops the cards of what it paid over itself: one claim pays several days at once, and cards that
        // shared one place would hide each other.
        var claimSpawner = ClaimCardTemplate.Spawner(card.Owner, size);
        // Just one of icon and dayPicture is set: a small day has the icon, the big day the
        // picture.
        return card.Owner.AddComponent(
            new DailyItem
            {
                icon = big ? null : icon,
                dayPicture = picture,
                txtDay = day,
                txtCount = count,
                titleBG = title,
                infiniteMark = timed.Owner,
                x2Mark = x2.Owner,
                claimButton = claim,
                chestButton = chestButton,
                chestScaler = chestPress,
                greyMask = mask.Owner,
                claimedMark = tick.Owner,
                waitingGlow = glow.Owner,
                claimSpawner = claimSpawner,
            }
        );
    }

    static void GoldenHour(PopupFrame frame, DailyLoginPopup popup)
    {
        var inset = Kit.Kit.Inset(frame.Body.Owner, new Vector2(800, 200));
        frame.Add(inset, 200f);
        var clock = Kit.Kit.Image(inset.Owner, "ClockFace", KitSprites.Timer, new Vector2(110, 110));
        clock.Rect.Place(new Vector2(0f, 0.5f), clock.Rect.SizeDelta, new Vector2(26, 10));
        clock.HitTarget = false;
        // The time fills the upper part of the inset and the info text the lower. Both start at
        // 150, clear of the clock face, which ends at 136.
        var time = Kit.Kit.Title(inset.Owner, "", default, 64f);
        time.Alignment = Alignment.Left;
        time.Rect.Span(new Vector2(0f, 0.52f), new Vector2(0.7f, 1f), new Padding(150, 0, 6, 0));
        var info = KitText.Body(Kit.Kit.Node(inset.Owner, "Info").Owner.AddComponent(new Label()), 36f);
        info.Alignment = Alignment.Left;
        info.Rect.Span(Vector2.Zero, new Vector2(0.76f, 0.54f), new Padding(150, 0, 0, 10));
        popup.txtClock = time;
        popup.txtInfo = info;
        popup.rewardInfo = Chest(inset.Owner);
    }

    static RewardInfoPopup Chest(SceneObject inset)
    {
        var node = Kit.Kit.Node(inset, "GoldenChest", new Vector2(170, 170));
        node.Place(new Vector2(1f, 0.5f), node.SizeDelta, new Vector2(-30, 6));
        // The name is part of the contract with the clips, whose tracks switch Shine on and off by
        // it. It is made before the art so the rays stay behind the chest, and starts off until a
        // clip turns it on.
        var shine = Kit.Kit.Image(node.Owner, "Shine", "ui/glow_rays", new Vector2(280, 280));
        shine.HitTarget = false;
        shine.Owner.SetActive(false);
        var art = Kit.Kit.Image(node.Owner, "Art", "icons/chest_golden", new Vector2(170, 170));
        art.PreserveAspect = true;
        var chest = (Owner: node.Owner, Rect: node);
        var info = Kit.Kit.Image(chest.Owner, "Info", "ui/info", new Vector2(64, 64));
        info.Rect.Place(new Vector2(1f, 1f), info.Rect.SizeDelta, new Vector2(10, 6));
        var infoButton = info.Owner.AddComponent(new Button());
        var bubble = Kit.Kit.Image(chest.Owner, "Bubble", "ui/tooltip", new Vector2(440, 170), ImageType.Sliced);
        // Shifted left because the chest stands near the inset's right end. Centred on the chest,
        // the bubble would stick out 105 past that edge; moved by 150, it ends 45 inside.
        bubble.Rect.Place(new Vector2(0.5f, 1f), bubble.Rect.SizeDelta, new Vector2(-150, 160));
        var row = Kit.Kit.Node(bubble.Owner, "Prizes").Stretch(new Padding(20, 20, 14, 30));
        row.Owner.AddComponent(new HorizontalLayout { Spacing = 10, ChildAlignment = Alignment.Center });
        var views = new List<PrizeValue>();
        // Three cells of 120 with two gaps of 10 take 380 of the 400 left between the bubble's
        // paddings, so a fourth would not fit.
        for (var i = 0; i < 3; i++)
            views.Add(PrizeView(row.Owner, i));
        // The bubble starts closed; RewardInfoPopup receives it together with the info button.
        bubble.Owner.SetActive(false);
        var tick = Kit.Kit.Image(chest.Owner, "Tick", "ui/tick", new Vector2(80, 80));
        tick.Rect.Place(new Vector2(0.5f, 0f), tick.Rect.SizeDelta, new Vector2(0, -10));
        tick.HitTarget = false;
        // Placed on the chest's node, the parent of Shine, so the clips can reach the rays as its
        // child.
        var clips = chest.Owner.AddComponent(new ClipPlayer { Clips = [Rotate(), Idle()] });
        return chest.Owner.AddComponent(
            new RewardInfoPopup
            {
                chestAnimator = clips,
                chestImage = art,
                infoBtn = infoButton,
                infoPopup = bubble.Owner,
                prizes = views,
                tickIcon = tick.Owner,
            }
        );
    }

    /// <summary>
    /// The icon is lifted by 16 and the amount lowered by 40, so the two share the cell's 120 with
    /// only a slight overlap.
    /// </summary>
    static PrizeValue PrizeView(SceneObject row, int index)
    {
        var cell = Kit.Kit.Node(row, "Prize" + index, new Vector2(120, 120));
        var icon = Kit.Kit.Image(cell.Owner, "Icon", null, new Vector2(80, 80));
        icon.Rect.AnchoredPosition = new Vector2(0, 16);
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var number = Kit.Kit.Title(cell.Owner, "", new Vector2(120, 44), 36f);
        number.Rect.AnchoredPosition = new Vector2(0, -40);
        return cell.Owner.AddComponent(new PrizeValue { imageIcon = icon, prizeNumTxts = [number] });
    }

    /// <summary>The chest rocks and shines while it can be opened.</summary>
    static Clip Rotate() =>
        new Clip(RewardInfoPopup.RotateClip, 0.9f, ClipWrap.Loop)
            .Floats("", ClipBindings.AngleKey, KeyInterpolation.Smooth, (0f, 0f), (0.22f, -9f), (0.67f, 9f), (0.9f, 0f))
            .Active("Shine", (0f, true));

    /// <summary>
    /// Both angle keys are zero, so the chest is set straight again if Rotate is left in mid-swing,
    /// and the shine goes off at the first key.
    /// </summary>
    static Clip Idle() =>
        new Clip(RewardInfoPopup.IdleClip, 0.1f)
            .Floats("", ClipBindings.AngleKey, KeyInterpolation.Linear, (0f, 0f), (0.1f, 0f))
            .Active("Shine", (0f, false));
}
