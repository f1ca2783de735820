using System.Globalization;

namespace Tessaro.Services;

/// <summary>
/// Stored date-times in one fixed round-trip form, whatever the device's culture, so that a culture change can never
/// swap day and month or wipe a timer.
/// </summary>
public static class InvariantDates
{
    public static string Write(DateTime time) =>
        DateTime.SpecifyKind(time, DateTimeKind.Utc).ToString("O", CultureInfo.InvariantCulture);

    /// <summary>The stored time, or null for a missing or unreadable text.</summary>
    public static DateTime? Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        return DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
            : null;
    }
}
