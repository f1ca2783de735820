/*
 * Runs the goal report on small levels written as text grids, and on shipped levels by number.
 * Reports puts goals, legend and grid into one text, reads it with Kinds as the catalogue,
 * serializes the design and passes the XML to LevelGoalReports; an empty list means nothing was
 * found. Messages of the small levels are compared whole, spaces and slashes included, so
 * rewording a report breaks them.
 */
using Tessaro.Game.Tests.Playable;
using Tessaro.Tools;

namespace Tessaro.Game.Tests.Levels;

/// <summary>The goal check for level authors, run on small levels opened as the game opens them.</summary>
[Collection(LevelSessions.Other)]
public class LevelGoalCheckTests
{
    /// <summary>
    /// A piece used in a legend below must be listed here, since null marks a name as unknown to
    /// the grid reader.
    /// </summary>
    static SlotContent.Type? Kinds(string name) =>
        name switch
        {
            "SimpleChip" or "Apple" => SlotContent.Type.Chip,
            "WoodBox" => SlotContent.Type.Block,
            "Generator" or "IngredientHolder" => SlotContent.Type.Modifier,
            _ => null,
        };

    const string Heading = "<color=yellow>===== Goal {0} =====</color> / ";

    static List<string> Reports(string goals, string legend, string grid) =>
        [
            .. LevelGoalReports.GoalReports(
                30,
                LevelGrid
                    .Read($"level 30\nmoves 20\ncolors 4\n{goals}\nlegend\n{legend}\ngrid\n{grid}", Kinds)
                    .Serialize()
                    .ToString()
            ),
        ];

    /// <summary>
    /// The grid lays two WoodBox, so a count of 2 gives no report. A count of 3 gives the tally (2
    /// on the map, 0 from each other origin) and "not equal to goal target 3"; a count of 0 puts
    /// "target count not set" in front of the same tally.
    /// </summary>
    [Theory]
    [InlineData(2, "")]
    [InlineData(
        3,
        "  Số WoodBox có sẵn trên map 2 / + sinh ra từ item khác 0 / + sinh ra từ Slot Generator 0 / + sinh ra từ item khác từ Slot Generator 0 /  /   không bằng goal target 3"
    )]
    [InlineData(
        0,
        "Chưa set target count /   Số WoodBox có sẵn trên map 2 / + sinh ra từ item khác 0 / + sinh ra từ Slot Generator 0 / + sinh ra từ item khác từ Slot Generator 0 /  /   không bằng goal target 0"
    )]
    public void ACollectionGoalMustAskForTheTargetsTheLevelLaysOut(int count, string findings)
    {
        var reports = Reports(
            $"goal WoodBoxGoal count={count}",
            "G SimpleChip Generator\n. SimpleChip\nw WoodBox",
            "G G G\n. w .\n. w ."
        );

        Assert.Equal(findings.Length == 0 ? [] : [string.Format(Heading, "WoodBoxGoal") + findings], reports);
    }

    [Fact]
    public void AnIngredientLevelNeedsOneHolderInEveryColumn()
    {
        var reports = Reports(
            "goal IngredientGoal target=2",
            "A Apple Generator\nG SimpleChip Generator\n. SimpleChip\nh SimpleChip IngredientHolder",
            "A G A\n. . .\n. h .\nh h ."
        );

        // Columns count from 0. Column 0 has its one holder and is not mentioned; the text says
        // that column 1 has 2 holders and column 2 has none, both under a single heading.
        Assert.Equal(
            [
                string.Format(Heading, "IngredientGoal")
                    + "Cột 1 có 2 IngredientHolder / Cột 2 không có IngredientHolder",
            ],
            reports
        );
    }

    // A plate is one cover a cell; a level that asks for fewer than it lays ticks its goal with plates still shut.
    [Theory]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(58)]
    [InlineData(105)]
    public void EveryShippedPlateLevelAsksForEveryPlateItLays(int level) =>
        Assert.DoesNotContain(LevelGoalReports.GoalReports(level), r => r.Contains("CheMapGoal"));
}
