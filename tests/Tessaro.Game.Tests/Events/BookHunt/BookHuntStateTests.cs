/*
 * Checks the hunt's bookkeeping without any popup: how batteries climb the stages, which prizes
 * wait, how the run ends, and what passes to and from the server section. Running installs a stage
 * table, creates the coordinator that keeps prizes pending, and starts the shared
 * BookHuntStatus.Instance inside the test's LiveOpsWorld. Adding to AcquiredNumber is the step
 * that does the work: it subtracts each met need, moves to the next stage and leaves the remainder
 * as the new count.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Game.Tests.LiveOps;
using Tessaro.LiveOps;
using Tessaro.Player;
using Tessaro.Ui;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Game.Tests.Events.BookHunt;

/// <summary>The Zodedir Adodoz: batteries climbing its stages with carry-over, its prizes, its end and its section.</summary>
public sealed class BookHuntStateTests
{
    static BookHuntDataSet Stage(int need, params PrizeData[] prizes) =>
        new() { bookNumRequire = need, prizeData = prizes };

    /// <summary>A running hunt over the given stages, with a coordinator to keep the prizes pending.</summary>
    static (BookHuntStatus hunt, UserAssistant coordinator) Running(params BookHuntDataSet[] stages)
    {
        // The table and the coordinator have to be ready before batteries are added, since a climb
        // reads the needs from the one and leaves its prizes with the other. Called without
        // stages, this installs an empty table.
        DataSetter.Instance.dataSet.bookHuntData = [.. stages];
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var hunt = BookHuntStatus.Instance;
        hunt.StartEvent(LiveOpsID.Book_Hunt, LiveOpsWorld.Now.AddDays(3));
        return (hunt, coordinator);
    }

    [Fact]
    public void A_win_can_pass_several_stages_carrying_the_surplus_and_keeps_their_prizes_pending()
    {
        using var world = new LiveOpsWorld();
        var (hunt, coordinator) = Running(
            Stage(10, new PrizeData(PrizeID.Coin, 50)),
            Stage(15, new PrizeData(PrizeID.Coin, 70)),
            Stage(20, new PrizeData(PrizeID.Coin, 90))
        );
        // Starting the hunt joins it straight away, with no separate step by the player.
        Assert.Equal(S.Joined, hunt.state);
        hunt.AcquiredNumber = 8;
        hunt.AcquiredNumber += 25;
        // 8 + 25 = 33. The first stage takes 10 and leaves 23, the second takes 15 and leaves 8,
        // which is short of the third stage's 20.
        Assert.Equal((2, 8, 20), (hunt.currentStage, hunt.acquiredNumber, hunt.numberRequired));
        // One entry is kept for each stage passed, with the count before the need was taken off:
        // 33 against 10, then 23 against 15.
        Assert.Equal([(33, 10), (23, 15)], hunt.progressSequences.Select(static s => (s.value, s.maxValue)));
        Assert.Equal([50, 70], coordinator.penddingRewards[BookHuntStatus.RewardSource].Select(static p => p.number));
        // The next climb hands the earlier prizes over before it begins.
        var coins = PlayerStatus.Instance.coinNum;
        hunt.AcquiredNumber += 1;
        // 120 is the 50 and 70 of the two earlier stages. The single battery passes no stage, so
        // the sequence list is empty and the last progress holds the 8 of 20 from before it was
        // added.
        Assert.Equal(120, PlayerStatus.Instance.coinNum - coins);
        Assert.Empty(hunt.progressSequences);
        Assert.Equal((8, 20), (hunt.lastProgress!.value, hunt.lastProgress.maxValue));
    }

    [Fact]
    public void The_last_stage_passes_once_then_the_bar_stays_full_and_the_surplus_is_dropped()
    {
        using var world = new LiveOpsWorld();
        var (hunt, _) = Running(Stage(5, new PrizeData(PrizeID.Coin, 10)), Stage(10, new PrizeData(PrizeID.Coin, 20)));
        hunt.AcquiredNumber = 5;
        hunt.AcquiredNumber += 8;
        // 5 passes the first stage exactly and leaves 0, then 8 is not enough for 10. These 15
        // make 23, which passes the last stage; the surplus of 13 is dropped and the count rests
        // at the need of 10.
        hunt.AcquiredNumber += 15;
        Assert.True(hunt.ReachEndStage);
        // Once the end is reached, the current stage equals the number of stages, one beyond the
        // last valid index.
        Assert.Equal((2, 10, 10), (hunt.currentStage, hunt.AcquiredNumber, hunt.acquiredNumber));
        hunt.AcquiredNumber += 6;
        Assert.Equal((2, 10), (hunt.currentStage, hunt.acquiredNumber));
    }

    [Fact]
    public void Passing_stages_18_20_and_22_books_each_counter_once()
    {
        using var world = new LiveOpsWorld();
        var (hunt, _) = Running([.. Enumerable.Range(0, 24).Select(_ => Stage(1, new PrizeData(PrizeID.Coin, 1)))]);
        // 24 stages of one battery each are climbed by 23 in a single addition, so all three
        // thresholds are crossed in one go and the end is still not reached.
        hunt.AcquiredNumber += 23;
        var record = PRManager.Instance.prArray;
        Assert.Equal(
            (1, 1, 1, 1),
            (
                record[(int)PRItemId.BookHunt18],
                record[(int)PRItemId.BookHunt20],
                record[(int)PRItemId.BookHunt22],
                record[(int)PRItemId.BookHuntJoin]
            )
        );
    }

    [Theory]
    [InlineData(PrizeID.None, PrizeID.SilverChest)]
    [InlineData(PrizeID.GoldenChest, PrizeID.GoldenChest)]
    public void A_stage_of_several_prizes_pays_a_chest_holding_them(PrizeID chestId, PrizeID shown)
    {
        var stage = Stage(
            10,
            new PrizeData(PrizeID.Coin, 40),
            new PrizeData(PrizeID.HammerBooster, 1),
            new PrizeData(PrizeID.Coin, 60)
        );
        stage.chestId = chestId;
        // Three entries make two kinds: the second coin entry overwrites the 40 with 60 instead of
        // adding up to 100. A stage that names no chest gets the silver one.
        var prize = BookHuntStatus.StagePrize(stage);
        Assert.Equal((shown, 1), (prize.prizeID, prize.prizeNum));
        // A later entry of the same kind replaces an earlier one.
        Assert.Equal(60, prize.chestPrizes![PrizeID.Coin]);
        Assert.Equal(2, prize.chestPrizes.Count);
    }

    [Fact]
    public void Without_a_stage_table_the_hunt_stands_at_its_end_and_pays_nothing()
    {
        using var world = new LiveOpsWorld();
        var (hunt, coordinator) = Running();
        hunt.AcquiredNumber += 30;
        Assert.True(hunt.ReachEndStage);
        // With no stages, stage 0 already counts as the end, so the 30 batteries neither advance
        // the hunt nor leave a prize pending.
        Assert.Equal(0, hunt.currentStage);
        Assert.Empty(coordinator.penddingRewards);
    }

    [Fact]
    public void A_seen_finished_hunt_returns_to_the_start()
    {
        using var world = new LiveOpsWorld();
        var (hunt, _) = Running(Stage(10, new PrizeData(PrizeID.Coin, 5)));
        hunt.state = S.Finished;
        hunt.state = S.FinishChecked;
        Assert.Equal(S.NotStart, hunt.state);
    }

    [Fact]
    public void The_server_section_carries_the_stage_and_the_batteries_and_the_need_follows_later()
    {
        using var world = new LiveOpsWorld();
        var (hunt, _) = Running(
            Stage(10, new PrizeData(PrizeID.Coin, 5)),
            Stage(15, new PrizeData(PrizeID.Coin, 6)),
            Stage(20)
        );
        // 12 batteries pass the first stage of 10 and leave 2 in the second, whose need is 15.
        hunt.AcquiredNumber += 12;
        ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = -1;
        hunt.PushServer(null);
        var section = ServerDataSave.ServerData!.BatteryHunterData;
        Assert.Equal((2, 1, (int)S.Joined), (section.bN, section.st, section.s));

        section.st = 2;
        section.bN = 7;
        hunt.ReadServer(null);
        // Reading the section replaces the stage and the count but leaves the need at the old
        // stage's 15. UpdateStageData has to follow before the need matches the third stage's 20.
        Assert.Equal((2, 7, 15), (hunt.currentStage, hunt.acquiredNumber, hunt.numberRequired));
        hunt.UpdateStageData();
        Assert.Equal(20, hunt.numberRequired);
    }
}
