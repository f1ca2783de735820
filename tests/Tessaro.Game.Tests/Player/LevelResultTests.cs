/*
 * Checks what a finished level changes, through UserAssistant.OnWinLevel, OnLoseLevel and the
 * event loss routine. Events are registered as FakeEvent objects, joined unless another state is
 * given, so tests can read what was booked into them. A win edits the passed Result in place and
 * updates the player, while a loss is booked per event and must hit each one once. GetLoseItems is
 * the preview of what a loss would cost.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Player;

public class LevelResultTests
{
    [Fact]
    public void AWinWhileCoinsAreDoubledDoublesTheResultAndFillsThePiggyBankTwice()
    {
        using var game = new PlayerFixture();
        // Running unlimited time on the reward booster is what doubles the coins; its count, which
        // starts at 0, is not needed.
        BoosterStatus.Instance.X2Reward.AddInfiniteTime(600);
        var piggy = FakeEvent.Register(LiveEvent.PiggyBank);
        var player = PlayerStatus.Instance;
        var (level, stars) = (player.level, player.starNum);

        var result = new Result { coinNumber = 50, starCollected = 2 };
        UserAssistant.OnWinLevel(result);

        Assert.Equal(100, result.coinNumber);
        // The doubling applies twice here: 50 coins become 100 in the result, and the piggy bank
        // then takes twice that, 200.
        Assert.Equal(200, piggy.added);
        Assert.Equal(level + 1, player.level);
        Assert.Equal(stars + 2, player.starNum);
        Assert.Equal(2, PRManager.Instance.PRModifyGet(PRItemId.StarEarnWinGame));
        Assert.Same(result, UserAssistant.GameResult);
    }

    [Fact]
    public void AWinInTheLeagueBooksCupsInsteadOfStarsAndLevel()
    {
        using var game = new PlayerFixture();
        // The default joined state puts the win in the league, so the 3 stars and the level step
        // are dropped and the 4 league cups go both to the player and to the event.
        var league = FakeEvent.Register(LiveEvent.TopLeague);
        var player = PlayerStatus.Instance;
        var (level, stars, cups) = (player.level, player.starNum, player.cup);

        UserAssistant.OnWinLevel(new Result { starCollected = 3, leagueCupCollected = 4 });

        Assert.Equal((level, stars, cups + 4), (player.level, player.starNum, player.cup));
        Assert.Equal(4, league.added);
    }

    [Fact]
    public void EventsTakeTheirItemsByTheirOwnJoinRules()
    {
        using var game = new PlayerFixture();
        var hunt = FakeEvent.Register(LiveEvent.BookHunt);
        // A hunt already at its top takes no more books, and the result is set to 0 as well, so
        // later readers of it do not see the 5.
        hunt.atTop = true;
        var cup = FakeEvent.Register(LiveEvent.ArchitectureCup, JoinState.Started);
        var quest = FakeEvent.Register(LiveEvent.TeamQuest, JoinState.Started);
        // The same started, not joined, state that lets the cup and the quest take their items
        // makes the energy war refuse its 7.
        var energy = FakeEvent.Register(LiveEvent.EnergyWar, JoinState.Started);

        var result = new Result
        {
            bookCollected = 5,
            cupCollected = 3,
            wheelCollected = 2,
            energyCollected = 7,
        };
        UserAssistant.OnWinLevel(result);

        Assert.Equal(0, result.bookCollected);
        Assert.Equal(0, hunt.added);
        Assert.Equal(3, cup.added);
        Assert.Equal(2, quest.added);
        Assert.Equal(0, energy.added);
    }

    [Fact]
    public void NothingJoinedAndNoBoxProgressGivesNoWarnings()
    {
        using var game = new PlayerFixture();
        Assert.Empty(UserAssistant.GetLoseItems());
    }

    [Fact]
    public void WarningsComeInPageOrderWithTheLevelWeight()
    {
        using var game = new PlayerFixture();
        // A level of type 1 gives the cup and wheel warnings a weight of 2, while the lucky spin
        // shows its own count of 4.
        PlayerStatus.Instance.SetLevel(HardLevel());
        FakeEvent.Register(LiveEvent.ArchitectureCup);
        FakeEvent.Register(LiveEvent.TeamQuest);
        FakeEvent.Register(LiveEvent.LuckySpin).count = 4;
        // The power box warning needs progress to lose; the unlock flag and a progress of 1 are
        // set together here.
        PowerUpStatus.Instance.powerBox.unlockShowed = true;
        PowerUpStatus.Instance.PowerBoxProgress = 1;

        var items = UserAssistant.GetLoseItems();

        Assert.Equal(
            [
                new LoseItem(LoseItemId.PowerupBox, 0, 0),
                new LoseItem(LoseItemId.Cup, 1, 2),
                new LoseItem(LoseItemId.Wheel, 1, 2),
                new LoseItem(LoseItemId.LuckySpin, 2, 4, UserAssistant.LuckySpinLoseTitle),
            ],
            items
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALossCostsTheDroneAndTheSpinOnceWithoutPopupsWhenNotClaimable(bool lostOnTheBoard)
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var drone = FakeEvent.Register(LiveEvent.DroneRise);
        var spin = FakeEvent.Register(LiveEvent.LuckySpin);
        // After its first loss the spin is no longer joined, so a second booking of the same loss
        // passes it by and its count stays at 1.
        spin.stateAfterLose = JoinState.FinishAfterJoin;
        var done = 0;

        if (lostOnTheBoard)
        {
            // The level rule runs the routine before it books the loss, so the routine ends the streak itself and
            // the wheel can still open for a prize the loss made.
            var routine = coordinator.IE_EventsLose(() => done++);
            // The routine is run to its end by hand, without waiting for frames. By then it has
            // booked the spin but not the drone, which is left to OnLoseLevel.
            while (routine.MoveNext()) { }
            Assert.Equal((0, 1), (drone.losses, spin.losses));
            UserAssistant.OnLoseLevel();
        }
        else
            coordinator.OnEventsLose(() => done++);

        // Both ways must end alike: one loss for each event and one completion call.
        Assert.Equal((1, 1, 1), (drone.losses, spin.losses, done));
    }

    /// <summary>
    /// Finds the first level of type 1 from 2 to 201 by asking the rule itself, so the test does
    /// not depend on a fixed level number. It throws if there is none in that range.
    /// </summary>
    private static int HardLevel() => Enumerable.Range(2, 200).First(level => LevelRule.GetLevelType(level) == 1);
}
