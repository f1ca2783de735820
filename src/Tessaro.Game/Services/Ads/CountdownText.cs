using System.Globalization;

namespace Tessaro.Services.Ads;

/// <summary>Remaining seconds as "mm:ss", or "hh:mm:ss" from one hour up.</summary>
// TODO(feature): use ClockUtil.SecondToString once the date helpers exist
public static class CountdownText
{
    public static string Of(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, Math.Ceiling(seconds)));
        return span.TotalHours >= 1
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}"
            )
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes:00}:{span.Seconds:00}");
    }
}
