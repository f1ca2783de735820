namespace Tessaro.Events;

/// <summary>The coordinator's handle on one of these event states, read through the state's single document.</summary>
public class EventStatusView(Func<EventStatus> status) : LiveEventView
{
    public override EventStatus Event => status();
}

/// <summary>Registers the event states built so far with the session coordinator.</summary>
public static class EventViews
{
    public static void Register()
    {
        LiveEvents.Register(LiveEvent.SeasonPass, new SeasonPassView());
        LiveEvents.Register(LiveEvent.PiggyBank, new PiggyBankView());
        LiveEvents.Register(LiveEvent.LuckySpin, new LuckySpinView());
        LiveEvents.Register(LiveEvent.DailyLogin, new DailyLoginView());
        LiveEvents.Register(LiveEvent.TopLeague, new TopLeagueView());
        LiveEvents.Register(LiveEvent.ArchitectureCup, new ArchitectureCupView());
        RankStandings.Register(LiveEvent.ArchitectureCup, ArchitectureCupView.Standing);
        LiveEvents.Register(LiveEvent.EnergyWar, new EnergyWarView());
        RankStandings.Register(LiveEvent.EnergyWar, EnergyWarView.Standing);
        LiveEvents.Register(LiveEvent.DroneRise, new DroneRiseView());
        EventCardTable.Register();
        LiveEvents.Register(LiveEvent.BoatRace, new BoatRaceView());
        RankStandings.Register(LiveEvent.BoatRace, BoatRaceView.Standing);
        LiveEvents.Register(LiveEvent.EndlessTreasure, new EndlessTreasureView());
        LiveEvents.Register(LiveEvent.SurvivalBattle, new SurvivalBattleView());
        LiveEvents.Register(LiveEvent.BookHunt, new BookHuntView());
        TeamEventViews.Register();
    }

    sealed class SeasonPassView() : EventStatusView(() => SeasonPassStatus.Instance)
    {
        public override bool AtTop => SeasonPassStatus.Instance.ReachEndStage;

        public override int Count => SeasonPassStatus.Instance.acquiredKey;

        public override void Add(int amount) => SeasonPassStatus.Instance.AccquiredKey += amount;
    }

    sealed class PiggyBankView() : EventStatusView(() => PiggyBankStatus.Instance)
    {
        public override bool AtTop => PiggyBankStatus.Instance.isFull;

        public override int Count => PiggyBankStatus.Instance.CoinNum;

        public override void Add(int amount) => PiggyBankStatus.Instance.CoinNum += amount;
    }

    sealed class LuckySpinView() : EventStatusView(() => LuckySpinStatus.Instance)
    {
        public override int Count => LuckySpinStatus.Instance.winCount;

        public override void Add(int amount) => LuckySpinStatus.Instance.OnWinGame();

        public override void OnLose() => LuckySpinStatus.Instance.OnLoseGame();
    }

    /// <summary>A won league round: its crowns go to the server and the local count, and the next round begins.</summary>
    sealed class TopLeagueView() : EventStatusView(() => TopLeagueStatus.Instance)
    {
        public override int Count => TopLeagueStatus.Instance.crownNum;

        public override void Add(int amount)
        {
            var league = TopLeagueStatus.Instance;
            league.PushAddedScore(amount);
            league.CrownNum += amount;
            league.Round += 1;
        }
    }

    /// <summary>The cup counts in every state but NotStart; the cups before joining are replaced at the join.</summary>
    sealed class ArchitectureCupView() : EventStatusView(() => ArchitectureCupStatus.Instance)
    {
        public override int Count => ArchitectureCupStatus.Instance.cupNum;

        public override void Add(int amount) => ArchitectureCupStatus.Instance.CupNum += amount;

        public static RankStanding Standing()
        {
            var cup = ArchitectureCupStatus.Instance;
            return new RankStanding(cup.cupNum, cup.rank, cup.FinalScores);
        }
    }

    /// <summary>A won level's energy counts in a running round; the standing lists the opponents' scores.</summary>
    sealed class EnergyWarView() : EventStatusView(() => EnergyWarStatus.Instance)
    {
        public override int Count => EnergyWarStatus.Instance.energyNum;

        public override void Add(int amount) => EnergyWarStatus.Instance.EnergyNum += amount;

        public static RankStanding Standing()
        {
            var war = EnergyWarStatus.Instance;
            return new RankStanding(
                war.energyNum,
                war.rank,
                [.. war.GetRankList().Select(static row => row.energyNum)]
            );
        }
    }

    /// <summary>Won drones lift the drone; a lost level breaks a propeller. The top stage takes nothing more.</summary>
    sealed class DroneRiseView() : EventStatusView(() => DroneRiseStatus.Instance)
    {
        public override bool AtTop => DroneRiseStatus.Instance.IsMaxStage;

        public override int Count => DroneRiseStatus.Instance.droneNum;

        public override int[] InfoValues
        {
            get
            {
                var drone = DroneRiseStatus.Instance;
                return [drone.ClosestStageDroneNumberAbove(drone.droneNum), drone.droneNum];
            }
        }

        public override void Add(int amount) => DroneRiseStatus.Instance.OnWin(amount);

        public override void OnLose() => DroneRiseStatus.Instance.OnLose();
    }

    /// <summary>A won level moves the race on; the standing lists the sorted racers' levels.</summary>
    sealed class BoatRaceView() : EventStatusView(() => BoatRaceStatus.Instance)
    {
        public override void Refresh() => BoatRaceStatus.Instance.UpdateScore();

        public static RankStanding Standing()
        {
            var race = BoatRaceStatus.Instance;
            return new RankStanding(
                PlayerStatus.Instance.level,
                race.rank,
                [.. race.GetSortedPlayerList().Select(static racer => racer.botLevel)]
            );
        }
    }

    /// <summary>The treasure has no score: it only shows whether offers are left.</summary>
    sealed class EndlessTreasureView() : EventStatusView(() => EndlessTreasureStatus.Instance)
    {
        public override bool AtTop => EndlessTreasureStatus.Instance.ClaimedAll;
    }

    /// <summary>A won level's batteries climb the stages; at the end stage the hunt takes no more.</summary>
    sealed class BookHuntView() : EventStatusView(() => BookHuntStatus.Instance)
    {
        public override bool AtTop => BookHuntStatus.Instance.ReachEndStage;

        public override int Count => BookHuntStatus.Instance.acquiredNumber;

        public override void Add(int amount) => BookHuntStatus.Instance.AcquiredNumber += amount;
    }

    /// <summary>The battle takes no items: its screen advances the level after a win, and leaving a level fails it.</summary>
    sealed class SurvivalBattleView() : EventStatusView(() => SurvivalBattleStatus.Instance)
    {
        public override int Count => SurvivalBattleStatus.Instance.level;

        public override void OnLose() => SurvivalBattleStatus.Instance.OnLose();
    }

    /// <summary>The daily login is no calendar event: it reads as started once unlocked, claimable while a day waits.</summary>
    sealed class DailyLoginView : LiveEventView
    {
        static DailyLoginStatus Login => DailyLoginStatus.Instance;

        public override int State =>
            !Login.IsUnlocked ? JoinState.NotStart
            : Login.HasReward ? JoinState.Claimable
            : JoinState.Started;

        public override StatusBase? Status => Login;

        public override bool HasPrizeUnclaim => Login.HasReward;

        public override bool RewardShowed => Login.rewardShowed;
    }
}
