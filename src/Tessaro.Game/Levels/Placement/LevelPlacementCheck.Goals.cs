using System.Xml.Linq;

namespace Tessaro.Levels;

public static partial class LevelPlacementCheck
{
    private const string GoalSuffix = "Goal";
    private const string ColourGoal = "ColorGoal";
    private const string ColourCountPrefix = "count_";

    /// <summary>Goals that need nothing laid on the board.</summary>
    private static readonly HashSet<string> FreeGoals = ["CoinGoal", "TimerGoal"];

    /// <summary>Goal items that pieces on the board hand out, by the pieces that do.</summary>
    private static readonly Dictionary<string, string[]> MadeBy = new(StringComparer.Ordinal)
    {
        ["Pumpkin"] = ["Cauldron"],
        ["Letter"] = ["MailBox"],
        ["UFO"] = ["LauncherUFO"],
        ["Mole"] = ["MoleBox"],
        ["CookiesJarItem"] = ["CookiesJar"],
        ["JellySpread"] = ["Jelly", "CandyCane"],
        ["Ingredient"] = ["IngredientHolder"],
        ["BaiCo"] = ["FlowerPot", "Bush", "SeedBox", "WaterBucket"],
        ["Honey"] = ["HoneyJar"],
        ["IceFollowContent"] = ["IceSpawnWater"],
        ["GummyCandy"] = ["GummyMaker"],
    };

    /// <summary>Pieces that come to the board on their own, so their goal may ask for more than it starts with.</summary>
    private static readonly Dictionary<string, string> AlsoMadeBy = new(StringComparer.Ordinal)
    {
        ["Bird"] = "BirdHouse",
        ["StoneChip"] = Generator,
        ["Reu"] = "Reu",
    };

    /// <summary>Every goal can be met: its colours are in play and its pieces, or what makes them, lie on the board.</summary>
    private static IEnumerable<string> Goals(Board board, XElement root)
    {
        foreach (var goal in root.Element("goals")?.Elements("goal") ?? [])
        {
            var type = goal.Attribute("type")?.Value ?? "";
            var counts = goal.Elements("param").ToDictionary(p => p.Attribute("name")?.Value ?? "", Count);
            var problem = type == ColourGoal ? ColourProblem(board, counts) : PieceProblem(board, type, counts);
            if (problem is not null)
                yield return $"goal {type}: {problem}";
        }
    }

    private static int Count(XElement param) => int.TryParse(param.Attribute("value")?.Value, out var n) ? n : 0;

    // The magic hat throws chips of a colour of its own, which the board's generators never drop.
    private const string ColourThrower = "MagicHat";

    private static string? ColourProblem(Board board, Dictionary<string, int> counts)
    {
        if (board.Count(ColourThrower) > 0)
            return null;
        foreach (var name in counts.Keys.Where(k => k.StartsWith(ColourCountPrefix, StringComparison.Ordinal)))
        {
            if (!int.TryParse(name[ColourCountPrefix.Length..], out var colour) || colour >= board.Design.colorCount)
                return $"asks for colour {name[ColourCountPrefix.Length..]}, but only {board.Design.colorCount} colours are in play";
        }
        return null;
    }

    private static string? PieceProblem(Board board, string type, Dictionary<string, int> counts)
    {
        if (FreeGoals.Contains(type))
            return null;
        if (!type.EndsWith(GoalSuffix, StringComparison.Ordinal))
            return "is not a goal";
        var piece = type[..^GoalSuffix.Length];
        if (MadeBy.TryGetValue(piece, out var makers))
            return makers.Any(m => board.Count(m) > 0)
                ? null
                : $"nothing on the board hands out {piece}: no {string.Join(" or ", makers)}";
        var made = AlsoMadeBy.TryGetValue(piece, out var source) && (source == Generator || board.Count(source) > 0);
        var laid = board.Count(piece);
        if (laid == 0 && !made)
            return $"no {piece} lies on the board";
        var wanted = counts.GetValueOrDefault("count");
        return made || wanted <= laid ? null : $"asks for {wanted} {piece}, but the board holds {laid}";
    }
}
