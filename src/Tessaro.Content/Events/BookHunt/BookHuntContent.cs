/*
 * Builds the popup templates for the battery hunt: the stage track, the result after a level and
 * the rules. Each factory gives Kit.Popup a callback that fills the frame, then adds the popup's
 * component with the finished widgets in its fields and returns it. Bar makes the track's progress
 * row, while Icon serves both the result, with a bar and prize, and the rules, without them. Stage
 * rows and prize widgets come from BookHuntTrackParts.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The Zodedir Adodoz: its track of stages, its battery result and its rules.</summary>
public static class BookHuntContent
{
    public const string Accent = "lemon";
    public const string Title = "Zodedir Adodoz";
    public const string HeaderKey = "book_hunt";
    public const string BatteryIcon = "icons/battery";
    public const string IconSprite = "icons/events/book_hunt";
    const float ListHeight = 1050f;
    const float BarHeight = 150f;
    /// <summary>
    /// Where the won batteries start, as an offset within the same node as the icon. The icon
    /// stands at 70, so the flight climbs 400 units; moving either one changes its length.
    /// </summary>
    const float BatteriesFromY = -330f;

    public static Template<BookHuntPopup> Track() =>
        Kit.Kit.Popup(
            PopupID.BookHuntPopup,
            1820f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (header, timer) = EventKit.Header(frame, HeaderKey);
                var info = Kit.Kit.Image(header.Owner, "Info", "ui/info", new Vector2(96, 96));
                // Pinned to the header's top right corner; the negative offsets move the button 20
                // units inwards from both edges.
                info.Rect.Place(new Vector2(1f, 1f), info.Rect.SizeDelta, new Vector2(-20, -20));
                var progress = Bar(frame);
                var area = Kit.Kit.Node(frame.Body.Owner, "Stages", new Vector2(820, ListHeight));
                frame.Add(area, ListHeight);
                // The row is made first because it is used twice: its object is the scroll list's
                // template and its component is the manager's itemTemplate.
                var row = BookHuntTrackParts.Row(area.Owner);
                var list = Kit.Kit.ScrollList(area.Owner, default, row.Owner, spacing: 0);
                // The list is created with a default size, so the rect around it is stretched to
                // take its bounds from its own parent instead.
                list.Owner.Parent!.GetComponent<UiRect>()!.Stretch();
                // With no spacing in the list, rows lie exactly one RowHeight apart, which is the
                // figure the manager needs as cellSize. Adding spacing above without changing it
                // here would put the two out of step.
                var manager = list.Owner.AddComponent(
                    new BookHuntItemManager
                    {
                        scroller = list,
                        itemTemplate = row,
                        cellSize = BookHuntTrackParts.RowHeight,
                    }
                );
                return frame.Owner.AddComponent(
                    new BookHuntPopup
                    {
                        remainTimeTxt = timer,
                        btnInfo = info.Owner.AddComponent(new Button()),
                        bookProgress = progress,
                        bookManager = manager,
                    }
                );
            }
        );

    // The battery bar of the current stage with that stage's prize at its end.
    static BookHuntProgressCtrl Bar(PopupFrame frame)
    {
        var row = Kit.Kit.Node(frame.Body.Owner, "Progress", new Vector2(820, BarHeight));
        frame.Add(row, BarHeight);
        var bar = Kit.Kit.ProgressControl(row.Owner, new Vector2(560, 70));
        // In the 820 wide row the bar runs from 70 to 630. The battery covers -6 to 124 and so
        // overlaps the bar's start, and the prize takes 660 to 810, leaving a gap of 30 after the
        // bar. A change to one width or offset means checking the other two.
        bar.Owner.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(560, 70), new Vector2(70, 0));
        var battery = Kit.Kit.Image(row.Owner, "Battery", BatteryIcon, new Vector2(130, 130));
        battery.Rect.Place(new Vector2(0f, 0.5f), battery.Rect.SizeDelta, new Vector2(-6, 0));
        battery.PreserveAspect = true;
        battery.HitTarget = false;
        var prize = BookHuntTrackParts.PrizeValue(row.Owner, new Vector2(150, 150));
        prize.Owner.GetComponent<UiRect>()!.Place(new Vector2(1f, 0.5f), new Vector2(150, 150), new Vector2(-10, 0));
        // The hunt's own control takes over the slider and the text that the general progress
        // control was built with, and sits on the same object.
        var control = bar.Owner.AddComponent(
            new BookHuntProgressCtrl
            {
                progressSlider = bar.progressSlider,
                valueTxt = bar.valueTxt,
                prizeValue = prize,
            }
        );
        // Only the general control goes, so that it no longer shares the slider and text with the
        // hunt's. This has to follow the copying of its fields, and the object itself must stay
        // because the returned control lives on it.
        bar.DestroyImmediate();
        return control;
    }

    public static Template<BookHuntClaimPopup> Claim() =>
        Kit.Kit.Popup(
            PopupID.BookHuntClaimPopup,
            860f,
            frame =>
            {
                frame.Ribbon("Batteries!", Accent);
                // The frame's close button is hidden here, which leaves closing the result to
                // BookHuntClaimPopup.
                frame.Close.Owner.SetActive(false);
                var stage = Kit.Kit.Node(frame.Body.Owner, "Icon", new Vector2(820, 480));
                frame.Add(stage, 480f);
                var rays = Kit.Kit.Image(stage.Owner, "Rays", "ui/glow_rays", new Vector2(420, 420));
                rays.HitTarget = false;
                rays.Rect.AnchoredPosition = new Vector2(0, 50);
                var icon = Icon(stage.Owner, new Vector2(260, 260), withBar: true);
                // The icon is raised because its bar and prize hang below it, reaching 124 units
                // under its foot.
                icon.Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 70);
                // The won batteries rise into the icon from the foot of the panel; sent off from the icon itself
                // they would have nowhere to fly and nobody would see them come.
                var from = Kit.Kit.Node(stage.Owner, "BatteriesFrom", new Vector2(10, 10));
                from.AnchoredPosition = new Vector2(0, BatteriesFromY);
                icon.bookSpawnPos = from.Owner;
                EventKit.Line(frame, "Every stage passed pays its prize!", 90f, 42f);
                return frame.Owner.AddComponent(new BookHuntClaimPopup { bookInfo = icon });
            }
        );

    /// <summary>
    /// The hunt's icon with its stage bar and prize, for the popups that hold it; their header already tells the
    /// time left. Won batteries fly into it and the bar replays the stages they passed.
    /// </summary>
    static BookHuntInfo Icon(SceneObject parent, Vector2 size, bool withBar)
    {
        var node = Kit.Kit.Node(parent, "BookHuntInfo", size);
        var art = Kit.Kit.Image(node.Owner, "Icon", IconSprite, size);
        art.PreserveAspect = true;
        art.HitTarget = false;
        // The picture is both what the hunt animates and where the batteries land, so they arrive
        // on the part that reacts.
        var icon = node.Owner.AddComponent(
            new BookHuntInfo
            {
                liveEvent = LiveEvent.BookHunt,
                animIcon = art.Owner,
                bookSpawnTarget = art.Owner,
            }
        );
        // Without a bar, progressCtrl, prizeValue and prizeIcon stay unset, so code working on a
        // BookHuntInfo can't count on them.
        if (!withBar)
            return icon;
        var bar = Kit.Kit.ProgressControl(node.Owner, new Vector2(520, 64));
        // Offsets count from the middle of the icon's bottom edge. The bar spans -310 to 210 and
        // the prize starts at 215, with their centres at -58 and -59, so they read as one line
        // under the icon.
        bar.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(520, 64), new Vector2(-50, -90));
        var prize = BookHuntTrackParts.PrizeValue(node.Owner, new Vector2(130, 130));
        prize.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(130, 130), new Vector2(280, -124));
        icon.progressCtrl = bar;
        icon.prizeValue = prize;
        icon.prizeIcon = prize.imageIcon;
        return icon;
    }

    public static Template<BookHuntStartPopup> Start() =>
        Kit.Kit.Popup(
            PopupID.BookHuntStartPopup,
            1300f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                var stage = Kit.Kit.Node(frame.Body.Owner, "Icon", new Vector2(820, 250));
                frame.Add(stage, 250f);
                var icon = Icon(stage.Owner, new Vector2(230, 230), withBar: false);
                // The paragraph is created without text and handed over as txtDescription, since
                // the wording depends on the event's state when the popup is shown.
                var text = frame.Paragraph();
                text.Alignment = Alignment.Center;
                text.Rich = false;
                var play = frame.Button(BookHuntStartPopup.PlayCaption, Tone.Go);
                return frame.Owner.AddComponent(
                    new BookHuntStartPopup
                    {
                        remainTimeTxt = timer,
                        bookInfo = icon,
                        txtDescription = text,
                        txtBtn = EventKit.Caption(play),
                        btnContinue = play,
                    }
                );
            }
        );
}
