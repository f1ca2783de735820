using System.Text.Json.Nodes;

namespace Tessaro.Tools;

/// <summary>
/// The progress configurations of a level, cut from its start work and its moves: a Win, a Hard and a standard
/// configuration whose stages fall from the start work, each stage with its target move and its treat. The goal
/// tasks and the help weights are the same for every level.
/// </summary>
public static class LevelSteering
{
    /// <summary>One stage: the share of the start work where it begins, where the next begins, its target move, its treat.</summary>
    private readonly record struct Stage(double From, double Below, double Move, int Treat);

    private readonly record struct Config(int Level, int Type, double Stop, Stage[] Stages, string Tasks);

    private static readonly Config[] Configs =
    [
        new(1, 1, 0.12, [new(1, 0.65, 0.7, 2), new(0.65, 0.35, 0.4, 3), new(0.35, 0, 0.15, 1)], WinTasks),
        new(2, 3, 0.08, [new(1, 0.5, 0.55, 0), new(0.5, 0, 0.2, 2)], HoldTasks),
        new(3, 7, 0.1, [new(1, 0.55, 0.65, 2), new(0.55, 0.25, 0.35, 3), new(0.25, 0, 0.12, 1)], StandardTasks),
    ];

    private const int MinimumStop = 2;

    /// <summary>The <c>pCs</c> attribute of a level with this start work and these moves.</summary>
    public static string ProgressConfigs(int startWork, int moves) =>
        new JsonArray([.. Configs.Select(c => (JsonNode)Build(c, startWork, moves))])
            .ToJsonString()
            .Replace("\"aa\":0,", "\"aa\":0.0,");

    private static JsonObject Build(Config config, int work, int moves)
    {
        var tasks = JsonNode.Parse(config.Tasks)!.AsObject();
        var stages = new JsonArray();
        for (var i = 0; i < config.Stages.Length; i++)
            stages.Add(StageNode(config.Stages[i], work, moves, (JsonObject)tasks["s"]![i]!));
        var node = new JsonObject
        {
            ["ab"] = null,
            ["l"] = config.Level,
            ["t"] = config.Type,
        };
        foreach (var name in new[] { "g", "r", "d" })
            node[name] = 0;
        node["i"] = 3;
        foreach (var name in new[] { "q", "b", "c", "p" })
            node[name] = 0;
        node["h"] = Math.Max(MinimumStop, Round(config.Stop * work));
        foreach (var name in new[] { "e", "m", "n", "o", "a", "x" })
            node[name] = 0;
        node["u"] = moves;
        node["z"] = 0;
        node["y"] = 3;
        node["w"] = false;
        node["aa"] = 0.0;
        node["s"] = stages;
        node["k"] = tasks["k"]!.DeepClone();
        return node;
    }

    private static JsonObject StageNode(Stage stage, int work, int moves, JsonObject tasks)
    {
        var from = stage.From >= 1 ? work : Round(stage.From * work);
        return new JsonObject
        {
            ["l"] = from,
            ["m"] = from,
            ["h"] = stage.Below <= 0 ? 0 : Round(stage.Below * work) + 1,
            ["d"] = Round(stage.Move * moves),
            ["t"] = stage.Treat,
            ["k"] = 0,
            ["i"] = 0,
            ["j"] = 0,
            ["g"] = tasks["g"]!.DeepClone(),
            ["e"] = tasks["e"]!.DeepClone(),
        };
    }

    private static int Round(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    private const string WinTasks = """
        {"s":[{"g":[{"Item1":2,"Item2":30},{"Item1":3,"Item2":30},{"Item1":1,"Item2":40}],"e":[]},
              {"g":[{"Item1":4,"Item2":40},{"Item1":2,"Item2":30},{"Item1":3,"Item2":30}],"e":[]},
              {"g":[],"e":[{"Item1":5,"Item2":1,"Item3":60},{"Item1":4,"Item2":2,"Item3":40}]}],
         "k":[{"b":30,"p":20,"m":30,"q":0,"n":10,"o":10,"r":0},{"b":30,"p":25,"m":25,"q":0,"n":10,"o":10,"r":0},
              {"b":35,"p":25,"m":20,"q":0,"n":10,"o":10,"r":0},{"b":20,"p":10,"m":50,"q":0,"n":10,"o":10,"r":0}]}
        """;

    private const string HoldTasks = """
        {"s":[{"g":[],"e":[]},
              {"g":[{"Item1":1,"Item2":60},{"Item1":2,"Item2":20},{"Item1":3,"Item2":20}],"e":[]}],
         "k":[{"b":5,"p":5,"m":40,"q":40,"n":10,"o":0,"r":0},{"b":5,"p":5,"m":40,"q":40,"n":10,"o":0,"r":0},
              {"b":5,"p":5,"m":40,"q":40,"n":10,"o":0,"r":0},{"b":5,"p":5,"m":40,"q":40,"n":10,"o":0,"r":0}]}
        """;

    private const string StandardTasks = """
        {"s":[{"g":[{"Item1":2,"Item2":35},{"Item1":3,"Item2":35},{"Item1":1,"Item2":30}],"e":[]},
              {"g":[{"Item1":4,"Item2":50},{"Item1":1,"Item2":50}],"e":[]},
              {"g":[],"e":[{"Item1":4,"Item2":2,"Item3":50},{"Item1":5,"Item2":3,"Item3":50}]}],
         "k":[{"b":15,"p":15,"m":40,"q":10,"n":10,"o":5,"r":5},{"b":15,"p":15,"m":40,"q":10,"n":10,"o":5,"r":5},
              {"b":15,"p":15,"m":40,"q":10,"n":10,"o":5,"r":5},{"b":15,"p":15,"m":40,"q":10,"n":10,"o":5,"r":5}]}
        """;
}
