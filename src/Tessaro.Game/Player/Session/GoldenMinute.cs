namespace Tessaro.Player;

/// <summary>What a clock tick means for the daily login's golden minute.</summary>
public enum GoldenMinuteStep
{
    None,
    During,
    Gone,
}

/// <summary>
/// Follows the golden minute (the minute that equals the hour: 00:00, 01:01, ..., 23:23). Its end is reported on the
/// first tick after it, whatever second that tick lands on, so a drifting tick or a pause cannot skip it.
/// </summary>
public sealed class GoldenMinute
{
    private bool inside;

    public static bool IsGolden(DateTime now) => now.Hour == now.Minute;

    public GoldenMinuteStep Tick(DateTime now)
    {
        if (IsGolden(now))
        {
            inside = true;
            return GoldenMinuteStep.During;
        }
        if (!inside)
            return GoldenMinuteStep.None;
        inside = false;
        return GoldenMinuteStep.Gone;
    }
}
