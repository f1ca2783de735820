/*
 * Runs the buttons of an event card and fills its rank list or progress line. A start click joins
 * the event through one shared routine that shows a spinner, then turns the card and fills it; a
 * view click opens the event's own screen and then reloads the card. Which path is taken depends
 * on the runtime class of the bound status, with registered cards covering events that have no
 * branch here. Replies can arrive after the card is gone, so the callbacks check that their
 * objects are alive before touching them.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.LiveOps;

public sealed partial class EventItem
{
    public const string NoConnection = "Please check internet connection";

    /// <summary>The start button joins the events that join from their card.</summary>
    public void OnStartClick()
    {
        // The energy war and the race fill the list straight from their status after joining.
        // Other events need a registered card with a join action; without one the click does
        // nothing.
        if (status is EnergyWarStatus war)
            Join(done => war.JoinEvent(done), () => rankItemManager?.SetData(war.GetRankList()));
        else if (status is BoatRaceStatus race)
            Join(done => race.JoinEvent(done), () => rankItemManager?.SetData(race.GetRankList()));
        else if (EventCards.Of(status) is { join: { } join } card && status is { } bound)
            Join(done => join(bound, done), () => ShowJoined(card, bound));
    }

    /// <summary>The spinner shows while the event joins; joined, the card turns to its other side (the race's lanes).</summary>
    void Join(Action<Action<bool>> joining, Action onJoined)
    {
        // Hiding the button while the join is pending keeps a second click from starting another
        // join.
        loadingIcon?.SetActive(true);
        btnStart?.Owner.SetActive(false);
        joining(ok =>
        {
            // A missing animator is accepted, but one that has been destroyed ends the callback,
            // as does a dead rank list.
            if (!rankItemManager.IsAlive() || (animator is not null && !animator.IsAlive()))
                return;
            if (ok)
            {
                // When no clip can play, the state change is called directly, so the card still
                // turns.
                if (animator is null || !animator.Play(ChangeStateClip))
                    OnAnimChangeState();
                onJoined();
            }
            else
                TextPopup.Show(JoinFailed, TextPopup.DefaultSize);
            // Success and failure both end here, so a failed join can be tried again.
            loadingIcon?.SetActive(false);
            btnStart?.Owner.SetActive(true);
        });
    }

    void ShowJoined(EventCard card, EventStatus bound)
    {
        // A card with a board but no rank list to fill falls back to its progress line.
        if (card.board is { } board && rankItemManager is not null)
            board(bound, rankItemManager);
        else
            ShowProgress(card, bound);
    }

    void ShowProgress(EventCard card, EventStatus bound)
    {
        if (card.progress is not { } progress)
            return;
        var (text, fill) = progress(bound);
        if (txtProgress is not null)
            txtProgress.Text = text;
        // A fill can exceed 1: a team quest with 120 wheels, a top goal of 100 and a previous
        // milestone of 80 gives 40 / 20 = 2, drawn as a full bar.
        progressBar?.SetProgress(Math.Clamp(fill, 0f, 1f));
    }

    /// <summary>Opens the event's leaderboard, or the no-connection popup when the network is out of reach.</summary>
    public void OnViewClick()
    {
        if (status is null)
            return;
        // An event without a board shows what the device holds; only boards need the network.
        if (EventCards.Of(status) is { board: null, view: { } local })
        {
            local(status);
            return;
        }
        if (!Connection.IsReachable)
        {
            Popups.NoInternetPopup.Open(false);
            return;
        }
        // A registered card reaches the last branch only when it has a board, since those with a
        // view alone returned above.
        if (status is TopLeagueStatus league)
            TopLeagueLeaderboardPopup.Instance?.ShowPopup(league);
        else if (status is ArchitectureCupStatus cup)
            ArchitectureCupLeaderboard.Instance?.ShowPopup(cup);
        else if (status is EnergyWarStatus war)
            EnergyWarLeaderboardPopup.Instance?.ShowPopup(war);
        else if (status is BoatRaceStatus)
            BoatRacePopup.Instance?.ShowPopup();
        else if (status is TeamArenaStatus arena)
            TeamArenaLeaderboardPopup.Instance?.ShowPopup(arena);
        else if (EventCards.Of(status) is { view: { } view })
            view(status);
        // Reloads the card behind the popup, whichever branch ran.
        LoadLeaderboardData();
    }

    /// <summary>Fills the rank list from the source the event's class uses; other classes load nothing.</summary>
    public void LoadLeaderboardData()
    {
        // Each branch returns once it has handled the status, which leaves the league, read
        // asynchronously, for the end.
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
        if (status is BoatRaceStatus race && rankItemManager is not null)
        {
            LoadRaceBoard(race, rankItemManager);
            return;
        }
        if (status is TeamArenaStatus arena && rankItemManager is not null)
        {
            LoadArenaBoard(arena, rankItemManager);
            return;
        }
        // Covers registered cards with a board and those with only a progress line.
        if (EventCards.Of(status) is { } card && status is { } bound)
        {
            ShowJoined(card, bound);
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
        // Kept in a variable because the reply handler needs the same request to tell whether it
        // was answered at the end.
        var request = cup.BoardRequest();
        EventService.Send(
            this,
            request,
            reply =>
            {
                if (!list.IsAlive())
                    return;
                // A successful reply that carries no board counts as a failure too.
                if (!EventService.Succeeded(reply) || EventService.Board(reply) is not { } board)
                {
                    TextPopup.Show(NoConnection, TextPopup.DefaultSize);
                    list.loadingIcon?.SetActive(false);
                    return;
                }
                // Must run before the rows are converted, because it completes the board's items
                // with what the device knows.
                cup.ProcessServerResponse(board.Items, ArchitectureCupStatus.AnsweredAtEnd(request));
                list.SetData(ArchitectureCupStatus.GetItemDatas(board.Items));
            },
            "ArcCupUpdateRank"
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
            // Clears the notice a previous failed ping may have left.
            objNoInternet?.SetActive(false);
            list.SetData(race.GetRankList());
        }
        // Without a connection object an error reply is passed in directly, so the card takes the
        // same offline path as after a failed ping.
        if (Connection.Instance is { } connection)
            connection.PingHttpRequest(OnPing);
        else
            OnPing(HttpResponseBase.CreateErrorResponse());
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
                // Success with null rows is handled as a failure.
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
}
