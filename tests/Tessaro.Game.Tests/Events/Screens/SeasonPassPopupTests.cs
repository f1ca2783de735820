/*
 * Drives the season pass popup against the shared SeasonPassStatus.Instance: a test starts a run,
 * sets keys or the golden pass, opens the popup and steps time until its animations have played.
 * Claims go through the popup's own cells, and the results are read from the player's coins and
 * the pass's tracks. State changed while the popup is closed is picked up on the next ShowPopup,
 * so tests hide and reopen it to see the change.
 */
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.Screens;

/// <summary>The season pass popup: what its cells pay, what it animates on reopening, and a new run's fresh list.</summary>
public sealed class SeasonPassPopupTests
{
    /// <summary>
    /// Starts the event on the shared instance, so a second call within a test begins a new run on
    /// the same object.
    /// </summary>
    static SeasonPassStatus NewRun()
    {
        var pass = SeasonPassStatus.Instance;
        pass.StartEvent(LiveOpsID.Season_Pass, EventScreens.Now.AddDays(5));
        return pass;
    }

    /// <summary>
    /// The second of stepping lets the popup open before a test reads its rows. Longer animations
    /// may still be running when this returns.
    /// </summary>
    static SeasonPassPopup Open(EventScreens screens, SeasonPassStatus pass)
    {
        var popup = SeasonPassPopup.Instance!;
        popup.ShowPopup(pass);
        screens.StepSeconds(1);
        return popup;
    }

    /// <summary>
    /// Rows count from zero, in step with SeasonPassTable.Rows.
    /// </summary>
    static SeasonPassItem Row(SeasonPassPopup popup, int season) => popup.itemManager!.Items[season];

    [Fact]
    public void Only_a_waiting_cell_pays_and_it_records_the_claim_on_its_track()
    {
        using var screens = new EventScreens();
        var pass = NewRun();
        var popup = Open(screens, pass);
        var coins = PlayerStatus.Instance.Coin;

        // Neither cell is waiting: the golden one lacks the golden pass, and the second free one
        // lies beyond the season reached with no keys.
        Row(popup, 0).goldenCell!.OnClaimItem();
        Row(popup, 1).freeCell!.OnClaimItem();
        Assert.Equal(coins, PlayerStatus.Instance.Coin);

        Row(popup, 0).freeCell!.OnClaimItem();
        Row(popup, 0).freeCell!.OnClaimItem();
        var paid = SeasonPassTable.Rows[0].freePrizeData[0].number;
        Assert.Equal(coins + paid, PlayerStatus.Instance.Coin);
        Assert.Equal(PrizeState.Claimed, pass.freeStatus[0]);

        // The claim is confirmed by one card of what was paid, over the cell that paid it.
        screens.StepSeconds(0.5);
        // Inactive cards are filtered out, so the check sees only what is on screen: one card,
        // although the cell was claimed twice.
        var cards = Row(popup, 0)
            .freeCell!.Owner.GetComponentsInChildren<ClaimPrizePopup>()
            .Where(static c => c.Owner.ActiveInHierarchy);
        Assert.Equal(
            [SeasonPassTable.Rows[0].freePrizeData[0].GetPrizeNumber()],
            cards.Select(static c => c.numberTxt!.Text)
        );
    }

    [Fact]
    public void The_coin_bank_pays_its_5000_once_with_the_golden_pass_and_nothing_while_locked()
    {
        using var screens = new EventScreens();
        var pass = NewRun();
        pass.AccquiredKey = 2000;
        // The bank's state is taken while the golden pass is still missing and compared further
        // down, together with the unpaid claim.
        var bank = SeasonPassItemManager.GetLastItemState(pass);
        var popup = Open(screens, pass);
        var coins = PlayerStatus.Instance.Coin;
        popup.itemManager!.lastItem!.OnClaim();
        Assert.Equal((PrizeState.Locked, coins), (bank, PlayerStatus.Instance.Coin));

        pass.GoldenPassActivated = true;
        // The popup is closed and opened again so that its last item is set up from the now
        // unlocked bank.
        popup.Hide();
        popup = Open(screens, pass);
        popup.itemManager!.lastItem!.OnClaim();
        popup.itemManager.lastItem.OnClaim();
        Assert.Equal(coins + SeasonPassStatus.CoinBankMax, PlayerStatus.Instance.Coin);
        Assert.True(pass.coinBankClaimed);
        // Activating the golden pass also raises the lives cap, which is read here after the bank
        // has been claimed.
        Assert.Equal(SeasonPassStatus.MaxLivesCount, PlayerStatus.Instance.Lives.maxLife);
    }

    [Fact]
    public void Reopening_after_two_seasons_runs_the_bar_on_and_opens_those_rows()
    {
        using var screens = new EventScreens();
        var pass = NewRun();
        // The exact cost of the first two rows puts the pass at season 2 with no keys left over.
        pass.AccquiredKey = SeasonPassTable.Rows.Take(2).Sum(static row => row.keyNumRequire);
        var popup = Open(screens, pass);
        popup.Hide();
        screens.StepSeconds(1);
        // Adding the cost of rows 2 and 3 moves the pass from season 2 to season 4 while the popup
        // is closed.
        pass.AccquiredKey += SeasonPassTable.Rows.Skip(2).Take(2).Sum(static row => row.keyNumRequire);
        popup = Open(screens, pass);
        // One second after reopening, row 3 is still locked on screen although the pass has
        // reached it, because the rows open as the bar runs on.
        Assert.False(Row(popup, 3).Season!.seasonNumData.unlocked);

        screens.StepSeconds(12);
        Assert.True(Row(popup, 3).Season!.seasonNumData.unlocked);
        Assert.True(Row(popup, 4).Season!.seasonNumData.unlocked);
        Assert.False(Row(popup, 5).Season!.seasonNumData.unlocked);
        var list = popup.itemManager!;
        // The separator stands directly before row 5, between the last reached row and the first
        // locked one.
        Assert.Equal(Row(popup, 5).Owner.SiblingIndex - 1, list.delimiter!.SiblingIndex);
        Assert.Equal(4, SeasonNumProgessCtrl.progressData!.seasonNumber);

        // Placed at once, or hidden, the separator still answers, so whatever waits on it is released.
        var answered = 0;
        list.PutDelimiter(2, false, () => answered++);
        list.PutDelimiter(-1, false, () => answered++);
        Assert.Equal(2, answered);
    }

    [Fact]
    public void A_new_run_drops_the_last_run_s_list_and_bar()
    {
        using var screens = new EventScreens();
        var pass = NewRun();
        pass.AccquiredKey = 30;
        var popup = Open(screens, pass);
        popup.Hide();
        screens.Game.Clock.Advance(TimeSpan.FromSeconds(5));

        pass = NewRun();
        popup = Open(screens, pass);
        // progressData is static and outlives a popup's closing, so opening on a new run has to
        // set it back to season 0.
        Assert.Equal(0, SeasonNumProgessCtrl.progressData!.seasonNumber);
        // The first season counts as reached with no keys, so its free prize waits from the start.
        Assert.Equal(PrizeState.Unclaim, Row(popup, 0).Season!.freeData.prizeState);
        Assert.Equal(PrizeState.Locked, Row(popup, 2).Season!.freeData.prizeState);
        Assert.False(Row(popup, 2).Season!.seasonNumData.unlocked);
    }
}
