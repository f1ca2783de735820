/*
 * Sums up an autoplay report by level and shows it as a chart and a table. Run reads the JSON
 * report, Rows groups its games into one row per level, and the same rows then go to Draw for the
 * picture and to Table for the console. KindOf sorts each level into a kind, which picks its
 * colour, its band and its printed name.
 */
using System.Text;
using System.Text.Json;
using SkiaSharp;
using Tessaro.Engine.Graphics;
using Tessaro.Rules;

namespace Tessaro.Tools;

/// <summary>
/// <c>levels curve</c>: the bot's first-attempt win rate per level from an autoplay report, drawn as a bar chart with
/// the band each kind of level aims at, and listed as a table.
/// </summary>
public static partial class LevelCurve
{
    /// <summary>
    /// The legend lists the kinds in this order. A new kind also needs an entry in Colours, whose
    /// lookup throws without one.
    /// </summary>
    public enum Kind
    {
        Intro,
        Normal,
        Hard,
        SuperHard,
        Bonus,
    }

    /// <summary>
    /// Inclusive: level 10 is still an intro level, level 11 goes by its hardness.
    /// </summary>
    private const int LastIntroLevel = 10;
    /// <summary>
    /// Picture size and margins in pixels; they leave a plot of 1680 by 550.
    /// </summary>
    private const int Width = 1800;
    private const int Height = 700;
    private const float Left = 90;
    private const float Right = 30;
    private const float Top = 70;
    private const float Bottom = 80;

    /// <summary>The share of wins each kind aims at, as the campaign's rules give it.</summary>
    public static (float low, float high) Band(Kind kind) =>
        kind switch
        {
            Kind.Intro => (0.9f, 1f),
            Kind.Hard => (0.3f, 0.6f),
            Kind.SuperHard => (0.15f, 0.4f),
            _ => (0.55f, 0.9f),
        };

    private static readonly Dictionary<Kind, SKColor> Colours = new()
    {
        [Kind.Intro] = new SKColor(0x4C, 0xAF, 0x50),
        [Kind.Normal] = new SKColor(0x21, 0x96, 0xF3),
        [Kind.Hard] = new SKColor(0xFF, 0x98, 0x00),
        [Kind.SuperHard] = new SKColor(0xE5, 0x39, 0x35),
        [Kind.Bonus] = new SKColor(0xFF, 0xC1, 0x07),
    };

    public sealed record Row(int Level, Kind Kind, int Games, int Wins, double MovesLeft, int Stalls, int Errors)
    {
        /// <summary>
        /// The cast keeps the fraction, so 3 wins in 4 games give 0.75 rather than 0; a row without
        /// games counts as 0 instead of NaN.
        /// </summary>
        public double Rate => Games == 0 ? 0 : (double)Wins / Games;
    }

    public static int Run(FileInfo report, FileInfo picture)
    {
        // A report holding only a JSON null becomes an empty list, which gives a chart without
        // bars and a table with just its header.
        var results = JsonSerializer.Deserialize<List<AutoplayResult>>(File.ReadAllText(report.FullName)) ?? [];
        var rows = Rows(results);
        Draw(rows, picture.FullName);
        Console.Write(Table(rows));
        return 0;
    }

    public static List<Row> Rows(IEnumerable<AutoplayResult> results) =>
        [
            .. results
                .GroupBy(r => r.level)
                .OrderBy(g => g.Key)
                .Select(g =>
                {
                    // Moves left are averaged over the won games only, or 0 when none was won,
                    // while errors are summed over all the level's games. A game that neither won
                    // nor stalled shows only in the games count.
                    var wins = g.Where(r => r.result == AutoplayGame.Win).ToList();
                    return new Row(
                        g.Key,
                        KindOf(g.Key),
                        g.Count(),
                        wins.Count,
                        wins.Count == 0 ? 0 : wins.Average(r => r.movesLeft),
                        g.Count(r => r.result == AutoplayGame.Stall),
                        g.Sum(r => r.errors)
                    );
                }),
        ];

    /// <summary>The kind of a shipped level: the lessons, a bonus round, or its hardness by number.</summary>
    public static Kind KindOf(int level)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "levels", $"level_{level}.xml");
        // The bonus check comes first, so a coin level among the first ten is a bonus and not an
        // intro. If the level's file is absent, the number alone decides.
        if (File.Exists(file) && File.ReadAllText(file).Contains("\"CoinGoal\"", StringComparison.Ordinal))
            return Kind.Bonus;
        if (level <= LastIntroLevel)
            return Kind.Intro;
        return LevelRule.GetLevelType(level) switch
        {
            1 => Kind.Hard,
            2 => Kind.SuperHard,
            _ => Kind.Normal,
        };
    }

    public static string Table(List<Row> rows)
    {
        var text = new StringBuilder();
        text.AppendLine("| level | kind | games | wins | win rate | moves left | stalls | errors |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        // Rates are rounded to whole percents and moves to one decimal: 2 wins in 3 games print as
        // 67 %.
        foreach (var r in rows)
            text.AppendLine(
                $"| {r.Level} | {Name(r.Kind)} | {r.Games} | {r.Wins} | {r.Rate * 100:0} % | {r.MovesLeft:0.0} | {r.Stalls} | {r.Errors} |"
            );
        return text.ToString();
    }

    /// <summary>
    /// Shared by the table and the chart's legend, so both name a kind alike.
    /// </summary>
    private static string Name(Kind kind) =>
        kind switch
        {
            Kind.SuperHard => "super hard",
            _ => kind.ToString().ToLowerInvariant(),
        };
}
