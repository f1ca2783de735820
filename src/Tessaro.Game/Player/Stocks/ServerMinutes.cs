namespace Tessaro.Player;

/// <summary>
/// End times as the server save document keeps them: whole minutes since the epoch, counted on the game clock's own
/// reading with no zone conversion, the same way in both directions.
/// </summary>
public static class ServerMinutes
{
    public static int From(DateTime time) => DateTimeUtils.GetElapsedTime(TimeType.Minute, time);

    public static DateTime To(int minutes) =>
        DateTime.SpecifyKind(DateTimeUtils.ParseElapsedTime(minutes, TimeType.Minute), DateTimeKind.Local);
}
