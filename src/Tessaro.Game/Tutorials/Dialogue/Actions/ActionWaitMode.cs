/*
 * Holds a dialogue until the session's rule reports the wanted mode, which is stored as its
 * integer value.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tessaro.Tutorials;

/// <summary>Waits until the level rule reaches a playing mode.</summary>
public sealed class ActionWaitMode : ActionInfo
{
    public PlayingMode mode;

    public override void Serialize(XElement element) =>
        element.SetAttributeValue("mode", ((int)mode).ToString(CultureInfo.InvariantCulture));

    public override void Deserialize(XElement element) => mode = (PlayingMode)ScriptValues.Integer(element, "mode");

    public override IEnumerator<object?> Logic(Action onError)
    {
        // Without a session or rule the left side is null and equals no mode, so the wait
        // continues.
        while (SessionInfo.current?.rule?.GetMode() != mode)
            yield return null;
    }
}
