namespace Tessaro.Services.Localization;

/// <summary>The languages; a member's name is also the name of its text table.</summary>
public enum LanguageSetting
{
    English = 0,
    German = 1,
    Portuguese = 2,
    Japanese = 3,
    Korean = 4,
    French = 5,
    Italian = 6,
    Spanish = 7,
    Russian = 8,
}

/// <summary>The fixed keys used from code.</summary>
public enum LocalizeKey
{
    popup_update_msg = 0,
}

/// <summary>One row of a text table.</summary>
public sealed class LocalizationItem
{
    public string key { get; set; } = "";
    public string value { get; set; } = "";
}
