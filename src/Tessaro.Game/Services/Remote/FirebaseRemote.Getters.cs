using System.Globalization;
using Tessaro.Engine.Platform;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Remote;

public sealed partial class FirebaseRemote
{
    // Every call asks the service again: nothing is cached.

    /// <summary>The value as a 64-bit integer cut to its low 32 bits.</summary>
    public static int GetIntValue(string key, long valueDefault) =>
        Read(
            key,
            valueDefault,
            "FirebaseRemote GetIntValue",
            static t => unchecked((int)ParseLong(t)),
            static d => unchecked((int)d)
        );

    public static float GetFloatValue(string key, double valueDefault) =>
        Read(
            key,
            valueDefault,
            "FirebaseRemote GetFloatValue",
            static t => (float)double.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture),
            static d => (float)d
        );

    public static string GetStringValue(string key, string valueDefault) =>
        Read(key, valueDefault, "FirebaseRemote GetStringValue", static t => t, static d => d);

    public static bool GetBooleanValue(string key, bool valueDefault) =>
        Read(key, valueDefault, "FirebaseRemote GetBooleanValue", ParseBool, static d => d);

    static TResult Read<TDefault, TResult>(
        string key,
        TDefault valueDefault,
        string tag,
        Func<string, TResult> convert,
        Func<TDefault, TResult> fallback
    )
    {
        if (!IsFetchSuccess)
            return fallback(valueDefault);
        try
        {
            var value = Service?.GetValue(key) ?? RemoteValue.Missing;
            // A key that neither the server nor the defaults set knows keeps the caller's default, rather than
            // reading as zero or false and unlocking features or switching rule sets by accident.
            return value.Source == RemoteValueSource.Static ? fallback(valueDefault) : convert(value.Text);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidOperationException)
        {
            QvAnalytic.Error(tag, error);
            return fallback(valueDefault);
        }
    }

    static long ParseLong(string text)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return whole;
        // Larger integers keep their low 64 bits, so the cut to 32 bits matches the service's own conversion.
        if (System.Numerics.BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var big))
            return (long)(ulong)(big & ulong.MaxValue);
        var real = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return (long)real;
    }

    static bool ParseBool(string text) =>
        text.Trim().ToLowerInvariant() switch
        {
            "true" or "1" or "yes" or "on" => true,
            "false" or "0" or "no" or "off" or "" => false,
            _ => throw new FormatException($"\"{text}\" is not a boolean"),
        };
}
