using System.Numerics;
using Tessaro.Content.Home;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Popups;

namespace Tessaro.Content.Popups.Level;

/// <summary>The win screen's row of event cards, each card holding one prepared icon per event kind.</summary>
public static class WinEventRow
{
    const float CardSize = 170f;
    const float RowHeight = 230f;
    const float TimerFont = 36f;

    // Between two cards: their timer pills are a little wider than the cards, and each pill's clock stands out past
    // its left end, so a narrower gap would lay one clock over the pill beside it. Four cards still fit the panel.
    const float CardGap = 40f;

    // Past four events the row wraps onto a second line, the lines sharing the cards evenly, every card at its own
    // size: shrunk into one line, eight cards' timers could not be read. The gap clears the upper line's timers.
    const int CardsInLine = 4;
    const float LineGap = 16f;

    /// <summary>How much the panel grows for the second line.</summary>
    public const float SecondLine = RowHeight + LineGap;

    // Where the items a level won for a card rise from, below the icon's middle: the items' count, which shows above
    // where they rise, then sits across the card's top edge and clear of the coins won just above the row.
    static readonly Vector2 FlightStart = new(0, -60);

    // Wide enough for a day-and-hours time beside the clock.
    static readonly Vector2 TimerSize = new(186, 56);

    // By card index: the event's picture and its icon.
    static readonly (string sprite, LiveEvent kind)[] Kinds =
    [
        ("icons/events/season_pass", LiveEvent.SeasonPass),
        ("icons/events/survival_battle", LiveEvent.SurvivalBattle),
        ("icons/events/architecture_cup", LiveEvent.ArchitectureCup),
        ("icons/events/piggy_bank", LiveEvent.PiggyBank),
        ("icons/events/energy_war", LiveEvent.EnergyWar),
        ("icons/events/car_race", LiveEvent.BoatRace),
        ("icons/events/team_arena", LiveEvent.TeamArena),
        ("icons/events/lucky_spin", LiveEvent.LuckySpin),
        ("icons/events/endless_treasure", LiveEvent.EndlessTreasure),
        ("icons/events/drone_rise", LiveEvent.DroneRise),
        ("icons/events/team_quest", LiveEvent.TeamQuest),
    ];

    public static WinEventItemManager Build(PopupFrame frame)
    {
        var row = Kit.Kit.Node(frame.Body.Owner, "WinEvents");
        row.Owner.AddComponent(
            new GridLayout
            {
                CellSize = new Vector2(CardSize, RowHeight),
                Spacing = new Vector2(CardGap, LineGap),
                Columns = CardsInLine,
                Balanced = true,
                ChildAlignment = Alignment.Center,
            }
        );
        frame.Add(row, RowHeight);
        var parked = new SceneObject("WinEventItemTemplate", frame.Owner);
        parked.SetActive(false);
        return row.Owner.AddComponent(new WinEventItemManager { winEventItem = Card(parked), container = row.Owner });
    }

    static WinEventItem Card(SceneObject parent)
    {
        var card = Kit.Kit.Node(parent, "WinEventItem", new Vector2(CardSize, RowHeight));
        card.Owner.AddComponent(new LayoutElement { PreferredWidth = CardSize, PreferredHeight = RowHeight });
        var icons = Kinds.Select(k => Icon(card.Owner, k.sprite, k.kind)).ToArray();
        return card.Owner.AddComponent(new WinEventItem { eventInfos = icons });
    }

    static InfoBase Icon(SceneObject card, string sprite, LiveEvent kind)
    {
        var art = Kit.Kit.Image(card, kind.ToString(), sprite, new Vector2(CardSize, CardSize));
        art.PreserveAspect = true;
        art.Rect.Place(new Vector2(0.5f, 1f), art.Rect.SizeDelta);
        var timer = Tessaro.Content.Events.EventKit.TimerPill(art.Owner, TimerSize);
        timer.FontSize = TimerFont;
        timer.Owner.Parent!.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), TimerSize, new Vector2(8, -46));
        var icon = HomeEventColumns.For(kind);
        icon.liveEvent = kind;
        icon.animIcon = art.Owner;
        icon.remainTimeTxt = timer;
        var flightStart = Kit.Kit.Node(art.Owner, "FlightStart");
        flightStart.AnchoredPosition = FlightStart;
        icon.spawnPosition = flightStart.Owner;
        art.Owner.SetActive(false);
        return art.Owner.AddComponent(icon);
    }
}
