using System.Xml.Linq;
using Tessaro.Engine;

namespace Tessaro.Tutorials;

/// <summary>Switches the level's boosters on or off for the tutorial, from the moment the board is built.</summary>
public sealed class ActionSettings : ActionInfo
{
    static readonly WorldLocal<string[]> keyPathHolder = new(() => [""]);

    public bool mBooster = true;
    public bool sBooster = true;
    public bool jBooster = true;
    public bool rollback = true;
    public bool hints = true;
    public string keyPath = "untitled";

    /// <summary>The script's key path while it applies; read by nothing else.</summary>
    public static string KeyPath
    {
        get => keyPathHolder.Value[0];
        set => keyPathHolder.Value[0] = value;
    }

    /// <summary>Whether start boosters may be used in this level.</summary>
    public static bool StartBoostersEnabled
    {
        get => startBoosters.Value[0];
        set => startBoosters.Value[0] = value;
    }

    static readonly WorldLocal<bool[]> startBoosters = new(() => [true]);

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue("mBooster", ScriptValues.FlagText(mBooster));
        element.SetAttributeValue("sBooster", ScriptValues.FlagText(sBooster));
        element.SetAttributeValue("jBooster", ScriptValues.FlagText(jBooster));
        element.SetAttributeValue("rollback", ScriptValues.FlagText(rollback));
        element.SetAttributeValue("hints", ScriptValues.FlagText(hints));
        element.SetAttributeValue("keyPath", keyPath);
    }

    public override void Deserialize(XElement element)
    {
        mBooster = ScriptValues.Flag(element, "mBooster", true);
        sBooster = ScriptValues.Flag(element, "sBooster", true);
        jBooster = ScriptValues.Flag(element, "jBooster", true);
        rollback = ScriptValues.Flag(element, "rollback", true);
        hints = ScriptValues.Flag(element, "hints", true);
        keyPath = ScriptValues.Text(element, "keyPath", "untitled");
    }

    public void Apply()
    {
        if (SessionInfo.current is { } session)
        {
            session.settings.mBoostersEnable = mBooster;
            session.settings.sBoostersEnable = sBooster;
        }
        // The level session keeps the switches of the bar's boosters; the start boosters' switch is the script's
        // own, read by the game scene when it places them.
        StartBoostersEnabled = jBooster;
        KeyPath = keyPath;
    }

    public override void OnDialogueCreated() => Apply();

    public override IEnumerator<object?> Logic(Action onError)
    {
        Apply();
        yield break;
    }

    public override void OnDialogueComplete()
    {
        if (rollback)
        {
            if (SessionInfo.current is { } session)
                session.settings.mBoostersEnable = session.settings.sBoostersEnable = true;
            StartBoostersEnabled = true;
        }
        KeyPath = "";
    }
}
