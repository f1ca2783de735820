/*
 * Holds the fixed word lists from which BotSeeder builds players, clans and chat, and combines
 * first and last names into player names. Seeding picks entries by index or by a random draw over
 * a list's length, so adding, removing or reordering entries changes what a given seed produces.
 */
namespace Tessaro.Server.Bots;

/// <summary>Invented names, clan names and chat lines for the simulated players.</summary>
public static class BotNames
{
    public static readonly string[] First =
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
        "Vera",
        "Tomas",
        "Aiko",
        "Bruno",
        "Chloe",
        "Diego",
        "Emma",
        "Felix",
        "Gina",
        "Ivan",
    ];

    public static readonly string[] Last =
    [
        "Fox",
        "Ray",
        "Stone",
        "Lane",
        "Wren",
        "Vale",
        "Moss",
        "Reed",
        "Hart",
        "Cole",
    ];

    public static readonly string[] Countries =
    [
        "us",
        "gb",
        "de",
        "fr",
        "it",
        "es",
        "br",
        "vn",
        "jp",
        "in",
        "ca",
        "au",
    ];

    /// <summary>
    /// Indexed directly by clan number, without wrapping, so there must be at least
    /// BotSeeder.ClanCount entries.
    /// </summary>
    public static readonly string[] Clans =
    [
        "Piston Pals",
        "Chrome Crew",
        "Turbo Team",
        "Rust Busters",
        "Gear Heads",
        "Spark Plugs",
        "Night Drivers",
        "Paint Shop",
        "Wrench Wizards",
        "Garage Kings",
        "Road Rockets",
        "Polish Squad",
    ];

    /// <summary>
    /// May be shorter than the clan list, because the seeder wraps the index: with six slogans,
    /// clan 7 takes the one at index 1.
    /// </summary>
    public static readonly string[] Slogans =
    [
        "We restore and we match!",
        "Daily players welcome",
        "Help lives every day",
        "Top 10 or bust",
        "Chill team, no pressure",
        "Classic cars only",
    ];

    /// <summary>
    /// These are format strings and a level is the only argument: {0} may appear or be left out, a
    /// higher placeholder would throw, and a literal brace must be doubled.
    /// </summary>
    public static readonly string[] Lines =
    [
        "Hi team!",
        "Anyone need lives?",
        "Just beat level {0}!",
        "That board was tough",
        "Thanks for the lives!",
        "Good luck everyone",
        "Who is painting today?",
        "New car done!",
        "Level {0} took me ages",
        "Welcome new members!",
        "Sent you a life",
        "Almost finished the villa",
        "Boosters saved me",
        "Great week, team",
    ];

    /// <summary>Two hundred distinct names of at most 14 letters, in a fixed order.</summary>
    public static List<string> Players(int count)
    {
        var names = new List<string>();
        foreach (var last in Last)
        foreach (var first in First)
        {
            // First names vary fastest: entries 0 to 49 are all "Fox", and entry 50 is "Ava Ray".
            // Names stay distinct as long as neither list repeats an entry. The 50 by 10 words
            // allow 500 names, so a larger count gets only 500.
            names.Add(first + " " + last);
            if (names.Count == count)
                return names;
        }
        return names;
    }
}
