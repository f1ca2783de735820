using System.Text.Json;

namespace Tessaro.Difficulty;

/// <summary>A country's name and code in the authoring list.</summary>
public sealed class CodeInfo
{
    public string name = "";
    public string code = "";
}

public sealed partial class CountryHardModeConfig
{
    /// <summary>The country list as a JSON array of names and codes.</summary>
    public string dataFlag = "[]";
    public List<CodeInfo> codeInfos = [];
    public List<string> countryCodes = [];
    public List<string> countryNames = [];
    List<(string name, string code)>? nameCodes;

    /// <summary>The (name, code) choices, built once from the two lists.</summary>
    public List<(string name, string code)> countryNameCode =>
        nameCodes ??= [.. countryCodes.Select((code, i) => (i < countryNames.Count ? countryNames[i] : "", code))];

    /// <summary>The choices offered when any country list is edited; empty without the asset.</summary>
    public static List<(string name, string code)> CountryNameCodes() => Instance?.countryNameCode ?? [];

    /// <summary>Rebuilds the code and name lists from the country list, keeping entries that have both.</summary>
    public void BuildCountryList()
    {
        var parsed = JsonSerializer.Deserialize<List<CodeInfo>>(dataFlag, FieldContract.Compact) ?? [];
        codeInfos = [.. parsed.Where(c => !string.IsNullOrEmpty(c.code) && !string.IsNullOrEmpty(c.name))];
        countryCodes = codeInfos.ConvertAll(c => c.code);
        countryNames = codeInfos.ConvertAll(c => c.name);
    }
}
