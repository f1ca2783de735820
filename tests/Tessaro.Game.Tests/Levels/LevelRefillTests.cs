using Tessaro.Game.Tests.Playable;
using Tessaro.Tools;

namespace Tessaro.Game.Tests.Levels;

/// <summary>A room under a wall is refilled only by generators or teleports of its own; the check names its cells.</summary>
[Collection(LevelSessions.Other)]
public class LevelRefillTests
{
    private static SlotContent.Type? Kinds(string name) =>
        name switch
        {
            "SimpleChip" => SlotContent.Type.Chip,
            "Generator" or "Teleport" => SlotContent.Type.Modifier,
            _ => null,
        };

    private const string Legend = """
        legend
        .  SimpleChip
        G  SimpleChip Generator
        a  SimpleChip Teleport:target=(0,1)
        b  SimpleChip Teleport:target=(1,1)
        c  SimpleChip Teleport:target=(2,1)
        """;

    [Theory]
    // A wall across the board: the lower room gets nothing.
    [InlineData("G G G\n. . .\n. . .\n. . .", "0..2,2 h=1", "(0,0) (1,0) (2,0) (0,1) (1,1) (2,1)")]
    // A wall short of the left side: column 0 falls on, and slides diagonally into the open cell beside its foot,
    // never into a cell under the wall.
    [InlineData("G G G\n. . .\n. . .\n. . .", "1..2,2 h=1", "(2,0) (1,1) (2,1)")]
    // Generators on the top row of the lower room.
    [InlineData("G G G\n. . .\nG G G\n. . .", "0..2,2 h=1", "")]
    // Teleports at the foot of the upper room, each dropping into the cell under it.
    [InlineData("G G G\na b c\n. . .\n. . .", "0..2,2 h=1", "")]
    public void RoomsUnderAWallAreNamedUnlessSomethingFeedsThem(string grid, string walls, string unfed)
    {
        var text = LevelGrid
            .Read(
                $"level 30\nmoves 20\ncolors 4\ngoal ColorGoal count=1 count_0=9\n{Legend}\ngrid\n{grid}\nextension Wall\n{walls}",
                Kinds
            )
            .Serialize()
            .ToString();

        var cells = CheckVerb.NeverRefilledCells(30, text);

        Assert.NotNull(cells);
        Assert.Equal(unfed, string.Join(" ", cells.Select(c => $"({c.x},{c.y})")));
    }
}
