/*
 * Supplies the paid-once table with five features whose prize depends on a standing or a team
 * total. A row's ready step starts the event, joins it and brings it to a prize, after which the
 * table opens the popup and taps the claim button the row names. State is changed inside game.In,
 * and WaitFor stands between steps wherever the next one needs an answer from the service. Every
 * row passes through OnServer, which marks it as needing the game server and sets how long its
 * screen may settle.
 */
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Game.Tests.Online;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.PaidOnce;

/// <summary>The ranked boards and the team chest: their prizes follow a standing that the game server keeps.</summary>
public static partial class PaidOnceFeatures
{
    /// <summary>
    /// The rows are built anew on each call and hold only delegates, so no event is touched until a
    /// row's ready step runs. The status is looked up through Instance each time, which also gives
    /// the right object after a restart.
    /// </summary>
    static PaidOnceFeature[] Boards() =>
        [
            // The board shows only once the event service answers.
            OnEventScreen<EnergyWarLeaderboardPopup>(
                    "Vozuvi Red",
                    [RankRowSource, EnergyWarStatus.PrizeSource],
                    ready: static game =>
                        game.In(static () =>
                        {
                            PlayerStatus.Instance.level = 35;
                            PlayerStatus.Instance.id = "me";
                            var war = EnergyWarStatus.Instance;
                            war.StartEvent(LiveOpsID.Enegy_War, Now.AddDays(1));
                            war.maxRoundPerDay = EnergyWarStatus.RoundsPerDay;
                            // Written to the field, so the round counts as joined without asking
                            // the service, and the opponents can be the local ones with known
                            // scores.
                            war._state = EventStatus.EventState.Joined;
                            war.InitLocalBots();
                            // Zip pairs the opponents with the scores in order and stops at the
                            // shorter list. A bot is stopped first, so that a play under way
                            // cannot change the score it is given.
                            foreach (var (bot, score) in war.bots!.Zip([9, 8, 7, 6]))
                            {
                                bot.StopPlaying();
                                bot.score = score;
                            }
                            // Has to come before the state change below, which settles the round
                            // on the spot: 40 against at most 9 puts the player first and makes
                            // the prize claimable.
                            war.energyNum = 40;
                            // The round's hour is up, with the player ahead of all four.
                            war.state = EventStatus.EventState.FinishAfterJoin;
                        }),
                    PopupID.EnergyWarLeaderboardPopup,
                    static () => EnergyWarStatus.Instance,
                    static (EnergyWarLeaderboardPopup popup) => popup.claimBtn
                )
                .OnServer(1.5),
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
                        // The event is started before it is joined, and the join's own answer is
                        // ignored; the wait below watches HasJoined instead.
                        race.StartEvent(LiveOpsID.Boat_Race, Now.AddDays(3));
                        race.JoinEvent(static _ => { });
                    });
                    // The join asks the event service for the opponents' profiles; the race is then won.
                    game.Driver.WaitFor(() => BoatRaceStatus.Instance.HasJoined, "the race joined");
                    game.In(static () =>
                    {
                        // A static lambda cannot capture locals, so the race is fetched again
                        // here.
                        var race = BoatRaceStatus.Instance;
                        // The first entry is left alone. The others get one time stamp at
                        // int.MaxValue, too far off for them to finish a level ahead of the
                        // player.
                        foreach (var opponent in race.fakePlayers.Skip(1))
                            opponent.timeStamps = [int.MaxValue];
                        for (var won = 0; won < BoatRaceStatus.LevelCount; won++)
                        {
                            // The win is booked with the level just played; only then does the
                            // player's level go up, and UpdateScore comes last so that it sees the
                            // new level. One pass per race level brings the player to the finish.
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
            OnEventScreen<TopLeagueLeaderboardPopup>(
                    "Diduv Irover",
                    [TopLeagueLeaderboardPopup.PrizeSource],
                    ready: static game =>
                    {
                        game.In(static () =>
                        {
                            // One past the last level there is, so the player has run out of
                            // normal levels. The level files must be loaded by now, as maxLevel is
                            // read from their manager.
                            PlayerStatus.Instance.SetLevel(LevelFileManager.Instance!.maxLevel + 1);
                            var league = TopLeagueStatus.Instance;
                            league.StartEvent(LiveOpsID.Top_League, Now.AddDays(3));
                            league.JoinEvent(static _ => { });
                        });
                        // Cups can only be booked for a league that is joined, so the wins wait
                        // for the service's answer.
                        game.Driver.WaitFor(() => TopLeagueStatus.Instance.HasJoined, "the league joined");
                        // Rounds won, then the league's end: the rank read from the server makes the prize claimable.
                        game.In(static () =>
                        {
                            var league = TopLeagueStatus.Instance;
                            for (var round = 0; round < 3; round++)
                                UserAssistant.OnWinLevel(new Result { level = 155, leagueCupCollected = 1 });
                            // The end is brought forward before the state is set to Finished, so
                            // that the window and the state agree when the rank is read. The prize
                            // still depends on that answer, hence the wait that follows.
                            EndNow(league);
                            league.state = EventStatus.EventState.Finished;
                        });
                        game.Driver.WaitFor(() => TopLeagueStatus.Instance.IsClaimable, "the league's prize");
                    },
                    PopupID.TopLeagueLeaderboardPopup,
                    static () => TopLeagueStatus.Instance,
                    static (TopLeagueLeaderboardPopup popup) => popup.claimBtn
                )
                .OnServer(1.5),
            OnEventScreen<ArchitectureCupLeaderboard>(
                    "Dedururu Vod",
                    [RankRowSource, ArchitectureCupStatus.PrizeSource],
                    ready: static game =>
                    {
                        game.In(static () =>
                        {
                            PlayerStatus.Instance.SetLevel(40);
                            var cup = ArchitectureCupStatus.Instance;
                            cup.StartEvent(LiveOpsID.Mechanic_Cup, Now.AddDays(2));
                            // The state is set directly instead of calling a join; the cups are
                            // set right after it, before the wait for a rank of 1 or more, which
                            // shows that the board has answered.
                            cup.state = EventStatus.EventState.Joined;
                            cup.cupNum = 12;
                        });
                        // The board is read from the event service; at the cup's end its rank decides the prize.
                        game.Driver.WaitFor(() => ArchitectureCupStatus.Instance.rank >= 1, "the cup's rank");
                        game.In(static () =>
                        {
                            var cup = ArchitectureCupStatus.Instance;
                            EndNow(cup);
                            // Calls the timer's handler directly instead of waiting for the clock.
                            // It comes after EndNow and after a rank is known, because the rank
                            // decides whether there is a prize.
                            cup.OnTimerOut();
                        });
                        game.Driver.WaitFor(() => ArchitectureCupStatus.Instance.IsClaimable, "the cup's prize");
                    },
                    PopupID.ArchitectureCupLeaderboard,
                    static () => ArchitectureCupStatus.Instance,
                    static (ArchitectureCupLeaderboard popup) => popup.claimBtn
                )
                .OnServer(1.5),
            OnEventScreen<TeamQuestLeaderboardPopup>(
                    "Team Quest chest",
                    [TeamPrize.Source],
                    ready: static game =>
                    {
                        game.In(static () =>
                        {
                            PlayerStatus.Instance.SetLevel(30);
                            // The quest belongs to a team, so the player founds one, and the quest
                            // is started only once the service has confirmed the membership.
                            ClanStatus.Instance.CreateClan("Paid Once", "", true, 0);
                        });
                        game.Driver.WaitFor(() => ClanStatus.Instance.ClanJoined, "the new team");
                        // The team's total passes the first milestone, whose chest the next read opens.
                        game.In(static () =>
                        {
                            var quest = TeamQuestStatus.Instance;
                            quest.StartEvent(LiveOpsID.Team_Quest, Now.AddDays(3));
                            quest.JoinEvent(null);
                            // Ten points over the first milestone are enough to open the first
                            // chest, which is why the row's claim button is taken from
                            // teamPrizes[0].
                            quest.IncreaseScore(TeamQuestStatus.Milestones[0].milestone + 10);
                        });
                        game.Driver.WaitFor(() => TeamQuestStatus.Instance.HasPrize, "the first chest open");
                    },
                    PopupID.TeamQuestLeaderboardPopup,
                    static () => TeamQuestStatus.Instance,
                    static (TeamQuestLeaderboardPopup popup) => popup.teamPrizes[0].btnClaim
                )
                .OnServer(3),
        ];
}
