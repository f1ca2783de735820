/*
 * Builds two JSON texts from fixed tables: a list of countries and a list of invented players.
 * FlagManager takes both as field values and reads them back in Init with the same
 * FieldContract.Compact options, so writer and reader must keep agreeing on the field names of
 * CodeInfo and PlayerData. The player list is computed from the name tables and the country table
 * without any random draw, so it comes out the same each time.
 */
using System.Text.Json;

namespace Tessaro.Online;

/// <summary>The country list and the fake user list, as the JSON text the game is edited with.</summary>
public static class FlagData
{
    /// <summary>
    /// Codes stay lower case, because FlagManager matches them by exact case and DataFlag builds
    /// the sprite key from them. Both the order and the number of rows matter to FakeUserJson,
    /// which picks countries by index.
    /// </summary>
    public static readonly (string code, string name)[] Countries =
    [
        ("us", "United States"),
        ("gb", "United Kingdom"),
        ("ca", "Canada"),
        ("au", "Australia"),
        ("nz", "New Zealand"),
        ("ie", "Ireland"),
        ("de", "Germany"),
        ("fr", "France"),
        ("it", "Italy"),
        ("es", "Spain"),
        ("pt", "Portugal"),
        ("nl", "Netherlands"),
        ("be", "Belgium"),
        ("ch", "Switzerland"),
        ("at", "Austria"),
        ("se", "Sweden"),
        ("no", "Norway"),
        ("dk", "Denmark"),
        ("fi", "Finland"),
        ("pl", "Poland"),
        ("cz", "Czechia"),
        ("hu", "Hungary"),
        ("ro", "Romania"),
        ("gr", "Greece"),
        ("tr", "Turkey"),
        ("ua", "Ukraine"),
        ("br", "Brazil"),
        ("ar", "Argentina"),
        ("cl", "Chile"),
        ("co", "Colombia"),
        ("mx", "Mexico"),
        ("pe", "Peru"),
        ("za", "South Africa"),
        ("eg", "Egypt"),
        ("ng", "Nigeria"),
        ("ke", "Kenya"),
        ("ma", "Morocco"),
        ("sa", "Saudi Arabia"),
        ("ae", "United Arab Emirates"),
        ("il", "Israel"),
        ("in", "India"),
        ("pk", "Pakistan"),
        ("bd", "Bangladesh"),
        ("cn", "China"),
        ("jp", "Japan"),
        ("kr", "South Korea"),
        ("tw", "Taiwan"),
        ("hk", "Hong Kong"),
        ("sg", "Singapore"),
        ("my", "Malaysia"),
        ("id", "Indonesia"),
        ("th", "Thailand"),
        ("vn", "Vietnam"),
        ("ph", "Philippines"),
    ];

    /// <summary>
    /// Entries must stay ASCII and without repeats, or names drop out of FlagManager's name list or
    /// occur twice. The longest entry here has 5 letters, so with a space and a 5-letter surname a
    /// full name reaches 11 characters.
    /// </summary>
    private static readonly string[] First =
    [
        "Ava",
        "Leo",
        "Mia",
        "Noah",
        "Zoe",
        "Eli",
        "Ivy",
        "Max",
        "Lena",
        "Omar",
        "Nora",
        "Finn",
        "Ella",
        "Theo",
        "Rosa",
        "Kai",
        "Lila",
        "Ravi",
        "Sara",
        "Jonas",
        "Maya",
        "Luca",
        "Ines",
        "Hugo",
        "Yara",
        "Nico",
        "Alba",
        "Sami",
        "Tara",
        "Owen",
        "Lucia",
        "Amir",
        "Greta",
        "Pablo",
        "Kira",
        "Dario",
        "Elsa",
        "Milo",
        "Hana",
        "Oscar",
    ];

    private static readonly string[] Last = ["Quinn", "Marsh", "Bloom", "Pike", "Frost"];

    /// <summary>The JSON array of countries, name and code.</summary>
    public static string CountryListJson() =>
        JsonSerializer.Serialize(
            Countries.Select(c => new CodeInfo { name = c.name, code = c.code }).ToList(),
            FieldContract.Compact
        );

    /// <summary>Two hundred distinct ASCII names of at most 14 characters, each with a country.</summary>
    public static string FakeUserJson()
    {
        // Each of the 5 surnames is joined to each of the 40 first names, which gives the 200
        // rows, grouped by surname. The country index steps by 7, which shares no factor with the
        // 54 countries, so the 40 names of one surname get 40 different countries. For example
        // Nora Marsh has f = 10 and l = 1, so 73 % 54 = 19, which is Poland.
        var users = new List<PlayerData>();
        for (var l = 0; l < Last.Length; l++)
        for (var f = 0; f < First.Length; f++)
            users.Add(
                new PlayerData
                {
                    name = First[f] + " " + Last[l],
                    cc = Countries[(f * 7 + l * 3) % Countries.Length].code,
                }
            );
        return JsonSerializer.Serialize(users, FieldContract.Compact);
    }
}
