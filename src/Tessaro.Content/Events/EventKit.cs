using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>
/// The parts every event popup shares: its header illustration under the ribbon with the run's timer pill on it,
/// captioned numbers and small icons.
/// </summary>
public static class EventKit
{
    public const float HeaderWidth = 820f;
    public const float HeaderHeight = HeaderWidth * 360f / 900f;

    /// <summary>The smallest size a timer pill's countdown shrinks to.</summary>
    const float CountdownMinSize = 24f;

    /// <summary>The timer pill at the header's foot, and how far it hangs below it; a header keeps its art clear of it.</summary>
    public static readonly Vector2 HeaderTimerSize = new(300, 76);

    public const float HeaderTimerDrop = 10f;

    /// <summary>The event's picture across the top of the body, with the remaining time on a pill at its foot.</summary>
    public static (Image header, Label timer) Header(PopupFrame frame, string eventKey)
    {
        var header = Kit.Kit.Image(
            frame.Body.Owner,
            "Header",
            "ui/headers/" + eventKey,
            new Vector2(HeaderWidth, HeaderHeight)
        );
        header.PreserveAspect = true;
        header.HitTarget = false;
        frame.Add(header, HeaderHeight);
        var timer = TimerPill(header.Owner, HeaderTimerSize);
        timer
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0.5f, 0f), HeaderTimerSize, new Vector2(0, -HeaderTimerDrop));
        return (header, timer);
    }

    /// <summary>A dark pill with a clock icon and a countdown in it.</summary>
    public static Label TimerPill(SceneObject parent, Vector2 size)
    {
        var pill = Kit.Kit.Image(parent, "TimerPill", "ui/timer_pill", size, ImageType.Sliced);
        pill.HitTarget = false;
        var clock = Kit.Kit.Image(pill.Owner, "Clock", KitSprites.Timer, new Vector2(size.Y * 1.05f, size.Y * 1.05f));
        clock.Rect.Place(new Vector2(0, 0.5f), clock.Rect.SizeDelta, new Vector2(-size.Y * 0.2f, 2));
        clock.HitTarget = false;
        var text = Kit.Kit.Title(pill.Owner, "", default, 42f);
        // Under a day the countdown reads "23:59:59", wider than "26d 23h": on the small pills of the home icons
        // and the level-end row it shrinks below the body minimum rather than lose its last digits.
        text.MinFontSize = CountdownMinSize;
        text.Rect.Stretch(new Padding(size.Y * 0.75f, 16, 4, 6));
        return text;
    }

    /// <summary>An icon beside a big number, in a row of the given height.</summary>
    public static Label IconNumber(SceneObject parent, string name, string icon, Vector2 size, float fontSize = 56f)
    {
        var row = Kit.Kit.Node(parent, name, size);
        var glyph = Kit.Kit.Image(row.Owner, "Icon", icon, new Vector2(size.Y, size.Y));
        glyph.PreserveAspect = true;
        glyph.HitTarget = false;
        glyph.Rect.Place(new Vector2(0, 0.5f), glyph.Rect.SizeDelta);
        var number = Kit.Kit.Title(row.Owner, "", default, fontSize);
        number.Alignment = Alignment.Left;
        number.Rect.Stretch(new Padding(size.Y + 14, 0, 0, 0));
        return number;
    }

    /// <summary>A body line centred in the body at a fixed height.</summary>
    public static Label Line(PopupFrame frame, string text, float height, float fontSize = KitText.BodySize)
    {
        var label = KitText.Body(
            Kit.Kit.Node(frame.Body.Owner, "Line").Owner.AddComponent(new Label { Text = text }),
            fontSize
        );
        label.Alignment = Alignment.Center;
        label.Rich = true;
        frame.Add(label, height);
        return label;
    }

    /// <summary>
    /// A ranked board of the given height across the popup's body, with a claim button beneath. Its rows carry the
    /// event's figure on the right, whose number label <paramref name="cell"/> takes into the event's own cell.
    /// </summary>
    public static (T list, Button claim) Board<T, TRow>(
        PopupFrame frame,
        float height,
        string figureIcon,
        string rowName,
        Func<SceneObject, Label, TRow> cell
    )
        where T : RankItemManager, new()
        where TRow : RankItem
    {
        var area = Kit.Kit.Node(frame.Body.Owner, "Board", new Vector2(820, height));
        frame.Add(area, height);
        TRow Row(string name) => RankRowParts.EventRow(area.Owner, name, figureIcon, cell);
        var list = RankList<T>(area, Row(rowName), Row("PinnedRow"));
        var claim = frame.Button("Claim", Tone.Go).Key("btn_claim");
        FitToShown(frame);
        return (list, claim);
    }

    /// <summary>
    /// The panel shrinks to what it shows: while no claim waits, its footer gives up its room and the board's foot
    /// leaves no empty band under the list. Call after the buttons.
    /// </summary>
    public static void FitToShown(PopupFrame frame) =>
        frame.Owner.AddComponent(
            new PanelFit
            {
                Panel = frame.Panel,
                Body = frame.Body,
                Rows = frame.Footer is { } footer ? [footer.Owner] : [],
                FullHeight = frame.Panel.SizeDelta.Y,
            }
        );

    /// <summary>An event's ranked list whose tapped row opens a bubble leading to the player and to the team.</summary>
    public static T RankList<T>(UiRect area, QvItemBase row, QvItemBase pinned)
        where T : RankItemManager, new()
    {
        var list = SocialKit.RankList<T>(area, 0, row, pinned);
        list.viewBtn = SocialParts.Bubble(list.Owner.Parent!, ("Profile", Tone.Go), ("Team", Tone.Blue));
        ClaimCards(area, row, pinned);
        return list;
    }

    static readonly Vector2 ClaimCardArea = new(300, 120);

    // The rows share one spawner, made after the list: drawn over every row and outside the list's mask, so that
    // neither the rows below nor the list's edge hide the cards of the row that claimed.
    static void ClaimCards(UiRect area, params QvItemBase[] rows)
    {
        var spawner = Ui.Prizes.ClaimCardTemplate.Spawner(area.Owner, ClaimCardArea);
        foreach (var row in rows.OfType<RankItem>())
            row.chestPrizeSpawner = spawner;
    }

    /// <summary>Marks a button as the target a lesson's step points at; it is lifted above the lesson's dim.</summary>
    public static void LessonTarget(Button button, Tessaro.Tutorials.TutUI target) =>
        button.Owner.AddComponent(new Tessaro.Tutorials.TutItem { tutUI = target, needReparent = true });

    /// <summary>The text of a button, for popups that change it.</summary>
    public static Label Caption(Button button) => button.Owner.GetComponentInChildren<Label>()!;
}
