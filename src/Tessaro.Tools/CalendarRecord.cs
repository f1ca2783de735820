using System.Globalization;
using Tessaro.Engine.Testing;
using Tessaro.Player;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Tools;

/// <summary>How a calendar run ended, with what it saw of every event.</summary>
public sealed record CalendarOutcome(bool Passed, string Detail, CalendarRecord Record);

/// <summary>
/// What a calendar run saw of each live event, watched after every frame: the states it passed through, how often a
/// run opened and ended, how often the player pressed a claim button on its screens, and how often the game really
/// paid one of its prizes.
/// </summary>
public sealed class CalendarRecord
{
    static readonly S[] Open = [S.Started, S.Joined];
    static readonly S[] Ended = [S.Claimable, S.Claimed, S.FinishAfterJoin, S.Finished, S.FinishChecked];

    // The events whose run pays one prize at most (the arena two: the team's and the member's), so that a prize paid
    // twice shows as more payments than ended runs.
    static readonly Dictionary<LiveEvent, int> PrizesPerRun = new()
    {
        [LiveEvent.TopLeague] = 1,
        [LiveEvent.ArchitectureCup] = 1,
        [LiveEvent.EnergyWar] = 1,
        [LiveEvent.BoatRace] = 1,
        [LiveEvent.SurvivalBattle] = 1,
        [LiveEvent.LuckySpin] = 1,
        [LiveEvent.TeamArena] = 2,
    };

    readonly Dictionary<LiveEvent, EventLog> events = Enum.GetValues<LiveEvent>()
        .ToDictionary(e => e, _ => new EventLog());
    readonly List<int> coinsByDay = [];
    long frame;

    public int Days => coinsByDay.Count;

    public int Played { get; set; }

    /// <summary>Days played with the server away.</summary>
    public int OfflineDays { get; set; }

    /// <summary>Takes every event's state as it stands now; called after each frame.</summary>
    public void Observe(GameDriver driver)
    {
        using var scope = driver.World.Enter();
        frame++;
        foreach (var (kind, log) in events)
        {
            if (kind == LiveEvent.DailyLogin)
                log.See(LoginWeek(), null);
            else if (LiveEvents.Of(kind).Event is { } status)
                log.See((S)status.state, status.ActualEndTime);
            else
                log.See(S.NotStart, null);
        }
    }

    /// <summary>Starts hearing the day's game: every prize it grants is put down to the event that paid it.</summary>
    public void Listen(GameDriver driver)
    {
        using var scope = driver.World.Enter();
        UserAssistant.PrizeGranted += (_, source) =>
        {
            if (CalendarSources.FeatureOf(source) is { } kind)
                events[kind].Granted(frame);
        };
    }

    /// <summary>The hand pressed a claim button on this event's screen.</summary>
    public void Claimed(LiveEvent kind) => events[kind].Claims++;

    /// <summary>
    /// The daily login is no calendar event and never ends by its state; its runs are the weeks of its streak, one
    /// ending when the last day's prize has been taken.
    /// </summary>
    static S LoginWeek()
    {
        var login = Events.DailyLoginStatus.Instance;
        if (!login.IsUnlocked)
            return S.NotStart;
        return login.streakDayClaimed == Events.DailyLoginStatus.DayCount - 1 ? S.Claimed : S.Started;
    }

    /// <summary>Notes a day's end: what the events show now and the coins the day brought.</summary>
    public void Note(GameDriver driver, int coins)
    {
        Observe(driver);
        coinsByDay.Add(coins);
    }

    public string Line(int day)
    {
        var open = events.Where(static e => Open.Contains(e.Value.Last)).Select(static e => e.Key.ToString());
        return string.Create(
            CultureInfo.InvariantCulture,
            $"day {day + 1, 2}: coins {coinsByDay[day], 6:+0;-0}, running: {string.Join(" ", open)}"
        );
    }

    public CalendarOutcome Outcome(CalendarHand hand)
    {
        var silent = events
            .Where(static e => e.Value.Runs == 0 || e.Value.Ends == 0)
            .Select(static e => e.Key)
            .ToList();
        var detail = string.Create(
            CultureInfo.InvariantCulture,
            $"{Days} days ({OfflineDays} without the server), {Played} levels, {hand.Claims} claims ({hand.IconClaims} from home icons), {hand.Joins} invitations taken, no error report"
        );
        var overpaid = events
            .Where(static e => PrizesPerRun.TryGetValue(e.Key, out var most) && e.Value.Paid > most * e.Value.Ends)
            .Select(static e => e.Key)
            .ToList();
        if (overpaid.Count > 0)
            return new CalendarOutcome(
                false,
                detail + "; paid more often than its runs allow: " + string.Join(", ", overpaid),
                this
            );
        return silent.Count == 0
            ? new CalendarOutcome(true, detail, this)
            : new CalendarOutcome(false, detail + "; never opened and ended: " + string.Join(", ", silent), this);
    }

    /// <summary>
    /// One row per event: runs opened, runs ended, claim buttons pressed, payments the game made (prizes granted
    /// together count once), and the states seen in order.
    /// </summary>
    public IEnumerable<CalendarRow> Rows() =>
        events.Select(static e => new CalendarRow(
            e.Key.ToString(),
            e.Value.Runs,
            e.Value.Ends,
            e.Value.Claims,
            e.Value.Paid,
            string.Join(" > ", e.Value.Path)
        ));

    sealed class EventLog
    {
        public readonly List<string> Path = [];
        S last = S.NotStart;
        DateTime? runEnd;
        long lastPaidFrame = -1;
        bool running;

        public S Last => last;

        public int Runs { get; private set; }

        public int Ends { get; private set; }

        public int Claims { get; set; }

        public int Paid { get; private set; }

        /// <summary>
        /// A run opens when the event enters a running state and ends at the first ended state after that, so the
        /// waits and claims between two runs count once. A run can end and the next begin inside one frame (the
        /// morning's load does both); a new end date on an open run tells that apart from the same run going on.
        /// </summary>
        public void See(S state, DateTime? end)
        {
            var before = Last;
            var renewed =
                Open.Contains(state) && Open.Contains(before) && end is not null && runEnd is not null && end != runEnd;
            runEnd = end ?? runEnd;
            if (renewed)
            {
                EndRun();
                OpenRun();
                Path.Add("(next run) " + state);
                last = state;
                return;
            }
            if (Path.Count > 0 && state == before)
                return;
            if (Open.Contains(state))
                OpenRun();
            if (Ended.Contains(state))
                EndRun();
            Path.Add(state.ToString());
            last = state;
        }

        void OpenRun()
        {
            if (running)
                return;
            running = true;
            Runs++;
        }

        void EndRun()
        {
            if (!running)
                return;
            running = false;
            Ends++;
        }

        /// <summary>Prizes granted in one frame are one payment.</summary>
        public void Granted(long frame)
        {
            if (frame == lastPaidFrame)
                return;
            lastPaidFrame = frame;
            Paid++;
        }
    }
}

/// <summary>One event's line of the run's table.</summary>
public sealed record CalendarRow(string Event, int Runs, int Ends, int Claims, int Paid, string States);
