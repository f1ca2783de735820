using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Level;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The strip of event cards over the level-start popup: one card per event, with its page dots.</summary>
public static class EventCardsContent
{
    static readonly Vector2 CardSize = new(900, 296);

    /// <summary>Card pictures by card index: cup, battle, race, arena, league.</summary>
    static readonly string?[] Pictures =
    [
        "icons/events/architecture_cup",
        "icons/events/energy_war",
        "icons/events/car_race",
        "icons/events/team_arena",
        "icons/events/top_league",
    ];

    /// <summary>
    /// What each card's rows count, by card index: cups, energy, levels raced, badges; the league keeps the trophy, as
    /// the crown stands for a rank on the team screens.
    /// </summary>
    static readonly string?[] ScoreIcons =
    [
        ArchitectureCupContent.CupIcon,
        EnergyWarContent.EnergyIcon,
        CarRace.CarRaceContent.FlagIcon,
        TeamArenaContent.BadgeIcon,
        SocialKit.TeamScoreIcon,
    ];

    public static EventItemManager Build(SceneObject popupRoot)
    {
        var strip = Kit.Kit.Node(popupRoot, "EventCards", CardSize + new Vector2(0, 50));
        strip.Place(new Vector2(0.5f, 1f), strip.SizeDelta, new Vector2(0, -12));
        var content = Kit.Kit.Node(strip.Owner, "Content", CardSize);
        content.Place(new Vector2(0.5f, 1f), CardSize);
        var dots = Kit.Kit.Node(strip.Owner, "Pages", new Vector2(300, 36));
        dots.Place(new Vector2(0.5f, 0f), dots.SizeDelta);
        dots.Owner.AddComponent(new HorizontalLayout { Spacing = 14, ChildAlignment = Alignment.Center });
        var dot = StripDots.Dot(dots.Owner);
        var card = Card(strip.Owner);
        card.Owner.SetActive(false);
        var snap = strip.Owner.AddComponent(new ScrollSnap { content = content });
        // A single card keeps its dot, lit: the strip shows its dots whenever it has a card.
        StripDots.Follow(dots.Owner, snap, hideSingle: false);
        var manager = strip.Owner.AddComponent(
            new EventItemManager
            {
                eventItemTemplate = card,
                pageItemTemplate = dot.Owner,
                pagination = dots.Owner,
                scrollSnap = snap,
            }
        );
        strip.Owner.SetActive(false);
        return manager;
    }

    static EventItem Card(SceneObject parent)
    {
        var card = Kit.Kit.Image(parent, "EventItem", "ui/card:purple", CardSize, ImageType.Sliced);
        var picture = Kit.Kit.Image(card.Owner, "Picture", Pictures[4], new Vector2(170, 170));
        picture.Rect.Place(new Vector2(0f, 1f), picture.Rect.SizeDelta, new Vector2(26, -30));
        picture.PreserveAspect = true;
        picture.HitTarget = false;
        var time = EventKit.TimerPill(card.Owner, new Vector2(230, 64));
        time.Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(0f, 0f), new Vector2(230, 64), new Vector2(24, 34));
        var notJoined = Kit.Kit.Node(card.Owner, "Start").Stretch(new Padding(260, 20, 20, 20));
        var title = Kit.Kit.Title(notJoined.Owner, "", default, 54f);
        title.Rect.Span(new Vector2(0, 0.5f), Vector2.One);
        var start = Kit.Kit.Button(notJoined.Owner, "Start", Tone.Go, new Vector2(300, 120));
        start.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(300, 120), new Vector2(0, 10));
        var joined = Kit.Kit.Node(card.Owner, "Joined").Stretch(new Padding(260, 20, 16, 16));
        var pinned = Row(joined.Owner, "PinnedRow");
        var list = SocialKit.RankList<RankItemManager>(joined, 0, Row(joined.Owner), pinned);
        var pinnedRect = pinned.Owner.GetComponent<UiRect>()!;
        pinnedRect.SizeDelta = pinnedRect.SizeDelta with { Y = CardRowHeight };
        var view = Kit.Kit.Image(card.Owner, "View", "icons/leaderboard", new Vector2(96, 96));
        view.Rect.Place(new Vector2(0f, 0f), view.Rect.SizeDelta, new Vector2(200, 110));
        var noInternet = KitText.Body(
            Kit.Kit.Node(joined.Owner, "NoInternet").Owner.AddComponent(new Label { Text = "No connection" }),
            40f
        );
        noInternet.Alignment = Alignment.Center;
        noInternet.Rect.Stretch();
        var (progressSide, bar, line) = ProgressSide(card.Owner);
        var loading = Kit.Kit.Image(card.Owner, "Joining", "ui/spinner", new Vector2(110, 110));
        loading.HitTarget = false;
        return card.Owner.AddComponent(
            new EventItem
            {
                txtRemainTimes = [time],
                txtTitle = title,
                stateImgIcon = card.Owner.AddComponent(new SpriteChange { image = picture, sprites = Pictures }),
                stateScoreIcon = card.Owner.AddComponent(new ScoreIconChange { sprites = ScoreIcons }),
                stateEvent = card.Owner.AddComponent(
                    new ObjectActiveChange { objects = [notJoined.Owner, joined.Owner, progressSide] }
                ),
                btnStart = start,
                btnView = view.Owner.AddComponent(new Button()),
                loadingIcon = loading.Owner,
                rankItemManager = list,
                objNoInternet = noInternet.Owner,
                imgPicture = picture,
                progressBar = bar,
                txtProgress = line,
            }
        );
    }

    /// <summary>The joined side of an event without a board: the count towards its next goal over a bar.</summary>
    static (SceneObject side, ProgressControl bar, Label line) ProgressSide(SceneObject card)
    {
        var side = Kit.Kit.Node(card, "Progress").Stretch(new Padding(260, 30, 30, 40));
        var line = Kit.Kit.Title(side.Owner, "", default, 58f);
        line.Rect.Span(new Vector2(0, 0.55f), Vector2.One);
        var bar = Kit.Kit.ProgressControl(side.Owner, new Vector2(560, 60));
        bar.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.3f), new Vector2(560, 60));
        // The line above says the count; the bar's own percent would repeat it.
        bar.valueTxt?.Owner.SetActive(false);
        bar.valueTxt = null;
        return (side.Owner, bar, line);
    }

    // A card is narrower and lower than a board, so its rows are shorter (two show at once) and their score pill is
    // slimmer, which leaves the name the room between the avatar and the trophy.
    const float CardRowHeight = 114f;
    const float ScoreWidth = 160f;
    const float ScoreInset = 16f;
    const float IconOverhang = 14f;
    const float NameLeft = 226f;

    /// <summary>A rank row of a card: place, avatar, name and score side by side.</summary>
    static RankItem Row(SceneObject parent, string name = "CardRow")
    {
        var look = RankRowParts.Row(parent, name);
        var row = look.Owner;
        look.Owner.GetComponent<UiRect>()!.SizeDelta = new Vector2(0, CardRowHeight);
        var avatar = RankRowParts.Icon(row, "Avatar", null, 90, 124);
        var nameRight = ScoreInset + ScoreWidth + IconOverhang + 8f;
        var title = RankRowParts.Line(row, "Name", NameLeft, nameRight, upper: true, size: 42f);
        title.Alignment = Alignment.Left;
        title.Rect.Span(Vector2.Zero, Vector2.One, new Padding(NameLeft, nameRight, 0, 0));
        // The score wears the trophy until the card's event is known; then the event's own item.
        var score = RankRowParts.Figure(row, "Score", SocialKit.TeamScoreIcon);
        score
            .Owner.Parent!.GetComponent<UiRect>()!
            .Place(new Vector2(1, 0.5f), new Vector2(ScoreWidth, 76), new Vector2(-ScoreInset, 0));
        return row.AddComponent(
            new RankItem
            {
                look = look,
                avatarIcon = SocialKit.Avatar(avatar),
                playerNameTxt = title,
                txtScore = score,
            }
        );
    }
}
