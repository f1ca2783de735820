/*
 * Drives the cup's leaderboard and start popup through their states without a server. Tests open
 * an EventScreens, put the shared ArchitectureCupStatus into a state with Ended or by hand, show
 * the popup and step frames so that it can settle. Where a loaded board is needed, Rows are handed
 * straight to BindRows with the popup's own callback. The claim and closing tests then compare the
 * cup's state, and where it matters the coins, with what the action should leave behind.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.LiveOps;
using Tessaro.Online;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.ArchitectureCup;

/// <summary>The cup's board as the popup shows it: rows, prizes of the top ten, and the claim of the player's prize.</summary>
public sealed class ArchitectureCupBoardTests
{
    /// <summary>
    /// Scores fall by one per row, so the list is already in rank order. The player's row is the
    /// one with id "me", which must match PlayerStatus; with the default of -1 no row is the
    /// player's.
    /// </summary>
    static List<EventResItemData> Rows(int count, int playerAt = -1) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new EventResItemData
                {
                    id = i == playerAt ? "me" : "p" + i,
                    n = "P" + i,
                    sc = 100 - i,
                }),
        ];

    [Fact]
    public void The_board_binds_every_row_and_gives_prizes_to_the_top_ten()
    {
        using var screens = new EventScreens();
        PlayerStatus.Instance.id = "me";
        var cup = ArchitectureCupStatus.Instance;
        cup.StartEvent(LiveOpsID.Mechanic_Cup, EventScreens.Now.AddDays(2));
        // The state is written after StartEvent so that the call cannot overwrite it.
        cup._state = S.Joined;
        var popup = ArchitectureCupLeaderboard.Instance!;
        popup.ShowPopup(cup);
        screens.Step(3);
        popup.BindRows(cup, Rows(20, playerAt: 4), popup.OnBoardLoaded);
        screens.Step(40);
        var rows = popup.itemManager!.datas.OfType<ArchitectCupRankItemData>().ToList();
        Assert.Equal(20, rows.Count);
        Assert.All(rows.Take(10), static row => Assert.True(row.hasPrize));
        Assert.All(rows.Skip(10), static row => Assert.False(row.hasPrize));
        // The player sits at index 4, so the row must be bound and visible, not merely present in
        // the data.
        Assert.True(popup.itemManager.FindCurrentUserItem()!.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Puts the shared cup directly into the given state. The event still runs for two days by the
    /// clock, so tests that need it to be over by time must advance the clock themselves.
    /// </summary>
    static ArchitectureCupStatus Ended(S state)
    {
        PlayerStatus.Instance.id = "me";
        var cup = ArchitectureCupStatus.Instance;
        cup.StartEvent(LiveOpsID.Mechanic_Cup, EventScreens.Now.AddDays(2));
        cup._state = state;
        return cup;
    }

    [Fact]
    public void A_claim_before_the_rows_arrive_grants_nothing_and_keeps_the_claim_on_offer()
    {
        using var screens = new EventScreens();
        var cup = Ended(S.Claimable);
        var coins = PlayerStatus.Instance.coinNum;
        var popup = ArchitectureCupLeaderboard.Instance!;
        popup.ShowPopup(cup);
        // No frame has been stepped and no rows bound, so the popup does not yet know the player's
        // place and cannot tell which prize to pay.
        popup.OnClaimPrize();
        Assert.Equal((S.Claimable, coins), (cup.state, PlayerStatus.Instance.coinNum));
        Assert.True(popup.claimBtn!.Owner.ActiveSelf);
    }

    // With the server away the board never loads, and the popup, which offers only the claim, held the player in.
    [Fact]
    public void A_board_that_cannot_be_read_lets_the_player_leave_and_keeps_the_prize_for_later()
    {
        using var screens = new EventScreens();
        var cup = Ended(S.Claimable);
        var popup = ArchitectureCupLeaderboard.Instance!;
        popup.ShowPopup(cup);
        screens.Step(3);
        // The close button has to appear beside the claim button, since without rows the claim
        // cannot be completed.
        Assert.Equal((true, true), (popup.claimBtn!.Owner.ActiveSelf, popup.btnClose!.Owner.ActiveSelf));

        popup.OnBackKey();
        // The frames let the closing finish before the popup is checked; the state must stay
        // Claimable so that the prize can be claimed on a later visit.
        screens.Step(40);
        Assert.False(popup.isShowed);
        Assert.Equal(S.Claimable, cup.state);
    }

    /// <summary>An ended cup waiting for the claim, its board loaded with the player at <paramref name="playerAt"/>.</summary>
    static (ArchitectureCupLeaderboard popup, ArchitectureCupStatus cup) ClaimableBoard(
        EventScreens screens,
        int playerAt
    )
    {
        var cup = Ended(S.Claimable);
        cup.cupNum = 120;
        var popup = ArchitectureCupLeaderboard.Instance!;
        popup.ShowPopup(cup);
        screens.Step(3);
        // Rows are bound only after the popup has been shown and stepped, and the further frames
        // let the list build its items before a test looks for the player's row.
        popup.BindRows(cup, Rows(20, playerAt), popup.OnBoardLoaded);
        screens.Step(40);
        return (popup, cup);
    }

    [Fact]
    public void The_claim_pays_the_player_s_row_once_and_closes_the_run()
    {
        using var screens = new EventScreens();
        var (popup, cup) = ClaimableBoard(screens, playerAt: 0);
        var coins = PlayerStatus.Instance.coinNum;
        popup.OnClaimPrize();
        // The payment is measured between the two claims, so a second payout would make the final
        // difference larger than this amount.
        var paid = PlayerStatus.Instance.coinNum - coins;
        popup.OnClaimPrize();
        Assert.Equal(S.FinishChecked, cup.state);
        Assert.True(paid > 0);
        Assert.Equal(paid, PlayerStatus.Instance.coinNum - coins);
    }

    // Outside the home a claim pops its cards over the player's row; the rows drawn after it covered them.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_claim_away_from_the_home_pops_its_cards_over_the_players_row_under_no_other(int place)
    {
        using var screens = new EventScreens();
        var (popup, _) = ClaimableBoard(screens, playerAt: place);
        // The position is noted before the claim, so the cards are compared with where the row
        // stood when the player claimed.
        var row = popup.itemManager!.FindCurrentUserItem()!.Owner.Position;
        popup.OnClaimPrize();
        screens.StepSeconds(0.5);

        var cards = popup.Owner.GetComponentsInChildren<Tessaro.Home.ClaimPrizePopup>();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            // Nothing may be drawn over a card, and each card must also stay within 200 units of
            // the row.
            Assert.Empty(Home.Spawners.CardCover.Over(screens.Game.World, card));
            Assert.True(
                System.Numerics.Vector3.Distance(card.Owner.Position, row) < 200,
                $"{card.Owner.Position} {row}"
            );
        }
    }

    /// <summary>
    /// Closing moves both finished states to FinishChecked, but an unclaimed prize must keep its
    /// state or the player would lose it.
    /// </summary>
    [Theory]
    [InlineData(S.Finished, S.FinishChecked)]
    [InlineData(S.FinishAfterJoin, S.FinishChecked)]
    [InlineData(S.Claimable, S.Claimable)]
    public void Closing_the_board_after_the_end_marks_the_run_seen_but_keeps_a_waiting_prize(S state, S after)
    {
        using var screens = new EventScreens();
        var cup = Ended(state);
        // The event was started for two days, so three days later it is over by the clock as well
        // as by its state.
        screens.Game.Clock.Advance(TimeSpan.FromDays(3));
        var popup = ArchitectureCupLeaderboard.Instance!;
        popup.ShowPopup(cup);
        popup.Hide();
        Assert.Equal(after, cup.state);
    }

    [Fact]
    public void The_invitation_after_the_end_says_so()
    {
        using var screens = new EventScreens();
        // The player never joined, so the state is still Started, and only the clock tells the
        // popup that the event has ended.
        var cup = Ended(S.Started);
        screens.Game.Clock.Advance(TimeSpan.FromDays(3));
        var popup = ArchitectureCupStartPopup.Instance!;
        popup.ShowPopup(cup);
        Assert.Equal(
            (ArchitectureCupStartPopup.EndedText, ArchitectureCupStartPopup.ContinueText),
            (popup.txtDescription!.Text, popup.txtBtn!.Text)
        );
    }
}
