/*
 * Follows a lucky spin run from its wins through its spins to the paid reward, and its return from
 * the server's document or after a pause. Wins decide how many spins a run earns, a loss or the
 * fifteenth win makes it Claimable, and each NextNumber adds a digit to the reward. Runs are
 * separate objects, but the milestone counters, the player's coins and the server data are shared.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events;

public sealed class LuckySpinTests
{
    static LuckySpinStatus Joined(int wins = 0)
    {
        var spin = new LuckySpinStatus();
        spin.StartEvent(LiveOpsID.Lucky_Spin, LiveOpsWorld.Now.AddDays(2));
        spin.state = S.Joined;
        for (var i = 0; i < wins; i++)
            spin.OnWinGame();
        return spin;
    }

    /// <summary>
    /// The counters are shared by all runs, so tests compare them with a value read beforehand, not
    /// with fixed totals.
    /// </summary>
    static int Counter(PRItemId id) => PRManager.Instance.PRModifyGet(id);

    [Fact]
    public void One_win_then_a_loss_gives_one_spin_and_a_single_digit_paid_once()
    {
        using var world = new LiveOpsWorld();
        var spin = Joined(wins: 1);
        spin.OnLoseGame();
        Assert.Equal((S.Claimable, true, 0), (spin.state, spin.CanSpin, spin.DonVi));
        // The drawn digit sits at index 5 of the six numbers shown.
        Assert.Equal(spin.curTargetNumber, spin.randomNumbers[5]);
        spin.NextNumber();
        Assert.InRange(spin.reward, 1, 8);
        Assert.Equal((false, spin.reward, -1), (spin.CanSpin, spin.DonVi, spin.Chuc));

        var coins = PlayerStatus.Instance.Coin;
        spin.ClaimReward();
        // The second call must pay nothing: the coins are expected to grow by the reward just
        // once.
        spin.ClaimReward();
        Assert.Equal((S.WaitingFinish, coins + spin.reward), (spin.state, PlayerStatus.Instance.Coin));

        var empty = Joined();
        empty.OnLoseGame();
        Assert.Equal(S.WaitingFinish, empty.state);
    }

    [Fact]
    public void Fifteen_wins_make_the_run_claimable_with_four_spins_and_count_each_milestone_once()
    {
        using var world = new LiveOpsWorld();
        var before = (Counter(PRItemId.LuckySpin3), Counter(PRItemId.LuckySpin7), Counter(PRItemId.LuckySpin15));
        var spin = Joined(wins: 15);
        Assert.Equal((S.Claimable, 15), (spin.state, spin.winCount));
        // A sixteenth win is ignored: the count stays at 15 and no milestone is counted again.
        spin.OnWinGame();
        Assert.Equal(15, spin.winCount);
        Assert.Equal(
            (before.Item1 + 1, before.Item2 + 1, before.Item3 + 1),
            (Counter(PRItemId.LuckySpin3), Counter(PRItemId.LuckySpin7), Counter(PRItemId.LuckySpin15))
        );
        for (var i = 0; i < 4; i++)
        {
            Assert.True(spin.CanSpin);
            Assert.Equal(6, spin.randomNumbers.Distinct().Count());
            spin.NextNumber();
        }
        Assert.False(spin.CanSpin);
        // Four spins make four digits. The lowest is 1 in every place; the highest is 9 in the
        // thousands and 8 in the others, hence 1111 to 9888.
        Assert.InRange(spin.reward, 1111, 9888);
    }

    /// <summary>
    /// Without bought moves the split lies between 50 and 51: up to 50 the high digit 6 comes
    /// first, from 51 the 1. With five bought moves even a roll of 99 gives 6.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 6)]
    [InlineData(0, 51, 1)]
    [InlineData(5, 99, 6)]
    public void The_thousands_digit_leans_high_with_bought_moves(int bought, int roll, int firstDigit) =>
        Assert.Equal(firstDigit, LuckySpinStatus.ThousandsWeights(bought, roll).Keys.First());

    /// <summary>
    /// 40 stored wins are cut to 15, and as 15 wins complete a run, the stored Joined becomes
    /// Claimable. With 5 wins the stored state is kept.
    /// </summary>
    [Theory]
    [InlineData(S.Joined, 5, 1, 5, S.Joined)]
    [InlineData(S.Claimable, 5, 1, 5, S.Claimable)]
    [InlineData(S.Joined, 40, 0, 15, S.Claimable)]
    public void A_server_read_restores_the_run_without_counting_milestones_again_and_lifts_its_block(
        S stored,
        int wins,
        int spinned,
        int winsAfter,
        S stateAfter
    )
    {
        using var world = new LiveOpsWorld();
        var spin = Joined();
        var document = ServerDataSave.ServerData = new ServerData();
        document.LuckySpinData.UpdateData(0, (int)stored, 10_000_000, 0);
        document.LuckySpinData.LuckySpinUpdateData(90, wins, spinned, 34);
        var milestones = Counter(PRItemId.LuckySpin3);
        spin.ReadServer(null);
        Assert.Equal((winsAfter, spinned, 34, 90), (spin.winCount, spin.spinnedIndex, spin.reward, spin.startLevel));
        Assert.Equal((stateAfter, milestones), (spin.state, Counter(PRItemId.LuckySpin3)));
        Assert.Empty(ServerDataSave.blockList);
    }

    [Fact]
    public void A_level_left_inside_a_pause_counts_as_lost_at_the_next_load()
    {
        using var world = new LiveOpsWorld();
        var spin = Joined(wins: 3);
        // Nothing resumes the level before the load, so OnLoaded books the loss; with three wins
        // behind it the run becomes Claimable.
        spin.OnPause();
        spin.OnLoaded();
        Assert.Equal((S.Claimable, false), (spin.state, spin.IsPaused));
    }
}
