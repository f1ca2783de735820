/*
 * Settles the interface language, loads its table of texts and answers lookups by key. On start a
 * stored choice is kept, otherwise one is derived from the device and stored, and the enum
 * member's name then serves as the table's name. Each load fills a fresh dictionary, raises the
 * change event if rows were read, and marks the manager ready. A lookup made before that finds no
 * key and returns the missing-text string, so callers check GetIsReady first.
 */
using System.Globalization;
using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;

namespace Tessaro.Services.Localization;

/// <summary>The interface texts of the chosen language, by key; the language is chosen once from the device's.</summary>
public sealed class LocalizationManager : Component
{
    public const string PREFS_LANGUAGE_SETTING = "langSettings";
    public const string missingTextString = "Localized text not found";
    /// <summary>
    /// Lies outside the LanguageSetting values, so a stored English, which is 0, is told apart from
    /// no choice at all.
    /// </summary>
    const int NoLanguage = -1;
    static readonly WorldLocal<LocalizationManager?> current = new(() => null);

    public delegate void OnLanguageChangeDelegate();

    /// <summary>
    /// Ordered by LanguageSetting value, so index 3 is Japanese in both; a new language needs its
    /// entry at the matching position.
    /// </summary>
    public static readonly string[] languageName =
    [
        "English",
        "Deutsch",
        "Português",
        "日本語",
        "한국어",
        "Français",
        "Italiano",
        "Español",
        "Русский",
    ];

    Dictionary<string, string> localizedText = new(StringComparer.Ordinal);
    bool isReady;

    public event OnLanguageChangeDelegate? OnLanguageSettingChangeEvent;

    /// <summary>The device's language as a two-letter code; the host's culture unless set.</summary>
    public Func<string> deviceLanguage = static () => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>Reads a text table by name; the game's built-in texts unless set.</summary>
    public Func<string, string?> loadText = static name =>
    {
        try
        {
            return BuiltInText.Load(name);
        }
        catch (FileNotFoundException)
        {
            // Null tells ReadTable that the table is missing, which makes it try English; other
            // exceptions still reach the caller.
            return null;
        }
    };

    public static LocalizationManager? Current => current.Value is { IsDestroyed: false } live ? live : null;

    protected override void OnCreate() => current.Value = this;

    protected override void OnDestroyed()
    {
        // Another manager may have registered itself since, and its registration must survive this
        // one's removal.
        if (current.Value == this)
            current.Value = null;
    }

    protected override void OnStart()
    {
        // Has to come first: with nothing stored, the cast below would turn -1 into the table name
        // "-1".
        CheckDeviceSetting();
        var language = ((LanguageSetting)GetLanguage()).ToString();
        QvLogger.Log("Language " + language);
        LoadLocalizedText(language);
    }

    void CheckDeviceSetting()
    {
        if (GetLanguage() != NoLanguage)
            return;
        SetLanguage((int)FromDevice(deviceLanguage()));
    }

    public static LanguageSetting FromDevice(string twoLetter) =>
        twoLetter switch
        {
            "fr" => LanguageSetting.French,
            "de" => LanguageSetting.German,
            "it" => LanguageSetting.Italian,
            "ja" => LanguageSetting.Japanese,
            "ko" => LanguageSetting.Korean,
            "pt" => LanguageSetting.Portuguese,
            "ru" => LanguageSetting.Russian,
            "es" => LanguageSetting.Spanish,
            _ => LanguageSetting.English,
        };

    public int GetLanguage() => Prefs.Store.GetInt(PREFS_LANGUAGE_SETTING, NoLanguage);

    public void SetLanguage(int index) => Prefs.Store.SetInt(PREFS_LANGUAGE_SETTING, index);

    public void ChangeLaguage(LanguageSetting lang)
    {
        // Stored before the reload, because the reload takes the language from the preferences.
        SetLanguage((int)lang);
        ReloadLanguageData();
    }

    public void ReloadLanguageData() => LoadLocalizedText(((LanguageSetting)GetLanguage()).ToString());

    /// <summary>Loads the table from the named text; the first of duplicate keys wins; the manager is ready afterwards.</summary>
    public void LoadLocalizedText(string jsonFileName)
    {
        // Replaced before anything is read, so a failed load leaves an empty table and not the
        // previous language's texts.
        localizedText = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(jsonFileName))
            QvLogger.LogError("Can not find file!" + jsonFileName);
        else if (ReadTable(jsonFileName) is { } rows)
        {
            foreach (var row in rows)
                if (!localizedText.TryAdd(row.key, row.value))
                    QvLogger.LogError("Key duplicated: " + row.key);
            // Guarded: a failing text widget must not keep the manager from becoming ready, which start-up waits on.
            SafeInvokeUtil.SafeInvoke(OnLanguageSettingChangeEvent);
        }
        // Set on failed loads too, since routines that wait on GetIsReady would otherwise never
        // continue.
        isReady = true;
    }

    LocalizationItem[]? ReadTable(string name)
    {
        // A missing or unreadable table of the chosen language falls back to English, so the screen never stays blank.
        var text =
            loadText(name)
            ?? (name == nameof(LanguageSetting.English) ? null : loadText(nameof(LanguageSetting.English)));
        if (text is null)
            return null;
        try
        {
            // Property names match case-sensitively by default, so the rows must spell "key" and
            // "value" in lower case, as LocalizationItem does.
            return JsonSerializer.Deserialize<LocalizationItem[]>(text);
        }
        catch (JsonException)
        {
            QvLogger.LogError("Can not read text table " + name);
            return null;
        }
    }

    public string GetLocalizedValue(string key)
    {
        if (localizedText.TryGetValue(key, out var value))
            return value;
        QvLogger.LogError("Can not find localized text with key: " + key);
        return missingTextString;
    }

    /// <summary>
    /// The member's name is the lookup key, so renaming a LocalizeKey member means renaming the key
    /// in each table.
    /// </summary>
    public string GetLocalizedValue(LocalizeKey key) => GetLocalizedValue(key.ToString());

    /// <summary>
    /// A text "{0} of {1}" with "3" and "10" gives "3 of 10"; the missing-text string has no
    /// placeholders and passes through unchanged.
    /// </summary>
    public string GetLocalizedValue(string key, string replaceValueFirst, string replaceValueSecond) =>
        GetLocalizedValue(key).Replace("{0}", replaceValueFirst).Replace("{1}", replaceValueSecond);

    public string GetLocalizedValue(LocalizeKey key, string replaceValueFirst, string replaceValueSecond) =>
        GetLocalizedValue(key.ToString(), replaceValueFirst, replaceValueSecond);

    /// <summary>
    /// Checks without logging, which lets Texts.Of choose its English text instead of the
    /// missing-text string.
    /// </summary>
    public bool GetKeyExist(string key) => localizedText.ContainsKey(key);

    public bool GetIsReady() => isReady;
}
