using Tessaro.Engine.Ui;

namespace Tessaro.Services.Localization;

/// <summary>The one way game code puts a table's text into a label, so that what it writes follows the language.</summary>
public static class Texts
{
    /// <summary>
    /// The key's text in the chosen language with {0} and {1} filled in; the English text, filled the same way, while
    /// no table is loaded. A loaded table that lacks the key reports it and gives the English text too.
    /// </summary>
    public static string Of(string key, string english, string first = "", string second = "")
    {
        var pattern = english;
        if (LocalizationManager.Current is { } table && table.GetIsReady())
        {
            if (table.GetKeyExist(key))
                pattern = table.GetLocalizedValue(key);
            else
                QvLogger.LogError("Can not find localized text with key: " + key);
        }
        return pattern.Replace("{0}", first).Replace("{1}", second);
    }

    /// <summary>
    /// Shows the key's text in the label now and again after each change of language, with the same values; a later
    /// call with another key or values replaces what the label follows.
    /// </summary>
    public static Label ShowKey(this Label label, string key, string english, string first = "", string second = "")
    {
        var follower = label.Owner.GetComponent<LocalizedText>() ?? label.Owner.AddComponent(new LocalizedText());
        follower.text ??= label;
        follower.key = key;
        follower.replaceValueFirst = first;
        follower.replaceValueSecond = second;
        label.Text = Of(key, english, first, second);
        return label;
    }
}
