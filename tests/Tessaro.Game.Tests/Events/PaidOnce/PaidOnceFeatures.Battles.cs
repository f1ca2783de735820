using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.Game.Tests.Online;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Events.PaidOnce;

/// <summary>The battles and the staged and team events: their prizes follow a run of levels or a team's standing.</summary>
public static partial class PaidOnceFeatures
{
    static PaidOnceFeature[] Battles() =>
        [
            new PaidOnceFeature(
                "Survival Battle",
                [SurvivalBattleStatus.RewardSource],
                Ready: static game =>
                {
                    game.In(static () =>
                    {
                        PlayerStatus.Instance.SetLevel(40);
                        var battle = SurvivalBattleStatus.Instance;
                        battle.UnlockShowed = true;
                        battle.StartEvent(LiveOpsID.Lava, Now.AddDays(3));
                        battle.JoinEvent(static _ => { });
                    });
                    // The join asks the event service for the field; then the seven battle levels are won.
                    game.Driver.WaitFor(() => SurvivalBattleStatus.Instance.HasJoined, "the battle joined");
                    game.In(static () =>
                    {
                        var battle = SurvivalBattleStatus.Instance;
                        for (var won = 1; won <= SurvivalBattleStatus.LevelCount; won++)
                            battle.Level = won;
                    });
                },
                // The island closes on the last raft and its close leads to the share.
                Open: static () => OnlineOnly(static () => SurvivalBattlePopups.Open(SurvivalBattleStatus.Instance)),
                Claim: static popup =>
                    popup is SurvivalBattlePopup island && SurvivalBattleStatus.Instance.IsClaimable
                        ? Tappable(island.btnClose)
                        : null,
                WindowEnd: PaidOnceFeature.EndOf(static () => SurvivalBattleStatus.Instance)
            ).OnServer(2),
            new(
                "Zodedir Adodoz",
                [BookHuntStatus.RewardSource],
                Ready: static game =>
                    game.In(static () =>
                    {
                        PlayerStatus.Instance.SetLevel(30);
                        var hunt = BookHuntStatus.Instance;
                        hunt.UnlockShowed = true;
                        hunt.StartEvent(LiveOpsID.Book_Hunt, Now.AddDays(3));
                        // A won level brings the batteries of the first stage, whose prize waits for the level's end.
                        UserAssistant.OnWinLevel(
                            new Result { level = PlayerStatus.Instance.level, bookCollected = HuntBatteries }
                        );
                    }),
                // The level's end shows the batteries flying into the hunt's icon; the passed stage's prize follows.
                Open: static () =>
                    Shown<BookHuntClaimPopup>(PopupID.BookHuntClaimPopup, static popup => popup.Show(HuntBatteries)),
                Claim: static _ => ShownPrize(),
                WindowEnd: PaidOnceFeature.EndOf(static () => BookHuntStatus.Instance)
            )
            {
                SettleSeconds = 4,
                TapSeconds = 3,
            },
            ArenaRow(
                "Team Arena team",
                TeamArenaLeaderboardPopup.TeamSource,
                TeamArenaLeaderboardPopup.TeamTab,
                ArenaWon
            ),
            ArenaRow(
                "Team Arena member",
                TeamArenaLeaderboardPopup.MemberSource,
                TeamArenaLeaderboardPopup.MemberTab,
                static game =>
                {
                    ArenaWon(game);
                    // The team's prize is offered first; the member's follows at the next opening.
                    game.TapClaim(Named("Team Arena team"));
                    game.CloseAll();
                }
            ),
        ];

    /// <summary>The batteries one won level brings in the hunt's row: enough for the first stage.</summary>
    static int HuntBatteries => DataSetter.Instance.BookHuntData[0].bookNumRequire;

    /// <summary>
    /// The events played against the server open only online, as their home icons do; offline the tap shows the
    /// notice, which offers no claim.
    /// </summary>
    static BasePopup? OnlineOnly(Func<BasePopup?> open)
    {
        if (Connection.IsReachable)
            return open();
        Tessaro.Popups.NoInternetPopup.Open(true);
        return Tessaro.Popups.NoInternetPopup.Instance;
    }

    /// <summary>A prize shown by the flight of the prizes takes a tap anywhere on it.</summary>
    static SceneObject? ShownPrize() =>
        SpawnerManager.Instance is { IsSpawning: true } spawners
            ? spawners.runningSpawners.OfType<PrizeSpawner>().FirstOrDefault()?.Owner
            : null;

    /// <summary>One of the arena's two prizes, claimed on its own tab of the standings.</summary>
    static PaidOnceFeature ArenaRow(string name, string source, int tab, Action<PaidOnceGame> ready) =>
        new PaidOnceFeature(
            name,
            [source],
            ready,
            Open: static () => OnlineOnly(ShownArena),
            Claim: popup => ArenaClaim(popup, tab),
            WindowEnd: PaidOnceFeature.EndOf(static () => TeamArenaStatus.Instance)
        ).OnServer(1.5);

    static BasePopup ShownArena() =>
        Event<TeamArenaLeaderboardPopup>(PopupID.TeamArenaLeaderboardPopup, static () => TeamArenaStatus.Instance);

    /// <summary>The board's claim while it offers the prize of the given tab.</summary>
    static SceneObject? ArenaClaim(BasePopup popup, int tab) =>
        popup is TeamArenaLeaderboardPopup { tabGroup.SelectingIndex: var shown } board && shown == tab
            ? Tappable(board.claimBtn)
            : null;

    /// <summary>
    /// A new team let into an arena that ends after <paramref name="runLeft"/>, joined, and a won level's badges that put
    /// the player first among its members.
    /// </summary>
    internal static void ArenaJoinedFirst(PaidOnceGame game, string team, TimeSpan runLeft)
    {
        game.In(() =>
        {
            PlayerStatus.Instance.SetLevel(50);
            ClanStatus.Instance.CreateClan(team, "", true, 0);
        });
        game.Driver.WaitFor(() => TeamArenaStatus.Instance.canJoin, "the arena's open check");
        game.In(() =>
        {
            var arena = TeamArenaStatus.Instance;
            arena.StartEvent(LiveOpsID.Team_Battle, Now + runLeft);
            arena.JoinEvent(null);
            UserAssistant.OnWinLevel(new Result { level = PlayerStatus.Instance.level, badgeCollected = 3 });
        });
        game.Driver.WaitFor(() => TeamArenaStatus.Instance.playerRank == 1, "the member standings");
    }

    /// <summary>
    /// A new team, let into the arena by the server; a won level's badges put it and the player first, and the end
    /// of the arena turns both places into prizes.
    /// </summary>
    static void ArenaWon(PaidOnceGame game)
    {
        ArenaJoinedFirst(game, "Arena Once", TimeSpan.FromDays(3));
        game.In(static () => TeamArenaStatus.Instance.ReadRankList(ArenaType.Team, null));
        game.Driver.WaitFor(() => TeamArenaStatus.Instance.teamRank == 1, "the team standings");
        game.In(static () =>
        {
            var arena = TeamArenaStatus.Instance;
            EndNow(arena);
            arena.state = EventStatus.EventState.Finished;
        });
        game.Driver.WaitFor(() => TeamArenaStatus.Instance.IsClaimable, "the arena's prizes");
    }
}
