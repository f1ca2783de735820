using System.Globalization;
using Tessaro.LiveOps;

namespace Tessaro.Player;

/// <summary>
/// One segment of the full event text: the event's short code, usually its join state, then its values, joined by ",".
/// </summary>
internal static class EventSegment
{
    private const string Separator = ",";

    /// <summary>A segment of zeros with no state behind it.</summary>
    public static string Fixed(string code, int zeros) => Join(code, new int[zeros]);

    /// <summary>
    /// The event's own values (<see cref="LiveEventView.InfoValues"/>, in order) placed at the given positions after
    /// the join state; every other position is a constant 0. Missing values read as 0, extra ones are dropped.
    /// </summary>
    public static string Placed(LiveEvent liveEvent, LiveOpsID id, int length, params int[] positions)
    {
        var view = LiveEvents.Of(liveEvent);
        var values = new int[length];
        int[] own = view.InfoValues;
        for (int i = 0; i < positions.Length && i < own.Length; i++)
            values[positions[i]] = own[i];
        return Stated(view, id, values);
    }

    /// <summary>A ranked event's own score, gap and rank, worked out from its registered standing.</summary>
    public static string Ranked(LiveEvent liveEvent, LiveOpsID id, Func<bool, RankStanding, int[]> values)
    {
        var view = LiveEvents.Of(liveEvent);
        bool joined = State(view) == (int)EventStatus.EventState.Joined;
        return Stated(view, id, values(joined, RankStandings.Of(liveEvent)));
    }

    private static string Stated(LiveEventView view, LiveOpsID id, int[] values) =>
        Join(Code(view, id), [State(view), .. values]);

    // The event's own record holds the truth when it exists; the view stands in for events not built yet.
    private static int State(LiveEventView view) => view.Status is EventStatus status ? (int)status._state : view.State;

    private static string Code(LiveEventView view, LiveOpsID id) =>
        EventShortCode.Of(view.Status is EventStatus status ? status.originalID : id);

    private static string Join(string code, int[] values) =>
        string.Join(Separator, values.Select(v => v.ToString(CultureInfo.InvariantCulture)).Prepend(code));
}
