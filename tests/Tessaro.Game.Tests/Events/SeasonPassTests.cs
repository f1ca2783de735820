/*
 * Tests the rules of the season pass without any screen: how keys turn into seasons and bank
 * coins, which prizes open, and what a server restore or a changed table does to the tracks.
 * Joined replaces the static SeasonPassTable.Rows, builds a pass on it and starts the event; tests
 * then add to AccquiredKey and read the season, the keys left over and the track states. A
 * LiveOpsWorld is opened first in each test, since the table, the player and the server data are
 * shared.
 */
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;
using Tessaro.Ui;
using L = Tessaro.Ui.PrizeState;

namespace Tessaro.Game.Tests.Events;

/// <summary>
/// Expected tuples mostly read as season number, keys left in that season, then the state or bank
/// under test.
/// </summary>
public sealed class SeasonPassTests
{
    static SeasonPassDataSet Season(int keys) =>
        new()
        {
            keyNumRequire = keys,
            freePrizeData = [new PrizeData(PrizeID.Coin, 10)],
            goldenPrizeData = [new PrizeData(PrizeID.Coin, 30)],
        };

    /// <summary>
    /// The table has to be in place before UpdateSeasonData, which sizes the tracks from it, and
    /// the event starts on the finished tracks. The pass is a new object, not the shared instance.
    /// </summary>
    static SeasonPassStatus Joined(params int[] requirements)
    {
        SeasonPassTable.Rows = [.. requirements.Select(Season)];
        var pass = new SeasonPassStatus();
        pass.UpdateSeasonData();
        pass.StartEvent(LiveOpsID.Season_Pass, LiveOpsWorld.Now.AddDays(7));
        return pass;
    }

    [Fact]
    public void Keys_pass_seasons_with_carry_over_and_fill_the_bank_at_the_last_one()
    {
        using var world = new LiveOpsWorld();
        var pass = Joined(5, 8, 10, 12);
        Assert.Equal(EventStatus.EventState.Joined, pass.state);

        pass.AccquiredKey += 5;
        Assert.Equal((1, 0, L.Unclaim), (pass.currentSeasonNumber, pass.acquiredKey, pass.freeStatus[1]));
        // Of the 15 keys, 8 pass season 1 and the other 7 carry over into season 2.
        pass.AccquiredKey += 15;
        Assert.Equal((2, 7), (pass.currentSeasonNumber, pass.acquiredKey));
        // 7 + 13 = 20 keys: 10 pass season 2, and the remaining 10 buy 100 bank coins. At the last
        // season the bank takes 10 keys a step, not the row's own 12.
        pass.AccquiredKey += 13;
        Assert.Equal((3, 0, 100), (pass.currentSeasonNumber, pass.acquiredKey, pass.coinBank));
        Assert.Equal(3, pass.SeasonProgressSequence.Count);

        // Without the golden pass the bank is not waiting.
        pass.AccquiredKey += 25;
        Assert.Equal((300, 5), (pass.coinBank, pass.acquiredKey));
        Assert.Equal(4, pass.UnclaimedCount);
    }

    [Fact]
    public void The_bank_stops_at_5000_counts_once_and_a_claimed_bank_keeps_the_bar_full()
    {
        using var world = new LiveOpsWorld();
        // With a single row the pass is at its last season from the start, so the keys go straight
        // to the bank.
        var pass = Joined(5);
        pass.coinBank = 4900;
        // A delegate, so the counter is read anew before and after the keys are added.
        var counter = () => PRManager.Instance.PRModifyGet(PRItemId.SeasonPassStage5000);
        var before = counter();
        pass.AccquiredKey += 10;
        // The first 10 keys fill the bank to 5000. These 30 add nothing more, leave the bar full
        // at 10 and do not count the stage again.
        pass.AccquiredKey += 30;
        Assert.Equal((5000, 10, before + 1), (pass.coinBank, pass.acquiredKey, counter()));

        pass.CoinBankClaimed = true;
        pass.ResetCoinBank();
        // After the claim the bank stays at 0, and the bar shows a full 10 whatever number of keys
        // arrives.
        pass.AccquiredKey += 7;
        Assert.Equal((0, 10), (pass.coinBank, pass.acquiredKey));
    }

    [Fact]
    public void The_golden_pass_opens_reached_prizes_and_raises_the_lives_cap_also_from_a_server_restore()
    {
        using var world = new LiveOpsWorld();
        var pass = Joined(1, 1, 1, 1, 1, 1);
        // Three keys at one per season reach season 3, so seasons 0 to 3 are open and the golden
        // pass adds four waiting prizes.
        pass.AccquiredKey += 3;
        var waiting = pass.UnclaimedCount;
        pass.GoldenPassActivated = true;
        Assert.Equal(waiting + 4, pass.UnclaimedCount);
        Assert.Equal([L.Unclaim, L.Unclaim, L.Unclaim, L.Unclaim, L.Locked, L.Locked], pass.vipStatus);
        Assert.Equal(SeasonPassStatus.MaxLivesCount, PlayerStatus.Instance.Lives.MaxLife);

        // The cap is put back to 5 so that the restore has to raise it by itself.
        PlayerStatus.Instance.Lives.MaxLife = 5;
        var restored = Joined(1, 1, 1);
        ServerDataSave.ServerData = new ServerData();
        // The restored pass stands at season 1 with the golden pass on, which opens golden prizes
        // 0 and 1 and leaves the third locked.
        ServerDataSave.ServerData.SeasonPassData.UpdateSeasonPassData(0, 1, "|", true);
        restored.ReadServer(null);
        Assert.Equal(SeasonPassStatus.MaxLivesCount, PlayerStatus.Instance.Lives.MaxLife);
        Assert.Equal([L.Unclaim, L.Unclaim, L.Locked], restored.vipStatus);
    }

    /// <summary>
    /// The text lists claimed season numbers, each ended by a dot, free track before the bar and
    /// golden after it. In the second case x, the empty entry and 9, which is past the four rows,
    /// are skipped, so only 0 and 3 are marked, even though season 3 was still locked.
    /// </summary>
    [Theory]
    [InlineData(
        "|",
        new[] { L.Unclaim, L.Unclaim, L.Locked, L.Locked },
        new[] { L.Locked, L.Locked, L.Locked, L.Locked }
    )]
    [InlineData(
        "0.x..3.9.|",
        new[] { L.Claimed, L.Unclaim, L.Locked, L.Claimed },
        new[] { L.Locked, L.Locked, L.Locked, L.Locked }
    )]
    [InlineData(
        "|1.",
        new[] { L.Unclaim, L.Unclaim, L.Locked, L.Locked },
        new[] { L.Locked, L.Claimed, L.Locked, L.Locked }
    )]
    public void The_claimed_seasons_text_marks_its_tracks_and_an_empty_piece_keeps_the_local_one(
        string claimed,
        L[] free,
        L[] golden
    )
    {
        using var world = new LiveOpsWorld();
        var pass = Joined(1, 1, 1, 1);
        pass.AccquiredKey += 1;
        ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerData.SeasonPassData.UpdateSeasonPassData(0, 1, claimed, false);
        pass.ReadServer(null);
        Assert.Equal(free, pass.freeStatus);
        Assert.Equal(golden, pass.vipStatus);
        // Writing the tracks back gives a tidy text: the messy case returns as "0.3.|", while the
        // other two come back unchanged.
        Assert.Equal(claimed.StartsWith('0') ? "0.3.|" : claimed, pass.ClaimedSequence());
    }

    [Fact]
    public void Saved_tracks_follow_a_changed_table_and_only_a_waiting_prize_pays()
    {
        using var world = new LiveOpsWorld();
        var pass = Joined(2, 2);
        pass.freeStatus[0] = L.Claimed;
        // The table grows from two rows to four. The claimed first prize keeps its place and the
        // added rows start locked.
        SeasonPassTable.Rows = [.. new[] { 2, 2, 2, 2 }.Select(Season)];
        pass.UpdateSeasonData();
        Assert.Equal([L.Claimed, L.Locked, L.Locked, L.Locked], pass.freeStatus);
        // The first refusal is for a locked prize, the second for one already claimed. Once two
        // more keys reach season 1, the same call pays.
        Assert.False(pass.ClaimTrackPrize(1, golden: false, "SeasonPass"));
        Assert.False(pass.ClaimTrackPrize(0, golden: false, "SeasonPass"));
        pass.AccquiredKey += 2;
        Assert.True(pass.ClaimTrackPrize(1, golden: false, "SeasonPass"));

        // An empty table leaves no tracks, and adding keys must then neither fail nor move the
        // season.
        SeasonPassTable.Rows = [];
        pass.UpdateSeasonData();
        pass.AccquiredKey += 4;
        Assert.Equal((0, 0), (pass.freeStatus.Length, pass.currentSeasonNumber));
    }
}
