/*
 * Holds a dialogue for a set time: Logic yields a single wait and ends, while the duration is
 * stored as the element's whole text.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tessaro.Tutorials;

/// <summary>A pause; the element's own text is the duration in seconds.</summary>
public sealed class ActionDelay : ActionInfo
{
    public float duration = 1f;

    public override void Serialize(XElement element) => element.Value = ScriptValues.DecimalText(duration);

    public override void Deserialize(XElement element) => duration = ScriptValues.Decimal(element.Value);

    public override IEnumerator<object?> Logic(Action onError)
    {
        yield return WaitCache.Get(duration);
    }

    /// <summary>
    /// Invariant culture keeps the point on every system: 1.5 gives "1.50 sec."
    /// </summary>
    public override string GetDetails() => duration.ToString("0.00", CultureInfo.InvariantCulture) + " sec.";
}
