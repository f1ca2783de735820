/*
 * Builds the event icons at the two sides of the home and connects them to the home manager. Build
 * makes two columns under one node and walks the left and right tables; for each entry Icon
 * creates the node and its component, and Place stores that component in the home's matching field
 * and in a shared list. The list goes to the EventManager once both columns are full. A new event
 * needs a table entry and a case in For, and a case in Place if the home is to hold a typed
 * reference to it.
 */
using System.Numerics;
using Tessaro.Content.Events;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Tutorials;

namespace Tessaro.Content.Home;

/// <summary>The event icons down both sides of the home, each with its timer plate, balanced by the icon layout.</summary>
public static class HomeEventColumns
{
    private const float IconSize = 168f;
    private const float ColumnWidth = 210f;
    private static readonly Vector2 TimerSize = new(200, 64);
    /// <summary>
    /// Used twice: a barred icon's node grows by this much, and its bar is raised by the same
    /// amount to sit above the timer plate.
    /// </summary>
    private const float BarLift = 56f;
    private static readonly Vector2 BarSize = new(196, 56);
    /// <summary>
    /// The node's own height; the limit the icons are fitted to is the room passed to
    /// EventColumnFit.
    /// </summary>
    private const float ColumnHeight = 880f;
    private const float WaitingBadge = 64f;

    // The right column starts below the settings button; the left has the corner under the avatar to itself.
    private const float RightTop = 350f;
    private const float LeftTop = 230f;

    // From the right column's top down to the top of the level button and the villa, less a small gap.
    private const float RightRoom = 1060f;

    // The car's nose points down to the left, so the left column stops above the cars' headlamps: four icons just fit
    // there, a little smaller, and more shrink into the same room rather than cover the car's face.
    private const float LeftRoom = 840f;

    /// <summary>
    /// The order here is the order from top to bottom, and the table an event is in decides its
    /// starting side. The picture is named apart from the kind because the two can differ: the
    /// daily login uses daily_reward.
    /// </summary>
    private static readonly (LiveEvent kind, string icon)[] left =
    [
        (LiveEvent.SeasonPass, "icons/events/season_pass"),
        (LiveEvent.DailyLogin, "icons/events/daily_reward"),
        (LiveEvent.PiggyBank, "icons/events/piggy_bank"),
        (LiveEvent.LuckySpin, "icons/events/lucky_spin"),
        (LiveEvent.EndlessTreasure, "icons/events/endless_treasure"),
        (LiveEvent.SurvivalBattle, "icons/events/survival_battle"),
        (LiveEvent.TeamArena, "icons/events/team_arena"),
    ];

    private static readonly (LiveEvent kind, string icon)[] right =
    [
        (LiveEvent.BoatRace, "icons/events/car_race"),
        (LiveEvent.EnergyWar, "icons/events/energy_war"),
        (LiveEvent.BookHunt, "icons/events/book_hunt"),
        (LiveEvent.TopLeague, "icons/events/top_league"),
        (LiveEvent.ArchitectureCup, "icons/events/architecture_cup"),
        (LiveEvent.DroneRise, "icons/events/drone_rise"),
        (LiveEvent.TeamQuest, "icons/events/team_quest"),
    ];

    public static (UiRect left, UiRect right) Build(SceneObject root, HomeManager home)
    {
        var managerNode = Kit.Kit.Node(root, "Events").Stretch();
        var leftColumn = Column(managerNode.Owner, "LeftEvents", 0f, LeftTop, LeftRoom);
        var rightColumn = Column(managerNode.Owner, "RightEvents", 1f, RightTop, RightRoom);
        // One list for both columns, left icons first.
        var icons = new List<InfoBase>();
        foreach (var (kind, sprite) in left)
            Place(home, icons, Icon(leftColumn.Owner, kind, sprite, EventSide.Left));
        foreach (var (kind, sprite) in right)
            Place(home, icons, Icon(rightColumn.Owner, kind, sprite, EventSide.Right));
        // Attached after both loops because the spread copies the list as it is now; an icon added
        // to the list later would not reach the manager.
        home.eventManager = managerNode.Owner.AddComponent(
            new EventManager
            {
                events = [.. icons],
                leftEventHolder = leftColumn.Owner,
                rightEventHolder = rightColumn.Owner,
            }
        );
        return (leftColumn, rightColumn);
    }

    private static UiRect Column(SceneObject parent, string name, float side, float top, float room)
    {
        var column = Kit.Kit.Node(parent, name, new Vector2(ColumnWidth, ColumnHeight));
        // The side doubles as the horizontal anchor, 0 for left and 1 for right, and picks the
        // sign of the inset so that both columns stand 14 inside their edge.
        column.Place(new Vector2(side, 1f), column.SizeDelta, new Vector2(side == 0 ? 14 : -14, -top));
        // Child sizes are left alone, since icons with a bar are taller than the rest.
        column.Owner.AddComponent(
            new VerticalLayout
            {
                Spacing = 26,
                ChildAlignment = Alignment.Top,
                ControlChildWidth = false,
                ControlChildHeight = false,
            }
        );
        // The first four icons on the left take 264 + 3 × 208 + 3 × 26 = 966 at full size, so to
        // fit the 840 there they need a scale of about 0.87.
        column.Owner.AddComponent(new EventColumnFit { room = room });
        return column;
    }

    /// <summary>Gives the home its typed reference to the icon; the daily reward is a button, not an event icon.</summary>
    private static void Place(HomeManager home, List<InfoBase> icons, Component icon)
    {
        // The component's type picks the field, so the home gets each reference without a cast or
        // a lookup by kind.
        switch (icon)
        {
            case DailyRewardInfo daily:
                home.dailyRewardInfo = daily;
                daily.Owner.AddComponent(new Button()).Clicked += home.ShowDailyLogin;
                // Returning here keeps the daily reward out of the list that goes to the
                // EventManager.
                return;
            case SeasonPassInfo pass:
                home.seasonPassInfo = pass;
                break;
            case PiggyBankInfo bank:
                home.piggyBankInfo = bank;
                break;
            case Tessaro.Events.LuckySpinInfo spin:
                home.luckySpinInfo = spin;
                break;
            case Tessaro.Events.EndlessTreasureInfo treasure:
                home.endlessTreasureInfo = treasure;
                break;
            case BoatRaceInfo race:
                home.boatRaceInfo = race;
                break;
            case EnergyWarInfo war:
                home.energyWarInfo = war;
                break;
            case TopLeagueInfo league:
                home.topLeagueInfo = league;
                break;
            case ArchitectureCupInfo cup:
                home.architectureCupInfo = cup;
                break;
            case BookHuntInfo hunt:
                home.bookInfo = hunt;
                break;
            case SurvivalBattleInfo battle:
                home.survivalBattleInfo = battle;
                break;
        }
        // Kinds without a case above, such as the team arena or the drone rise, still join the
        // list; the home just has no typed field set for them here.
        icons.Add((InfoBase)icon);
    }

    /// <summary>The icon component of each event's kind.</summary>
    public static InfoBase For(LiveEvent kind) =>
        kind switch
        {
            LiveEvent.SeasonPass => new SeasonPassInfo(),
            LiveEvent.PiggyBank => new PiggyBankInfo(),
            LiveEvent.LuckySpin => new Tessaro.Events.LuckySpinInfo(),
            LiveEvent.BoatRace => new BoatRaceInfo(),
            LiveEvent.EnergyWar => new EnergyWarInfo(),
            LiveEvent.TopLeague => new TopLeagueInfo(),
            LiveEvent.ArchitectureCup => new ArchitectureCupInfo(),
            LiveEvent.SurvivalBattle => new SurvivalBattleInfo(),
            LiveEvent.BookHunt => new BookHuntInfo(),
            LiveEvent.TeamArena => new Tessaro.Events.TeamArenaInfo(),
            LiveEvent.TeamQuest => new Tessaro.Events.TeamQuestInfo(),
            LiveEvent.DroneRise => new Tessaro.Events.DroneRiseInfo(),
            LiveEvent.EndlessTreasure => new Tessaro.Events.EndlessTreasureInfo(),
            _ => new InfoBase(),
        };

    /// <summary>
    /// Builds one icon from the top down: picture, timer plate, notice dot, then the extras of its
    /// kind. The component is created early but attached last, when its fields are filled. The
    /// caller gets a plain Component because the daily reward takes a different path from the
    /// others.
    /// </summary>
    private static Component Icon(SceneObject column, LiveEvent kind, string sprite, EventSide side)
    {
        // The node is 208 high, or 264 with a bar. These two kinds must match the cases in
        // GiveBar, which hands the bar to its owner.
        var barred = kind is LiveEvent.SeasonPass or LiveEvent.BookHunt;
        var height = IconSize + 40 + (barred ? BarLift : 0);
        var node = Kit.Kit.Node(column, kind.ToString(), new Vector2(ColumnWidth, height));
        var art = Kit.Kit.Image(node.Owner, "Icon", sprite, new Vector2(IconSize, IconSize));
        art.PreserveAspect = true;
        art.Rect.Place(new Vector2(0.5f, 1f), art.Rect.SizeDelta);
        // The popups' dark pill, so that a long time such as "26d 23h" reads on its plate.
        var timer = EventKit.TimerPill(node.Owner, TimerSize);
        timer.Text = EventTitle(kind);
        // The pill helper returns the label, so the plate to be placed is its parent; this depends
        // on the label sitting directly inside the plate.
        var plate = timer.Owner.Parent!.GetComponent<UiRect>()!;
        plate.Place(new Vector2(0.5f, 0f), TimerSize, new Vector2(0, 4));
        var alert = Kit.Kit.Image(node.Owner, "Alert", "ui/notify_dot", new Vector2(56, 56));
        alert.HitTarget = false;
        // The dot goes on the corner nearer the middle of the screen: top right in the left
        // column, top left in the right one.
        alert.Rect.Place(
            new Vector2(side == EventSide.Left ? 1 : 0, 1),
            alert.Rect.SizeDelta,
            new Vector2(side == EventSide.Left ? -14 : 14, -4)
        );
        // Hidden until the component that receives it as alertIcon turns it on.
        alert.Owner.SetActive(false);
        // The pattern matches when the kind has a tutorial target and unwraps it; for null no
        // TutItem is added.
        if (TutTarget(kind) is { } target)
            node.Owner.AddComponent(new TutItem { tutUI = target, needReparent = true });
        // The daily reward leaves before the lock, bar and event state are made, and its timer
        // label is not passed on. Its Button is added in Place.
        if (kind == LiveEvent.DailyLogin)
            return node.Owner.AddComponent(new DailyRewardInfo { alertIcon = alert.Owner });
        if (kind == LiveEvent.TopLeague)
            node.Owner.AddComponent(new Button());
        // A kind that For does not know gets a plain InfoBase, so the icon is not null below.
        var icon = For(kind);
        var bar = barred ? GiveBar(node.Owner, icon) : null;
        // Comes after the dot has been placed, because the badge copies the dot's position.
        if (icon is SeasonPassInfo pass)
            GiveWaitingCount(node.Owner, pass, alert.Rect);
        icon.liveEvent = kind;
        // The plate is passed rather than its label, so the whole pill disappears while the event
        // is locked, and the bar with it. Called after the other parts are made, so the lock's
        // overlay is the last child and covers them.
        HomeEventLock.Add(node.Owner, icon, side, bar is null ? [plate.Owner] : [plate.Owner, bar]);
        icon.animIcon = art.Owner;
        icon.remainTimeTxt = timer;
        icon.alertIcon = alert.Owner;
        // Attached at the end, so the component already has its kind, lock, timer and alert when
        // it joins the node.
        return node.Owner.AddComponent(icon);
    }

    // The season pass's keys and the book hunt's books fill a bar on the icon, over its lower edge.
    private static SceneObject GiveBar(SceneObject node, InfoBase icon)
    {
        var bar = Kit.Kit.ProgressControl(node, BarSize);
        // The bar stands from 70 to 126 above the node's bottom. The plate ends at 68 and the
        // picture begins at 96, so the bar clears the timer and overlaps the picture by 30.
        bar.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), BarSize, new Vector2(0, BarLift + 14));
        bar.Owner.GetComponent<Image>()!.HitTarget = false;
        // Each owner keeps the bar in a field of its own; another barred kind would need a case
        // here to be able to fill it.
        switch (icon)
        {
            case SeasonPassInfo pass:
                pass.seasonPassProgress = bar;
                break;
            case BookHuntInfo hunt:
                hunt.progressCtrl = bar;
                break;
        }
        // Returned so that the lock can switch the bar off together with the timer plate.
        return bar.Owner;
    }

    /// <summary>
    /// The season pass counts its prizes waiting on a badge over the notice dot's corner, so the number takes the
    /// dot's place while there is something to claim.
    /// </summary>
    private static void GiveWaitingCount(SceneObject node, SeasonPassInfo pass, UiRect dot)
    {
        var badge = Kit.Kit.Image(node, "Waiting", "ui/notify_dot", new Vector2(WaitingBadge, WaitingBadge));
        badge.HitTarget = false;
        // Takes the dot's anchor and offset, so it follows the dot to either side; at 64 against
        // 56 it covers the dot completely.
        badge.Rect.Place(dot.AnchorMin, badge.Rect.SizeDelta, dot.AnchoredPosition);
        var count = Kit.Kit.Title(badge.Owner, "", default, 34f);
        count.Rect.Stretch(new Padding(4, 4, 4, 8));
        // Starts hidden and without a number; the season pass component receives both the badge
        // and its label to fill in.
        badge.Owner.SetActive(false);
        pass.unclaimedObj = badge.Owner;
        pass.unclaimedCountTxt = count;
    }

    /// <summary>
    /// Null means the event has no tutorial step pointing at its icon.
    /// </summary>
    private static TutUI? TutTarget(LiveEvent kind) =>
        kind switch
        {
            LiveEvent.SeasonPass => TutUI.SeasonPassIcon,
            LiveEvent.DailyLogin => TutUI.DailyMenu,
            LiveEvent.PiggyBank => TutUI.PiggyBankMenuBtn,
            LiveEvent.BookHunt => TutUI.BookHuntMenu,
            LiveEvent.SurvivalBattle => TutUI.SurvivalBattleIcon,
            _ => null,
        };

    // Until its event state runs the timer, the plate names the event.
    private static string EventTitle(LiveEvent kind) =>
        kind switch
        {
            LiveEvent.SeasonPass => "Pass",
            LiveEvent.DailyLogin => "Daily",
            LiveEvent.PiggyBank => "Piggy",
            LiveEvent.LuckySpin => "Spin",
            LiveEvent.BoatRace => "Race",
            LiveEvent.EnergyWar => "Battle",
            LiveEvent.BookHunt => "Hunt",
            LiveEvent.TopLeague => "League",
            LiveEvent.ArchitectureCup => "Cup",
            LiveEvent.DroneRise => "Drone",
            LiveEvent.EndlessTreasure => "Treasure",
            LiveEvent.SurvivalBattle => "Survive",
            LiveEvent.TeamArena => "Arena",
            LiveEvent.TeamQuest => "Quest",
            _ => kind.ToString(),
        };
}
