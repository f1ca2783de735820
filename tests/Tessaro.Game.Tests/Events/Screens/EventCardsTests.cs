/*
 * Fills the event strip of the level-start popup with chosen events and checks its cards, icons,
 * countdowns and buttons, and separately which events EventCards offers for showing. Strip builds
 * the popup and returns its manager, Running starts an event for a given time, and ProgressCard
 * follows an event from before its start to its card. The event statuses are shared instances, so
 * starting one changes what every reader of it sees. Cards are read after SetData has bound them.
 */
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Player;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>The strip of event cards on the level-start popup.</summary>
public sealed class EventCardsTests
{
    /// <summary>
    /// The strip is switched on by hand after the popup is shown, so the tests get a live strip
    /// whatever the popup decided, and one frame runs before it is used.
    /// </summary>
    static EventItemManager Strip(EventScreens screens)
    {
        var popup = PopupManager.CreateNewInstance<StartLevelPopup>(PopupID.StartLevelPopup)!;
        popup.Show(StartLevelData.ForPlayer());
        var strip = popup.eventItemManager!;
        strip.Owner.SetActive(true);
        screens.Step();
        return strip;
    }

    /// <summary>
    /// Returns the same status it was given, so a call can stand inside a SetData list. The run
    /// ends at the game's present time plus the span.
    /// </summary>
    static EventStatus Running(EventStatus status, TimeSpan left)
    {
        status.StartEvent(status.originalID, EventScreens.Now + left);
        return status;
    }

    [Fact]
    public void Five_cards_then_two_leave_two_cards_and_two_dots_and_one_card_does_not_wrap_round()
    {
        using var screens = new EventScreens();
        var strip = Strip(screens);
        var league = Running(TopLeagueStatus.Instance, TimeSpan.FromDays(2));
        // Only the number of entries matters here, so one event repeated is enough. Going from
        // five to two must remove both the spare cards and their dots, and the names show that the
        // first two cards remain.
        strip.SetData([league, league, league, league, league]);
        strip.SetData([league, league]);
        Assert.Equal((2, 2), (strip.eventItems.Count, strip.pagination!.ChildCount));
        Assert.Equal(["EventItem 1", "EventItem 2"], strip.eventItems.Select(static card => card.Owner.Name));
        strip.SetData([league]);
        Assert.False(strip.scrollSnap!.infiniteScrolling);
    }

    [Fact]
    public void Each_card_s_rank_rows_count_its_event_s_own_item()
    {
        using var screens = new EventScreens();
        var strip = Strip(screens);
        var day = TimeSpan.FromDays(1);
        strip.SetData([
            Running(ArchitectureCupStatus.Instance, day),
            Running(EnergyWarStatus.Instance, day),
            Running(TeamArenaStatus.Instance, day),
            Running(TopLeagueStatus.Instance, day),
        ]);
        // Hidden rows are included, as a row may be inactive and still carry the wrong icon.
        // Distinct followed by Single throws when a card has no rows or mixes icons, so each card
        // yields exactly one, in the order the events were set.
        var icons = strip.eventItems.Select(static card =>
            card.Owner.GetComponentsInChildren<RankItem>(includeInactive: true)
                .Select(static row => row.txtScore!.Owner.Parent!.Find("Icon")!.GetComponent<Engine.Ui.Image>()!.Sprite)
                .Distinct()
                .Single()
        );
        Assert.Equal(["icons/trophy", "icons/energy", "icons/team_shield", "icons/trophy"], icons);
    }

    [Fact]
    public void A_card_bound_to_another_event_stops_following_the_first_one_s_time()
    {
        using var screens = new EventScreens();
        var strip = Strip(screens);
        // The league is given the shorter run, so that it ends while the spin still counts. That
        // makes a leftover subscription visible in the text.
        var league = Running(TopLeagueStatus.Instance, TimeSpan.FromHours(3));
        var spin = Running(LuckySpinStatus.Instance, TimeSpan.FromHours(5));
        strip.SetData([league]);
        var card = strip.eventItems.Single();
        strip.SetData([spin]);
        // The card object must be the same one, or the test would say nothing about a card that
        // changes its event.
        Assert.Same(card, strip.eventItems.Single());
        Assert.Equal("05:00:00", card.txtRemainTimes[0].Text);

        screens.Tick(TimeSpan.FromMinutes(1));
        Assert.Equal("04:59:00", card.txtRemainTimes[0].Text);
        // The league's run has ended by now; a card still following it would read "Finished".
        screens.Tick(TimeSpan.FromHours(4));
        // Five hours less one minute and four hours leaves 59 minutes, and below an hour the text
        // drops its hours field.
        Assert.Equal("59:00", card.txtRemainTimes[0].Text);
        // The spin has no live-ops index here, and a click on start is expected to leave it
        // Started instead of moving it on to joined.
        Assert.Equal(-1, EventItem.GetLiveOpsIndex(spin.originalID));
        card.OnStartClick();
        Assert.Equal(EventStatus.EventState.Started, spin.state);
    }

    [Fact]
    public void A_failed_join_from_a_card_says_so_and_offers_the_start_button_again()
    {
        using var screens = new EventScreens();
        var strip = Strip(screens);
        var war = EnergyWarStatus.Instance;
        // The war is put on the strip directly, without a StartEvent call before it, and the join
        // attempted from its card is expected to fail.
        strip.SetData([war]);
        var card = strip.eventItems.Single();
        card.OnStartClick();
        screens.Step();
        Assert.Contains(EventItem.JoinFailed, screens.Toasts());
        Assert.True(card.btnStart!.Owner.ActiveSelf);
        Assert.False(card.loadingIcon!.ActiveSelf);
    }

    [Fact]
    public void The_energy_war_shows_from_its_start_and_the_cards_follow_the_home_s_event_icons()
    {
        using var screens = new EventScreens();
        var war = EnergyWarStatus.Instance;
        var league = Running(TopLeagueStatus.Instance, TimeSpan.FromDays(2));
        // The league is already joined and still showable, while the war, not yet started, is left
        // out.
        league.state = EventStatus.EventState.Joined;
        Assert.Equal([league], EventCards.Showable());

        // Started and not yet joined: its card is how the player joins it.
        Running(war, TimeSpan.FromHours(1));
        Assert.Equal([league, war], EventCards.Showable());

        // The icons are listed with the war first, the reverse of the order seen so far.
        // GetEventStatusList is called for its effect on the order and its result is dropped; the
        // cards must then come out as war, league.
        HomeScreen.EventIcons.AddRange([LiveEvent.EnergyWar, LiveEvent.TopLeague]);
        UserAssistant.GetEventStatusList();
        Assert.Equal([war, league], EventCards.Showable());
    }

    /// <summary>The event's card shows only once the event has started; its card alone fills the strip.</summary>
    static EventItem ProgressCard(EventScreens screens, EventStatus status, Action start)
    {
        // The views are registered before the first check, so the event is absent because it has
        // not started and not because it is unknown. The start comes as a callback so that the two
        // checks can stand on either side of it.
        EventViews.Register();
        Assert.DoesNotContain(status, EventCards.Showable());
        start();
        Assert.Contains(status, EventCards.Showable());
        var strip = Strip(screens);
        strip.SetData([status]);
        var card = strip.eventItems.Single();
        Assert.Equal(EventItem.ProgressSide, card.stateEvent!.State);
        return card;
    }

    [Fact]
    public void A_registered_event_without_a_board_shows_its_progress_and_opens_its_own_popup()
    {
        using var screens = new EventScreens();
        var drone = DroneRiseStatus.Instance;
        var card = ProgressCard(
            screens,
            drone,
            () =>
            {
                DroneRise.DroneRiseStatusTests.Table(10, 20, 40);
                drone.StartEvent(LiveOpsID.Ballone_Rise, EventScreens.Now.AddDays(1));
                drone.DroneNum = 25;
            }
        );
        Assert.Equal("25 / 40", card.txtProgress!.Text);
        // The bar measures the present step and not the whole track: 25 lies between 20 and 40, so
        // it shows (25 - 20) / (40 - 20) = 0.25, while the text counts towards 40.
        Assert.Equal(0.25f, card.progressBar!.NormValue, 2);
        card.OnViewClick();
        screens.Step(2);
        Assert.Same(drone, DroneRisePopup.Instance!.Status);
    }

    [Fact]
    public void The_hunt_shows_its_batteries_towards_the_stage_as_it_starts_and_opens_its_track()
    {
        using var screens = new EventScreens();
        var hunt = BookHuntStatus.Instance;
        var card = ProgressCard(
            screens,
            hunt,
            () =>
            {
                hunt.StartEvent(LiveOpsID.Book_Hunt, EventScreens.Now.AddDays(1));
                hunt.AcquiredNumber = 3;
            }
        );
        // The goal is read from the hunt itself, so the check holds whatever number its first
        // stage asks for.
        Assert.Equal($"3 / {hunt.NumberRequired}", card.txtProgress!.Text);
        card.OnViewClick();
        screens.Step(2);
        Assert.Same(hunt, BookHuntPopup.Instance!.Status);
    }
}
