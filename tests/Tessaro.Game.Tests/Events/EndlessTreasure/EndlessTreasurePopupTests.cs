/*
 * Drives the Endless Treasure window through real cell clicks and checks the cells shown, the
 * coins paid and the stored progress. Most tests call Open, which installs a ladder on a
 * ResourceManager, starts the event, sets the progress and shows the popup. They then click cells
 * found by Cells and let time pass through EventScreens, since cards, folding and sliding take
 * frames. Progress lives in EndlessTreasureStatus.claimedIndex, the index of the last bundle
 * taken, with -1 for none, so the next bundle is always claimedIndex + 1.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.EndlessTreasure;

/// <summary>The treasure's window of four bundles: what it binds, how a claim moves it, and what a claim pays.</summary>
public sealed class EndlessTreasurePopupTests
{
    const int CoinStep = 100;

    /// <summary>A ladder of coin bundles, 100 coins apart; the ones listed in <paramref name="paid"/> are sold.</summary>
    static EndlessTreasurePopup Open(EventScreens screens, int offers, int claimed, params int[] paid)
    {
        // The amount grows with the index, 100 for the first bundle and 300 for the third, so a
        // payout tells which bundle was paid. Only the indexes in paid get a store item; the
        // others are free.
        var ladder = Enumerable
            .Range(0, offers)
            .Select(i => new EndlessTreasurePrize
            {
                c = [PrizeID.Coin],
                a = [CoinStep * (i + 1)],
                r = paid.Contains(i) ? ItemID.endless_treasure_3 : ItemID.None,
            });
        return Open(screens, [.. ladder], claimed);
    }

    /// <summary>
    /// Order matters here. The configuration has to be in place before the event starts, and
    /// claimedIndex is set after StartEvent because starting resets it to -1. The popup is shown
    /// last, so that it binds the progress the test asked for, and the ten steps let it settle
    /// before cells are read.
    /// </summary>
    static EndlessTreasurePopup Open(EventScreens screens, EndlessTreasurePrize[] ladder, int claimed = -1)
    {
        var config = new EndlessTreasureConfig
        {
            allCountryEndlessTreasureConfig = new AllCountryEndlessTreasureConfig
            {
                c =
                [
                    new CountryEndlessTreasureConfig
                    {
                        // A single segment from level 1, in a country entry without codes, serves
                        // whatever country and level the player has, as the first entry is the
                        // fallback.
                        a = [new EndlessTreasurePrizeSegment { l = 1, p = [.. ladder] }],
                    },
                ],
            },
        };
        new SceneObject("Resources").AddComponent<ResourceManager>().endlessTreasureConfig = config;
        var treasure = EndlessTreasureStatus.Instance;
        treasure.StartEvent(LiveOpsID.EndlessTreasure_1, EventScreens.Now.AddDays(7));
        treasure.claimedIndex = claimed;
        var popup = EndlessTreasurePopup.Instance!;
        popup.ShowPopup(treasure);
        screens.Step(10);
        return popup;
    }

    /// <summary>
    /// The manager's list can hold cells that are destroyed or switched off, so both are filtered
    /// out before a test counts or indexes them.
    /// </summary>
    static List<EndlessTreasureCell> Cells(EndlessTreasurePopup popup) =>
        [
            .. popup
                .cellManager!.items.OfType<EndlessTreasureCell>()
                .Where(static c => c.IsAlive() && c.Owner.ActiveSelf),
        ];

    static int[] Shown(EndlessTreasurePopup popup) => [.. Cells(popup).Select(static c => c.prizeData!.index)];

    /// <summary>
    /// With 10 bundles and 6 claimed the next one is 7, but a window from 7 would hold only three.
    /// It starts at 10 - 4 = 6 instead, so the taken bundle 6 stays in view as claimed and 7 is the
    /// one that can be taken.
    /// </summary>
    [Theory]
    // A fresh ladder shows its first four; near its end the window keeps the last four; a short one all it has.
    [InlineData(10, -1, new[] { 0, 1, 2, 3 }, 0)]
    [InlineData(10, 6, new[] { 6, 7, 8, 9 }, 7)]
    [InlineData(3, -1, new[] { 0, 1, 2 }, 0)]
    public void The_window_binds_four_bundles_from_the_next_one(int offers, int claimed, int[] shown, int next)
    {
        using var screens = new EventScreens();
        var popup = Open(screens, offers, claimed);
        Assert.Equal(shown, Shown(popup));
        Assert.Equal([next], Cells(popup).Where(static c => c.canClaim).Select(static c => c.prizeData!.index));
        Assert.All(Cells(popup).Where(c => c.prizeData!.index <= claimed), static c => Assert.True(c.claimed));
    }

    [Fact]
    public void Taking_the_first_bundle_pays_it_once_and_slides_the_window_on_by_one()
    {
        using var screens = new EventScreens();
        var popup = Open(screens, 10, -1);
        var coins = PlayerStatus.Instance.Coin;
        var first = Cells(popup)[0];
        // Both clicks land in the same frame, before any animation has moved the cell, so the
        // second must be refused by the claim itself or the coins would rise by 200.
        first.OnClaimClick();
        first.OnClaimClick();
        Assert.Equal(coins + CoinStep, PlayerStatus.Instance.Coin);
        Assert.Equal(0, EndlessTreasureStatus.Instance.claimedIndex);

        // The bundle's card shows what was paid, and outlives the cell folding away under it.
        screens.StepSeconds(EndlessTreasureCell.ClaimSeconds + EndlessTreasureCell.RemoveSeconds - 0.1);
        var cards = popup.Owner.GetComponentsInChildren<ClaimPrizePopup>().Where(static c => c.Owner.ActiveInHierarchy);
        Assert.Equal(
            [new PrizeData(PrizeID.Coin, CoinStep).GetPrizeNumber()],
            cards.Select(static c => c.numberTxt!.Text)
        );

        // This carries the window past the last 0.1 seconds of folding and through the slide. Only
        // then are bundles 1 to 4 bound and clicks allowed again.
        screens.StepSeconds(0.6);
        Assert.Equal([1, 2, 3, 4], Shown(popup));
        Assert.True(Cells(popup)[0].canClaim);
        Assert.False(popup.clickPrevent);
    }

    [Fact]
    public void A_later_bundle_asks_for_the_earlier_one_and_a_closed_window_pays_nothing()
    {
        using var screens = new EventScreens();
        var popup = Open(screens, 10, -1);
        var coins = PlayerStatus.Instance.Coin;
        // Index 2 is refused because bundle 0 is next. The second click is on bundle 0 itself,
        // which could be taken but for the Finished state, so each refusal has its own cause and
        // message. The last assert covers both clicks.
        Cells(popup)[2].OnClaimClick();
        Assert.Contains(EndlessTreasureCell.LockedMessage, screens.Toasts());
        EndlessTreasureStatus.Instance.state = EventStatus.EventState.Finished;
        Cells(popup)[0].OnClaimClick();
        Assert.Contains(EndlessTreasureCell.FinishedMessage, screens.Toasts());
        Assert.Equal((coins, -1), (PlayerStatus.Instance.Coin, EndlessTreasureStatus.Instance.claimedIndex));
    }

    [Theory]
    [InlineData(true, CoinStep, 0)]
    [InlineData(false, 0, -1)]
    public void A_sold_bundle_is_taken_only_after_a_successful_purchase(bool buy, int paid, int claimed)
    {
        using var screens = new EventScreens();
        screens.OpenStore();
        // Only bundle 0 is marked as sold, so its click opens a purchase and pays nothing by
        // itself. The coins and the index move together after Buy, and neither moves after Cancel.
        var popup = Open(screens, 10, -1, paid: 0);
        var coins = PlayerStatus.Instance.Coin;
        Cells(popup)[0].OnClaimClick();
        if (buy)
            screens.Buy();
        else
            screens.Cancel();
        Assert.Equal(
            (coins + paid, claimed),
            (PlayerStatus.Instance.Coin, EndlessTreasureStatus.Instance.claimedIndex)
        );
    }

    [Fact]
    public void Reaching_the_treasure_s_level_on_the_home_opens_its_window_and_shows_it_once()
    {
        using var screens = new EventScreens();
        EventViews.Register();
        Tessaro.Player.HomeScreen.IsPresent = true;
        PlayerStatus.Instance.SetLevel(35);
        // Single also checks the count: it throws if level 35 yields no step for the treasure or
        // more than one.
        var unlock = UserAssistant
            .CreateSequenceAction()
            .Single(static step => step.liveEvent == LiveEvent.EndlessTreasure);
        var popup = EndlessTreasurePopup.Instance!;
        var shown = false;
        // The window is inspected inside the callback because the callback also hides it; after
        // Run returns there would be nothing left to see. The test never starts the event itself,
        // so the Joined state below comes from the home flow.
        var done = HomeStepTests.Run(
            screens,
            Tessaro.Home.HomeSequence.ToAction(unlock)!,
            () =>
            {
                shown = popup.isShowed && Cells(popup).Count == EndlessTreasurePopup.CellCount;
                popup.Hide();
            }
        );
        var treasure = EndlessTreasureStatus.Instance;
        Assert.True(done && shown);
        Assert.Equal((S.Joined, true, -1), (treasure.state, treasure.unlockShowed, treasure.claimedIndex));
        // Once unlockShowed is set, building the sequence again must not offer the step, or the
        // window would open on every visit to the home.
        Assert.DoesNotContain(
            UserAssistant.CreateSequenceAction(),
            static step => step.liveEvent == LiveEvent.EndlessTreasure
        );
    }

    [Fact]
    public void A_big_bundle_s_chest_lists_its_items_in_a_bubble_beside_it()
    {
        using var screens = new EventScreens();
        var ladder = new EndlessTreasurePrize
        {
            c = [PrizeID.Coin, PrizeID.HammerBooster, PrizeID.DrillBooster, PrizeID._1HourLive],
            a = [1200, 2, 2, 1],
            r = ItemID.endless_treasure_3,
        };
        var popup = Open(screens, [ladder]);
        var widget = Cells(popup)[0].prizeValues[0];
        widget.chestButton!.Click();
        screens.Step(30);
        var bubble = Tessaro.Popups.ChestPopup.Instance!;
        Assert.Equal(4, bubble.spawnPrizeList.Count);
        // The bubble opens from the chest's icon with its whole height, not stacked at the foot of the popup's body.
        var art = bubble.bg.GetComponent<Tessaro.Engine.Ui.UiRect>()!.ScreenRect;
        var icon = widget.transChestView!.GetComponent<Tessaro.Engine.Ui.UiRect>()!.ScreenRect;
        Assert.True(art.Height > 100, $"the bubble is {art.Height} high");
        // The two centres may differ by less than one bubble height, which ties the bubble to its
        // chest without fixing an exact offset.
        Assert.True(
            Math.Abs(art.Center.Y - icon.Center.Y) < art.Height,
            $"bubble at {art.Center.Y}, chest at {icon.Center.Y}"
        );
    }

    /// <summary>
    /// The index counts from zero, so 2 is the third and last free place and 3 is the first paid
    /// one.
    /// </summary>
    [Theory]
    // The first three places book as free and later ones as paid, whatever the bundle costs.
    [InlineData(0, EndlessTreasureStatus.FreeSource)]
    [InlineData(2, EndlessTreasureStatus.FreeSource)]
    [InlineData(3, EndlessTreasureStatus.PaidSource)]
    public void The_booking_source_follows_the_ladder_position(int index, string source) =>
        Assert.Equal(source, EndlessTreasureStatus.SourceOf(index));
}
