/*
 * Checks the booster state held by BoosterStatus.Instance: unlimited-time arithmetic, default
 * counts and prices, recovery from damaged or incomplete documents, and the copy exchanged with
 * the server. Each test builds a PlayerFixture before touching the singleton. The storage tests
 * pass a folder to the fixture so that a document written or edited there is what the next game
 * loads. The server tests also replace the static ServerDataSave values, because pushing compares
 * levels before it copies anything.
 */
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Player;

public class BoosterTests
{
    /// <summary>
    /// Time is added to whatever still runs, and an expired timer counts as zero rather than as a
    /// debt. Ended a day ago plus 900 gives 900, not -85500; 100 left plus 900 gives 1000; 300 left
    /// minus 600 would be -300 and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(-86400, 900, 900)]
    [InlineData(100, 900, 1000)]
    [InlineData(300, -600, 0)]
    public void UnlimitedTimeIsAppendedToARunningTimerOrStartsFromNow(double endsIn, double added, double remaining)
    {
        using var game = new PlayerFixture();
        var rocket = BoosterStatus.Instance.Rocket;
        rocket.infEndTime = AsynDateTime.GoogleNow.AddSeconds(endsIn);

        rocket.AddInfiniteTime(added);

        Assert.Equal(remaining, rocket.infRemainTime, 3);
        // The unlimited flag has to agree with the remaining time, so the row that ends at 0 must
        // also report false.
        Assert.Equal(remaining > 0, rocket.isInfinite);
    }

    [Fact]
    public void AFreshStateHasThreeOfEachBoosterAtTheirPrices()
    {
        using var game = new PlayerFixture();
        var boosters = BoosterStatus.Instance;
        Assert.Equal(
            [3, 3, 3, 0],
            new[] { boosters.Rocket, boosters.Bomb, boosters.Disco, boosters.X2Reward }.Select(b => b.number)
        );
        Assert.Equal([900, 1100, 1600], new[] { boosters.Rocket, boosters.Bomb, boosters.Disco }.Select(b => b.cost));
        Assert.Equal(10, boosters.unlockLevel);
        Assert.False(boosters.Rocket.isInfinite);
    }

    [Fact]
    public void ATruncatedDocumentIsSetAsideAndTheGameStartsWithThreeOfEach()
    {
        var folder = PlayerFixture.NewFolder();
        using (new PlayerFixture(folder))
        {
            BoosterStatus.Instance.Rocket.number = 7;
            BoosterStatus.Instance.Save();
            // No explicit save follows this change, unlike the booster one, yet the value must
            // still be there after the restart.
            PlayerStatus.Instance.Coin = 1234;
        }
        var text = folder.ReadText(nameof(BoosterStatus))!;
        Assert.Contains("\"number\":7", text);
        // Half of the text leaves the JSON unclosed, so it cannot be parsed. The edit waits until
        // the first fixture is disposed, so that game cannot write over it.
        folder.WriteText(nameof(BoosterStatus), text[..(text.Length / 2)]);

        using var game = new PlayerFixture(folder);
        Assert.Equal(3, BoosterStatus.Instance.Rocket.number);
        Assert.Equal(1234, PlayerStatus.Instance.Coin);
        Assert.Single(Directory.GetFiles(folder.Root, nameof(BoosterStatus) + ".damaged-*"));
    }

    [Fact]
    public void AnOlderDocumentWithoutARecordGetsItsDefaults()
    {
        var folder = PlayerFixture.NewFolder();
        // Only the rocket is present. The bomb, disco and reward records are absent, so they must
        // come from defaults while the stored 5 rockets and the shown flag are kept.
        folder.WriteText(
            nameof(BoosterStatus),
            "{\"unlockLevel\":10,\"unlockShowed\":true,\"rocket\":{\"number\":5,\"cost\":900}}"
        );
        using var game = new PlayerFixture(folder);
        var boosters = BoosterStatus.Instance;
        Assert.Equal(5, boosters.Rocket.number);
        Assert.True(boosters.unlockShowed);
        Assert.Equal(1600, boosters.Disco.cost);
        Assert.NotNull(boosters.x2Reward);
    }

    [Fact]
    public void UnlimitedTimeGoesOnlyToStartBoostersAndEveryIdleTickRaisesTheTimeOut()
    {
        using var game = new PlayerFixture();
        var boosters = BoosterStatus.Instance;
        boosters.AddUnlimitedTime(PrizeID.Coin, 600);
        boosters.AddUnlimitedTime(PrizeID.BombStartBooster, 600);
        Assert.False(boosters.Rocket.isInfinite);
        Assert.Equal(600, boosters.Bomb.infRemainTime, 3);

        var timeOuts = 0;
        var ticks = new List<string>();
        boosters.Rocket.onInfTimeOut.AddListener(() => timeOuts++);
        boosters.Bomb.onInfTimeTick.AddListener(ticks.Add);
        // The rocket has no unlimited time and the bomb has 600 seconds, so two calls give two
        // time-outs from the rocket and two ticks from the bomb. Listeners on the time-out must
        // therefore expect repeats, not a single notice at expiry.
        boosters.ReduceUnlimitedTime();
        boosters.ReduceUnlimitedTime();
        Assert.Equal(2, timeOuts);
        Assert.Equal(2, ticks.Count);
    }

    [Fact]
    public void TheServerCopyKeepsEndTimesToTheWholeMinuteAndClampsTimesBeforeTheEpoch()
    {
        using var game = new PlayerFixture();
        ServerDataSave.ServerData = new ServerData();
        // A fresh player is at level 1, so an equal server level lets the push through.
        ServerDataSave.ServerLevel = 1;
        var boosters = BoosterStatus.Instance;
        // The extra 42 seconds are what whole-minute storage drops, so the value read back is
        // exactly one hour from now.
        var end = AsynDateTime.GoogleNow.AddSeconds(3600 + 42);
        boosters.Rocket.infEndTime = end;
        // This lies before the first moment the server copy can express, so it is stored as 0 and
        // comes back as the start of 2023.
        boosters.Bomb.infEndTime = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Local);
        boosters.Disco.number = 9;

        boosters.PushServer(null);
        Assert.Equal(0, ServerDataSave.ServerData.BoosterData.bT);
        // The local values are changed after the push, so the checks below pass only if the read
        // really restores them.
        boosters.Disco.number = 1;
        boosters.Rocket.ClearInfiniteTime();
        boosters.ReadServer(null);

        Assert.Equal(end.AddSeconds(-42), boosters.Rocket.infEndTime);
        Assert.Equal(9, boosters.Disco.number);
        Assert.Equal(new DateTime(2023, 1, 1), boosters.Bomb.infEndTime);
    }

    [Fact]
    public void APushIsHeldBackWhileTheServerIsAhead()
    {
        using var game = new PlayerFixture();
        ServerDataSave.ServerData = new ServerData();
        // The server is at level 12 and the fresh player at 1, so the 9 discos must not reach the
        // server copy and its count stays 0.
        ServerDataSave.ServerLevel = 12;
        BoosterStatus.Instance.Disco.number = 9;
        BoosterStatus.Instance.PushServer(null);
        Assert.Equal(0, ServerDataSave.ServerData.BoosterData.dN);
    }
}
