using System.Globalization;
using Tessaro.Engine.Testing;
using Tessaro.Player;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Tools;

/// <summary>How a calendar run ended, with what it saw of every event.</summary>
public sealed record CalendarOutcome(bool Passed, string Detail, CalendarRecord Record);

/// <summary>
/// What a calendar run saw of each live event: the states it passed through, how often a run opened and ended, and
/// how often a prize on offer was taken.
/// </summary>
public sealed class CalendarRecord
{
    static readonly S[] Open = [S.Started, S.Joined];
    static readonly S[] Ended = [S.Claimable, S.Claimed, S.FinishAfterJoin, S.Finished, S.FinishChecked];

    readonly Dictionary<LiveEvent, EventLog> events = Enum.GetValues<LiveEvent>()
        .ToDictionary(e => e, _ => new EventLog());
    readonly List<int> coinsByDay = [];

    public int Days => coinsByDay.Count;

    public int Played { get; set; }

    /// <summary>Takes every event's state as it stands now.</summary>
    public void Observe(GameDriver driver)
    {
        using var scope = driver.World.Enter();
        foreach (var (kind, log) in events)
            log.See(kind == LiveEvent.DailyLogin ? LoginWeek() : (S)LiveEvents.Of(kind).State);
    }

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

    public void Note(int day, GameDriver driver, int coins)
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
            $"{Days} days, {Played} levels, {hand.Claims} claims ({hand.IconClaims} from home icons), {hand.Joins} invitations taken, no error report"
        );
        return silent.Count == 0
            ? new CalendarOutcome(true, detail, this)
            : new CalendarOutcome(false, detail + "; never opened and ended: " + string.Join(", ", silent), this);
    }

    /// <summary>One row per event: runs opened, runs ended, prizes taken, and the states seen in order.</summary>
    public IEnumerable<(string Event, int Runs, int Ends, int Paid, string States)> Rows() =>
        events.Select(static e =>
            (e.Key.ToString(), e.Value.Runs, e.Value.Ends, e.Value.Paid, string.Join(" > ", e.Value.Path))
        );

    sealed class EventLog
    {
        public readonly List<S> Path = [];

        public S Last => Path.Count > 0 ? Path[^1] : S.NotStart;

        public int Runs { get; private set; }

        public int Ends { get; private set; }

        public int Paid { get; private set; }

        public void See(S state)
        {
            if (Path.Count > 0 && state == Last)
                return;
            var before = Last;
            if (Open.Contains(state) && !Open.Contains(before))
                Runs++;
            if (Ended.Contains(state) && !Ended.Contains(before))
                Ends++;
            if (before == S.Claimable && state != S.Claimable)
                Paid++;
            Path.Add(state);
        }
    }
}
