/*
 * Checks how the piggy bank holds its coins when they are added, when the event finishes and when
 * the server's copy is read. Each test opens a LiveOpsWorld first, then has Joined build a running
 * bank in it, and compares the coins with the claimable and full marks. The cases put the capacity
 * at 4000.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.Home;
using Tessaro.LiveOps;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events;

public sealed class PiggyBankTests
{
    static PiggyBankStatus Joined(int coins)
    {
        var bank = new PiggyBankStatus();
        bank.StartEvent(LiveOpsID.Piggy_Bank, LiveOpsWorld.Now.AddDays(3));
        bank.CoinNum = coins;
        return bank;
    }

    /// <summary>
    /// 3950 + 80 would be 4030 but stops at 4000, which also marks the bank full. In the last case
    /// finishing has already emptied the bank, so adding 120 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2900, 120, 3020, true, false)]
    [InlineData(true, 3950, 80, 4000, true, true)]
    [InlineData(true, 100, 200, 300, false, false)]
    [InlineData(false, 0, 120, 0, false, false)]
    public void Won_coins_fill_the_bank_up_to_its_capacity_only_while_joined(
        bool joined,
        int before,
        int added,
        int after,
        bool claimable,
        bool full
    )
    {
        using var world = new LiveOpsWorld();
        var bank = Joined(before);
        if (!joined)
            bank.state = S.Finished;
        // Nullable, so a callback that never came fails even where false is expected. Both are
        // attached after the setup, so only the add below can set them.
        bool? raised = null;
        bool? fullRaised = null;
        MenuEvent.PiggyBankClaimable.AddListener(value => raised = value);
        bank.OnFullPiggyBank = value => fullRaised = value;
        bank.CoinNum += added;
        Assert.Equal((after, claimable, full), (bank.CoinNum, bank.claimable, bank.isFull));
        Assert.Equal((claimable, full), (raised, fullRaised));
    }

    [Fact]
    public void Finishing_empties_the_bank_and_a_purchase_pays_what_was_held_when_it_began()
    {
        using var world = new LiveOpsWorld();
        var bank = Joined(3500);
        // Read before the state changes: finishing zeroes the coins, and the payout needs the
        // earlier amount.
        var held = bank.CoinNum;
        var coins = PlayerStatus.Instance.Coin;
        bank.state = S.Finished;
        Assert.Equal(0, bank.coinNum);
        bank.PayOut(held);
        Assert.Equal(coins + 3500, PlayerStatus.Instance.Coin);
    }

    [Theory]
    [InlineData(3500, 3500, true, false)]
    [InlineData(9000, 4000, true, true)]
    [InlineData(-5, 0, false, false)]
    public void A_server_read_clamps_the_coins_and_recomputes_the_marks(
        int stored,
        int coins,
        bool claimable,
        bool full
    )
    {
        using var world = new LiveOpsWorld();
        var bank = Joined(100);
        // Starts from the opposite mark, so the test passes only if the read recomputes it.
        bank.isFull = !full;
        var document = ServerDataSave.ServerData = new ServerData();
        document.PiggyData.UpdateData(0, (int)S.Joined, 0, 0);
        document.PiggyData.cN = stored;
        bank.ReadServer(null);
        Assert.Equal((coins, claimable, full), (bank.coinNum, bank.claimable, bank.isFull));
    }
}
