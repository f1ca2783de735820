/*
 * Pairs a parameter's name and text with the platform object that FirebaseManager.LogEvent
 * forwards. The argument's type picks the constructor, and all values are fixed from then on.
 */
using System.Globalization;
using Tessaro.Engine.Platform;

namespace Tessaro.Services.Analytics;

/// <summary>One parameter of an analytics event: its name, its value as text, and the typed value as sent.</summary>
public sealed class QvParameter
{
    public QvParameter(string parameterName, string parameterValue)
    {
        name = parameterName;
        // A null text becomes an empty one, so value is never null.
        value = parameterValue ?? "";
        firebaseParameter = new AnalyticsParameter(name, value);
    }

    /// <summary>
    /// Integers, int included, land here and keep their numeric type beside the text.
    /// </summary>
    public QvParameter(string parameterName, long parameterValue)
    {
        name = parameterName;
        value = parameterValue.ToString(CultureInfo.InvariantCulture);
        firebaseParameter = new AnalyticsParameter(name, value, Integer: parameterValue);
    }

    /// <summary>
    /// Takes float and double; the text uses a decimal point in any language.
    /// </summary>
    public QvParameter(string parameterName, double parameterValue)
    {
        name = parameterName;
        value = parameterValue.ToString(CultureInfo.InvariantCulture);
        firebaseParameter = new AnalyticsParameter(name, value, Real: parameterValue);
    }

    public string name { get; }

    public string value { get; }

    public AnalyticsParameter firebaseParameter { get; }

    public override string ToString() => $"{name}={value}";
}
