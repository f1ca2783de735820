/*
 * Drives the hunt's popups frame by frame and reads what they display: the stage track, the rules
 * text, and the result shown after batteries are won. Each test opens an EventScreens first, then
 * Running installs a stage table and starts the shared BookHuntStatus.Instance. Adding to
 * AcquiredNumber performs the climb through the stages, and the popup shown afterwards has to
 * present that outcome. Tests that look for flying batteries or prizes create the interface layers
 * beforehand and search under SpawnerManager.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Player;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.BookHunt;

/// <summary>The hunt's track, rules and battery result as the player sees them.</summary>
public sealed class BookHuntScreenTests
{
    /// <summary>
    /// Gives each stage a need of 10 batteries and a coin prize of 10 plus its index. The table is
    /// installed before StartEvent, and the batteries are added last so that they climb a running
    /// hunt.
    /// </summary>
    static BookHuntStatus Running(int stages, int batteries)
    {
        DataSetter.Instance.dataSet.bookHuntData =
        [
            .. Enumerable
                .Range(0, stages)
                .Select(i => new BookHuntDataSet
                {
                    bookNumRequire = 10,
                    prizeData = [new PrizeData(PrizeID.Coin, 10 + i)],
                }),
        ];
        var hunt = BookHuntStatus.Instance;
        hunt.UnlockShowed = true;
        hunt.StartEvent(LiveOpsID.Book_Hunt, EventScreens.Now.AddDays(3));
        hunt.AcquiredNumber += batteries;
        return hunt;
    }

    [Fact]
    public void The_track_lights_the_passed_stages_and_marks_their_prizes_taken()
    {
        using var screens = new EventScreens();
        var hunt = Running(stages: 5, batteries: 27);
        var track = BookHuntPopup.Instance!;
        track.Show(hunt);
        screens.Step(5);
        // 27 batteries pass two stages of 10 and leave 7 in the third, hence two lit rows and a
        // bar at 7/10.
        Assert.Equal(
            [true, true, false, false, false],
            track.BookHuntRowData.Select(static row => row.bookNumberData.unlocked)
        );
        Assert.Equal(
            [PrizeState.Claimed, PrizeState.Claimed, PrizeState.Locked, PrizeState.Locked, PrizeState.Locked],
            track.BookHuntRowData.Select(static row => row.prizeData.prizeState)
        );
        Assert.True(track.BookHuntRowData[^1].bookNumberData.isLastIndex);
        Assert.Equal("7/10", track.bookProgress!.valueTxt!.Text);
        var first = track.bookManager!.Items.OfType<BookHuntItem>().First(static cell => cell.bookData!.itemIndex == 0);
        Assert.Equal((1, 1), (first.bookNumber!.numberBG!.State, first.prizeItem!.prizeItemBG!.State));
    }

    /// <summary>
    /// With stages of 10, 7 batteries leave 3 to collect and 9 leave 1, which needs the singular
    /// word. 50 exceeds the 30 that the three stages take together. In the last case the ended text
    /// wins although 3 batteries are still missing.
    /// </summary>
    [Theory]
    [InlineData(7, false, "Collect 3 Batteries")]
    [InlineData(9, false, "Collect 1 Battery to")]
    [InlineData(50, false, BookHuntStartPopup.AllStepsText)]
    [InlineData(7, true, BookHuntStartPopup.EndedText)]
    public void The_rules_ask_for_what_the_stage_still_needs(int batteries, bool ended, string opening)
    {
        using var screens = new EventScreens();
        var hunt = Running(stages: 3, batteries: batteries);
        // Sets the field directly, so nothing that the state property does on a change runs here.
        if (ended)
            hunt._state = S.Finished;
        var rules = BookHuntStartPopup.Instance!;
        rules.ShowPopup(hunt);
        Assert.StartsWith(opening, rules.txtDescription!.Text);
        Assert.Equal(BookHuntStartPopup.ContinueCaption, rules.txtBtn!.Text);
    }

    [Fact]
    public void The_battery_result_hands_over_the_passed_stages_prizes_and_closes()
    {
        using var screens = new EventScreens();
        // The coordinator holds the prizes of passed stages until they are handed over, so it must
        // exist before the climb.
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var hunt = Running(stages: 3, batteries: 0);
        var coins = PlayerStatus.Instance.coinNum;
        // 14 batteries pass the first stage, worth 10 coins, and leave 4 in the second. The coins
        // were noted before this climb, so the later difference covers that one prize.
        hunt.AcquiredNumber += 14;
        var result = BookHuntClaimPopup.Instance!;
        result.Show(14);
        screens.StepSeconds(6);
        // Nothing presses a button in those six seconds, so the popup has to finish and close by
        // itself.
        Assert.False(result.isShowed);
        Assert.Equal(10, PlayerStatus.Instance.coinNum - coins);
        Assert.Empty(coordinator.penddingRewards);
    }

    [Fact]
    public void A_climb_through_two_stages_ends_the_results_bar_on_the_saved_count_before_the_prizes_show()
    {
        using var screens = new EventScreens();
        Tessaro.Content.Ui.Layers.InterfaceLayers.Create();
        _ = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var hunt = Running(stages: 5, batteries: 0);
        DataSetter.Instance.dataSet.bookHuntData!.ForEach(static stage => stage.bookNumRequire = 30);
        // The table's needs were changed to 30 after the hunt had started, and the hunt keeps its
        // own copy of the current need. Without this call the climb would still measure the first
        // stage against 10.
        hunt.UpdateStageData();
        hunt.AcquiredNumber += 10;
        // Makes the 10 batteries already held the starting point of the bar, so that only the 62
        // added next count as the climb to show.
        hunt.ResetLastProgress();
        // 10 held and 62 won: two stages of 30 pass and 12 carry into the third.
        hunt.AcquiredNumber += 62;
        var result = BookHuntClaimPopup.Instance!;
        result.Show(62);
        var bar = result.bookInfo!.progressCtrl!.valueTxt!;
        var counts = new List<string>();
        // Samples the bar after every frame and keeps a text only when it differs from the last
        // one. The loop ends as soon as a prize shows, so the last entry is what the bar read by
        // then; the limit of 600 frames stops a popup that never gets there.
        for (var frame = 0; frame < 600 && !PrizesShowing(); frame++)
        {
            screens.Step(1);
            if (counts.LastOrDefault() != bar.Text)
                counts.Add(bar.Text);
        }
        Assert.True(PrizesShowing());
        Assert.Equal(("12/30", 2, 12), (counts[^1], hunt.currentStage, hunt.AcquiredNumber));
        // The bar counts up through the climb, so a moment of it shows fewer than the player holds.
        Assert.Contains("6/30", counts);
    }

    /// <summary>
    /// Requires the spawner to be active together with its parents, so one that merely exists in
    /// the layer does not count as showing.
    /// </summary>
    static bool PrizesShowing() =>
        SpawnerManager
            .Instance!.Owner.GetComponentsInChildren<PrizeSpawner>()
            .Any(static spawner => spawner.Owner.ActiveInHierarchy);

    [Fact]
    public void On_the_results_first_showing_the_battery_rises_into_the_icon_from_the_foot_of_the_panel()
    {
        using var screens = new EventScreens();
        Tessaro.Content.Ui.Layers.InterfaceLayers.Create();
        var hunt = Running(stages: 3, batteries: 0);
        hunt.AcquiredNumber += 4;
        var result = BookHuntClaimPopup.Instance!;
        result.Show(4);
        // Two frames are enough to launch the battery while it is still close to its starting
        // point.
        screens.Step(2);

        var flight = SpawnerManager
            .Instance!.Owner.GetComponentsInChildren<BookSpawner>()
            .Single(static spawner => spawner.Owner.ActiveInHierarchy);
        var icon = result.bookInfo!.bookSpawnTarget!.Position;
        // Heights grow upwards here, so a positive difference puts the start below the icon, by
        // more than 200 units.
        Assert.True(
            icon.Y - flight.Owner.Position.Y > 200,
            $"the battery starts at {flight.Owner.Position}, the icon stands at {icon}"
        );
    }

    [Fact]
    public void The_flown_count_is_the_batteries_booked_and_stays_legible_below_the_battery()
    {
        using var screens = new EventScreens();
        Tessaro.Content.Ui.Layers.InterfaceLayers.Create();
        var hunt = Running(stages: 30, batteries: 0);
        // 188 batteries pass 18 stages of 10 and leave 8 in the nineteenth. The flying count must
        // show the whole 188 that were won, not that remainder.
        hunt.AcquiredNumber += 188;
        BookHuntClaimPopup.Instance!.Show(188);
        screens.Step(2);

        var flight = SpawnerManager
            .Instance!.Owner.GetComponentsInChildren<BookSpawner>()
            .Single(static spawner => spawner.Owner.ActiveInHierarchy);
        var book = flight.Owner.Children.Single(static child => child.Name == "Book" && child.ActiveSelf);
        var count = book.GetComponentInChildren<Tessaro.Engine.Ui.Label>()!;
        Assert.Equal("188", count.Text);
        var face = book.Find("Face")!.GetComponent<Tessaro.Engine.Ui.UiRect>()!;
        // Compares the label's upper edge, its centre plus half its height, with the lower edge of
        // the battery's face, so the digits never overlap the picture.
        Assert.True(count.Rect.AnchoredPosition.Y + count.Rect.SizeDelta.Y / 2 <= -face.SizeDelta.Y / 2);
        // The fill must never fade ahead of its dark outline, or the digits read as an ink blot.
        for (var frame = 0; frame < 120 && count.Owner.IsAlive(); frame++)
        {
            Assert.True(count.Color.A >= count.OutlineColor.A, $"frame {frame}: fill {count.Color.A}");
            screens.Step(1);
        }
    }
}
