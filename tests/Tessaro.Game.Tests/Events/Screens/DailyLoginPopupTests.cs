/*
 * Drives the daily rewards popup with fixed clock times, claims and queued pointer events, then
 * reads back its texts, the player's coins and what opened. A test first builds its game, then
 * reaches the popup and the login status through their static instances, so the game must exist
 * before either is touched. ThreeDaysWaiting prepares the streak and runs before ShowPopup.
 * OpenToTouch adds input to the world for the tests that tap, and hands the game to the caller to
 * dispose.
 */
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>The daily rewards popup: the golden-hour clock and the one claim of every waiting day.</summary>
public sealed class DailyLoginPopupTests
{
    /// <summary>
    /// The golden minute is the one whose number equals the hour. At 05:03:20 the next is 05:05:00,
    /// 100 seconds off, so the clock reads 01:40. At 05:05:42 the reward is open with 18 seconds
    /// left. At 05:06:00 the next is 06:06, exactly an hour off, and the clock text is 00:00. From
    /// 23:40 the target wraps over midnight to 00:00, 20 minutes away.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 20, "01:40", "Next golden hour: 05:05", false)]
    [InlineData(5, 4, 10, "00:50", "Rewards open after 50 seconds", false)]
    [InlineData(5, 5, 42, "00:00", "Reward gone after 18 seconds", true)]
    [InlineData(5, 6, 0, "00:00", "Next golden hour: 06:06", false)]
    [InlineData(23, 40, 0, "20:00", "Next golden hour: 00:00", false)]
    [InlineData(0, 0, 30, "00:00", "Reward gone after 30 seconds", true)]
    public void The_golden_hour_clock_counts_to_the_next_minute_that_equals_its_hour(
        int hour,
        int minute,
        int second,
        string clock,
        string info,
        bool open
    )
    {
        using var screens = new EventScreens();
        var popup = DailyLoginPopup.Instance!;
        popup.ShowPopup();
        // The time is handed straight to the tick handler, so the result does not hang on the
        // game's own clock.
        popup.OnTickCallback(new DateTime(2026, 3, 10, hour, minute, second));
        Assert.Equal((clock, info, open), (popup.txtClock!.Text, popup.txtInfo!.Text, popup.rewardInfo!.isClaimable));
    }

    [Fact]
    public void The_golden_hour_chest_opens_as_the_chest_its_picture_shows()
    {
        using var screens = new EventScreens();
        var spawners = Tessaro.Content.Ui.Spawners.SpawnerLayer.Create();
        var popup = DailyLoginPopup.Instance!;
        popup.ShowPopup();
        popup.OnTickCallback(new DateTime(2026, 3, 10, 5, 5, 20));
        screens.Step(2);
        // Taken before the claim, so the comparison is with the picture the player saw when
        // tapping.
        var shown = popup.rewardInfo!.chestImage!.Sprite!;

        popup.rewardInfo.OnClaim();
        screens.Step(2);

        var opened = spawners.RunningSpawners.OfType<PrizeSpawner>().Single().GetCurrentActiveChest()!;
        // The sprite is a path and only the part after its last slash is compared. A name with no
        // slash stays whole, because LastIndexOf gives -1 and the range then starts at 0.
        Assert.Equal(shown[(shown.LastIndexOf('/') + 1)..], opened.Name);
    }

    [Fact]
    public void One_claim_pays_every_waiting_day_once_and_a_day_claimed_pays_nothing_when_tapped_again()
    {
        using var screens = new EventScreens();
        var login = ThreeDaysWaiting();
        var rewards = DailyLoginConfig.Instance.GetRewards();
        // Only coin prizes among the first three days are summed; a day that gives another prize
        // adds nothing to the expected balance.
        var coinsDue = rewards.Take(3).Where(static day => day.prizeID == PrizeID.Coin).Sum(static day => day.prizeNum);
        var coins = PlayerStatus.Instance.Coin;
        var popup = DailyLoginPopup.Instance!;
        popup.ShowPopup();
        Assert.True(popup.btnClaim!.Owner.ActiveSelf);

        // Only the first day is tapped, yet all three must be paid. The claimed day then reads 2,
        // the zero-based index of the third day.
        popup.itemManager!.dailyItems[0].claimButton!.Click();
        screens.StepSeconds(2);
        Assert.Equal(2, login.streakDayClaimed);
        Assert.Equal(coins + coinsDue, PlayerStatus.Instance.Coin);
        Assert.False(popup.btnClaim.Owner.ActiveSelf);

        // Tries the three ways into a claim again: the day's button, the day's own handler and the
        // popup's claim. The balance must stay where the first claim left it.
        popup.ShowPopup();
        popup.itemManager!.dailyItems[0].claimButton!.Click();
        popup.itemManager!.dailyItems[0].OnClaimItem();
        popup.ClaimPrize();
        Assert.Equal(coins + coinsDue, PlayerStatus.Instance.Coin);
    }

    [Fact]
    public void One_claim_of_several_days_pops_each_days_card_over_that_day()
    {
        using var screens = new EventScreens();
        ThreeDaysWaiting();
        var popup = DailyLoginPopup.Instance!;
        popup.ShowPopup();
        screens.StepSeconds(1);

        popup.ClaimPrize();
        // The cards are looked at while they are still up. 0.3f widens to slightly more than 0.3,
        // so StepSeconds rounds up to 19 frames.
        screens.StepSeconds(0.3f);

        var cards = popup.Owner.GetComponentsInChildren<ClaimPrizePopup>().Where(static c => c.Owner.ActiveInHierarchy);
        // Each visible card is matched to the day whose rectangle holds the card's centre. A card
        // over no day gives -1 and fails the comparison, and sorting makes the order in which
        // cards are found irrelevant.
        var daysUnderCards = cards
            .Select(card => card.Owner.GetComponent<UiRect>()!.ScreenRect.Center)
            .Select(centre =>
                popup.itemManager!.dailyItems.FindIndex(day =>
                    day.Owner.GetComponent<UiRect>()!.ScreenRect.Contains(centre)
                )
            )
            .Order();
        Assert.Equal([0, 1, 2], daysUnderCards);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void A_chest_days_picture_squashes_while_held_and_lists_the_chest_and_a_single_prizes_takes_no_tap(
        int index,
        bool chest
    )
    {
        var (screens, input, popup) = OpenToTouch();
        // A deconstructed tuple cannot be declared with using, so a second variable takes over the
        // disposal.
        using var open = screens;
        screens.StepSeconds(1);
        // Days ahead of the streak are locked, so no claim lies over their pictures.
        var day = popup.itemManager!.dailyItems[index];
        Assert.Equal(PrizeState.Locked, day.Day!.prizeState);
        var picture = day.chestButton!.Owner;
        var centre = picture.GetComponent<UiRect>()!.ScreenRect.Center;

        // The pointer is held for 20 frames so the squash can settle before the scale is read.
        // Releasing at the same point then completes a tap rather than a drag.
        input.Queue(new PointerEvent(1, PointerPhase.Down, centre));
        screens.Step(20);
        // The squash is read from the button's parent, and before the release is queued, since the
        // scale may return afterwards.
        var held = picture.Parent!.LocalScale.X;
        input.Queue(new PointerEvent(1, PointerPhase.Up, centre));
        screens.Step(30);

        Assert.Equal(chest ? 0.9f : 1f, held, 2);
        Assert.Equal(chest, ChestPopup.Instance is { isShowing: true });
        if (chest)
            Assert.Equal(day.Day.chestPrizes!.Count, ChestPopup.Instance!.spawnPrizeList.Count);
    }

    [Fact]
    public void The_chest_bubble_stays_open_while_tapped_and_closes_on_a_tap_elsewhere_or_on_its_button()
    {
        var (screens, input, popup) = OpenToTouch();
        using var open = screens;
        // At 05:03:20 the golden minute has not come, so the reward is not claimable while the
        // button is tapped.
        popup.OnTickCallback(new DateTime(2026, 3, 10, 5, 3, 20));
        screens.StepSeconds(1);
        var chest = popup.rewardInfo!;
        var bubble = chest.infoPopup!;

        void Tap(SceneObject target)
        {
            var at = target.GetComponent<UiRect>()!.ScreenRect.Center;
            input.Queue(new PointerEvent(1, PointerPhase.Down, at));
            screens.Step(2);
            input.Queue(new PointerEvent(1, PointerPhase.Up, at));
            screens.Step(2);
        }

        var button = chest.infoBtn!.Owner;
        var seen = new List<bool>();
        // The taps run as one story: the button opens the bubble, a tap on the bubble keeps it, a
        // tap on the text closes it, the button opens it again and then closes it. The order
        // matters, because each result depends on the state the tap before it left.
        foreach (var target in new[] { button, bubble, popup.txtInfo!.Owner, button, button })
        {
            Tap(target);
            seen.Add(bubble.ActiveSelf);
        }

        Assert.Equal([true, true, false, true, false], seen);
    }

    // A streak at its third day with none of the three taken yet.
    private static DailyLoginStatus ThreeDaysWaiting()
    {
        var login = DailyLoginStatus.Instance;
        login.unlockShowed = true;
        // Days count from zero, so 2 is the third day.
        login.streakDayNum = 2;
        login.LastStreakDay = EventScreens.Now;
        return login;
    }

    // The popup open in a game that takes taps through the interface's own hit-testing.
    private static (EventScreens screens, InputState input, DailyLoginPopup popup) OpenToTouch()
    {
        var screens = new EventScreens();
        var input = new InputState();
        // Input goes into the world before the event system is asked for and the popup is shown,
        // so events queued by a test have a system to carry them.
        screens.Game.World.AddSystem(input);
        EventSystem.Of(screens.Game.World);
        var popup = DailyLoginPopup.Instance!;
        popup.ShowPopup();
        return (screens, input, popup);
    }
}
