namespace Tessaro.Player;

/// <summary>Times of the server document: whole units elapsed since 2023-01-01 00:00 UTC; earlier times are 0.</summary>
public static class ServerTime
{
    public static readonly DateTime Epoch = new(2023, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole minutes since the epoch, truncated; 0 before it.</summary>
    public static int Minutes(DateTime time) => Math.Max(0, (int)(ToUtc(time) - Epoch).TotalMinutes);

    /// <summary>Whole days since the epoch, truncated; 0 before it.</summary>
    public static int Days(DateTime time) => Math.Max(0, (int)(ToUtc(time) - Epoch).TotalDays);

    public static DateTime FromMinutes(int minutes) => Epoch.AddMinutes(minutes);

    public static DateTime FromDays(int days) => Epoch.AddDays(days);

    private static DateTime ToUtc(DateTime time) =>
        time.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(time, DateTimeKind.Utc) : time.ToUniversalTime();
}
