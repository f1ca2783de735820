using Tessaro.Engine.Scenes;

namespace Tessaro.LiveOps;

public sealed partial class EventItem
{
    public const string NoConnection = "Please check internet connection";

    /// <summary>The start button joins the events that join from their card.</summary>
    public void OnStartClick()
    {
        if (status is EnergyWarStatus war)
            war.JoinEvent(ok =>
            {
                if (!ok)
                {
                    TextPopup.Show(NoConnection, TextPopup.DefaultSize);
                    return;
                }
                rankItemManager?.SetData(war.GetRankList());
            });
        else if (status is BoatRaceStatus race)
            JoinRace(race);
    }

    /// <summary>The race joins from its card: the loading icon shows meanwhile, and the card turns to the lanes.</summary>
    void JoinRace(BoatRaceStatus race)
    {
        loadingIcon?.SetActive(true);
        btnStart?.Owner.SetActive(false);
        race.JoinEvent(ok =>
        {
            if (!rankItemManager.IsAlive())
                return;
            if (ok)
            {
                if (animator is null || !animator.Play(ChangeStateClip))
                    OnAnimChangeState();
                rankItemManager?.SetData(race.GetRankList());
            }
            else
                TextPopup.Show(JoinFailed, TextPopup.DefaultSize);
            loadingIcon?.SetActive(false);
            btnStart?.Owner.SetActive(true);
        });
    }

    /// <summary>Opens the event's leaderboard, or the no-connection popup when the network is out of reach.</summary>
    public void OnViewClick()
    {
        if (status is null)
            return;
        if (!Connection.IsReachable)
        {
            // TODO(feature): the no-connection popup (not returning home) once it exists; until then a toast says so
            TextPopup.Show(TextPopup.CheckInternet, TextPopup.DefaultSize);
            return;
        }
        if (status is TopLeagueStatus league)
            TopLeagueLeaderboardPopup.Instance?.ShowPopup(league);
        else if (status is ArchitectureCupStatus cup)
            ArchitectureCupLeaderboard.Instance?.ShowPopup(cup);
        else if (status is EnergyWarStatus war)
            EnergyWarLeaderboardPopup.Instance?.ShowPopup(war);
        else if (status is TeamArenaStatus arena)
            TeamArenaLeaderboardPopup.Instance?.ShowPopup(arena);
        else if (status is BoatRaceStatus)
            BoatRacePopup.Instance?.ShowPopup();
        LoadLeaderboardData();
    }

    /// <summary>Fills the rank list from the source the event's class uses; other classes load nothing.</summary>
    public void LoadLeaderboardData()
    {
        if (status is ArchitectureCupStatus cup && rankItemManager is not null)
        {
            LoadCupBoard(cup, rankItemManager);
            return;
        }
        if (status is EnergyWarStatus war && rankItemManager is not null)
        {
            rankItemManager.SetData(war.GetRankList());
            return;
        }
        if (status is TeamArenaStatus arena && rankItemManager is not null)
        {
            LoadArenaBoard(arena, rankItemManager);
            return;
        }
        if (status is BoatRaceStatus race && rankItemManager is not null)
        {
            LoadRaceBoard(race, rankItemManager);
            return;
        }
        if (status is not TopLeagueStatus league || rankItemManager is null)
            return;
        rankItemManager.ShowLoading(true);
        league.ReadLeaderboard(reply =>
        {
            if (!rankItemManager.IsAlive() || !objNoInternet.IsAlive())
                return;
            if (reply is null)
            {
                TextPopup.Show(NoConnection, TextPopup.DefaultSize);
                rankItemManager.loadingIcon?.SetActive(false);
                return;
            }
            rankItemManager.SetData(TopLeagueStatus.GetItemDatas(reply));
        });
    }

    /// <summary>The cup's board is read from the event service and completed on the device before it shows.</summary>
    void LoadCupBoard(ArchitectureCupStatus cup, RankItemManager list)
    {
        list.ShowLoading(true);
        EventService.Send(
            this,
            cup.BoardRequest(),
            reply =>
            {
                if (!list.IsAlive())
                    return;
                if (!EventService.Succeeded(reply) || EventService.Board(reply) is not { } board)
                {
                    TextPopup.Show(NoConnection, TextPopup.DefaultSize);
                    list.loadingIcon?.SetActive(false);
                    return;
                }
                cup.ProcessServerResponse(board.Items);
                list.SetData(ArchitectureCupStatus.GetItemDatas(board.Items));
            },
            "ArcCupUpdateRank"
        );
    }

    /// <summary>The arena's card shows the team standings.</summary>
    void LoadArenaBoard(TeamArenaStatus arena, RankItemManager list)
    {
        list.ShowLoading(true);
        arena.ReadRankList(
            ArenaType.Team,
            (state, rows) =>
            {
                if (!list.IsAlive())
                    return;
                if (state != ResponeState.SUCCESS || rows is null)
                {
                    TextPopup.Show(NoConnection, TextPopup.DefaultSize);
                    list.loadingIcon?.SetActive(false);
                    return;
                }
                list.SetData([.. rows]);
            }
        );
    }

    /// <summary>The race is run on the device; the ping only tells whether the card may show it as live.</summary>
    void LoadRaceBoard(BoatRaceStatus race, RankItemManager list)
    {
        list.ShowLoading(true);
        void OnPing(HttpResponseBase reply)
        {
            if (!list.IsAlive() || !objNoInternet.IsAlive())
                return;
            if (!EventService.Succeeded(reply))
            {
                objNoInternet?.SetActive(true);
                list.loadingIcon?.SetActive(false);
                return;
            }
            objNoInternet?.SetActive(false);
            list.SetData(race.GetRankList());
        }
        if (Connection.Instance is { } connection)
            connection.PingHttpRequest(OnPing);
        else
            OnPing(HttpResponseBase.CreateErrorResponse());
    }
}
