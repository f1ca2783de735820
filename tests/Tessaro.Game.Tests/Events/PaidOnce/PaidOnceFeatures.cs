using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Game.Tests.Online;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.PaidOnce;

/// <summary>The small fixture of each feature that pays a prize, by its name.</summary>
public static partial class PaidOnceFeatures
{
    static DateTime Now => AsynDateTime.GoogleNow;

    /// <summary>The screen made as the game makes it, out of its pool, and shown.</summary>
    static BasePopup Shown<T>(PopupID id, Action<T> show)
        where T : BasePopup
    {
        var popup = PopupManager.CreateNewInstance<T>(id)!;
        show(popup);
        return popup;
    }

    /// <summary>An event's screen made as the game makes it and shown for the event's state.</summary>
    static BasePopup Event<T>(PopupID id, Func<EventStatus> status)
        where T : EventPopup<T> => Shown<T>(id, popup => popup.ShowPopup(status()));

    /// <summary>The event's run ends a minute ago.</summary>
    static void EndNow(EventStatus status)
    {
        status.EndTime = Now.AddMinutes(-1);
        status.ActualEndTime = status.EndTime;
    }

    /// <summary>The button's object while it takes a tap.</summary>
    static SceneObject? Tappable(Button? button) => button is { IsInteractable: true } ? button.Owner : null;

    /// <summary>The claim look of a prize cell, whose button pays it.</summary>
    static SceneObject? CellClaim(PrizeItem? cell) =>
        Tappable(cell?.stateObj?.objects[(int)PrizeState.Unclaim]?.GetComponent<Button>());

    /// <summary>A ranked board's row books its prize under its object's name with this ending.</summary>
    public const string RankRowSource = "_Prize";

    public static readonly PaidOnceFeature[] All =
    [
        new(
            "season pass",
            [SeasonPassItem.FreeSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 40;
                    SeasonPassStatus.Instance.StartEvent(LiveOpsID.Season_Pass, Now.AddDays(5));
                }),
            Open: static () => Event<SeasonPassPopup>(PopupID.SeasonPassPopup, static () => SeasonPassStatus.Instance),
            Claim: static popup => CellClaim(((SeasonPassPopup)popup).itemManager?.Items[0].freeCell),
            WindowEnd: PaidOnceFeature.EndOf(static () => SeasonPassStatus.Instance)
        ),
        new(
            "piggy bank",
            [PiggyBankStatus.PayoutSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 60;
                    var bank = PiggyBankStatus.Instance;
                    bank.StartEvent(LiveOpsID.Piggy_Bank, Now.AddDays(3));
                    bank.CoinNum = 3200;
                }),
            Open: static () =>
                Shown<PiggyBankPopup>(PopupID.PiggyBankPopup, static popup => popup.Show(PiggyBankStatus.Instance)),
            Claim: static popup => Tappable(((PiggyBankPopup)popup).btnBreak),
            WindowEnd: PaidOnceFeature.EndOf(static () => PiggyBankStatus.Instance)
        )
        {
            Purchase = true,
            // The bank's coins are lost at the event's end.
            PaidAfterEnd = 0,
        },
        new(
            "daily login",
            [DailyLoginPopup.Source],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 25;
                    var login = DailyLoginStatus.Instance;
                    login.unlockShowed = true;
                    login.streakDayNum = 0;
                    login.LastStreakDay = Now;
                }),
            Open: static () => Shown<DailyLoginPopup>(PopupID.DailyLoginPopup, static popup => popup.ShowPopup()),
            Claim: static popup => Tappable(((DailyLoginPopup)popup).btnClaim),
            // The day's reward waits for the next day, which owes a reward of its own.
            WindowEnd: static () => Now.Date.AddDays(1).AddHours(9)
        ),
        new(
            "golden chest",
            [DailyLoginPopup.Source],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 25;
                    // Today's login reward is taken already, so only the chest is left to pay.
                    var login = DailyLoginStatus.Instance;
                    login.unlockShowed = true;
                    login.streakDayNum = 0;
                    login.streakDayClaimed = 0;
                    login.LastStreakDay = Now;
                }),
            Open: static () => Shown<DailyLoginPopup>(PopupID.DailyLoginPopup, static popup => popup.ShowPopup()),
            Claim: static popup =>
                ((DailyLoginPopup)popup).rewardInfo is { isClaimable: true } chest ? chest.Owner : null,
            // The chest opens for the golden minute only; a player back after it has missed it.
            WindowEnd: static () => Now.Date.AddHours(14).AddMinutes(15)
        )
        {
            Start = new DateTime(2026, 3, 3, 14, 14, 0, DateTimeKind.Utc),
            RestartGap = TimeSpan.FromSeconds(5),
            PaidAfterEnd = 0,
        },
        new(
            "lucky spin",
            [LuckySpinStatus.PayoutSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 105;
                    var spin = LuckySpinStatus.Instance;
                    spin.StartEvent(LiveOpsID.Lucky_Spin, Now.AddDays(2));
                    spin.state = EventStatus.EventState.Joined;
                    for (var i = 0; i < 3; i++)
                        spin.OnWinGame();
                    spin.OnLoseGame();
                }),
            Open: static () => Event<LuckySpinPopup>(PopupID.LuckySpinPopup, static () => LuckySpinStatus.Instance),
            Claim: static popup => Tappable(((LuckySpinPopup)popup).btnClaim),
            WindowEnd: PaidOnceFeature.EndOf(static () => LuckySpinStatus.Instance)
        )
        {
            // The bar fills to the wins first; then two earned spins, each landing its digit.
            SettleSeconds = 2,
            Taps = 2,
            TapSeconds = 14,
            // An unpaid prize lapses with the window.
            PaidAfterEnd = 0,
        },
        new(
            "Endless Treasure",
            [EndlessTreasureStatus.FreeSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 40;
                    var treasure = EndlessTreasureStatus.Instance;
                    treasure.StartEvent(LiveOpsID.EndlessTreasure_1, Now.AddDays(7));
                    treasure.claimedIndex = -1;
                }),
            Open: static () =>
                Event<EndlessTreasurePopup>(PopupID.EndlessTreasurePopup, static () => EndlessTreasureStatus.Instance),
            Claim: static popup =>
                Tappable(
                    ((EndlessTreasurePopup)popup)
                        .cellManager?.items.OfType<EndlessTreasureCell>()
                        .FirstOrDefault(static c => c.Owner.ActiveSelf && c.prizeData?.index == 0)
                        ?.btnClaim
                ),
            WindowEnd: PaidOnceFeature.EndOf(static () => EndlessTreasureStatus.Instance)
        )
        {
            // A closed window pays nothing.
            PaidAfterEnd = 0,
        },
        new(
            "Drone Rise",
            [DroneRiseStatus.PrizeSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 75;
                    var drone = DroneRiseStatus.Instance;
                    drone.StartEvent(LiveOpsID.Ballone_Rise, Now.AddDays(2));
                    drone.UnlockShowed = true;
                    drone.DroneNum = 14;
                }),
            Open: static () => Event<DroneRisePopup>(PopupID.DroneRisePopup, static () => DroneRiseStatus.Instance),
            Claim: static popup => Tappable(((DroneRisePopup)popup).itemManager?.Rows[1].btnClaim),
            WindowEnd: PaidOnceFeature.EndOf(static () => DroneRiseStatus.Instance)
        )
        {
            TapSeconds = 3,
        },
        // The board shows only once the event service answers.
        new PaidOnceFeature(
            "Vozuvi Red",
            [RankRowSource, EnergyWarStatus.PrizeSource],
            Ready: static game =>
                game.In(static () =>
                {
                    PlayerStatus.Instance.level = 35;
                    PlayerStatus.Instance.id = "me";
                    var war = EnergyWarStatus.Instance;
                    war.StartEvent(LiveOpsID.Enegy_War, Now.AddDays(1));
                    war.maxRoundPerDay = EnergyWarStatus.RoundsPerDay;
                    war._state = EventStatus.EventState.Joined;
                    war.InitLocalBots();
                    foreach (var (bot, score) in war.bots!.Zip([9, 8, 7, 6]))
                    {
                        bot.StopPlaying();
                        bot.score = score;
                    }
                    war.energyNum = 40;
                    // The round's hour is up, with the player ahead of all four.
                    war.state = EventStatus.EventState.FinishAfterJoin;
                }),
            Open: static () =>
                Event<EnergyWarLeaderboardPopup>(
                    PopupID.EnergyWarLeaderboardPopup,
                    static () => EnergyWarStatus.Instance
                ),
            Claim: static popup => Tappable(((EnergyWarLeaderboardPopup)popup).claimBtn),
            WindowEnd: PaidOnceFeature.EndOf(static () => EnergyWarStatus.Instance)
        ).OnServer(1.5),
        new PaidOnceFeature(
            "Car Race",
            [BoatRaceItem.ClaimSource],
            Ready: static game =>
            {
                game.In(static () =>
                {
                    PlayerStatus.Instance.SetLevel(60);
                    PlayerStatus.Instance.id = "me";
                    var race = BoatRaceStatus.Instance;
                    race.StartEvent(LiveOpsID.Boat_Race, Now.AddDays(3));
                    race.JoinEvent(static _ => { });
                });
                // The join asks the event service for the opponents' profiles; the race is then won.
                game.Driver.WaitFor(() => BoatRaceStatus.Instance.HasJoined, "the race joined");
                game.In(static () =>
                {
                    var race = BoatRaceStatus.Instance;
                    foreach (var opponent in race.fakePlayers.Skip(1))
                        opponent.timeStamps = [int.MaxValue];
                    for (var won = 0; won < BoatRaceStatus.LevelCount; won++)
                    {
                        UserAssistant.OnWinLevel(new Result { level = PlayerStatus.Instance.level });
                        PlayerStatus.Instance.Level += 1;
                        race.UpdateScore();
                    }
                });
            },
            Open: static () => Shown<BoatRacePopup>(PopupID.BoatRacePopup, static popup => popup.ShowPopup()),
            Claim: static popup => Tappable(((BoatRacePopup)popup).claimBtn),
            WindowEnd: PaidOnceFeature.EndOf(static () => BoatRaceStatus.Instance)
        ).OnServer(2),
        new PaidOnceFeature(
            "Diduv Irover",
            [TopLeagueLeaderboardPopup.PrizeSource],
            Ready: static game =>
            {
                game.In(static () =>
                {
                    PlayerStatus.Instance.SetLevel(LevelFileManager.Instance!.maxLevel + 1);
                    var league = TopLeagueStatus.Instance;
                    league.StartEvent(LiveOpsID.Top_League, Now.AddDays(3));
                    league.JoinEvent(static _ => { });
                });
                game.Driver.WaitFor(() => TopLeagueStatus.Instance.HasJoined, "the league joined");
                // Rounds won, then the league's end: the rank read from the server makes the prize claimable.
                game.In(static () =>
                {
                    var league = TopLeagueStatus.Instance;
                    for (var round = 0; round < 3; round++)
                        UserAssistant.OnWinLevel(new Result { level = 155, leagueCupCollected = 1 });
                    EndNow(league);
                    league.state = EventStatus.EventState.Finished;
                });
                game.Driver.WaitFor(() => TopLeagueStatus.Instance.IsClaimable, "the league's prize");
            },
            Open: static () =>
                Event<TopLeagueLeaderboardPopup>(
                    PopupID.TopLeagueLeaderboardPopup,
                    static () => TopLeagueStatus.Instance
                ),
            Claim: static popup => Tappable(((TopLeagueLeaderboardPopup)popup).claimBtn),
            WindowEnd: PaidOnceFeature.EndOf(static () => TopLeagueStatus.Instance)
        ).OnServer(1.5),
        new PaidOnceFeature(
            "Dedururu Vod",
            [RankRowSource, ArchitectureCupStatus.PrizeSource],
            Ready: static game =>
            {
                game.In(static () =>
                {
                    PlayerStatus.Instance.SetLevel(40);
                    var cup = ArchitectureCupStatus.Instance;
                    cup.StartEvent(LiveOpsID.Mechanic_Cup, Now.AddDays(2));
                    cup.state = EventStatus.EventState.Joined;
                    cup.cupNum = 12;
                });
                // The board is read from the event service; at the cup's end its rank decides the prize.
                game.Driver.WaitFor(() => ArchitectureCupStatus.Instance.rank >= 1, "the cup's rank");
                game.In(static () =>
                {
                    var cup = ArchitectureCupStatus.Instance;
                    EndNow(cup);
                    cup.OnTimerOut();
                });
                game.Driver.WaitFor(() => ArchitectureCupStatus.Instance.IsClaimable, "the cup's prize");
            },
            Open: static () =>
                Event<ArchitectureCupLeaderboard>(
                    PopupID.ArchitectureCupLeaderboard,
                    static () => ArchitectureCupStatus.Instance
                ),
            Claim: static popup => Tappable(((ArchitectureCupLeaderboard)popup).claimBtn),
            WindowEnd: PaidOnceFeature.EndOf(static () => ArchitectureCupStatus.Instance)
        ).OnServer(1.5),
        new PaidOnceFeature(
            "Team Quest chest",
            [TeamPrize.Source],
            Ready: static game =>
            {
                game.In(static () =>
                {
                    PlayerStatus.Instance.SetLevel(30);
                    ClanStatus.Instance.CreateClan("Paid Once", "", true, 0);
                });
                game.Driver.WaitFor(() => ClanStatus.Instance.ClanJoined, "the new team");
                // The team's total passes the first milestone, whose chest the next read opens.
                game.In(static () =>
                {
                    var quest = TeamQuestStatus.Instance;
                    quest.StartEvent(LiveOpsID.Team_Quest, Now.AddDays(3));
                    quest.JoinEvent(null);
                    quest.IncreaseScore(TeamQuestStatus.Milestones[0].milestone + 10);
                });
                game.Driver.WaitFor(() => TeamQuestStatus.Instance.HasPrize, "the first chest open");
            },
            Open: static () =>
                Event<TeamQuestLeaderboardPopup>(
                    PopupID.TeamQuestLeaderboardPopup,
                    static () => TeamQuestStatus.Instance
                ),
            Claim: static popup => Tappable(((TeamQuestLeaderboardPopup)popup).teamPrizes[0].btnClaim),
            WindowEnd: PaidOnceFeature.EndOf(static () => TeamQuestStatus.Instance)
        ).OnServer(3),
        .. Battles(),
    ];

    public static PaidOnceFeature Named(string name) => All.Single(feature => feature.Name == name);
}
